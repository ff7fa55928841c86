using Quorvane.Client.Core;
using Quorvane.Client.Social;

namespace Quorvane.Client.Profile;

/// <summary>Opens a letter to the administration; the action is done only when that letter is sent to it.</summary>
public class ActionOfferPMAdmins : IOfferAction
{
    Action<bool>? _onResponse;

    public void StartAction(ConfigOffer config, Action<bool>? onResponse)
    {
        _onResponse = onResponse;
        var offer = config as ConfigOfferPMAdmins;
        if (!string.IsNullOrEmpty(offer?.URL))
            URLTools.OpenURL(offer.URL);
        MailPopupView.ShowMessageToAdmins(QuorvaneLocalization.getValue(offer?.PMTitle ?? ""));
        MailWriteMessageView.OnDisabled += OnWriteMessageClosed;
        MailController.OnBeforeMessageSent += OnMessageSent;
    }

    void OnMessageSent(string playerName)
    {
        Unsubscribe();
        _onResponse?.Invoke(playerName == MailController.Administration);
    }

    void OnWriteMessageClosed()
    {
        Unsubscribe();
        _onResponse?.Invoke(false);
    }

    void Unsubscribe()
    {
        MailWriteMessageView.OnDisabled -= OnWriteMessageClosed;
        MailController.OnBeforeMessageSent -= OnMessageSent;
    }
}
