/*
 * Changes the starbase's cannons on the server, syncs, and checks that the client updates the
 * object it already holds. Listeners stay attached to that object, and its cards must not add
 * their buffs a second time.
 */
using Quorvane.Client.Domain;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The starbase of a logged-in player as the server's data renew it.</summary>
public class StarbaseJourneys
{
    static PlayerModel Me => PlayerModel.Current;

    [IsolatedFact]
    public void A_sync_renews_the_starbase_in_place_and_its_cards_give_their_buffs_once()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var starbase = (StarbaseModel)Me.Bases[0].Starbase!;
        var buffs = CardBuffs(starbase);
        Assert.NotEmpty(buffs);
        Assert.Equal((4, 4, 32), (starbase.ExistingCannonsCount, starbase.WorkingCannonsCount, starbase.ShellsCount));
        var notices = new NoticeCounter(starbase);

        // Cannon 0 goes to 35 shells, which lifts the total from 32 to 47, and a broken cannon 2
        // brings the working ones from four to three.
        game.Server.With(
            "Orlan",
            turn =>
            {
                var fittings = Starbases.Of(turn, turn.MainBase.Id);
                fittings.Cannons[0] = fittings.Cannons[0] with { Quantity = 35 };
                fittings.Cannons.Add(new(2, Broken: true));
            }
        );
        game.Sync();

        Assert.Same(starbase, Me.Bases[0].Starbase);
        Assert.Equal((3, 47), (starbase.WorkingCannonsCount, starbase.ShellsCount));
        Assert.NotEqual(0, notices.Count);
        Assert.Equal(buffs, CardBuffs(starbase));
        Assert.Empty(game.TakeErrors());
    }

    /// <summary>
    /// Takes the player's buffs that come from cards on this starbase, as sorted texts. A buff
    /// given twice would lengthen the list, while a mere change of order does not matter.
    /// </summary>
    static List<string> CardBuffs(StarbaseModel starbase) =>
        [
            .. Me
                .Buffs.GetBuffs()
                .Where(buff => buff.Descriptor is CardDescriptor card && starbase.CardsHolder.Contains(card.CardId))
                .Select(buff => buff.ToString())
                .Order(StringComparer.Ordinal),
        ];
}
