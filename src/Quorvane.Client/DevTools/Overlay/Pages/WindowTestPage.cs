/*
 * Draws two unrelated test pages in immediate mode. DrawUITesting opens a window directly for each
 * button and keeps no state. DrawCameraControlling edits three static sensitivities of
 * InertialCameraManager through SensitivityRow, which takes each by reference and returns the text
 * to keep for the next pass. The same page runs PerformStringOperations, whose text goes on
 * growing from one run to the next.
 */
using System.Globalization;
using Quorvane.Client.Base;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Generals;
using Quorvane.Client.Profile;
using Quorvane.Client.Quests;
using Quorvane.Client.Scenery;
using Quorvane.Client.Social;
using Quorvane.Client.Trade;

namespace Quorvane.Client.DevTools;

/// <summary>
/// Two small pages of the overlay: one opens the game's main windows directly, the other tunes the base camera's
/// sensitivities while the game runs and grows a text as a load test.
/// </summary>
public static class WindowTestPage
{
    /// <summary>
    /// Eleven characters, so a run of 100 operations adds 1100 to BigStringLength.
    /// </summary>
    const string Piece = "some string";

    /// <summary>
    /// Empty on purpose: SensitivityRow replaces an empty text with the current sensitivity, so the
    /// first pass fills the field.
    /// </summary>
    static readonly SessionLocal<string> _dragSensitivityStr = new(() => "");
    static readonly SessionLocal<string> _swipeSensitivityStr = new(() => "");
    static readonly SessionLocal<string> _pinchSensitivityStr = new(() => "");
    static readonly SessionLocal<string> _operationsAmountStr = new(() => "");
    static readonly SessionLocal<string?> bigString = new();

    /// <summary>The text that the load test grows, over every run.</summary>
    public static int BigStringLength => bigString.Value?.Length ?? 0;

    public static void DrawUITesting(DebugPanel panel, float width, float height)
    {
        ImmediateGui.BeginHorizontal();
        if (ImmediateGui.Button("Show shop"))
            ShopView2.Show();
        if (ImmediateGui.Button("Show rating"))
            RatingView.Show();
        if (ImmediateGui.Button("Show auction"))
            AuctionView.Show();
        if (ImmediateGui.Button("Show mail"))
            MailPopupView.Show();
        if (ImmediateGui.Button("Show market"))
            BuildingPopup.OpenMarket();
        if (ImmediateGui.Button("Show science"))
            ScienceViewPopup.Show();
        ImmediateGui.EndHorizontal();
        ImmediateGui.BeginHorizontal();
        if (ImmediateGui.Button("Show quests/events"))
            EventsQuestsView.Show(true);
        if (ImmediateGui.Button("Show diplomacy"))
            DiplomacyPopup.Show();
        if (ImmediateGui.Button("Find not allowed atlases"))
            NotAllowedAtlasFinder.Perform();
        ImmediateGui.EndHorizontal();
    }

    public static void DrawCameraControlling(DebugPanel panel, float width, float height)
    {
        // The sensitivity goes in by reference so that the row can set the camera's own field; the
        // returned text must be stored, or typing would be lost with the next pass.
        _dragSensitivityStr.Value = SensitivityRow(
            _dragSensitivityStr.Value,
            "Set drag sensitivity",
            ref InertialCameraManager.dragSensitivity
        );
        _swipeSensitivityStr.Value = SensitivityRow(
            _swipeSensitivityStr.Value,
            "Set swipe sensitivity",
            ref InertialCameraManager.swipeSensitivity
        );
        _pinchSensitivityStr.Value = SensitivityRow(
            _pinchSensitivityStr.Value,
            "Set pinch sensitivity",
            ref InertialCameraManager.pinchSensitivity
        );
        ImmediateGui.BeginHorizontal();
        _operationsAmountStr.Value = ImmediateGui.TextField(_operationsAmountStr.Value, 120);
        if (ImmediateGui.Button("perform string operations"))
            PerformStringOperations(_operationsAmountStr.Value);
        ImmediateGui.EndHorizontal();
    }

    /// <summary>A field that shows the live value until edited, and a button that puts a typed number in force.</summary>
    static string SensitivityRow(string text, string caption, ref float sensitivity)
    {
        ImmediateGui.BeginHorizontal();
        text = ImmediateGui.TextField(text, 120);
        if (ImmediateGui.Button(caption))
        {
            // Parsing takes a decimal point whatever the system's culture, so "1.5" is accepted.
            // The new value and debugSettingsChanged are set together, so the flag goes up only
            // for a number that parsed.
            if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
                (sensitivity, InertialCameraManager.debugSettingsChanged) = (value, true);
            else
                text = "";
        }
        ImmediateGui.EndHorizontal();
        // Text that failed to parse was emptied above and is replaced here by the value in force.
        // Clearing the field has the same effect, while any other text is kept as typed.
        return text.Length == 0 ? sensitivity.ToString(CultureInfo.InvariantCulture) : text;
    }

    // Each append builds a new text on purpose: that is the load being measured.
    public static void PerformStringOperations(string typed)
    {
        // Text that is no whole number ends the run with neither work nor a log line.
        if (!int.TryParse(typed, CultureInfo.InvariantCulture, out var count))
            return;
        // Zero or a negative count appends nothing, but the line below is still logged.
        for (var i = 0; i < count; i++)
            bigString.Value = (bigString.Value ?? "") + Piece;
        // There is no space after the number: a count of 5 logs "5operations performed".
        Quorvane.Engine.DebugLog.Info(count.ToString(CultureInfo.InvariantCulture) + "operations performed");
    }
}
