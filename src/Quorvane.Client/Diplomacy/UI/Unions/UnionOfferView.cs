/*
 * Shows one union offer and sends the player's answer to the diplomacy service. Init must come
 * first, as it stores the offer that the button handlers read; until then a press does nothing.
 * Each handler starts its own waiting arrow, and the callback passed to the service hides it.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Diplomacy;

/// <summary>One pending offer of a union, with the answers that the player may give to it.</summary>
public class UnionOfferView : Behaviour
{
    [Wired(Optional = true)]
    internal LabelWidget? _description,
        _username;

    [Wired(Optional = true)]
    internal SceneObject? _offerToMeParent,
        _myOfferParent;

    [Wired(Optional = true)]
    internal AvatarView? _avatar;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _acceptWaiting,
        _denyWaiting,
        _cancelWaiting;

    UnionOfferInfo? _model;

    public UnionOfferInfo? Offer => _model;

    public void Init(UnionOfferInfo offer)
    {
        _model = offer;
        _username?.Text = offer.Username;
        _avatar?.SetUser(offer.Username);
        _offerToMeParent?.SetActive(offer.OfferToMe);
        _myOfferParent?.SetActive(!offer.OfferToMe);
        // The direction of the offer picks both the visible button group and the text, so the two
        // always agree.
        string text = QuorvaneLocalization.getValue(
            offer.OfferToMe ? "DIPLOMACY_ALLIANCE_PROPOSED_TO_YOU" : "DIPLOMACY_YOU_PROPOSED_ALLIANCE"
        );
        // A translation without the {0} placeholder is shown as it is, without going through
        // string.Format.
        _description?.Text = text.Contains("{0}") ? string.Format(text, offer.Username) : text;
    }

    public void OnAcceptPressed() => Respond(true, _acceptWaiting);

    public void OnDeclinePressed() => Respond(false, _denyWaiting);

    public void OnCancelOfferPressed()
    {
        if (_model == null)
            return;
        _cancelWaiting?.ShowWaiting();
        // A refused withdrawal fetches no state that would end the wait, so the refusal ends it.
        DiplomacyService
            .instance.UnionCancelOffer(_model.Username, HideCancelWaiting)
            .AddResponder(new Responder(null, _ => HideCancelWaiting()));
    }

    /// <summary>
    /// The offers list destroys its rows on every diplomacy change, so a reply may arrive when this
    /// arrow is already gone; OrNull covers that.
    /// </summary>
    void HideCancelWaiting() => _cancelWaiting.OrNull()?.Hide();

    void Respond(bool accepted, WaitingArrowWithBlackout? waiting)
    {
        if (_model == null)
            return;
        waiting?.ShowWaiting();
        DiplomacyService.instance.UnionRespondToOffer(_model.Username, accepted, () => waiting.OrNull()?.Hide());
    }
}
