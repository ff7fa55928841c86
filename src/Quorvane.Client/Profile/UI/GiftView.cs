/*
 * Shows one received gift, as a widget in a list and, after a click, in a popup of the same class.
 * Show writes the texts, puts up the waiting mark and loads the picture if the object is active;
 * otherwise EnableHook loads it from the stored gift.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Profile;

/// <summary>A received gift: its picture, name, sender and message.</summary>
public class GiftView : Behaviour
{
    public const string PopupName = "Profile/ProfileGiftInfoPopUp";

    [Wired]
    internal TextureWidget _ico = null!;

    [Wired]
    internal WaitingArrowWithBlackout _icoWaiting = null!;

    [Wired]
    internal LabelWidget _author = null!;

    [Wired]
    internal LabelWidget _name = null!;

    [Wired(Optional = true)]
    internal LabelWidget? _text;

    ProfileGift? _gift;

    public static void ShowPopup(ProfileGift gift) =>
        PopUpController.Instance.showPopUp(PopupName)?.Get<GiftView>()?.Show(gift);

    public void Show(ProfileGift gift)
    {
        _gift = gift;
        _author.Text = gift.senderUserName;
        _icoWaiting.ShowWaiting();
        _name.Text = gift.Name;
        _text?.Text = gift.text;
        // While inactive, the widget only remembers the gift; enabling it starts the download.
        if (SceneObject.IsActiveInScene)
            LoadPicture();
    }

    public void OnClick()
    {
        if (_gift != null)
            ShowPopup(_gift);
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    protected override void EnableHook()
    {
        if (_gift != null)
            LoadPicture();
    }

    /// <summary>A gift recorded without its kind has no picture, and keeps its waiting mark like a failed one.</summary>
    void LoadPicture()
    {
        // A null or empty address starts no request, so the mark put up by Show stays.
        if (_gift?.PicURL is { Length: > 0 } url)
            PicturesDownloadManager.GetPicture(
                url,
                _ico,
                success =>
                {
                    // The download can outlive the widget, so the mark is hidden only if the
                    // widget still exists.
                    if (success && this.Exists())
                        _icoWaiting.Hide();
                }
            );
    }
}
