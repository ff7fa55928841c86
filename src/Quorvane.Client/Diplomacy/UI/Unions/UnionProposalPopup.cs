/*
 * A popup with yes and no buttons whose meaning depends on the direction of the offer. Show opens
 * it and passes the player and direction to Init, which the handlers rely on. For an incoming
 * offer yes accepts and no declines; for the player's own, yes withdraws it and no only closes the
 * popup. Answers sent to the service end in Done, which hides the arrow and closes the popup.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Diplomacy;

/// <summary>Answers an offer of a union made to the player, or withdraws the player's own.</summary>
public class UnionProposalPopup : Behaviour
{
    public const string PopupName = "Diplomacy/UnionProposalPopup";

    [Wired(Optional = true)]
    internal AvatarView? _avatar;

    [Wired(Optional = true)]
    internal SceneObject? _incomingParent,
        _outcomingParent;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _yesWaiting,
        _noWaiting;

    string _player = "";
    bool _incoming;

    public string Player => _player;

    /// <summary>
    /// Nothing is initialised when the popup can't be opened or lacks this component.
    /// </summary>
    public static void Show(string player, bool incoming) =>
        PopUpController.Instance.showPopUp(PopupName)?.Get<UnionProposalPopup>()?.Init(player, incoming);

    public void Init(string player, bool incoming)
    {
        (_player, _incoming) = (player, incoming);
        _avatar?.SetUser(player);
        _incomingParent?.SetActive(incoming);
        _outcomingParent?.SetActive(!incoming);
    }

    public void OnYesPressed()
    {
        _yesWaiting?.ShowWaiting();
        if (_incoming)
            DiplomacyService.instance.UnionRespondToOffer(_player, true, () => Done(_yesWaiting));
        else
            // A refused withdrawal fetches no state that would end the wait; the popup stays for another try.
            DiplomacyService
                .instance.UnionCancelOffer(_player, () => Done(_yesWaiting))
                .AddResponder(new Responder(null, _ => _yesWaiting.OrNull()?.Hide()));
    }

    public void OnNoPressed()
    {
        // Keeping one's own offer needs no request, so there is nothing to wait for.
        if (!_incoming)
        {
            PopUpController.Instance.closePopup();
            return;
        }
        _noWaiting?.ShowWaiting();
        DiplomacyService.instance.UnionRespondToOffer(_player, false, () => Done(_noWaiting));
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    /// <summary>
    /// Runs when the service calls back, by which time the popup may be destroyed or another
    /// opened; hence the existence check and closing by this popup's own object.
    /// </summary>
    void Done(WaitingArrowWithBlackout? waiting)
    {
        waiting.OrNull()?.Hide();
        if (this.Exists())
            PopUpController.Instance.CloseIfStacked(SceneObject);
    }
}
