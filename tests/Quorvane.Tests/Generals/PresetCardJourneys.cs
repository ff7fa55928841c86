/*
 * Applies a preset of three cards to a captain who already carries others, and checks which cards
 * move. The sandbox's stored cards are changed first and synced to the client; only then is the
 * preset saved and applied, so that the choice between engineers is made from the new stock. The
 * callback's answer ends the wait, and the cards and shells are then compared with what the
 * captain had before.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The cards of a preset put back through the sandbox: what comes off, what goes on, and what stays.</summary>
public sealed class PresetCardJourneys
{
    /// <summary>
    /// 24 × 60 × 60 × 1000, a day in milliseconds, the scale of the card lifetimes below.
    /// </summary>
    const long Day = 86_400_000;

    static PlayerModel Me => PlayerModel.Current;

    [IsolatedFact]
    public void A_preset_takes_off_the_cards_it_lacks_puts_on_the_longest_held_keeps_improves_and_says_when_one_is_missing()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var veteran = Me.OwnLords[0];
        Assert.Contains(veteran.CardsHolder, card => card.name == "GUNNER");
        Assert.Contains(veteran.CardsHolder, card => card.name == "HULL_PLATING");
        // A second engineer with more time left than the one in store, and one that has none.
        game.Server.With(
            game.Player.Name,
            turn =>
                Cards
                    .Stored(turn)
                    .AddRange([
                        Cards.Make(turn, CardKind.OFFICER, "ENGINEER") with
                        {
                            Lifetime = 5 * Day,
                        },
                        Cards.Make(turn, CardKind.OFFICER, "ENGINEER") with
                        {
                            Lifetime = 0,
                        },
                    ])
        );
        game.Sync();
        // Copied into a list before the preset runs; a lazy query would read the ship afterwards
        // and compare it with itself.
        var shells = veteran.ship.weapons.Select(weapon => (weapon.slotIndex, weapon.type, weapon.quantity)).ToList();

        // One card is in stock twice over, one is there to be put on, and the last cannot be
        // supplied, which makes the whole answer false.
        var preset = new CardsHolder([
            CardModel.CreateCard(EntityType.Officer, "ENGINEER")!,
            CardModel.CreateCard(EntityType.Artifact, "HIVE_NODE")!,
            CardModel.CreateCard(EntityType.Artifact, "NO_SUCH_ARTIFACT")!,
        ]);
        PresetsManager.SavePreset(Me.Name, veteran.Id, 2, "Engineer", veteran.ship.weapons, preset);
        // Null means no answer yet, so a refusal is not mistaken for silence.
        bool? applied = null;
        PresetsManager.ApplyPreset(veteran.Id, 2, success => applied = success);
        game.WaitUntil(() => applied is not null, "the preset");

        Assert.False(applied);
        // Progress reaches 1 although a card was missing: it tells that the work ended, not that
        // it succeeded.
        Assert.Equal(1, PresetsManager.Progress);
        Assert.DoesNotContain(veteran.CardsHolder, card => card.name == "GUNNER");
        Assert.Contains(veteran.CardsHolder, card => card.name == "HULL_PLATING");
        Assert.Contains(veteran.CardsHolder, card => card.name == "HIVE_NODE");
        var engineer = Assert.Single(veteran.CardsHolder, card => card.name == "ENGINEER");
        // A range, because the card's time runs on during the journey; the engineer with no time
        // left would fall below it.
        Assert.InRange(engineer.Duration, 4 * Day, 5 * Day);
        Assert.Equal(shells, veteran.ship.weapons.Select(weapon => (weapon.slotIndex, weapon.type, weapon.quantity)));
    }
}
