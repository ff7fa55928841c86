using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Slides one edge of the mobile HUD out of the way while a popup asks for its room.</summary>
public class SceneGUIHider : Behaviour
{
    static readonly SessionLocal<Dictionary<GUIType, SceneGUIHider>> _instances = new(() => []);

    internal GUIType _type;

    [Wired]
    internal PositionTween _tween = null!;

    bool _shown;

    /// <summary>The edges of the HUD.</summary>
    public enum GUIType
    {
        TopPanel,
        BottomPanel,
        LeftPanel,
        RightPanel,
    }

    public static bool TopPanelShown => _instances.Value.GetValueOrDefault(GUIType.TopPanel)?._shown ?? true;

    public static void SetInterfaceShown(GUIType type, bool shown, bool instantly)
    {
        if (!_instances.Value.TryGetValue(type, out var hider) || hider._shown == shown)
            return;

        if (instantly)
            hider.Jump(shown);
        else
            hider._tween.Play(forward: !shown);
        hider._shown = shown;
    }

    public static void UpdateView()
    {
        if (!AppGlobalVariables.MobileUI)
            return;

        var settings = PopUpController.Instance.GetLastPopupClosingUnderlying()?.Get<BasicMobilePopup>();
        foreach (var part in Enum.GetValues<GUIType>())
            SetInterfaceShown(part, settings?.HidesGUIPart(part) != true, instantly: false);
    }

    protected override void EnableHook()
    {
        _shown = true;
        Jump(shown: true);
        AppUtils.Assert(!_instances.Value.ContainsKey(_type), "Duplicate SceneGUIHider " + _type);
        _instances.Value[_type] = this;
    }

    protected override void DisableHook() => _instances.Value.Remove(_type);

    // The tween's factor moves too, so that the next slide starts from here.
    void Jump(bool shown)
    {
        _tween.Play(forward: shown);
        _tween.Rewind();
        _tween.Enabled = false;
    }
}
