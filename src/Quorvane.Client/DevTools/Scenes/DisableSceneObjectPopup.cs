using Quorvane.Client.Interface;

namespace Quorvane.Client.DevTools;

/// <summary>
/// A developer popup that switches scene objects, or one behaviour on them, off and on by name, to find out which part
/// of a screen costs time or causes a fault. It remembers what it switched off, since the scene no longer finds it.
/// </summary>
public class DisableSceneObjectPopup : Behaviour
{
    public const string PopupName = "DevTools/DisableSceneObjectPopup";
    public const string LikePrefix = "like ";

    [Wired]
    internal InputWidget _objectNameInput = null!;

    [Wired]
    internal InputWidget _scriptNameInput = null!;

    readonly List<SceneObject> _disabledObjects = [];

    public static void Show() => PopUpController.Instance.showPopUp(PopupName);

    /// <summary>The objects that this popup switched off, oldest first.</summary>
    public IReadOnlyList<SceneObject> DisabledObjects => _disabledObjects;

    public void OnEnablePressed() => Finish(Switch(_objectNameInput.Text, _scriptNameInput.Text, true));

    public void OnDisablePressed() => Finish(Switch(_objectNameInput.Text, _scriptNameInput.Text, false));

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    /// <summary>Sets every object that the name finds, or its behaviour of the type name, on or off; true when all could be.</summary>
    public bool Switch(string name, string scriptName, bool on)
    {
        var targets = Targets(name);
        var succeeded = true;
        foreach (var target in targets)
            succeeded &= SwitchOne(target, scriptName, on);
        return succeeded;
    }

    List<SceneObject> Targets(string name)
    {
        List<SceneObject> targets = [];
        if (name.StartsWith(LikePrefix, StringComparison.Ordinal))
        {
            var part = name[LikePrefix.Length..];
            targets.AddRange(Stage.AllObjects().Where(found => found.Name.Contains(part, StringComparison.Ordinal)));
            targets.AddRange(
                _disabledObjects.Where(off =>
                    off.Name.Contains(part, StringComparison.Ordinal) && !targets.Contains(off)
                )
            );
        }
        if (Stage.Find(name) is { } named && !targets.Contains(named))
            targets.Add(named);
        if (_disabledObjects.Find(off => off.Name == name && !targets.Contains(off)) is { } remembered)
            targets.Add(remembered);
        return targets;
    }

    bool SwitchOne(SceneObject target, string scriptName, bool on)
    {
        if (!target.Exists())
            return false;
        if (scriptName.Length == 0)
        {
            target.SetActive(on);
            if (!on && !_disabledObjects.Contains(target))
                _disabledObjects.Add(target);
            return true;
        }
        if (target.Components.FirstOrDefault(part => part.GetType().Name == scriptName) is not Behaviour behaviour)
            return false;
        behaviour.Enabled = on;
        return true;
    }

    static void Finish(bool succeeded)
    {
        PopUpController.Instance.closePopup();
        PopUpController.Instance.showAlertWithMessageKey(succeeded ? "success" : "fail");
    }
}
