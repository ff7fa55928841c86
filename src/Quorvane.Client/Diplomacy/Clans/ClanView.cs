/*
 * Shows one clan, either as a badge or as the full window, filling in whichever optional widgets
 * the layout has wired. Showing goes through Init with a ClanModel, which moves the subscription
 * to that clan and redraws from it and from ClansModel. Both models report changes to UpdateData,
 * which runs Init again with the same clan. The button handlers confirm with the player and then
 * leave the request to ClanController. DisableHook ends both subscriptions, so a view that has
 * been disabled needs another Init before it follows the models again.
 */
using Quorvane.Client.Arena;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Diplomacy;

/// <summary>
/// A clan: as a small badge inside a player's avatar widget, and as the clan window with its members, the invitations
/// it has sent, its limits, and leaving, dismissing and buying room.
/// </summary>
public class ClanView : Behaviour, IObserver, IAvatarBadge
{
    public const string PopupName = "Clan/ClanPopup";
    /// <summary>
    /// The skill ids look up the owned level and the price and also name the skill in the purchase
    /// request, so they must match the keys of the skills configuration.
    /// </summary>
    const string MembersSkill = "additionalMembers";
    const string InvitesSkill = "additionalInvites";

    [Wired]
    internal LabelWidget _nameLabel = null!;

    [Wired(Optional = true)]
    internal AvatarView? _leaderAvatar;

    [Wired(Optional = true)]
    internal LabelWidget? _membersLabel,
        _invitesLabel;

    [Wired(Optional = true)]
    internal ClanMemberView? _memberTemplate;

    [Wired(Optional = true)]
    internal ClanInviteView? _inviteTemplate;

    [Wired(Optional = true)]
    internal TableLayout? _grid;

    [Wired(Optional = true)]
    internal SceneObject? _leaveButton,
        _dismissButton;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _enlargeWaiting,
        _moreInvitesWaiting;

    /// <summary>
    /// Both lists outlive a redraw: ShowRows brings them to the wanted length and refills their
    /// views.
    /// </summary>
    readonly List<ClanMemberView> _members = [];
    readonly List<ClanInviteView> _invites = [];
    ClanModel? _clan;
    bool _observesClans;

    public ClanModel? Clan => _clan;

    public static void Show(ClanModel? clan) =>
        PopUpController.Instance.showPopUp(PopupName)?.Get<ClanView>()?.Init(clan);

    /// <summary>The badge: a clan never seen before is known from now on, with no members yet.</summary>
    public void Init(string? clanName)
    {
        // An empty name returns before anything is touched, so a view that already shows a clan
        // keeps showing it.
        if (string.IsNullOrEmpty(clanName))
            return;
        // The new clan becomes the stored instance, because Merge finds no other of that name.
        // AddKnownClan also notifies, so a view that already observes redraws its previous clan
        // once before the Init below switches it.
        if (ClansModel.Instance.GetClan(clanName) is not { } clan)
            ClansModel.Instance.AddKnownClan(clan = new ClanModel(clanName, [], []));
        Init(clan);
    }

    void IAvatarBadge.ShowNamed(string name) => Init(name);

    public void Init(ClanModel? clan)
    {
        // Init runs again at each notification; the flag keeps those repeats from subscribing to
        // ClansModel more than once.
        if (!_observesClans)
        {
            ClansModel.Instance.AddObserver(this);
            _observesClans = true;
        }
        // The old clan is released before the field is overwritten. On a redraw old and new are
        // the same object, and this removal balances the AddObserver further down.
        _clan?.RemoveObserver(this);
        _memberTemplate?.SceneObject.SetActive(false);
        _inviteTemplate?.SceneObject.SetActive(false);
        _clan = clan;
        // Without a clan only the name is blanked. The view still observes ClansModel, but its
        // notifications lead back here for as long as _clan is null.
        if (clan == null)
        {
            _nameLabel.Text = "";
            return;
        }
        clan.AddObserver(this);
        _nameLabel.Text = clan.Name;
        _leaderAvatar?.SetUser(clan.LeaderName);
        var outgoing = ClansModel.Instance.InvitesOutcoming;
        _membersLabel?.Text = $"{clan.Members.Count}/{clan.MembersCapacity}";
        _invitesLabel?.Text = $"{outgoing.Count}/{clan.MaxInvites}";
        ShowRows(clan, outgoing);
        // The role is null when the player isn't in this clan, and then neither button shows. The
        // leader gets only the dismiss button, any other member only the leave button. The null
        // check in the next statement keeps an outsider from counting as leader should the
        // configured role be null too.
        string? ownRole = clan.GetMember(PlayerModel.CurrPlayerName)?.Role;
        bool leads = ownRole != null && ownRole == ClanConfig.Instance.LeaderRole;
        _leaveButton?.SetActive(ownRole != null && !leads);
        _dismissButton?.SetActive(leads);
    }

    /// <summary>Members first and then the sent invitations, numbered on so that the grid keeps that order.</summary>
    void ShowRows(ClanModel clan, IReadOnlyList<string> outgoing)
    {
        // A layout without the grid or without either template, such as a badge, gets no rows at
        // all.
        if (_grid == null || _memberTemplate == null || _inviteTemplate == null)
            return;
        // The loops below index the views by position, so both lists must have their final lengths
        // first.
        AppUtils.AdjustViewsCount(_members, _grid.SceneObject, _memberTemplate, clan.Members.Count, sortedNames: true);
        AppUtils.AdjustViewsCount(_invites, _grid.SceneObject, _inviteTemplate, outgoing.Count, sortedNames: true);
        // With 3 members the invitations are named from 4 on, after the members' names.
        AppUtils.RenameItems(_invites, clan.Members.Count + 1);
        // The grid lays its rows out in the order of the hierarchy, and a member who joins after the invitations were
        // listed gets a view made after theirs: the members go first again, then the invitations.
        foreach (var row in _members.Cast<Behaviour>().Concat(_invites))
            row.Transform.SiblingIndex = _grid.Transform.ChildCount - 1;
        for (int i = 0; i < clan.Members.Count; i++)
            _members[i].Show(clan.Members[i], i + 1);
        // Positions run on from the members: with 3 members the first invitation is number 4 and
        // takes the even background, so the striping continues across both kinds of row.
        for (int i = 0; i < outgoing.Count; i++)
            _invites[i].Show(outgoing[i], clan.Members.Count + i + 1);
        MainLoopInstance.RepositionAfterSmallDelay(_grid);
    }

    /// <summary>
    /// The argument is ignored, since a change in ClansModel and one in the clan both call for the
    /// same full redraw.
    /// </summary>
    void IObserver.UpdateData(IObservable data) => Init(_clan);

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    public void OnInvitePressed() => InviteWindow.ShowInviteToClan();

    public void OnLeavePressed() =>
        ConfirmationPopup.Show(
            confirmed =>
            {
                if (confirmed)
                    ClanController.SendLeave(success =>
                    {
                        if (!success)
                            return;
                        // The windows close before the alert opens, so that closing them all
                        // doesn't take the alert along. After a failure they stay open.
                        PopUpController.Instance.closeAllPopups();
                        PopUpController.Instance.showAlertWithMessageKey("CLAN_LEFT");
                    });
            },
            QuorvaneLocalization.getValue("CLAN_LEAVE_CONFIRMATION")
        );

    public void OnDismissPressed() =>
        ConfirmationPopup.Show(
            confirmed =>
            {
                if (!confirmed)
                    return;
                // Unlike leaving, this closes the popup before sending and passes no callback, so
                // nothing here waits for the outcome.
                PopUpController.Instance.closePopup();
                ClanController.SendDismissClan();
            },
            QuorvaneLocalization.getValue("CLAN_DISMISS_CONFIRMATION")
        );

    public void OnEnlargePressed() => BuySkill(MembersSkill, _enlargeWaiting);

    public void OnMoreInvitesPressed() => BuySkill(InvitesSkill, _moreInvitesWaiting);

    /// <summary>
    /// The owned level doubles as the index of the next one to buy. With 5 configured levels, a
    /// clan at level 2 is offered levels[2], the third entry, while at level 5 the check 5 &gt;= 5
    /// shows the alert instead. No clan counts as level 0, and a skill without configuration has an
    /// empty list, so it ends in the alert too.
    /// </summary>
    void BuySkill(string skill, WaitingArrowWithBlackout? waiting)
    {
        int level = ClansModel.Instance.CurrClan?.GetSkillLevel(skill) ?? 0;
        var levels = ClanSkillsConfig.Instance.GetSkillConfig(skill)?.Levels ?? [];
        if (level >= levels.Count)
        {
            PopUpController.Instance.showAlertWithMessageKey(
                QuorvaneLocalization.getFormat("CLAN_SKILL_{0}_MAX_LEVEL_ALERT", skill)
            );
            return;
        }
        Registered<IFeatureWindows>.Current.ConfirmSpending(
            confirmed =>
            {
                if (!confirmed)
                    return;
                waiting?.ShowWaiting();
                ClanController.SendBuySkill(
                    skill,
                    success =>
                    {
                        // The answer may come after the window has gone, so the arrow and the view
                        // are checked before use. Init then redraws the member and invitation
                        // limits.
                        waiting.OrNull()?.Hide();
                        if (success && this.Exists())
                            Init(_clan);
                    }
                );
            },
            QuorvaneLocalization.getValue("BUY_SKILL_CONFIRMATION"),
            levels[level].Price
        );
    }

    /// <summary>
    /// Clearing the flag lets the next Init subscribe to ClansModel again; left set, a view enabled
    /// again would miss its notifications.
    /// </summary>
    protected override void DisableHook()
    {
        _clan?.RemoveObserver(this);
        if (_observesClans)
            ClansModel.Instance.RemoveObserver(this);
        _observesClans = false;
    }
}
