/*
 * Pushes a changed captain from the sandbox server and checks that the client renews the object it
 * already holds. BuffsOf lists his buffs before and after, so one lost or registered twice would
 * break the equality. The wait for the pushed quantity comes first, because the comparison proves
 * nothing until the push has arrived.
 */
using Quorvane.Client.Domain;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The captains of a logged-in player as the server's pushes renew them.</summary>
public class CaptainJourneys
{
    static PlayerModel Me => PlayerModel.Current;

    [IsolatedFact]
    public void A_pushed_captain_renews_the_one_in_the_model_and_its_buffs_count_once()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var veteran = Me.OwnLords[0];
        var buffs = BuffsOf(veteran);
        Assert.NotEmpty(buffs);

        game.Server.With(
            "Orlan",
            turn =>
            {
                var general = Generals.Of(turn)[0];
                general.Weapons = [new(0, Shells.Bazooka, 30), new(1, Shells.Laser, 10)];
                turn.Push(
                    Cmd.GeneralChangeNotification,
                    new { lord = Generals.Describe(turn, general), resources = new { } }
                );
            }
        );
        game.WaitUntil(() => veteran.ship.weapons.Any(weapon => weapon.quantity == 30), "the push");
        game.Settle();

        Assert.Same(veteran, Me.OwnLords[0]);
        Assert.Equal(buffs, BuffsOf(veteran));
        // 30 and 10 from the push: the new weapons replace the old ones and are not added to them.
        Assert.Equal(40, veteran.ship.weapons.Sum(weapon => weapon.quantity));
    }

    /// <summary>
    /// A buff is his if its descriptor names him or names a card he holds. Sorting makes the
    /// comparison independent of the buffs' order.
    /// </summary>
    static List<string> BuffsOf(LordInfo general) =>
        [
            .. Me
                .Buffs.GetBuffs()
                .Where(buff =>
                    buff.Descriptor is LordDescriptor { LordId: var id } && id == general.Id
                    || buff.Descriptor is CardDescriptor card && general.CardsHolder.Contains(card.CardId)
                )
                .Select(buff => buff.ToString())
                .Order(StringComparer.Ordinal),
        ];
}
