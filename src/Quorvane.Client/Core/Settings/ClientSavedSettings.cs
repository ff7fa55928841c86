namespace Quorvane.Client.Core;

/// <summary>Counts how often a tip has been shown on this device.</summary>
public static class ClientSavedSettings
{
    public const string ShowPlayerIsKickingTip = "ShowPlayerIsKickingTip";
    public const int ShowPlayerIsKickingTipCount = 3;

    public static bool ShouldShowPlayerIsKickingTip =>
        Preferences.GetInt(ShowPlayerIsKickingTip) < ShowPlayerIsKickingTipCount;

    public static void OnShownPlayerIsKickingTip() =>
        Preferences.SetInt(ShowPlayerIsKickingTip, Preferences.GetInt(ShowPlayerIsKickingTip) + 1);
}
