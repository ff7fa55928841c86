/*
 * Shots of things selected on the map and of the windows for moving an asteroid or sending
 * missions from it. Nearly all start with OortShots.OpenMap, directly or through SelectAsteroid or
 * OpenExplorable, which also select a target and open its details. The manoeuvre shots then close
 * those details and show their own window, while the mission shots click a button in them.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Oort;

namespace Quorvane.Dev;

/// <summary>What the player selects on the map: a sector's list, an asteroid's details, and the manoeuvre windows.</summary>
static class ManeuverShots
{
    /// <summary>Selects the first shown asteroid of a kind, zoomed in, with its details open.</summary>
    public static OortEntityView SelectAsteroid(Game game, OortEntityType type)
    {
        OortShots.OpenMap(game);
        var map = OortView2.Instance!;
        // Entities without an asteroid model are passed over, because null never equals the type.
        // First throws when no asteroid of the type is shown.
        var view = map.ShownEntities.First(shown => shown.AsteroidModel?.Type == type);
        map.SetSelectedObject(view, OortCameraController.DistanceState.Inspection);
        OortEntityUIView.ShowDetails(view.Model);
        game.Advance(seconds: 3);
        return view;
    }

    [Shot("oort-enemy-details")]
    static void EnemyDetails(Game game) => SelectAsteroid(game, OortEntityType.ENEMY_ASTEROID);

    [Shot("oort-ally-details")]
    static void AllyDetails(Game game) => SelectAsteroid(game, OortEntityType.ALLY_ASTEROID);

    [Shot("oort-own-details")]
    static void OwnDetails(Game game) => SelectAsteroid(game, OortEntityType.USER_ASTEROID);

    /// <summary>The own asteroid on its way to a point, its details asked for a new course.</summary>
    [Shot("oort-own-details-replacing")]
    static void OwnDetailsReplacing(Game game)
    {
        var view = SelectAsteroid(game, OortEntityType.USER_ASTEROID);
        // The flight must be under way before the details are asked for a new course, so game time
        // passes between the two.
        AsteroidMovementView.StartFlightToCoo(BaseView2.ShownBaseId, new OortLocationModel(40, 12), null);
        game.Advance(seconds: 3);
        game.Click("New course");
        game.Advance(seconds: 1);
    }

    /// <summary>An alien base's details, and its close model turning in the window that their button opens.</summary>
    [Shot("oort-model")]
    static void Model(Game game)
    {
        OortShots.OpenMap(game);
        var map = OortView2.Instance!;
        var radar = BaseView2.ShownBase!.Starbase!.RadarContents!;
        // The alien base is looked up in the radar's contents, not among the map's shown entities.
        // The hex is chosen for holding such an item, so the second First below, on the same hex,
        // cannot come up empty.
        var hex = radar.Hexes.First(hex => hex.Items.Any(item => item.Type == OortEntityType.ALIEN_ASTEROID));
        map.SelectHex(hex.Index);
        OortEntityUIView.ShowDetails(hex.Items.First(item => item.Type == OortEntityType.ALIEN_ASTEROID));
        game.Advance(seconds: 3);
        // Several detail views may be on the stage; only one with a parent for the model button
        // can be clicked.
        var details = Stage.FindAll<OortEntityUIView>().First(view => view._showModelButtonParent != null);
        game.Click(details._showModelButtonParent!);
        game.Advance(seconds: 2);
    }

    [Shot("oort-sector-list")]
    static void SectorList(Game game)
    {
        OortShots.OpenMap(game);
        OortView2.Instance!.SelectHex(0);
        game.Advance(seconds: 2);
    }

    [Shot("oort-manoeuvre-plan")]
    static void Plan(Game game)
    {
        SelectAsteroid(game, OortEntityType.USER_ASTEROID);
        // SelectAsteroid leaves the details open, so popups are closed to clear the view for the
        // movement window.
        PopUpController.Instance.closeAllPopups();
        var window = game.The<AsteroidMovementView>();
        // A plan has to exist before its angle and speed are set, and the tab is selected last so
        // that it opens on the finished plan.
        AsteroidMovementView.GeneratePlannedManeurIfNotExist();
        AsteroidMovementView.SetPlannedAngle(135);
        AsteroidMovementView.SetPlannedSpeed(6, BaseView2.ShownBaseId);
        window.SelectTab(AsteroidMovementView.TabsEnum.PlanManeur);
        game.Advance(seconds: 2);
    }

    [Shot("oort-manoeuvre-to-point")]
    static void ToPoint(Game game)
    {
        SelectAsteroid(game, OortEntityType.USER_ASTEROID);
        PopUpController.Instance.closeAllPopups();
        // The destination is set before the price is asked for, since the price is for the way to
        // that point.
        AsteroidMovementView.SetDestinationCoo(new OortLocationModel(40, 12));
        AsteroidMovementView.StartWaitingToUpdatePriceToPoint2();
        game.Advance(seconds: 3);
    }

    [Shot("oort-maneuring-popup")]
    static void ManeuringPopup(Game game)
    {
        // The view is kept because its asteroid model is still needed after the popups are closed.
        var view = SelectAsteroid(game, OortEntityType.USER_ASTEROID);
        PopUpController.Instance.closeAllPopups();
        OortAsteroidUIView.ShowManeuring(view.AsteroidModel!, maneurOrFlight: true);
        game.Advance(seconds: 2);
    }

    [Shot("oort-flight-popup")]
    static void FlightPopup(Game game)
    {
        var view = SelectAsteroid(game, OortEntityType.USER_ASTEROID);
        PopUpController.Instance.closeAllPopups();
        // Same call as for the manoeuvre popup; only the flag, false here, selects the flight.
        OortAsteroidUIView.ShowManeuring(view.AsteroidModel!, maneurOrFlight: false);
        game.Advance(seconds: 3);
    }

    [Shot("oort-flight-confirmation")]
    static void Confirmation(Game game)
    {
        OortShots.OpenMap(game);
        // The confirm callback is empty, so accepting in this window starts no flight.
        ManeuverToPointConfirmation.Show(() => { }, 3_600_000);
        game.Settle();
    }

    [Shot("send-spies")]
    static void SendSpies(Game game)
    {
        SelectAsteroid(game, OortEntityType.ENEMY_ASTEROID);
        game.Click("Spies");
        game.Settle();
    }

    [Shot("send-explorers")]
    static void SendExplorers(Game game)
    {
        OpenExplorable(game);
        game.Click("Explore");
        game.Settle();
    }

    /// <summary>The deuterium of hurried explorers, asked once in its own window.</summary>
    [Shot("send-explorers-faster")]
    static void SendExplorersFaster(Game game)
    {
        // Continues from the explorers' window that SendExplorers has already opened and settled.
        SendExplorers(game);
        game.Click("Faster");
        game.Settle();
    }

    [Shot("oort-explorable-details")]
    static void ExplorableDetails(Game game)
    {
        OpenExplorable(game);
    }

    /// <summary>Selects the first sector of the own radar with something to explore, with its details open.</summary>
    static void OpenExplorable(Game game)
    {
        OortShots.OpenMap(game);
        var radar = BaseView2.ShownBase!.Starbase!.RadarContents!;
        // First throws when no hex of the radar holds an explorable. The details below use the
        // first explorable of this same hex, so the selected sector and the open details agree.
        var hex = radar.Hexes.First(hex => hex.Items.OfType<OortExplorableModel>().Any());
        OortView2.Instance!.SelectHex(hex.Index);
        OortEntityUIView.ShowDetails(hex.Items.OfType<OortExplorableModel>().First());
        game.Advance(seconds: 2);
    }
}
