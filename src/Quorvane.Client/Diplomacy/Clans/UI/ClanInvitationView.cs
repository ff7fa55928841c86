/*
 * Draws one row for a clan's invitation and sends the player's answer through ClanController.
 * ClanInvitationsView calls Show, which stores the clan name that both buttons send. The row shows
 * its pending or its decided part, never both, and a successful rejection switches between them.
 */
using Quorvane.Client.Interface;

namespace Quorvane.Client.Diplomacy;

/// <summary>An invitation of a clan to the player, which he accepts or rejects.</summary>
public class ClanInvitationView : Behaviour
{
    [Wired]
    internal LabelWidget _clanName = null!;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _acceptWaiting,
        _rejectWaiting;

    [Wired(Optional = true)]
    internal SceneObject? _decidedParent,
        _pendingParent;

    string _clan = "";

    public void Show(string clanName)
    {
        _clan = clanName;
        _clanName.Text = clanName;
        // The model decides the state: a clan no longer among the incoming invitations is shown as
        // decided. The arrows are hidden below because the row may have been waiting when it was
        // last filled.
        bool pending = ClansModel.Instance.InvitesIncoming.Contains(clanName);
        _pendingParent?.SetActive(pending);
        _decidedParent?.SetActive(!pending);
        _acceptWaiting?.Hide();
        _rejectWaiting?.Hide();
    }

    public void OnAcceptPressed()
    {
        _acceptWaiting?.ShowWaiting();
        ClanController.SendInviteAccept(
            _clan,
            success =>
            {
                // The row may be gone when the answer comes, hence the check. A refusal leaves the
                // pending part up, so the player can try again.
                _acceptWaiting.OrNull()?.Hide();
                if (!success)
                    return;
                PopUpController.Instance.closeAllPopups();
                PopUpController.Instance.showAlertWithMessageKey("CLAN_INVITE_ACCEPTED");
            }
        );
    }

    public void OnRejectPressed()
    {
        _rejectWaiting?.ShowWaiting();
        ClanController.SendInviteReject(
            _clan,
            success =>
            {
                _rejectWaiting.OrNull()?.Hide();
                // Rejecting leaves the window open, so the row itself has to switch to its decided
                // part; accepting closes the windows instead.
                if (success && this.Exists())
                {
                    _decidedParent?.SetActive(true);
                    _pendingParent?.SetActive(false);
                }
            }
        );
    }
}
