/*
 * Asks the player to move one quality level up or down and hands the answer to SettingsController.
 * Show opens the window and stores the direction, the two button methods report a level and close
 * the popup, and the enable and disable hooks keep Shown current and save the checkbox.
 */
namespace Quorvane.Client.Core;

/// <summary>The window that proposes a lower or higher quality level because of the frame rate.</summary>
public class QualityConfirmationPopup : Behaviour
{
    [Wired]
    internal CheckboxWith3States _dontShowMore = null!;

    [Wired]
    internal LabelWidget _confirmationText = null!;
    bool _higher;

    static readonly SessionLocal<bool> ShownHeld = new();
    public static bool Shown
    {
        get => ShownHeld.Value;
        private set => ShownHeld.Value = value;
    }

    public static void Show(bool higher)
    {
        if (
            ClientInterface.Current.showPopUp("General/QualityConfirmPopup")?.Get<QualityConfirmationPopup>()
            is not { } popup
        )
            return;
        popup.Transform.LocalScale = Vector3.One;
        popup._higher = higher;
        popup._confirmationText.Text = QuorvaneLocalization.getValue(
            higher ? "HIGH_FPS_HIGHER_QUALITY" : "LOW_FPS_LOWER_QUALITY"
        );
        popup._dontShowMore.SetState(CheckboxWith3States.States.Unchecked);
    }

    public void OnOkPressed()
    {
        ClientInterface.Current.closePopup();
        // From level 1 this gives 2 when _higher is set and 0 otherwise. The range is not checked
        // here, so the caller of Show has to propose only a step that exists.
        int level = Quality.Level + (_higher ? 1 : -1);
        SettingsController.OnQualityChosenByPlayer(level);
        SettingsController.SetQuality(level);
    }

    /// <summary>A no keeps the level as the player's own choice.</summary>
    public void OnCancelPressed()
    {
        SettingsController.OnQualityChosenByPlayer(Quality.Level);
        ClientInterface.Current.closePopup();
    }

    protected override void EnableHook() => Shown = true;

    protected override void DisableHook()
    {
        Shown = false;
        // Read when the window is disabled, so the checkbox counts whichever button was pressed.
        // Unchecked means that proposals go on, and the setting is written only if it differs.
        var proposeAgain = _dontShowMore.State == CheckboxWith3States.States.Unchecked;
        if (proposeAgain != SettingsController.GetSetting(SettingsEnum.ShowChangeQualityBecauseOfFPS))
            SettingsController.SetSetting(SettingsEnum.ShowChangeQualityBecauseOfFPS, proposeAgain);
    }
}
