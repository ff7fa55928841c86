/*
 * Shows one invited player among the rows of the clan window and withdraws the invitation once the
 * player confirms. ClanView fills it through Show, with a position that counts on from the clan's
 * members.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Diplomacy;

/// <summary>An invitation that the player's clan has sent and that waits for its answer.</summary>
public class ClanInviteView : Behaviour
{
    [Wired]
    internal AvatarView _avatar = null!;

    [Wired(Optional = true)]
    internal SceneObject? _oddBackground,
        _evenBackground;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _waiting;

    string _invited = "";

    public void Show(string invited, int position)
    {
        _invited = invited;
        _avatar.SetUser(invited);
        _oddBackground?.SetActive(position % 2 == 1);
        _evenBackground?.SetActive(position % 2 == 0);
        _waiting?.Hide();
    }

    public void OnWithdrawPressed()
    {
        // The name is copied before the question opens: a redraw meanwhile may give this row to
        // another player, and the withdrawal must still concern the one it was pressed for.
        string invited = _invited;
        ConfirmationPopup.Show(
            confirmed =>
            {
                if (!confirmed)
                    return;
                _waiting?.ShowWaiting();
                // Success and failure are treated alike: only the arrow is hidden, and the row
                // goes when ClanView redraws with a shorter list.
                ClanController.SendInviteWithdraw(invited, _ => _waiting.OrNull()?.Hide());
            },
            QuorvaneLocalization.getValue("WITHDRAW_INVITE_CONFIRMATION")
        );
    }
}
