/*
 * Plays the sectors window through a running game and a sandbox server, checking each step against
 * the client's models, the scene and the commands the server received. A test logs in, opens the
 * window through RadarSteps.OpenSectors, then clicks, drags or calls a controller, and advances
 * game time before it reads the outcome. The radar in OortModel.Instance supplies the sectors to
 * act on, while RadarDataObserver.Instance maps them to the hexagons on screen, so the window has
 * to be open before a sector can be clicked. Edits made straight to the radar's data are announced
 * with changeRadar before the window is read again.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Missions;
using Quorvane.Client.Oort;
using Quorvane.Client.Scenery;
using Quorvane.Desktop;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>The flat radar from the map's Sectors button, played with the mouse against the sandbox.</summary>
public class FlatRadarJourneys
{
    /// <summary>
    /// Finds the sector's hexagon in the open grid by its column and row and clicks where that
    /// hexagon is drawn. The grid instance and the key must both exist already, so call it after
    /// the window has been opened.
    /// </summary>
    static void ClickSector(Game game, RadarSectorInfo sector) =>
        game.ClickAt(
            Eyes.ScreenPointOf(
                RadarDataObserver.Instance!.sectorsMap[OortUtils.keyBySector(sector.x, sector.y)].SceneObject
            )
        );

    [IsolatedFact]
    public void A_sector_under_the_pointer_is_inspected_once_and_its_objects_offer_their_actions()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        RadarSteps.OpenSectors(game);
        var model = OortModel.Instance!;
        var radar = model.currentRadar!;
        game.WaitUntil(
            () => radar.sectors.Any(sector => sector.containsItem(OortEntityType.ENEMY_ASTEROID)),
            "the neighbours",
            10
        );

        // An unknown sector is inspected, and the map's radar selects the same hex.
        var hidden = radar.sectors.First(sector => !sector.inspected && sector.index > 6);
        // An index above 6 leaves out the centre and the first ring, which take 0 to 6, so the
        // click lands on an outer hexagon.
        ClickSector(game, hidden);
        Assert.Same(hidden, model.selectedSector);
        Assert.Equal(hidden.index, OortModel2.Instance!.SelectedHexInd);
        // Both flags are awaited, so the count below starts from a finished inspection and not
        // from one still under way.
        game.WaitUntil(() => hidden is { inspected: true, inspecting: false }, "the inspection", 10);
        // A local function, not a value: it counts the received commands anew at each call, so the
        // number before the second click can be compared with the number after it.
        int Inspections() => game.Server.Received.Count(command => command.Code == Sandbox.Cmd.RadarInspectSector);
        int inspections = Inspections();
        ClickSector(game, hidden);
        // Gives a repeated inspection command time to reach the server; compared at once, the
        // counts could match merely because nothing had arrived yet.
        game.Advance(seconds: 2);
        Assert.Equal(inspections, Inspections());

        // An enemy's row offers spying, inspection and attack; the attack opens the send-generals window.
        var foreign = radar.sectors.First(sector => sector.containsItem(OortEntityType.ENEMY_ASTEROID));
        ClickSector(game, foreign);
        game.Advance(seconds: 1);
        // Rows without data or hidden in the scene are passed over, so the row taken is one the
        // player can see.
        var row = Stage
            .FindAll<RadarSectorItemObserverBehaviour>()
            .First(shown => shown.GetData?.type == OortEntityType.ENEMY_ASTEROID && shown.SceneObject.IsActiveInScene);
        // Assert.Single also returns its match, so this checks that exactly one button set is
        // active and hands that set on for the click.
        var set = Assert.Single(row._interactionButtons, buttons => buttons.IsActive);
        Assert.Equal("enemy", set.Name);
        // The last button of the enemy set is the attack; the lookup of the send-generals popup
        // that follows shows that it opened.
        game.Click(set.GetAllInChildren<ButtonWidget>()[^1]);
        game.The<SendMissionWithCaptainsPopup>();

        // An empty asteroid's capture opens the same window on that asteroid, though no player owns it.
        PopUpController.Instance.closeAllPopups();
        game.Advance(seconds: 1);
        // The attack left the sectors window, so it is opened anew from the map before the next
        // sector is clicked.
        game.Click("Sectors");
        game.Advance(seconds: 1);
        ClickSector(game, radar.sectors.First(sector => sector.containsItem(OortEntityType.EMPTY_ASTEROID)));
        game.Advance(seconds: 1);
        var emptyRow = Stage
            .FindAll<RadarSectorItemObserverBehaviour>()
            .First(shown => shown.GetData?.type == OortEntityType.EMPTY_ASTEROID && shown.SceneObject.IsActiveInScene);
        Assert.Equal("empty_asteroid", Assert.Single(emptyRow._interactionButtons, buttons => buttons.IsActive).Name);

        // A row without a base block is shorter; the automatic exploration follows the last row and counts as none.
        Assert.True(emptyRow._commonTweenerHeight < emptyRow._tweenerHeightWithBaseInfo);
        // The row's background is stretched by its vertical scale, so that scale equals the row's
        // height and must be the short height here.
        Assert.Equal(emptyRow._commonTweenerHeight, emptyRow._tweenerBack!.Transform.LocalScale.Y);
        var autoExploration = Stage
            .FindAll<RadarAoutoExplorationBottonBehaviour>()
            .Single(button => button.SceneObject.IsActiveInScene);
        // Sharing a parent with the row puts the exploration button in the same list, where it
        // moves with the rows.
        Assert.Same(emptyRow.Transform.Parent, autoExploration.Transform.Parent);
        Assert.False(autoExploration._panel.SceneObject.GetInParents<Quorvane.Content.EmptyNote>()!._note.IsActive);
        // Calls the row's handler directly, so this step covers the mission type passed to the
        // popup and not the click itself.
        emptyRow.onAttackEmptyAsteroid();
        Assert.Equal(MissionType.CAPTURE_EMPTY_ASTEROID, game.The<SendMissionWithCaptainsPopup>().CurrentMissionType);

        // What changes while the window is closed shows when it opens again.
        PopUpController.Instance.closeAllPopups();
        game.Advance(seconds: 1);
        hidden.explored = true;
        // The same radar object is handed over again with one flag altered, so the controller must
        // pass on a change inside a radar as well as a new radar.
        OortController.Instance!.radarController!.changeRadar(radar);
        game.Advance(seconds: 1);
        game.Click("Sectors");
        game.Advance(seconds: 1);
        // The hexagon is looked up after the window has reopened, so the check reads the view that
        // is on screen now.
        var shown = RadarDataObserver.Instance!.sectorsMap[OortUtils.keyBySector(hidden.x, hidden.y)];
        Assert.True(shown._objExplored.IsActiveInScene);

        // Explorers sent from a row come back to the window, whose rows and close button still take the pointer.
        ClickSector(
            game,
            radar.sectors.First(sector =>
                sector != hidden && sector.containsItem(OortEntityType.UNDEFINED_OBJECT) && !sector.explored
            )
        );
        game.Advance(seconds: 1);
        game.Click("Explore");
        game.Advance(seconds: 1);
        game.Click("Send");
        game.Advance(seconds: 2);
        // The enemy sector was clicked before, but the exploration has since moved the selection;
        // reaching its attack again shows that the window answers the pointer after the popup has
        // gone.
        ClickSector(game, foreign);
        game.Advance(seconds: 1);
        game.Click("Attack");
        game.The<SendMissionWithCaptainsPopup>();
    }

    [IsolatedFact]
    public void A_radar_beyond_three_rings_is_dragged_at_its_own_size_and_the_cloud_turns_with_it()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var window = RadarSteps.OpenSectors(game);
        game.Advance(seconds: 2);
        var radar = OortModel.Instance!.currentRadar!;
        // A precondition of the test: with three rings or fewer the checks on dragging would not
        // apply, so the message names the account's radar as the cause.
        Assert.True(radar.RadarRange > 3, "the developed base's radar reaches beyond three rings");
        var grid = window._grid;
        var sectors = grid.SceneObject.GetInParents<ScrollView>()!;
        Assert.True(sectors.Enabled);
        // A scale of one shows that the large grid was not shrunk to fit its panel; the player
        // reaches the rest by dragging.
        Assert.Equal(Vector3.One, grid.Transform.LocalScale);

        var orbit = Camera.Main!.SceneObject.Get<ExtendedDragOrbit>()!;
        // Yaw, selection and position are read before the drag, because the three checks at the
        // end compare against them.
        var (yaw, chosen, rest) = (orbit.IdealYaw, OortModel.Instance.selectedSector, sectors.Transform.LocalPosition);
        var centre = Eyes.ScreenPointOf(grid.SceneObject);
        // The drag starts on the centre hexagon, so it would select that sector if the press were
        // taken for a click; the unchanged selection below rules that out.
        game.Drag(centre, centre + new Vector2(-120, 0));
        Assert.NotEqual(rest.X, sectors.Transform.LocalPosition.X);
        Assert.NotEqual(yaw, orbit.IdealYaw);
        Assert.Same(chosen, OortModel.Instance.selectedSector);
    }

    [IsolatedFact]
    public void Rows_that_scroll_show_only_above_the_automatic_exploration_button_at_their_foot()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed, new GameOptions { Layout = InterfaceLayout.Desktop });
        RadarSteps.OpenSectors(game);
        game.Advance(seconds: 2);
        var radar = OortModel.Instance!.currentRadar!;
        var crowded = radar.sectors.MaxBy(sector => sector.items.Count)!;
        // A third row makes the list longer than its panel in any window size.
        crowded.items.Add(crowded.items[^1]);
        // Items added straight to the sector reach the view through changeRadar, and the sector is
        // then selected through the controller, without the mouse.
        OortController.Instance!.radarController!.changeRadar(radar);
        game.Advance(seconds: 1);
        OortController.Instance!.radarController!.onRadarSectorClick(crowded);
        game.Advance(seconds: 2);

        var button = Stage
            .FindAll<RadarAoutoExplorationBottonBehaviour>()
            .Single(button => button.SceneObject.IsActiveInScene);
        // Without this, rows that fit the panel would let the clipping check pass with nothing to
        // clip.
        Assert.True(button._anchor!.Enabled, "the rows fit, so nothing stands at their foot");
        Assert.False(button._panel.Panel.Shows(button.Transform.Position), "a row shows under the button");

        // The wheel scrolls the rows in the same room: each step of it once cut the room again, until it was empty.
        var room = button._panel.Panel.ClipSize;
        game.TurnWheel(Eyes.ScreenPointOf(button._panel.SceneObject), -2);
        game.Advance(seconds: 1);
        // Proves that the wheel did scroll; otherwise an unchanged clip size would say nothing.
        Assert.NotEqual(Vector2.Zero, button._panel.Amount);
        Assert.Equal(room, button._panel.Panel.ClipSize);
        Assert.False(button._panel.Panel.Shows(button.Transform.Position), "a row shows under the button");
    }

    [IsolatedFact]
    public void A_newcomers_own_base_shows_no_buttons_and_its_card_keeps_no_room_for_them()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        RadarSteps.OpenSectors(game);
        game.Advance(seconds: 1);
        var own = Stage
            .FindAll<RadarSectorItemObserverBehaviour>()
            .First(shown => shown.GetData?.type == OortEntityType.USER_ASTEROID && shown.SceneObject.IsActiveInScene);

        Assert.DoesNotContain(own._interactionButtons, buttons => buttons.IsActive);
        // A height of zero would make the next check hold even if no room had been taken off.
        Assert.True(own._buttonsRowHeight > 0);
        Assert.Equal(
            own._tweenerHeightWithBaseInfo - own._buttonsRowHeight,
            own._tweenerBack!.Transform.LocalScale.Y,
            precision: 3
        );
        // The sector's panel shows nothing of a radar that isn't there, and the list stands where that panel would.
        float window = Eyes.ScreenPointOf(game.The<RadarSectorsWindow>().SceneObject).Y;
        // Screen Y grows upwards here, so a card that stands higher has the greater value.
        float card = Eyes.ScreenPointOf(own.SceneObject).Y;
        Assert.True(card > window + 120, $"the card stands {card - window:0} px above the window's middle");
    }
}
