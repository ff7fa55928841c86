/*
 * Presents one gift in two roles that share the same Show. As a list item it has a click callback
 * and no receiver; as the send window, opened by ShowSendPopup, it has a receiver and no callback.
 * Show stores the gift, receiver and callback, and OnClick or OnSendGiftPressed uses them later.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Profile;

/// <summary>A gift that can be sent, as an item of the choice and as the window that sends it with a message.</summary>
public class GiftConfigView : Behaviour
{
    public const string PopupName = "Profile/ProfileGiftSendPopUp";
    const int MillisecondsInMinute = 60 * 1000;

    /// <summary>
    /// Optional because the two layouts need not have the same labels; Show skips those that are
    /// missing.
    /// </summary>
    [Wired(Optional = true)]
    internal LabelWidget? _title,
        _receiverLabel,
        _deuterium,
        _duration;

    [Wired]
    internal TextureWidget _ico = null!;

    [Wired]
    internal WaitingArrowWithBlackout _icoWaiting = null!;

    [Wired(Optional = true)]
    internal InputWidget? _messageInput;

    ProfileConfigGiftInfo? _config;
    Action<ProfileConfigGiftInfo>? _onClick;
    string _receiver = "";

    public static void ShowSendPopup(ProfileConfigGiftInfo config, string receiver) =>
        PopUpController.Instance.showPopUp(PopupName)?.Get<GiftConfigView>()?.Show(config, receiver, null);

    public void Show(ProfileConfigGiftInfo config, Action<ProfileConfigGiftInfo>? onClick) => Show(config, "", onClick);

    public void Show(ProfileConfigGiftInfo config, string receiver, Action<ProfileConfigGiftInfo>? onClick)
    {
        (_config, _receiver, _onClick) = (config, receiver, onClick);
        _title?.Text = config.LocalizedTitle;
        _icoWaiting.ShowWaiting();
        _receiverLabel?.Text = receiver;
        _deuterium?.Text = config.deuterium.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The configured duration is in minutes and the formatter is given milliseconds: 90
        // minutes become 90 * 60,000 = 5,400,000. The cast applies to the product, so part of a
        // minute is not lost before the multiplication.
        _duration?.Text = ((long)(config.duration * MillisecondsInMinute)).ToDayHourMinutesSecondsString(3);
        // The picture may arrive after this item is gone, so the arrow is checked before it is
        // hidden.
        PicturesDownloadManager.GetPicture(config.PicURL, _ico, _ => _icoWaiting.OrNull()?.Hide());
    }

    /// <summary>
    /// Does nothing before Show has set a gift, or in the send window, where the callback is null.
    /// </summary>
    public void OnClick()
    {
        if (_config != null)
            _onClick?.Invoke(_config);
    }

    public void OnSendGiftPressed()
    {
        if (_config is not { } gift)
            return;
        ProfileController2.SendUserGift(_receiver, gift.type, gift.category, _messageInput?.Text ?? "", gift.deuterium);
        PopUpController.Instance.closePopup();
    }

    public void OnSmilesPressed() =>
        ElementSelectionPopup.ShowSmiles(smile =>
        {
            if (!string.IsNullOrEmpty(smile) && _messageInput != null)
                _messageInput.Text += smile;
        });

    public void OnBackPressed()
    {
        // The send window is closed first, so that this call does not meet the choice opened next.
        PopUpController.Instance.closePopup();
        ChooseGiftView.Show();
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();
}
