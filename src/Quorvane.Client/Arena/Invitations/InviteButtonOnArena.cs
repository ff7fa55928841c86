/*
 * Shows whether inviting is allowed and lists the outgoing invites, sharing the names among the
 * enabled buttons through a list common to the session. Enabling a button registers it there and
 * with two arena observables; any change in either redraws it through UpdateData. Disabling undoes
 * all three registrations.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Arena;

/// <summary>The lobby's invite button, with the players invited from it that have not come yet.</summary>
public class InviteButtonOnArena : Behaviour, IObserver
{
    static readonly SessionLocal<List<InviteButtonOnArena>> _instances = new(() => []);

    [Wired(Optional = true)]
    internal SceneObject? _inviteAllowed,
        _inviteNotAllowed,
        _invitesParent;

    [Wired]
    internal LabelWidget _invitedPlayers = null!;

    /// <summary>With several buttons shown, the invited names are dealt out to them in turn.</summary>
    public void UpdateView()
    {
        bool allowed = ArenaController.InviteAllowed;
        _inviteAllowed?.SetActive(allowed);
        _inviteNotAllowed?.SetActive(!allowed);
        if (_invitesParent is null)
            return;
        // The place in the shared list is the first name taken and the number of buttons is the
        // stride. With two buttons and five invites, the first shows names 0, 2 and 4, the second
        // 1 and 3.
        int place = _instances.Value.IndexOf(this),
            step = _instances.Value.Count;
        var text = new System.Text.StringBuilder();
        // A button that is not registered has place -1, and the loop is skipped for it.
        for (int index = place; place >= 0 && index < ArenaModel.OutcomingInvites.Count; index += step)
            text.Append(ArenaModel.OutcomingInvites[index]).Append('\n');
        _invitesParent.SetActive(text.Length > 0);
        _invitedPlayers.Text = text.ToString();
    }

    public void OnClick() => InviteWindow.ShowInviteToBattle();

    public void UpdateData(IObservable data) => UpdateView();

    protected override void EnableHook()
    {
        // Registration comes before UpdateView, which needs this button's place in the list.
        _instances.Value.Add(this);
        ArenaModel.PlayersListObservable.AddObserver(this);
        ArenaModel.OutcomingInvitationsObservable.AddObserver(this);
        UpdateView();
    }

    protected override void DisableHook()
    {
        _instances.Value.Remove(this);
        ArenaModel.PlayersListObservable.RemoveObserver(this);
        ArenaModel.OutcomingInvitationsObservable.RemoveObserver(this);
    }
}
