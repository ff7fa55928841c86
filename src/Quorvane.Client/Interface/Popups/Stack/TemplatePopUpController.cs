namespace Quorvane.Client.Interface;

/// <summary>Makes popups from the templates in the interface folders, once for each name.</summary>
public class TemplatePopUpController : BasePopUpController
{
    readonly Dictionary<string, SceneObject> _cachedPopUp = [];

    public override SceneObject? GetPopUpByName(string name) => _cachedPopUp.GetValueOrDefault(name).OrNull();

    /// <summary>Whether there is such a popup; if it has a template, it has been made and is inactive when this returns.</summary>
    public override bool IsPopUpExistByName(string name)
    {
        name = name.Replace('\\', '/');
        if (GetPopUpByName(name) is not null)
            return true;

        var template =
            Assets.Load<SceneObject>(PopUpController.UIPath + name)
            ?? Assets.Load<SceneObject>(PopUpController.UIPathAlt + name);
        if (template is null)
            return false;

        template.SetActive(false);
        var popup = WidgetTools.AddChild(PopUpController.GetLastActiveUIRoot(), template);
        popup.Transform.LocalScale = Vector3.One;
        popup.Name = name;
        _cachedPopUp[name] = popup;
        return true;
    }

    /// <summary>Forgets the popups; the source that they were registered with destroys them.</summary>
    public override void UnloadPopUps()
    {
        _cachedPopUp.Clear();
        _popUpStack.Clear();
    }

    public void UnRegisterPopUp(IEnumerable<SceneObject> popups)
    {
        foreach (var popup in popups)
            _cachedPopUp.Remove(popup.Name);
    }
}
