/*
 * Walks through the manoeuvre window, the details of map objects, and the spies and explorers sent
 * from them. Each test logs in with the developed account and calls OpenCloud before it touches
 * the map, since Map is null-forgiving and the radar has to be up. Typed values land in the static
 * AsteroidMovementView.plannedManeuver, and a started manoeuvre or mission is then awaited in
 * PlayerModel. Several tests go on to the server's side, by counting the commands it received,
 * reading its state, or logging in again so that the client has to load everything anew.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Missions;
using Quorvane.Client.Oort;
using Quorvane.Client.Social;
using Quorvane.Client.UI;
using Quorvane.Desktop;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The manoeuvre window and the asteroid's details as a player uses them on the map, against the sandbox.</summary>
public sealed class ManeuverJourneys
{
    static OortView2 Map => OortView2.Instance!;

    /// <summary>
    /// Read from the current player each time, so after Relogin it gives the new session's base and
    /// not a stale one.
    /// </summary>
    static IReadonlyBaseModel Home => PlayerModel.Current.Bases[0];

    /// <summary>
    /// Returns once the radar is shown and two more seconds have passed, so that callers can click
    /// on a map at rest.
    /// </summary>
    static void OpenCloud(Game game)
    {
        game.Click(game.The<BaseNavigationPanel>()._oortCloudNavigationButton);
        game.WaitUntil(
            () => Scene.CurrentSceneName == Scene.OortCloud && OortView2.Instance?.Radar.IsShown == true,
            "the radar of the cloud",
            60
        );
        game.Advance(seconds: 2);
    }

    [IsolatedFact]
    public void A_tap_on_the_own_sector_shows_the_asteroid_and_the_window_starts_a_manoeuvre_that_outlives_a_new_login()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        OpenCloud(game);

        // Index 0 is the sector that holds the player's own asteroid.
        var own = Map.GetRadarHexView(0)!;
        // The place in the world is turned into a point on the screen, so the tap has to find the
        // sector as a player's would.
        game.ClickAt(Eyes.ToScreen(own.SceneObject, own.Transform.Position));
        game.WaitUntil(
            () => OortEntityUIView.OpenedWindowModel is OortAsteroidModel,
            "the details of the own asteroid"
        );
        game.ShouldShow("Your asteroid");
        game.ShouldShow("Captains");
        game.Click("Close");
        game.Settle();

        var window = game.The<AsteroidMovementView>();
        game.Click("Manoeuvre");
        Assert.Equal(AsteroidMovementView.TabsEnum.PlanManeur, window.SelectedTab);
        game.Fill(window._angleInput!, "-270");
        // The plan keeps the bearing signed as typed, while the price counts the size of the turn:
        // -270 costs 270.
        Assert.Equal(-270, AsteroidMovementView.plannedManeuver!.EndBearing);
        Assert.Equal("270", window._plannedManeurMineralsSpendingLabel!.Text);

        game.Click("Start manoeuvre");
        game.WaitUntil(() => Home.Movement.CurrManeur != null, "the running manoeuvre");
        game.ShouldShow("The manoeuvre has started.");
        game.ShouldAgree(1, "after the start of the manoeuvre");
        // Once running, the manoeuvre names the same direction within the full circle: -270 + 360
        // = 90.
        Assert.Equal(90, Home.Movement.CurrManeur!.EndBearing);
        // Nobody clicked a tab: the window moves from planning to the running manoeuvre by itself.
        Assert.Equal(AsteroidMovementView.TabsEnum.CurrManeur, window.SelectedTab);

        // A neighbour's details tell his own course, not the manoeuvre of the asteroid selected on the map.
        var radar = BaseView2.ShownBase!.Starbase!.RadarContents!;
        // The neighbour's sector is looked up by what it holds, because its index isn't fixed here
        // as the own one is.
        var enemy = radar.Hexes.First(hex =>
            hex.Items.OfType<OortAsteroidModel>().Any(rock => rock.OwnerName == "KORVUS")
        );
        var enemyHex = Map.GetRadarHexView(enemy.Index)!;
        game.ClickAt(Eyes.ToScreen(enemyHex.SceneObject, enemyHex.Transform.Position));
        // The owner is part of the condition, since the own asteroid's details have a model of the
        // same type.
        game.WaitUntil(
            () => OortEntityUIView.OpenedWindowModel is OortAsteroidModel { OwnerName: "KORVUS" },
            "the details of the neighbour"
        );
        var details = game.The<OortAsteroidUIView>();
        // The expected texts come from the neighbour's own movement data, not from the asteroid
        // selected on the map.
        var course = ((OortAsteroidModel)OortEntityUIView.OpenedWindowModel!).BaseModel!.movementStorage!;
        Assert.Equal(
            (course.getFormattedSpeed, course.getFormattedBearing),
            (details._currSpeedLabel!.Text, details._currBearingLabel!.Text)
        );
        // 90 is where the player's own manoeuvre is heading, so reading it here would mean the
        // card had mixed up the two asteroids.
        Assert.NotEqual("90", details._currBearingLabel.Text);
        game.Click("Close");
        game.Settle();

        game.Relogin();
        // The client's earlier state is gone, so this bearing was kept by the server; without a
        // manoeuvre the null fails the check.
        Assert.Equal(90, Home.Movement.CurrManeur?.EndBearing);
    }

    [IsolatedFact]
    public void Enter_in_the_bearing_field_belongs_to_the_field_and_leaves_the_chat_closed()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed, new() { Layout = InterfaceLayout.Desktop });
        OpenCloud(game);
        var window = game.The<AsteroidMovementView>();
        var chat = game.The<ChatDesktopView>();
        game.Click("Manoeuvre");
        // The field needs the focus before typing, or the first Enter would not be its to take.
        game.Click(window._angleInput!);
        game.Type("45");

        game.Press(Key.Enter);
        // Time for a chat opened by mistake to show up before its mode is read.
        game.Advance(seconds: 0.5);

        Assert.Equal(ChatDesktopView.VisualMode.Closed, chat.Mode);
        // The field gave up the focus with the first Enter, so the second goes to the chat. This
        // also proves that the key can open it, without which the check above would mean little.
        game.Press(Key.Enter);
        game.Advance(seconds: 0.5);
        Assert.Equal(ChatDesktopView.VisualMode.OpenFastInput, chat.Mode);
    }

    [IsolatedFact]
    public void An_alien_base_s_details_turn_its_model_in_a_window_that_lets_it_go_when_closed()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        OpenCloud(game);
        var radar = BaseView2.ShownBase!.Starbase!.RadarContents!;
        // Takes the first item of the type in the order of the sectors, and throws if the radar
        // holds none.
        OortEntityModel First(OortEntityType type) =>
            radar.Hexes.SelectMany(hex => hex.Items).First(item => item.Type == type);
        // Several views share this type, and the one wanted is told by having a parent for the
        // model button at all, whether shown or hidden.
        static OortEntityUIView Details() =>
            Stage.FindAll<OortEntityUIView>().First(view => view._showModelButtonParent != null);

        // A trade station is drawn in levels of detail, which the window can't show.
        OortEntityUIView.ShowDetails(First(OortEntityType.TRADE_STATION));
        game.WaitUntil(() => OortEntityUIView.OpenedWindowModel is OortTradeStationModel, "the station's details");
        Assert.False(Details()._showModelButtonParent!.IsActiveInScene);

        OortEntityUIView.ShowDetails(First(OortEntityType.ALIEN_ASTEROID));
        // The station's details were open until now, so the wait is for the model's type to
        // change.
        game.WaitUntil(() => OortEntityUIView.OpenedWindowModel is OortAsteroidModel, "the alien's details");
        game.Click(Details()._showModelButtonParent!);
        var window = game.The<OortInfoPopUpObserver>();
        game.Advance(seconds: 1);
        // Exactly one model may hang in the container. The reference is kept to see after closing
        // what became of it.
        var model = Assert.Single(window._modelContainer.Children);
        Assert.Equal(OortInfoPopUpObserver.ModelLayer, model.SceneObject.Layer);
        Assert.True(model.SceneObject.IsActiveInScene);
        // The window shows a picture taken by its studio's camera, so the viewport must have that
        // camera as its source and a texture to draw.
        Assert.Same(window._studio.Camera, window._viewport.Source);
        Assert.NotNull(window._viewport.Texture);
        game.ShouldShow("An alien outpost. Spies can tell you what it holds and how well it is guarded.");

        // Held from before the closing, so that the same data object can be checked for having
        // dropped its model.
        var data = window.GetData!;
        // Relies on the close button being the first button among the window's children.
        game.Click(window.SceneObject.GetAllInChildren<ButtonWidget>().First().SceneObject);
        game.Settle();
        Assert.Null(data.model);
        // The variable still refers to the model; Exists tells whether the scene object behind it
        // is gone.
        Assert.False(model.SceneObject.Exists());
    }

    [IsolatedFact]
    public void Coordinates_typed_out_of_range_plan_a_flight_to_the_edge_priced_by_the_server_a_second_later()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        OpenCloud(game);
        Map.SetSelectedObject(Map.ShownBaseView!, OortCameraController.DistanceState.Radar);
        game.Settle();

        var window = game.The<AsteroidMovementView>();
        game.Click("Fly to");
        game.Fill(window._XInputLabel!, "200");
        game.Fill(window._YInputLabel!, "10");
        // A longitude beyond the edge is cut off there, not carried round the globe: 200 becomes
        // 180 and not -160.
        Assert.Equal(180, AsteroidMovementView.plannedManeuver!.TargetLocation!.Longitude);
        // Counted after both fields are filled. Half a second later the number is unchanged, and
        // at a second and a half it is one higher: the two entries cost a single request, sent
        // after a pause in typing.
        int asked = game.Server.Received.Count(command => command.Code == Cmd.GetTimeForManeuverToSpecificPoint);
        game.Advance(seconds: 0.5);
        Assert.Equal(
            asked,
            game.Server.Received.Count(command => command.Code == Cmd.GetTimeForManeuverToSpecificPoint)
        );
        game.Advance(seconds: 1);
        // Stays at zero until the answer is in, so a positive duration stands for the server's
        // price.
        game.WaitUntil(() => AsteroidMovementView.plannedManeurDuration > 0, "the price of the flight");
        Assert.Equal(
            asked + 1,
            game.Server.Received.Count(command => command.Code == Cmd.GetTimeForManeuverToSpecificPoint)
        );

        game.Click("Start flight");
        // A target point tells this flight from a manoeuvre that merely turns to a bearing.
        game.WaitUntil(() => Home.Movement.CurrManeur?.TargetLocation != null, "the flight");
        game.ShouldShow("The flight to the point has started.");
        game.ShouldAgree(1, "after the start of the flight");
    }

    [IsolatedFact]
    public void Spies_sent_from_an_enemy_s_details_fly_on_the_sandbox_clock_and_come_home()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        OpenCloud(game);

        // A stranger's asteroid that the player's spies know nothing of shows nothing of a manoeuvre.
        var stranger = Map.ShownEntities.First(view => view.AsteroidModel?.OwnerName == "TESSA");
        OortEntityUIView.ShowDetails(stranger.Model);
        game.Settle();
        var strangerDetails = game.The<OortAsteroidUIView>();
        // Confirms the case under test first: hidden parts prove something here when the player
        // has no access to the base.
        Assert.Equal(ObtainedAccessLevel.NONE, stranger.AsteroidModel!.BaseModel!.AccessLevel);
        Assert.All(
            new[] { strangerDetails._maneurStartNewParent, strangerDetails._maneurExistsParent },
            parent => Assert.False(parent!.IsActiveInScene)
        );
        PopUpController.Instance.closeAllPopups();
        game.Settle();

        var enemy = Map.ShownEntities.First(view => view.AsteroidModel?.Type == OortEntityType.ENEMY_ASTEROID);
        Map.SetSelectedObject(enemy, OortCameraController.DistanceState.Inspection);
        OortEntityUIView.ShowDetails(enemy.Model);
        game.Settle();
        game.ShouldShow("Enemy");

        game.Click("Spies");
        var window = game.The<SendSpiesPopUpObserver>();
        int onBase = Home.EntitiesCountOnBase(EntityType.Spy);
        // Half of the spies are proposed, and a tie goes to the even number: 5 give 2, 7 give 4.
        Assert.Equal((int)Math.Round(onBase / 2.0, MidpointRounding.ToEven), window.Data!.sentSpies);
        game.Fill(window._spiesInput!, "999");
        // Too large an entry is cut down to what the base holds.
        Assert.Equal(onBase, window.Data.sentSpies);
        game.Fill(window._spiesInput!, "3");
        // Holds the length of the flight in milliseconds, not a moment: further down it equals the
        // distance between the mission's two dates.
        long flight = window.Data.arrivalDate;
        var known = PlayerModel.Current.Missions!.getMissions.ConvertAll(known => known.id);
        // Finds the new mission as the one whose id was not there before, and gives null until it
        // appears.
        EspionageMissionInfo? Sent() =>
            PlayerModel
                .Current.Missions!.getMissions.OfType<EspionageMissionInfo>()
                .FirstOrDefault(sent => !known.Contains(sent.id));
        OnceOnlyJourneys.CutOffSpies(game, () => game.Click("Send"), () => Sent() != null);
        var mission = Sent()!;
        // However the sending went, the store must hold the mission once and not twice.
        Assert.Single(PlayerModel.Current.Missions!.getMissions, known => known.id == mission.id);
        Assert.Equal(flight, mission.nextUpdateDate - mission.previousUpdateDate);
        game.Sync();
        Assert.Equal(onBase - 3, Home.EntitiesCountOnBase(EntityType.Spy));

        // Null means no answer yet, so that a refusal, which is false, can be told from silence.
        bool? broken = null;
        // The server is made to refuse, to see that the caller's callback still hears of it.
        game.Server.Faults.Fail(Cmd.EspionageBreakLinkWithEnemy, "RELATION_NOT_FOUND");
        PlayerModel.Current.Missions!.MissionBreakLinkWithEnemy("KORVUS", PlayerType.USER, result => broken = result);
        game.WaitUntil(() => broken != null, "the answer to the break");
        Assert.False(broken);

        // There and back, with two seconds to spare: a flight of 60,000 ms needs 122,000.
        game.Advance(TimeSpan.FromMilliseconds(2 * flight + 2000));
        game.Relogin();
        // A mission missing after the login gives null, which fails here just as false does.
        Assert.True(PlayerModel.Current.Missions!.getMissionById(mission.id)?.IsFinished);
        Assert.Equal(onBase, Home.EntitiesCountOnBase(EntityType.Spy));
    }

    [IsolatedFact]
    public void Explorers_sent_from_a_sector_s_details_explore_it_and_the_details_follow_their_flight()
    {
        // The explorers' own window belongs to the desktop layout; the mobile one sends them from the cyborgs window.
        using var game = Game.StartLoggedIn(
            Accounts.Developed,
            new GameOptions { Layout = InterfaceLayout.Desktop, Sandbox = SpareMissionSlots.On }
        );
        OpenCloud(game);
        var radar = BaseView2.ShownBase!.Starbase!.RadarContents!;
        var hex = radar.Hexes.First(hex => hex.Items.OfType<OortExplorableModel>().Any());
        // Kept as a plain id, because the sector objects are replaced by the later login.
        long hexId = hex.Id;
        Map.SelectHex(hex.Index);
        OortEntityUIView.ShowDetails(hex.Items.OfType<OortExplorableModel>().First());
        game.Settle();
        game.ShouldShow("Not explored");

        game.Click("Explore");
        var window = game.The<SendExplorersPopUpDataBehaviour>();
        int pilots = Home.EntitiesCountOnBase(EntityType.Pilot);
        Assert.Equal((int)Math.Round(pilots / 2.0, MidpointRounding.ToEven), window.Data!.sentPilots);
        game.Fill(window._pilotsInput!, "4");
        // The risk is spread over the pilots sent: with a limit of 1 lost pilot, four of them give
        // 1 * 100 / 4 = 25 percent.
        Assert.Equal(MissionConfig.Instance.maxLostPilots * 100 / 4, window.Data.chanceOfDeath);
        Assert.Equal(4L * MissionConfig.Instance.mineralsCapacityPerExplorer, window.Data.MineralsCapacity);
        // Picked by its object's name, so the caption and its translation don't matter.
        game.Click(
            window
                .SceneObject.GetAllInChildren<ButtonWidget>()
                .First(button => button.SceneObject.Name == "SEND_EXPLORERS_SEND")
        );
        game.WaitUntil(
            () => PlayerModel.Current.Missions!.GetActiveExplorationByTargetHex(hexId) != null,
            "the exploration in the store"
        );
        game.Settle();
        game.ShouldShow("Explorers on their way");

        // Must be another sector, as the first already has explorers on the way.
        var other = radar.Hexes.First(hex => hex.Id != hexId && hex.Items.OfType<OortExplorableModel>().Any());
        // A hurried one is charged its deuterium once the caller has heard of it, who still sees the count before.
        MissionInfo? recalled = null;
        int deuterium = PlayerModel.Current.EntitiesCount(EntityType.Deuterium);
        int? seenByCaller = null;
        PlayerModel.Current.Missions!.createExploration(
            Home.Id,
            2,
            true,
            other.Id,
            sent => (recalled, seenByCaller) = (sent, PlayerModel.Current.EntitiesCount(EntityType.Deuterium))
        );
        game.WaitUntil(() => recalled != null, "the second exploration");
        // Inside the callback the count was still the full one; by now the price has been taken
        // off.
        Assert.Equal(
            (deuterium, deuterium - MissionConfig.GetAcceleratePrice(MissionType.EXPLORATION)),
            (seenByCaller, PlayerModel.Current.EntitiesCount(EntityType.Deuterium))
        );
        bool? turnedBack = null;
        PlayerModel.Current.Missions!.cancelMission(recalled!.id, agreed => turnedBack = agreed);
        // The agreement and the turn are awaited together, since the callback alone doesn't show
        // that the mission in the store has changed.
        game.WaitUntil(() => turnedBack != null && recalled.isReturning, "the recalled exploration");
        Assert.True(turnedBack);

        // These 72 seconds bring the explorers to the sector, which reads as explored while they
        // are still to come home; the same stretch again covers the way back.
        game.Advance(TimeSpan.FromMinutes(1.2));
        game.WaitUntil(() => radar.GetHexById(hexId)?.IsExplored == true, "the explored sector");
        game.Advance(TimeSpan.FromMinutes(1.2));
        game.Relogin();
        // Fetched anew, as the radar held above belongs to the session before the login.
        var explored = BaseView2.ShownBase!.Starbase!.RadarContents!.GetHexById(hexId)!;
        Assert.True(explored.IsExplored);
        Assert.DoesNotContain(explored.Items, item => item is OortExplorableModel);
        // The server's own radar must agree at the same index, so the mark is not just the
        // client's.
        Assert.True(
            game.Server.With(game.Player.Name, turn => Radars.Of(turn, turn.MainBase.Id)[explored.Index].Explored)
        );
    }
}
