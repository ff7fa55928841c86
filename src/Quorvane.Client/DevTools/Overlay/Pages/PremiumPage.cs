/*
 * Draws one row of text fields and a button for each manual operation on premium services, and
 * hands the pressed one to PremiumServicesController. DrawPremium works in immediate mode: a pass
 * draws the fields, stores the text they return in the session-local values and acts at once on a
 * button that reports a press. The service id and the interval name each have one value behind
 * several rows, so what is typed in one row shows in the others. Ids and flags are parsed only on
 * a press, and text that does not parse makes no call.
 */
using System.Globalization;
using Quorvane.Client.Trade;

namespace Quorvane.Client.DevTools;

/// <summary>
/// The overlay's premium page for game masters: loads the account's premium services and activates, prolongs,
/// suspends, auto-prolongs or removes one by hand, as the shop would.
/// </summary>
public static class PremiumPage
{
    /// <summary>
    /// Passed to Activate for the two numbers that this page has no field for.
    /// </summary>
    const int NotGiven = -1;

    /// <summary>
    /// The fields have no labels, so their first texts serve as captions. ResetPanelState repeats
    /// the same literals, and the two lists must be changed together.
    /// </summary>
    static readonly SessionLocal<string> _serviceName = new(() => "service name");
    static readonly SessionLocal<string> _intervalName = new(() => "interval name");
    static readonly SessionLocal<string> _lordInd = new(() => "_lordInd");
    static readonly SessionLocal<string> _baseInd = new(() => "_baseInd");
    static readonly SessionLocal<string> _serviceId = new(() => "_serviceId");
    static readonly SessionLocal<string> _suspend = new(() => "_suspend");
    static readonly SessionLocal<string> _autoprolong = new(() => "_autoprolong");

    /// <summary>Forgets what belonged to the overlay that was destroyed.</summary>
    public static void ResetPanelState()
    {
        (_serviceName.Value, _intervalName.Value, _lordInd.Value, _baseInd.Value) = (
            "service name",
            "interval name",
            "_lordInd",
            "_baseInd"
        );
        (_serviceId.Value, _suspend.Value, _autoprolong.Value) = ("_serviceId", "_suspend", "_autoprolong");
    }

    public static void DrawPremium(DebugPanel panel, float width, float height)
    {
        var premium = PremiumServicesController.Instance;
        if (ImmediateGui.Button("load all services"))
            premium.GetFromServer();

        ImmediateGui.BeginHorizontal();
        _serviceName.Value = ImmediateGui.TextField(_serviceName.Value, 160);
        _intervalName.Value = ImmediateGui.TextField(_intervalName.Value, 120);
        _lordInd.Value = ImmediateGui.TextField(_lordInd.Value, 90);
        _baseInd.Value = ImmediateGui.TextField(_baseInd.Value, 90);
        // The names go out exactly as typed, while the base and lord fields hold indices that
        // DebugPanel turns into ids.
        if (ImmediateGui.Button("activate"))
            premium.Activate(
                _serviceName.Value,
                _intervalName.Value,
                DebugPanel.GetBaseIdByInd(_baseInd.Value),
                DebugPanel.GetLordIdByInd(_lordInd.Value),
                NotGiven,
                NotGiven,
                false,
                null
            );
        ImmediateGui.EndHorizontal();

        ImmediateGui.BeginHorizontal();
        _serviceId.Value = ImmediateGui.TextField(_serviceId.Value, 100);
        _intervalName.Value = ImmediateGui.TextField(_intervalName.Value, 120);
        // The button stands first in the condition because calling it also draws it: with
        // ServiceId() first, the button would vanish while the id does not parse.
        if (ImmediateGui.Button("prolong") && ServiceId() is { } prolonged)
            premium.Prolong(prolonged, _intervalName.Value, null);
        ImmediateGui.EndHorizontal();

        ImmediateGui.BeginHorizontal();
        _serviceId.Value = ImmediateGui.TextField(_serviceId.Value, 100);
        _suspend.Value = ImmediateGui.TextField(_suspend.Value, 100);
        if (ImmediateGui.Button("suspend") && ServiceId() is { } suspended && Flag(_suspend.Value) is { } suspend)
            premium.ChangeSuspendState(suspended, suspend, null);
        ImmediateGui.EndHorizontal();

        ImmediateGui.BeginHorizontal();
        _serviceId.Value = ImmediateGui.TextField(_serviceId.Value, 100);
        _autoprolong.Value = ImmediateGui.TextField(_autoprolong.Value, 100);
        // Both texts must parse: "12" with "true" calls ChangeAutoProlongState(12, true), while
        // the untouched caption "_autoprolong" gives a null flag and no call.
        if (
            ImmediateGui.Button("autoprolong")
            && ServiceId() is { } automatic
            && Flag(_autoprolong.Value) is { } prolong
        )
            premium.ChangeAutoProlongState(automatic, prolong);
        ImmediateGui.EndHorizontal();

        ImmediateGui.BeginHorizontal();
        _serviceId.Value = ImmediateGui.TextField(_serviceId.Value, 100);
        if (ImmediateGui.Button("remove service") && ServiceId() is { } removed)
            premium.Remove(removed);
        ImmediateGui.EndHorizontal();
    }

    /// <summary>
    /// Null for empty text, the caption or a number outside the int range. Zero and negative
    /// numbers parse and are passed on.
    /// </summary>
    static int? ServiceId() => int.TryParse(_serviceId.Value, CultureInfo.InvariantCulture, out var id) ? id : null;

    /// <summary>"True" or "False" in any letter case; any other text is no flag.</summary>
    public static bool? Flag(string text) => bool.TryParse(text.Trim(), out var flag) ? flag : null;
}
