/*
 * Holds the session's known clans and both invitation lists, and notifies its observers when they
 * change. A full update comes through UpdateFrom, single changes through the smaller methods.
 * Clans from either route pass through Merge, which keeps one ClanModel per name. The player's own
 * clan isn't stored apart but looked up by the player's clan name.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Diplomacy;

/// <summary>Every clan that the client has seen, and the invitations to and from the player's side.</summary>
public class ClansModel : Observable
{
    readonly List<ClanModel> _knownClans = [];
    List<string> _invitesIncoming = [];
    List<string> _invitesOutcoming = [];

    public static ClansModel Instance => InSession<ClansModel>.Made(static () => new());

    /// <summary>The clans that have invited the player.</summary>
    public IReadOnlyList<string> InvitesIncoming => _invitesIncoming;

    /// <summary>The players whom the player's clan has invited.</summary>
    public IReadOnlyList<string> InvitesOutcoming => _invitesOutcoming;
    /// <summary>
    /// Looked up at each read, so it follows a change of the player's clan name at once; null when
    /// no known clan has that name.
    /// </summary>
    public ClanModel? CurrClan => GetClan(PlayerModel.CurrPlayer?.ClanName);

    public static void UpdateClans(ClanModel? clan, List<string> incoming, List<string> outgoing) =>
        Instance.UpdateFrom(clan, incoming, outgoing);

    public ClanModel? GetClan(string? name) => _knownClans.Find(clan => clan.Name == name);

    public void UpdateFrom(ClanModel? clan, List<string> incoming, List<string> outgoing)
    {
        if (clan != null)
            Merge(clan);
        // The lists are taken over, not copied: later additions and removals here alter the
        // caller's lists, and changes the caller makes to them show up here without a
        // notification.
        _invitesIncoming = incoming;
        _invitesOutcoming = outgoing;
        NotifyObservers();
    }

    public void AddKnownClan(ClanModel clan)
    {
        Merge(clan);
        NotifyObservers();
    }

    public void AddIncomingInvite(string clanName)
    {
        _invitesIncoming.Add(clanName);
        NotifyObservers();
    }

    public void AddOutcomingInvite(string playerName)
    {
        _invitesOutcoming.Add(playerName);
        NotifyObservers();
    }

    public void WithdrawOutcomingInvite(string playerName)
    {
        // Observers hear of it only if the player was in the list.
        if (_invitesOutcoming.Remove(playerName))
            NotifyObservers();
    }

    public void RejectInvite(string clanName)
    {
        _invitesIncoming.Remove(clanName);
        NotifyObservers();
    }

    public void DismissOwnClan()
    {
        // The clan is held in a local because CurrClan can't find it once it has left the list or
        // the player's clan name is blank. Having found it also implies that there is a current
        // player.
        if (CurrClan is not { } clan)
            return;
        _knownClans.Remove(clan);
        PlayerModel.CurrPlayer!.UpdateClan("");
        NotifyObservers();
    }

    void Merge(ClanModel clan)
    {
        // A known clan is updated in place, because views hold and observe that very instance;
        // replacing it would leave them following an outdated one.
        if (GetClan(clan.Name) is { } known)
            known.UpdateFrom(clan);
        else
            _knownClans.Add(clan);
    }
}
