/*
 * Plays one long session in the starbase window and checks its steps on the client model, on the
 * widgets and, where the two sides could differ, on the sandbox server. The test seeds a broken
 * cannon and a gunner card on the server, then goes through the switch-off, the switch-on, the
 * repairs and the moving of rockets, and ends with a new login that must bring the results back.
 * ReadCannonDamage and LoadAndUnloadByDragging are stages of that session: they take the window
 * already open and depend on the state that the earlier steps left.
 */
using System.Globalization;
using Quorvane.Client.Buffs;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Interface;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The starbase window as a player uses it: switching the starbase off and on, and repairing a cannon.</summary>
public sealed class StarbaseWindowJourneys
{
    static PlayerModel Me => PlayerModel.Current;

    [IsolatedFact]
    public void A_starbase_is_switched_off_in_a_hurry_on_again_and_its_broken_cannon_repaired_for_the_server_s_price()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        game.Server.With(
            "Orlan",
            turn =>
            {
                var own = Starbases.Of(turn, turn.MainBase.Id);
                own.Cannons.Add(new(2, Broken: true));
                own.Cards.Add(Cards.MakeInstalled(turn, CardKind.OFFICER, "GUNNER"));
            }
        );
        // The seeding changed the server's state, so the client has to catch up before its
        // starbase is read and the window opened.
        game.Sync();
        // This reference is kept until the new login, so the waits below also require the server's
        // answers to renew this same object and not put another in its place.
        var starbase = Me.Bases[0].Starbase!;
        game.Click("Starbase");
        var window = game.The<StarbasePopup>();
        game.ShouldShow("The starbase is on");
        game.ShouldShow($"{starbase.ShellsCount}/{starbase.WeaponLimit}");

        game.Click("Switch off");
        game.Click("Yes");
        game.WaitUntil(() => starbase.Switch.Switching, "the switch-off");
        game.ShouldShow("Switching, done in");
        // Read once the switch-off is under way, so that the difference of 5 checked below is the
        // price of the hurry alone.
        int deuterium = Me.EntitiesCount(EntityType.Deuterium);
        game.Click("Hurry the switch-off");
        // The confirming button is taken as the last one among the popup's children, so this step
        // depends on their order.
        game.Click(game.The<SpendingConfirmationPopup>().SceneObject.GetAllInChildren<ButtonWidget>()[^1]);
        game.WaitUntil(() => starbase.Switch.Accelerated, "the hurried switch-off");
        Assert.Equal(deuterium - 5, Me.EntitiesCount(EntityType.Deuterium));
        game.Advance(seconds: 5);
        // A switch view may stand in the window itself or in one of its info views. OfType drops
        // the places that have none, and First fails the test if no view is on the screen.
        var shownSwitch = window
            ._mainInfoViews.Select(info => info._switch)
            .Append(window._switch)
            .OfType<StarbaseSwitchView>()
            .First(view => view.SceneObject.IsActiveInScene);
        int secondsShown = int.Parse(shownSwitch._progressLabel.Text.TrimEnd('s'), CultureInfo.InvariantCulture);
        // The bar has to agree with the whole seconds on the label, and the configured time is in
        // milliseconds: if that time were 10000, a label of "4s" would need a bar at 0.6.
        Assert.Equal(
            1 - secondsShown * 1000f / StarbaseConfig.Instance.acceleratedDisablingTime,
            shownSwitch._progressbar.Value,
            3
        );
        // With the five seconds above, twelve have passed since the hurry, by which time the
        // switch-off must be over.
        game.Advance(seconds: 7);
        Assert.False(starbase.Switch.Enabled || starbase.Switch.Switching);
        game.ShouldShow("The starbase is switched off");

        game.Click("Switch on");
        game.Click("Yes");
        game.WaitUntil(() => starbase.Switch.Switching, "the switch-on");
        game.Advance(seconds: 32);
        Assert.True(starbase.Switch.Enabled);
        game.ShouldShow("The starbase is on");

        var cannon = window._cannonsView!.ShownCannons[2];
        int credits = Me.EntitiesCount(EntityType.Credits);
        game.Click(cannon._repairBtn!);
        game.Click("Start the repair");
        game.WaitUntil(() => starbase.GetCannonByIndex(2).repairing, "the repair");
        Assert.True(Me.EntitiesCount(EntityType.Credits) < credits);
        Assert.True(cannon._repairProgressbar!.SceneObject.IsActiveInScene);
        // The client must hold the server's own end date, not one worked out from its local clock.
        Assert.Equal(
            game.Server.With(
                "Orlan",
                turn => Starbases.Of(turn, turn.MainBase.Id).Cannons.Find(c => c.Index == 2)!.Repairing!.EndDate
            ),
            starbase.GetCannonByIndex(2).repairingEndDate
        );

        ReadCannonDamage(game, window);

        game.Click("Radars");
        // Single needs exactly one row offering a repair, and the wait below likewise expects
        // exactly one broken radar in the model.
        var brokenRadar = window
            ._radars.SceneObject.GetAllInChildren<StarBaseRadarItemUI>()
            .Single(row => row._repairBtn!.IsActiveInScene);
        game.Click(brokenRadar._repairBtn!);
        game.Click("Start the repair");
        game.WaitUntil(() => starbase.Radars.Single(radar => radar.broken).repairing, "the broken radar's repair");
        // The cannons and the storage must be back on the screen, because the next stage drags
        // between them.
        game.Click("Armory");

        LoadAndUnloadByDragging(game, window, starbase);

        game.Relogin();
        var renewed = Me.Bases[0].Starbase!;
        Assert.True(renewed.GetCannonByIndex(2).repairing);
        Assert.True(renewed.Switch.Enabled);
        Assert.Equal(
            (EntityType.Bazooka, 30),
            (renewed.GetCannonByIndex(0).weaponType, renewed.GetCannonByIndex(0).quantity)
        );
    }

    /// <summary>A tap on a cannon tells what it is and which buffs raise its damage: here the starbase's gunner.</summary>
    static void ReadCannonDamage(Game game, StarbasePopup window)
    {
        game.Click(window._cannonsView!.ShownCannons[0]);
        var info = game.The<StarbaseEquipmentInfoPopup>();
        game.ShouldShow("Cannon damage");
        game.ShouldShow("Gunner");
        game.Click("Damage sources");
        game.The<BuffableInfoPopupView>();
        // The first call closes the list of damage sources, the second the cannon's own popup
        // beneath it, which is the one checked.
        PopUpController.Instance.closePopup();
        PopUpController.Instance.closePopup();
        Assert.False(info.SceneObject.IsActiveInScene);
    }

    /// <summary>Ten rockets from the stock into the cannon that holds them, and five of its twenty back.</summary>
    static void LoadAndUnloadByDragging(Game game, StarbasePopup window, IReadonlyStarbaseModel starbase)
    {
        var cannons = window._cannonsView!;
        var home = Me.Bases[0];
        int stock = home.EntitiesCountOnBase(EntityType.Bazooka);
        var rockets = cannons._storage!.Slots.First(slot => slot._entityName.Text == "Rocket");
        game.Drag(Eyes.ScreenPointOf(rockets.SceneObject), Eyes.ScreenPointOf(cannons.ShownCannons[0].SceneObject));
        var transaction = game.The<WeaponTransactionView>();
        Assert.Equal(0, transaction.Transaction.slotIndex);
        game.Fill(transaction._input!, "10");
        game.Click("Move");
        // Thirty is the twenty already in cannon 0 and the ten moved, so the account must start
        // with twenty there.
        game.WaitUntil(() => starbase.GetCannonByIndex(0).quantity == 30, "the loaded cannon");
        Assert.Equal(stock - 10, home.EntitiesCountOnBase(EntityType.Bazooka));
        Assert.Equal(
            stock - 10,
            game.Server.With("Orlan", turn => turn.Estate.Count(turn, "BAZOOKA", turn.MainBase.Id))
        );

        game.Settle();
        var loaded = cannons.ShownCannons[1];
        var well = cannons._storageDropTarget!;
        game.Drag(Eyes.ScreenPointOf(loaded._draggingItem!.SceneObject), Eyes.ScreenPointOf(well.SceneObject));
        var unloading = game.The<WeaponTransactionView>();
        // A negative limit marks a move out of the cannon: up to twelve, all that cannon 1 holds,
        // may return to stock. The amount typed below is still positive.
        Assert.Equal(-12, unloading.Transaction.maxQuantity);
        game.Fill(unloading._input!, "12");
        game.Click("Move");
        game.WaitUntil(() => starbase.GetCannonByIndex(1).quantity <= 0, "the emptied cannon");
        // The dragged item must be back under its own group after the drop, or it would stay where
        // the drag left it.
        Assert.Same(loaded._weaponInfoGroup!.Transform, loaded._draggingItem!.Transform.Parent);
        Assert.Null(
            game.Server.With(
                "Orlan",
                turn => Starbases.Of(turn, turn.MainBase.Id).Cannons.Find(c => c.Index == 1)?.WeaponType
            )
        );
    }
}
