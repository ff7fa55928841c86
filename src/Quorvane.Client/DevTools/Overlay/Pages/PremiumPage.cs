using System.Globalization;
using Quorvane.Client.Trade;

namespace Quorvane.Client.DevTools;

/// <summary>
/// The overlay's premium page for game masters: loads the account's premium services and activates, prolongs,
/// suspends, auto-prolongs or removes one by hand, as the shop would.
/// </summary>
public static class PremiumPage
{
    const int NotGiven = -1;

    static string _serviceName = "service name";
    static string _intervalName = "interval name";
    static string _lordInd = "_lordInd";
    static string _baseInd = "_baseInd";
    static string _serviceId = "_serviceId";
    static string _suspend = "_suspend";
    static string _autoprolong = "_autoprolong";

    /// <summary>Forgets what belonged to the overlay that was destroyed.</summary>
    public static void ResetPanelState()
    {
        (_serviceName, _intervalName, _lordInd, _baseInd) = ("service name", "interval name", "_lordInd", "_baseInd");
        (_serviceId, _suspend, _autoprolong) = ("_serviceId", "_suspend", "_autoprolong");
    }

    public static void DrawPremium(DebugPanel panel, float width, float height)
    {
        var premium = PremiumServicesController.Instance;
        if (ImmediateGui.Button("load all services"))
            premium.GetFromServer();

        ImmediateGui.BeginHorizontal();
        _serviceName = ImmediateGui.TextField(_serviceName, 160);
        _intervalName = ImmediateGui.TextField(_intervalName, 120);
        _lordInd = ImmediateGui.TextField(_lordInd, 90);
        _baseInd = ImmediateGui.TextField(_baseInd, 90);
        if (ImmediateGui.Button("activate"))
            premium.Activate(
                _serviceName,
                _intervalName,
                DebugPanel.GetBaseIdByInd(_baseInd),
                DebugPanel.GetLordIdByInd(_lordInd),
                NotGiven,
                NotGiven,
                false,
                null
            );
        ImmediateGui.EndHorizontal();

        ImmediateGui.BeginHorizontal();
        _serviceId = ImmediateGui.TextField(_serviceId, 100);
        _intervalName = ImmediateGui.TextField(_intervalName, 120);
        if (ImmediateGui.Button("prolong") && ServiceId() is { } prolonged)
            premium.Prolong(prolonged, _intervalName, null);
        ImmediateGui.EndHorizontal();

        ImmediateGui.BeginHorizontal();
        _serviceId = ImmediateGui.TextField(_serviceId, 100);
        _suspend = ImmediateGui.TextField(_suspend, 100);
        if (ImmediateGui.Button("suspend") && ServiceId() is { } suspended && Flag(_suspend) is { } suspend)
            premium.ChangeSuspendState(suspended, suspend, null);
        ImmediateGui.EndHorizontal();

        ImmediateGui.BeginHorizontal();
        _serviceId = ImmediateGui.TextField(_serviceId, 100);
        _autoprolong = ImmediateGui.TextField(_autoprolong, 100);
        if (ImmediateGui.Button("autoprolong") && ServiceId() is { } automatic && Flag(_autoprolong) is { } prolong)
            premium.ChangeAutoProlongState(automatic, prolong);
        ImmediateGui.EndHorizontal();

        ImmediateGui.BeginHorizontal();
        _serviceId = ImmediateGui.TextField(_serviceId, 100);
        if (ImmediateGui.Button("remove service") && ServiceId() is { } removed)
            premium.Remove(removed);
        ImmediateGui.EndHorizontal();
    }

    static int? ServiceId() => int.TryParse(_serviceId, CultureInfo.InvariantCulture, out var id) ? id : null;

    /// <summary>"True" or "False" in any letter case; any other text is no flag.</summary>
    public static bool? Flag(string text) => bool.TryParse(text.Trim(), out var flag) ? flag : null;
}
