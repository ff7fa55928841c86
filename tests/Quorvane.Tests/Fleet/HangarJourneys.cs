/*
 * Plays the hangar in a running game and checks the geometry of its weapons circle apart from it.
 * The journey follows one general: his ship and slots appear on the shown base, vanish when the
 * shown base has no generals, and return with the first base. In between it compares the same
 * shell's figures as told by the ring, the captain's window and the encyclopedia. The circle test
 * builds bare scene objects and calls Reposition itself, so it needs no login.
 */
using Quorvane.Client.Arena;
using Quorvane.Client.Base;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The hangar as the player reaches it from the HUD: the chosen general's ship beside his asteroid and starbase.</summary>
public sealed class HangarJourneys
{
    /// <summary>
    /// Read anew at each use, so it gives the current player model after a sync as well.
    /// </summary>
    static PlayerModel Me => PlayerModel.Current;

    [IsolatedFact]
    public void The_hangar_shows_a_general_standing_on_the_shown_base_and_no_ship_where_none_stands()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        game.Click("Hangar");
        game.WaitUntil(() => Stage.Current == Scene.Hangar && !Scene.IsSceneChanging, "the hangar");
        game.Settle();
        var hangar = game.The<HangarView>();
        long home = BaseView2.ShownBaseId;
        // The hangar is expected to choose the first own general on the shown base, so the order
        // of OwnLords matters here.
        var first = Me.OwnLords.First(lord => lord.position.BaseId == home);
        Assert.Equal((first.Id, first.Id), (ArenaModel.CurrentGeneralIdForBattle, hangar.ShownCaptain?.Id));
        Assert.NotNull(hangar.ShownShip);
        Assert.NotNull(hangar.ShownAsteroid);
        Assert.NotNull(hangar.ShownStarbase);
        game.ShouldShow(first.name);

        // Around the ship its twelve slots stand on a circle, named by slot; a press on an empty one explains it.
        var ring = game.The<WeaponsCircleHelper>();
        // The ring must have been laid out by now, since the slots take their names from that.
        Assert.False(ring.NeedsReposition);
        Assert.Equal(
            [.. Enumerable.Range(1, ShipViewNotBattle.SlotsCount).Select(slot => $"Slot{slot}")],
            ring.Slots.Select(slot => slot.Name)
        );
        // Looks for an empty slot among all but the last index. Indices count from zero while the
        // objects' names count from one, so index 0 is Slot1; the title's key takes the index.
        var empty = Enumerable
            .Range(0, ShipViewNotBattle.SlotsCount - 1)
            .First(slot => first.ship.GetWeaponQuantity(slot) == 0);
        game.Click(ring.Slots[empty].GetInChildren<AutoloadSlotView>()!._weaponIcon!.SceneObject);
        game.ShouldShow(QuorvaneLocalization.getFormat("SHIP_SLOT_{0}_TITLE", empty));
        game.Press(Key.Escape);
        game.Settle();

        // A press on a loaded slot tells the shell as this captain fires it, with his Rocketry, as his own window does;
        // the encyclopedia's window is about no captain's ship and says so.
        string Damage() => game.The<WeaponInfoPopup>()._properties!._rows[0]._value.Text;
        // Both helpers read whichever weapon popup is open at the moment of the call, so each pair
        // of values is taken before that popup is closed.
        bool NoCaptain() => game.The<WeaponInfoPopup>()._noCaptainNote!.IsActiveInScene;
        game.Click(ring.Slots[0].GetInChildren<AutoloadSlotView>()!._weaponIcon!.SceneObject);
        (string slotDamage, bool slotNote) = (Damage(), NoCaptain());
        game.Press(Key.Escape);
        game.Settle();
        CaptainPopup.ShowPopup(first, Me.OwnLords);
        game.Settle();
        // The same slot 0 as pressed on the ring, so both windows tell of one shell on one ship.
        game.The<CaptainPopup>().OnShipShellsItemClicked(0);
        (string windowDamage, bool windowNote) = (Damage(), NoCaptain());
        PopUpController.Instance.closeAllPopups();
        game.Settle();
        // The plain figure must differ from the captain's, or the comparison could not show that
        // his skill was counted.
        InfoPopups.Show(EntityType.Bazooka, false);
        (string plainDamage, bool plainNote) = (Damage(), NoCaptain());
        PopUpController.Instance.closeAllPopups();
        game.Settle();
        Assert.Equal((windowDamage, false), (slotDamage, slotNote));
        Assert.False(windowNote);
        Assert.NotEqual(windowDamage, plainDamage);
        Assert.True(plainNote, "the encyclopedia's note of no captain");

        // The outpost's own squadron leaves it, so that the hangar shows a base without generals.
        long squadronBase = Me.Bases[1].Id;
        // The generals are removed on the server, and the client learns of it only through the
        // sync that follows.
        game.OnServer(turn => Generals.Of(turn).RemoveAll(general => general.BaseId == squadronBase));
        game.Sync();
        game.Settle();
        // On a base where no general stands, neither the ship nor his panel lingers; the storage stays at hand.
        var panel = game.The<GeneralObserver>();
        // Kept in a variable while it is visible, so that the same object can be checked once it
        // is hidden and again when it returns.
        var panelShip = panel._autoLoadView!.SceneObject;
        Assert.True(panelShip.IsActiveInScene);
        int homeInd = BaseView2.ShownBaseInd;
        // Finds the first base on which none of the player's generals stands, which the removal
        // above guarantees to exist.
        int outpost = Me.Bases.FindIndex(home => Me.OwnLords.TrueForAll(lord => lord.position.BaseId != home.Id));
        BaseView2.ShownBaseInd = outpost;
        game.Settle();
        // -1 stands for no chosen general.
        Assert.Equal(-1, ArenaModel.CurrentGeneralIdForBattle);
        Assert.Null(hangar.ShownCaptain);
        Assert.False(hangar.ShownShip.Exists());
        Assert.False(ring.SceneObject.IsActiveInScene);
        Assert.False(panelShip.IsActiveInScene);
        game.ShouldNotShow(QuorvaneLocalization.getValue("HANGAR_UNLOAD_ALL"));
        game.ShouldShow(QuorvaneLocalization.getValue("HANGAR_STORAGE"));

        // Going back must restore everything that was hidden, and the same general with it.
        BaseView2.ShownBaseInd = homeInd;
        game.Settle();
        Assert.Equal(first.Id, hangar.ShownCaptain?.Id);
        Assert.True(panelShip.IsActiveInScene);
        Assert.True(ring.SceneObject.IsActiveInScene);
    }

    /// <summary>
    /// Checks the layout on bare objects, with pictures as children of the slots so that their own
    /// turning can be told from the slots' turning.
    /// </summary>
    [IsolatedFact]
    public void The_weapons_circle_stands_each_slot_at_its_angle_facing_out_and_keeps_its_picture_upright()
    {
        var root = new SceneObject("Ship picture");
        var slots = Enumerable.Range(0, ShipViewNotBattle.SlotsCount).Select(_ => root.AddChild("Anchor")).ToList();
        var pictures = slots.Select(slot => slot.AddChild("Picture")).ToList();
        var circle = root.Add<WeaponsCircleHelper>(helper => (helper._slots, helper._uprightParts) = (slots, pictures));

        circle.Reposition();

        Assert.False(circle.NeedsReposition);
        // On a radius of 220 the first slot stands 15 degrees clockwise from the top: 220 * sin 15
        // = 56.94 and 220 * cos 15 = 212.5. Three steps of 30 degrees put slot 3 at 105 degrees.
        Assert.Equal(new Vector3(56.94f, 212.5f, 0), slots[0].Transform.LocalPosition, Near);
        Assert.Equal(new Vector3(212.5f, -56.94f, 0), slots[3].Transform.LocalPosition, Near);
        foreach (var (slot, index) in slots.Select((slot, index) => (slot.Transform, index)))
        {
            Assert.Equal($"Slot{index + 1}", slot.SceneObject.Name);
            Assert.Equal(WeaponsCircleHelper.DefaultRadius, slot.LocalPosition.Length(), 2);
            // A slot's up direction points away from the centre, while the picture inside it is
            // turned back to the screen's upright.
            Assert.Equal(Vector3.Normalize(slot.LocalPosition), slot.Up, Near);
            Assert.Equal(Vector3.UnitZ, slot.Forward, Near);
            Assert.Equal(Vector3.UnitY, pictures[index].Transform.Up, Near);
        }
    }

    /// <summary>
    /// Compares by distance, as the sines and cosines leave small rounding errors that exact
    /// equality would reject.
    /// </summary>
    static readonly IEqualityComparer<Vector3> Near = EqualityComparer<Vector3>.Create(
        (a, b) => Vector3.Distance(a, b) < 0.01f
    );
}
