/*
 * Shows one award, either as a widget in a list or, after a click, in its own popup, which uses
 * the same class. Show writes the texts and puts up the waiting mark; the picture is fetched at
 * once if the object is active, otherwise when it is enabled.
 */
using Quorvane.Client.Interface;

namespace Quorvane.Client.Profile;

/// <summary>One award: its picture, name and, where there is room, what it was given for.</summary>
public class AchievementView : Behaviour
{
    public const string PopupName = "Profile/ProfileAchiveInfoPopUp";

    [Wired]
    internal TextureWidget _ico = null!;

    [Wired]
    internal LabelWidget _name = null!;

    [Wired(Optional = true)]
    internal LabelWidget? _description;

    [Wired]
    internal WaitingArrowWithBlackout _waiting = null!;

    ProfileAward? _award;

    public static void ShowPopup(ProfileAward award) =>
        PopUpController.Instance.showPopUp(PopupName)?.Get<AchievementView>()?.Show(award);

    public void Show(ProfileAward award)
    {
        _award = award;
        _name.Text = award.name;
        _description?.Text = award.description;
        _waiting.ShowWaiting();
        // An inactive widget skips the request here, and EnableHook makes it later from the stored
        // award.
        if (SceneObject.IsActiveInScene)
            UpdatePic();
    }

    /// <summary>Asks for the award's picture; a picture that can't be had keeps the waiting mark.</summary>
    public void UpdatePic()
    {
        if (_award is { } award)
            PicturesDownloadManager.GetPicture(
                award.PicURL,
                _ico,
                success =>
                {
                    // The answer may come after the widget was destroyed, so its existence is
                    // checked before the mark is touched.
                    if (success && this.Exists())
                        _waiting.Hide();
                }
            );
    }

    public void OnClick()
    {
        if (_award != null)
            ShowPopup(_award);
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    protected override void EnableHook()
    {
        if (_award != null)
            UpdatePic();
    }
}
