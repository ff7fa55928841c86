/*
 * Opens a popup with the replay's present name filled in and, on save, sends the typed name with
 * the replay's id through ProfileController2.
 */
using Quorvane.Client.Interface;

namespace Quorvane.Client.Profile.Replays;

/// <summary>Saves a replay of the plain list under a name that the player types.</summary>
public class SaveRepeatPopup : Behaviour
{
    public const string PopupName = "Profile/ProfileSaveRepeatPopUp";

    [Wired]
    internal LabelWidget _title = null!;

    [Wired]
    internal InputWidget _input = null!;

    RepeatInfo? _replay;

    public static void Show(RepeatInfo replay) =>
        PopUpController.Instance.showPopUp(PopupName)?.Get<SaveRepeatPopup>()?.Init(replay);

    void Init(RepeatInfo replay)
    {
        _replay = replay;
        _title.Text = replay.name;
        _input.Text = replay.name;
    }

    public void OnSavePressed()
    {
        // A name of spaces alone trims to nothing, and the press then has no effect: the popup
        // stays open and no request goes out.
        string name = _input.Text.Trim();
        if (_replay == null || name.Length == 0)
            return;
        PopUpController.Instance.closePopup();
        ProfileController2.SendSaveBattleReplay(_replay.id, name, null);
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();
}
