namespace Quorvane.Client.Interface;

/// <summary>How a popup treats what lies under it; a popup without this behaves as one with the defaults.</summary>
public class BasicMobilePopup : Behaviour
{
    internal bool _closesUnderlyingPopups = true;
    internal bool _backVisible = true;
    internal List<SceneGUIHider.GUIType> _hiddenGUIParts = [];

    /// <summary>Whether, in the mobile layout, the popups below are deactivated.</summary>
    public bool ClosesUnderlyingPopups => _closesUnderlyingPopups;
    public bool BackVisible => _backVisible;

    public bool HidesGUIPart(SceneGUIHider.GUIType part) => _hiddenGUIParts.Contains(part);
}
