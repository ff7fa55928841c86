using Quorvane.Client.Arena;
using Quorvane.Client.Base;
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Missions;
using Quorvane.Client.Oort;
using Quorvane.Client.Profile;
using Quorvane.Client.Quests;
using Quorvane.Client.Social;
using Quorvane.Client.Trade;
using Quorvane.Client.UI;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>
/// The road that a brand-new account walks through the game, in one game against the sandbox, each step opened as the
/// rules open it and the clock moved on where they make the player wait. It stops at the first step that doesn't open.
/// </summary>
public sealed class NewcomerRoadJourneys
{
    /// <summary>Just registered, with no captain yet, and plays every chapter of the tutorial.</summary>
    static readonly Player Wayfarer = new("wayfarer", "long-road-4", "Wren", PlaysTutorial: true);

    /// <summary>
    /// A player who loads rockets in the captain's window before the chapter shows him how finds the chapter done once he
    /// opens the captain's card, whether the stock is empty now or still holds some: his ship is loaded already.
    /// </summary>
    [IsolatedTheory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void A_newcomer_who_loaded_rockets_by_the_slider_before_the_chapter_asked_ends_the_captains_chapter(
        float share
    )
    {
        using var game = Game.StartLoggedIn(Wayfarer);
        HireTheFirstCaptain(game);
        LookAtThePowerPlant(game);
        game.WaitUntil(() => TutorialController.CurrTutorialQuest == "T_FIRST_CAPTAIN", "the captain's chapter");
        var captain = PlayerModel.Current.OwnLords[0];
        CaptainPopup.ShowPopup(captain);
        var window = game.The<CaptainPopup>();
        game.Settle();
        var lot = window._storageViewArmoryTab!.Slots.First(slot => slot._entityName.Text == "Rocket");
        game.Drag(
            Eyes.ScreenPointOf(lot.SceneObject),
            Eyes.ScreenPointOf(window._captainView!._shipViewSimple!.SceneObject)
        );
        var move = game.The<WeaponTransactionView>();
        move._slider.Value = share;
        move.OnCountChangedFromSlider();
        game.Click("Move");
        game.WaitUntil(() => captain.ship.getCurrentWeaponsCount > 0, "the rockets aboard");
        Assert.Equal(share < 1, window._storageViewArmoryTab.Slots.Any(slot => slot.SceneObject.IsActiveInScene));
        window.OnClosePressed();
        game.Settle();

        game.Click(TutorialControlsModel.Instance.GetControl(213, null)!);
        game.WaitUntil(() => !TutorialController.IsPlaying, "the end of the captain's chapter", 10);
        game.WaitUntil(
            () =>
                game.Server.With(game.Player.Name, turn => Quests.StageOf(turn, "T_FIRST_CAPTAIN"))
                == QuestStage.Completed,
            "the captain's quest done"
        );
    }

    /// <summary>
    /// A newcomer who goes to the arena's training before any quest's battle is shown how to aim there, the first
    /// time his ship's rockets show in a battle, and not again in the next training.
    /// </summary>
    [IsolatedFact]
    public void A_newcomer_whose_first_battle_is_a_training_is_shown_how_to_aim_in_it_once()
    {
        using var game = Game.StartLoggedIn(Wayfarer);
        HireTheFirstCaptain(game);
        LookAtThePowerPlant(game);
        LoadTheFirstShells(game);
        foreach (bool first in (bool[])[true, false])
        {
            OpenArena(game);
            game.Click("ARENA_TO_BATTLE");
            game.WaitUntil(() => BattleClient.Awaken, "the training", 90);
            if (first)
            {
                game.WaitUntil(() => Stage.Find<BattleTipsView>() is not null, "the aiming tips", 20);
                game.ShouldShow("Aiming");
                PopUpController.Instance.closeAllPopups();
            }
            else
            {
                game.Advance(4);
                Assert.Null(Stage.Find<BattleTipsView>());
            }
            RunOutItsTime(game);
        }
    }

    /// <summary>The tips that the convoy's chapter showed him are not shown again by his first training.</summary>
    [IsolatedFact]
    public void A_newcomer_whom_the_convoy_showed_the_tips_is_not_shown_them_again_in_his_first_training()
    {
        using var game = Game.StartLoggedIn(Wayfarer);
        HireTheFirstCaptain(game);
        LookAtThePowerPlant(game);
        LoadTheFirstShells(game);
        FightTheConvoyEscort(game);
        OpenArena(game);
        game.Click("ARENA_TO_BATTLE");
        game.WaitUntil(() => BattleClient.Awaken, "the training", 90);
        game.Advance(4);
        Assert.Null(Stage.Find<BattleTipsView>());
        Assert.False(TutorialController.IsPlaying, "a chapter plays in the training");
    }

    [IsolatedFact]
    public void A_newcomer_is_carried_from_the_first_login_through_the_arena_the_sciences_and_the_encyclopedia()
    {
        // His system has no browser to open the encyclopedia with.
        var host = new HeadlessHost { OpensLinks = false };
        using var game = Game.StartLoggedIn(Wayfarer, new() { Host = host });
        Assert.Equal(Scene.Base, Scene.CurrentScene);
        Step(game, "the first captain", () => HireTheFirstCaptain(game));
        Step(game, "the power plant", () => LookAtThePowerPlant(game));
        Step(game, "the captain's shells", () => LoadTheFirstShells(game));
        Step(game, "the convoy escort", () => FightTheConvoyEscort(game));

        // A building that waits on another names the one it waits on, and its level, beside a Build that can't be
        // pressed. The sandbox's players invite a newcomer to their battles now and then, and an invitation that came
        // meanwhile would cover the cells.
        PopUpController.Instance.closeAllPopups();
        game.Settle();
        game.ClickFreeCell();
        game.Click("Resources");
        game.Click("Market");
        var offer = game.The<UIBuildWindow>()._resourceRequirementsView;
        game.ShouldShow("Command Centre : 2");
        Assert.False(
            offer._buildButton!.Get<ButtonWidget>()!.IsEnabled,
            "Build is lit for a market that can't be built"
        );
        Assert.False(
            offer._queueButton.Get<ButtonWidget>()!.IsEnabled,
            "Queue is lit for a market that can't be built"
        );
        PopUpController.Instance.closeAllPopups();
        game.Settle();

        // The arena holds him to training, and says where the count of what is left stands.
        var training = QuestsModel.Instance.GetQuestByName(QuestsConfig.MoreActions, true);
        Assert.Equal(QuestStatus.Started, training?.Status);
        game.Click("Advisors");
        game.Click("Arena training");
        game.ShouldShow("0/2");
        PopUpController.Instance.closeAllPopups();
        OpenArena(game);
        var lobby = game.The<BattleLobbyView>();
        Assert.Equal(BattleType.Training, lobby.ShownType);
        game.Click("ARENA_TAB_PVP");
        game.WaitUntil(() => game.Shows("Finish your training first"), "the training lock's alert");
        // The word about the locked tab goes with the lobby window; it doesn't stay over the arena.
        PopUpController.Instance.closeAllPopups();
        game.Settle();
        Assert.False(game.Shows("Finish your training first"));
        // The HUD's menu folded away when the lobby opened over it, and is unfolded again.
        game.Click("More");
        game.Click("HUD_FIGHT");
        game.WaitUntil(() => Stage.Find<BattleLobbyView>() is not null, "the lobby again");

        for (int fought = 1; fought <= 2; fought++)
        {
            FightOutItsTime(game, "ARENA_TO_BATTLE");
            game.WaitUntil(
                () =>
                    QuestsModel.Instance.GetQuestByName(QuestsConfig.MoreActions, true)?.Status
                    == (fought == 2 ? QuestStatus.Completed : QuestStatus.Started),
                $"training battle {fought} counted"
            );
            OpenArena(game);
        }
        Assert.False(ArenaController.GetOnlyTrainingAccessible());
        ClaimInTheAdvisors(game, "Arena training");

        // The whole arena is open: a team of his own against aliens, with a bet, started by his own hand against the
        // sandbox's bots.
        OpenArena(game);
        Step(game, "a lobby of his own with bots and a bet", () => FightHisOwnTeam(game));
        game.WaitUntil(
            () => QuestsModel.Instance.GetQuestByName("Q_ARENA_TEAM", false)?.Status == QuestStatus.Completed,
            "the team battle counted"
        );
        ClaimInTheAdvisors(game, "Side by side");
        Assert.Contains(
            game.Server.With(game.Player.Name, turn => Cards.Stored(turn).ToList()),
            card => (card.Kind, card.Level) == (CardKind.BOSS, 1)
        );
        // The client books a reward's cards from the storage that it asks for, at once.
        game.WaitUntil(
            () => PlayerModel.Current.Cards.GetBosses().Any(boss => boss.level == 1),
            "the boss card in the storage"
        );
        Assert.Equal(QuestStatus.Started, QuestsModel.Instance.GetQuestByName("Q_ARENA_BOSS", false)?.Status);
        Step(game, "The first boss", () => FightTheFirstBoss(game));
        Step(game, "The first boss's reward", () => ClaimInTheAdvisors(game, "The first boss"));

        // The auction names the science that opens it.
        AuctionView.Show();
        game.WaitUntil(() => game.Shows("Study Auctions in the science window"), "the auction's lock");
        PopUpController.Instance.closeAllPopups();
        game.Settle();

        // The gift button's offer wall has offers of his own to take.
        game.Click("HUD_OFFERWALL");
        Assert.NotEmpty(game.The<OfferwallView>().ShownQuests);
        PopUpController.Instance.closeAllPopups();
        game.Settle();

        // The encyclopedia's button is there, and opening it fulfils the quest that asks for it; the first press
        // already gives the address that no browser opened.
        game.Click("More");
        game.Settle();
        game.Click("HUD_WIKI");
        game.WaitUntil(
            () =>
                QuestsModel.Instance.GetQuestByName(QuestsConfig.OpenEncyclopedia, false)?.Status
                == QuestStatus.Completed,
            "the encyclopedia's quest"
        );
        game.Advance(seconds: 3);
        game.ShouldShow("No browser opened the encyclopedia.");
        Assert.Single(host.OpenedLinks);
        PopUpController.Instance.closeAllPopups();
        game.Settle();
        Assert.StartsWith(game.Server.HttpUrl + "/wiki/", ConfigGamePortals.GetCurr().WikiURL);

        Step(game, "a warehouse", () => Build(game, EntityType.Warehouse, "Warehouse"));
        Step(game, "Somewhere to put it", () => ClaimInTheAdvisors(game, "Somewhere to put it"));
        Step(game, "a laboratory", () => Build(game, EntityType.Laboratory, "Laboratory"));

        // His asteroid waits in its nebula, and the map names the science that takes it out.
        Step(
            game,
            "the map in the nebula",
            () =>
            {
                OpenMap(game);
                game.ShouldShow(
                    "Your asteroids are still in their nebula. Study Asteroid Drives to move them through the cloud."
                );
                GoHome(game);
            }
        );
        Step(game, "Long-range Radar", () => Research(game, "armor", "radar"));
        Step(game, "Richer seams", () => ClaimInTheAdvisors(game, "Richer seams"));
        Step(game, "Eyes on the cloud", () => ClaimInTheAdvisors(game, "Eyes on the cloud"));
        Step(game, "Asteroid Drives", () => Research(game, "navigation"));
        Step(game, "Out of the nebula", () => ClaimInTheAdvisors(game, "Out of the nebula"));

        Step(
            game,
            "the radar full of neighbours",
            () =>
            {
                OpenMap(game);
                game.Click("Sectors");
                game.The<RadarSectorsWindow>();
                var radar = OortModel.Instance!.currentRadar!;
                game.WaitUntil(
                    () => radar.sectors.Any(sector => sector.containsItem(OortEntityType.NEUTRAL_ASTEROID)),
                    "the neighbours",
                    10
                );
                game.ShouldNotShow("This base shows no radar");
                // A robbery sent from a sector names the base that the captains fly to.
                var neighbour = radar
                    .sectors.SelectMany(sector => sector.items)
                    .OfType<SectorWithBaseEntity>()
                    .First(item => item.baseInfo.relationship?.getUserName == "VEGA");
                OortUiController.Instance!.onAttackEnemyClick(neighbour);
                game.Settle();
                var robbery = game.The<SendMissionWithCaptainsPopup>();
                Assert.Equal(neighbour.baseInfo.name, robbery._destinationCombobox!._selectedItemView!._text!.Text);
                Assert.NotEmpty(neighbour.baseInfo.name);
                PopUpController.Instance.closeAllPopups();
                game.Settle();
            }
        );

        Step(game, "an academy that trains spies", () => TrainSpies(game, 6));
        Step(game, "the pirate raid's sciences", () => Research(game, "ballistics", "munitions", "pirateraid"));
        Step(
            game,
            "a pirate raid",
            () =>
            {
                OpenMap(game);
                game.Click("Sectors");
                game.The<RadarSectorsWindow>();
                game.Click("Pirate raid");
                game.Fill(game.The<SendMissionWithCyborgsPopup>()._cyborgsInput!, "2");
                game.Click("Send");
                game.WaitUntil(
                    () => PlayerModel.Current.Missions!.getMissions.OfType<PirateMissionInfo>().Any(),
                    "the pirate raid",
                    10
                );
                PopUpController.Instance.closeAllPopups();
                game.Settle();
            }
        );
        Step(
            game,
            "a manoeuvre",
            () =>
            {
                var movement = game.The<AsteroidMovementView>();
                game.Click("Manoeuvre");
                game.Fill(movement._angleInput!, "90");
                game.Click("Start manoeuvre");
                game.WaitUntil(() => PlayerModel.Current.Bases[0].Movement.CurrManeur != null, "the running manoeuvre");
                PopUpController.Instance.closeAllPopups();
                game.Settle();
            }
        );
        Step(game, "spies sent to VEGA and their report", () => SpyOn(game, "VEGA"));
        Step(game, "a mission battle", () => FightAMission(game, "VEGA"));

        Step(game, "Auctions", () => Research(game, "command", "logistics", "trade", "auction"));
        Step(game, "Going once", () => ClaimInTheAdvisors(game, "Going once"));
        Step(
            game,
            "the auction",
            () =>
            {
                AuctionView.Show();
                game.Settle();
                game.ShouldNotShow("Study Auctions in the science window");
                Assert.NotEmpty(game.The<AuctionMainBehaviors>().Rows);
                PopUpController.Instance.closeAllPopups();
                game.Settle();
            }
        );

        // Ten minutes after his first login the Rim Wardens asked him into their clan.
        Step(
            game,
            "a clan",
            () =>
            {
                ProfileView2.Show(game.Player.Name);
                game.WaitUntil(() => game.The<ProfileView2>().Model != null, "the own profile");
                game.Click("Clan invitations");
                game.Click("Join");
                game.WaitUntil(() => game.Shows("Welcome to your new clan!"), "the clan's welcome");
                PopUpController.Instance.closeAllPopups();
                game.Settle();
            }
        );

        Step(
            game,
            "a letter to VEGA and his answer",
            () =>
            {
                MailPopupView.ShowMessageTo("VEGA");
                game.Settle();
                game.Type("Hello, neighbour. Have you minerals to spare?");
                game.Click("IMAIL_SEND");
                game.Settle();
                PopUpController.Instance.closeAllPopups();
                int letters = MailModel.Instance!.GetDialog("VEGA")?.Count ?? 0;
                game.Advance(seconds: 35);
                game.WaitUntil(() => MailModel.Instance.GetDialog("VEGA")?.Count > letters, "VEGA's answer");
                game.Settle();
            }
        );

        Assert.Empty(game.TakeErrors());
    }

    static IReadonlyBaseModel Home => PlayerModel.Current.Bases[0];

    /// <summary>Names and hires the captain that the game asks for first, and goes on from the advisor's greeting.</summary>
    static void HireTheFirstCaptain(Game game)
    {
        game.WaitUntil(() => TutorialPopupView.PopupOpened, "the advisor's greeting");
        game.Click("Continue");
        game.Fill(game.The<HireLordView>()._lordNameInput, "Corin Vale");
        game.Click("Hire");
        game.WaitUntil(() => PlayerModel.Current.OwnLords.Count == 1, "the first captain");
        game.WaitUntil(() => TutorialController.CurrTutorialQuest == "T_FIRST_BUILDING", "the power plant's chapter");
        game.Click("More");
        game.WaitUntil(() => game.Shows("Press More again to fold the menu away"), "the word to fold the menu");
        game.Click("More");
        game.Settle();
    }

    static void LookAtThePowerPlant(Game game)
    {
        var plant = Shown.Base.Buildings.First(building => building.BuildingType == EntityType.PowerPlant);
        game.ClickBuilding(BaseView2.ShownBaseAsteroidModel!.GetBuildingView(plant.Id)!);
        game.WaitUntil(() => !TutorialController.IsPlaying, "the end of the power plant's chapter");
        ClaimInTheAdvisors(game, "Power for the base");
    }

    /// <summary>
    /// Opens the captain from his card and loads rockets onto his ship in the simple view that the window opens in, the
    /// way that the chapter shows; the chapter ends with the loading.
    /// </summary>
    static void LoadTheFirstShells(Game game)
    {
        game.WaitUntil(() => TutorialController.CurrTutorialQuest == "T_FIRST_CAPTAIN", "the captain's chapter");
        game.WaitUntil(
            () => TutorialControlsModel.Instance.GetControl(213, null) is { IsClickable: true },
            "the captain's card"
        );
        game.Click(TutorialControlsModel.Instance.GetControl(213, null)!);
        var window = game.The<CaptainPopup>();
        var simple = window._captainView!._shipViewSimple!;
        Assert.True(simple.SceneObject.IsActiveInScene, "the window opens in the simple ship view");
        game.Settle();
        var captain = PlayerModel.Current.OwnLords[0];
        Assert.Equal(0, captain.ship.getCurrentWeaponsCount);
        var lot = window._storageViewArmoryTab!.Slots.First(slot => slot._entityName.Text == "Rocket");
        game.Drag(Eyes.ScreenPointOf(lot.SceneObject), Eyes.ScreenPointOf(simple.SceneObject));
        game.Click("Move");
        game.WaitUntil(() => captain.ship.getCurrentWeaponsCount > 0, "the rockets aboard");
        game.WaitUntil(() => !TutorialController.IsPlaying, "the end of the captain's chapter");
        Assert.Equal(
            QuestStage.Completed,
            game.Server.With(game.Player.Name, turn => Quests.StageOf(turn, "T_FIRST_CAPTAIN"))
        );
        window.OnClosePressed();
        game.Settle();
        ClaimInTheAdvisors(game, "A captain for the ship");
    }

    /// <summary>
    /// The convoy's quest, accepted from the advisors, plays a chapter that makes its battle, shows the tips and asks for
    /// a shot; the fight then runs out its time.
    /// </summary>
    static void FightTheConvoyEscort(Game game)
    {
        game.Click("Advisors");
        game.Click("Convoy escort");
        game.Click("QUESTS_ACCEPT");
        game.WaitUntil(() => TutorialController.CurrTutorialQuest == "Q_CONVOY_ESCORT", "the convoy's chapter", 20);
        // The chapter makes the battle and points to the arena, where the battle waits.
        var view = game.The<TutorialView>();
        game.WaitUntil(() => view.ArrowShown || BattleClient.BattleEntered, "the way to the battle", 20);
        if (!BattleClient.BattleEntered)
            game.Click(game.The<BaseNavigationPanel>()._arenaNavigationButton);
        game.WaitUntil(() => BattleClient.Awaken, "the convoy's battle", 60);
        game.WaitUntil(
            () =>
                TutorialPopupView.PopupOpened
                || TutorialController.PlayedChapter?.CurrentSteps.FirstOrDefault() is TutorialWaitForShootingStep,
            "the battle tips or the shot that the chapter asks for",
            20
        );
        if (TutorialPopupView.PopupOpened)
        {
            Assert.NotNull(Stage.Find<BattleTipsView>());
            game.Click("TUTORIAL_CLOSE");
        }
        game.WaitUntil(() => !TutorialPopupView.PopupOpened, "the tips closed");
        var ship = BattleInstance.CurrentShip!;
        Assert.True(ship.Shoot(ship.WeaponManager.GetWeapon(EntityType.Bazooka)!.SlotIndex, 30, 60), "a rocket fired");
        game.WaitUntil(() => !TutorialController.IsPlaying, "the end of the convoy's chapter");
        RunOutItsTime(game);
        GoHome(game);
    }

    /// <summary>Calls the boss of his card up from the arena, gets ready and fights it to its end.</summary>
    static void FightTheFirstBoss(Game game)
    {
        GoHome(game);
        game.Click(game.The<BaseNavigationPanel>()._arenaNavigationButton);
        game.WaitUntil(() => Scene.CurrentScene == Scene.Fight && !Scene.IsSceneChanging, "the arena", 60);
        game.Settle();
        game.Click("ARENA_SUMMON_BOSS");
        var bosses = game.The<BossesInventoryWindow>()._cards;
        game.WaitUntil(() => bosses.SortedModel.Count == 1, "the boss card");
        game.Click(bosses.ItemViews[0]);
        game.WaitUntil(() => Stage.Find<BattleLobbyView>() is not null, "the boss battle's lobby");
        Assert.Equal(BattleType.BossFight, ArenaModel.JoinedBattle!.Type);
        game.Click("ARENA_READY");
        if (game.Shows("Go to battle anyway?"))
            game.Click("Yes");
        game.WaitUntil(() => BattleClient.Awaken, "the boss battle", 90);
        RunOutItsTime(game);
        game.WaitUntil(
            () => QuestsModel.Instance.GetQuestByName("Q_ARENA_BOSS", false)?.Status == QuestStatus.Completed,
            "the boss battle counted"
        );
    }

    /// <summary>Raises the academy to the level that trains spies, and has it train some.</summary>
    static void TrainSpies(Game game, int count)
    {
        // The academy's third level waits on the command centre's second, and its lock names it.
        Upgrade(game, EntityType.Academy, 2);
        game.ClickBuilding(EntityType.Academy);
        game.Click("Upgrade");
        game.Click("Upgrade");
        game.WaitUntil(
            () => game.Shows("This building needs another first: Command Centre, Level 2"),
            "the academy's lock"
        );
        game.Click("CloseAlert");
        Upgrade(game, EntityType.MainBuilding, 2);
        Upgrade(game, EntityType.Academy, 3);
        game.ClickBuilding(EntityType.Academy);
        var factory = game.The<FactoryView>();
        // The academy's rows run in the order that they open: workers, pilots, spies.
        game.Click(factory._conveyorViews[2]._orderButton!);
        game.Fill(factory._detailedView._orderInput!, $"{count}");
        game.Click("Produce");
        for (int waited = 0; Home.EntitiesCountOnBase(EntityType.Spy) < count; waited++)
        {
            if (waited == 120)
                throw new Xunit.Sdk.XunitException("The academy trained no spies.");
            game.Advance(TimeSpan.FromMinutes(1));
        }
        PopUpController.Instance.closeAllPopups();
        game.Settle();
    }

    static void Upgrade(Game game, EntityType type, int toLevel)
    {
        GoHome(game);
        IReadonlyBuildingModel Building() => Home.GetBuildingByType(type)!;
        while (Building().Level < toLevel)
        {
            int level = Building().Level;
            game.ClickBuilding(type);
            game.Click("Upgrade");
            game.Click("Upgrade");
            game.WaitUntil(() => Building().CurrProcessConveyor is not null, $"the upgrade of the {type}");
            game.Advance(TimeSpan.FromMilliseconds(Building().CurrProcessConveyor!.RemainingTime + 3000));
            game.WaitUntil(() => Building().Level > level, $"the upgraded {type}");
            PopUpController.Instance.closeAllPopups();
            game.Settle();
        }
    }

    /// <summary>Sends spies from a neighbour's details on the map, and waits for them to come home with their report.</summary>
    static void SpyOn(Game game, string owner)
    {
        OpenMap(game);
        var map = OortView2.Instance!;
        var target = map.ShownEntities.First(view => view.AsteroidModel?.OwnerName == owner);
        map.SetSelectedObject(target, OortCameraController.DistanceState.Inspection);
        OortEntityUIView.ShowDetails(target.Model);
        game.Settle();
        game.Click("Spies");
        game.Settle();
        var window = game.The<SendSpiesPopUpObserver>();
        game.Settle();
        // The window offers half the spies on the base.
        long flight = window.Data!.arrivalDate;
        game.Click("Send");
        game.Settle();
        game.WaitUntil(
            () => PlayerModel.Current.Missions!.getMissions.OfType<EspionageMissionInfo>().Any(),
            "the spies on their way"
        );
        var mission = PlayerModel.Current.Missions!.getMissions.OfType<EspionageMissionInfo>().First();
        MissionInfo? Mission() => PlayerModel.Current.Missions!.getMissionById(mission.id);
        game.Advance(TimeSpan.FromMilliseconds(2 * flight + 5000));
        for (int waited = 0; Mission() is not EspionageMissionInfo { isInProgress: false }; waited++)
        {
            if (waited == 60)
                throw new Xunit.Sdk.XunitException($"The spies are still away: {Mission()?.customStatus}.");
            game.Advance(TimeSpan.FromMinutes(1));
        }
        Assert.NotNull(((EspionageMissionInfo)PlayerModel.Current.Missions!.getMissionById(mission.id)!).result);
        PopUpController.Instance.closeAllPopups();
        game.Settle();
    }

    /// <summary>Sends his captain to rob a neighbour, leaves the battle to the AI and sees it end.</summary>
    static void FightAMission(Game game, string owner)
    {
        OpenMap(game);
        var map = OortView2.Instance!;
        var alien = map.ShownEntities.First(view => view.AsteroidModel?.OwnerName == owner);
        map.SetSelectedObject(alien, OortCameraController.DistanceState.Inspection);
        OortEntityUIView.ShowDetails(alien.Model);
        game.Settle();
        game.Click("Attack");
        game.The<SendMissionWithCaptainsPopup>();
        var known = PlayerModel.Current.Missions!.getMissions.ConvertAll(mission => mission.id);
        game.Click("Send");
        if (game.Shows("Go to battle anyway?"))
            game.Click("Yes");
        // VEGA is of his own fraction, and the game asks before the attack that brings a penalty.
        game.Click("Yes");
        game.WaitUntil(
            () => PlayerModel.Current.Missions!.getMissions.Any(mission => !known.Contains(mission.id)),
            "the captain's mission"
        );
        var sent = PlayerModel.Current.Missions!.getMissions.First(mission => !known.Contains(mission.id));
        game.Advance(TimeSpan.FromMilliseconds(sent.travellingTime + 2000));
        game.WaitUntil(
            () => WaitingMissionBattlesView.Instance?._items.ContainsKey(sent.id) == true,
            "the mission's waiting battle"
        );
        game.Click(WaitingMissionBattlesView.Instance!._items[sent.id]);
        game.Settle();
        game.The<MissionBattleLobbyView>();
        game.Click("Let the AI fight");
        game.Settle();
        game.Advance(TimeSpan.FromSeconds(60));
        game.Server.With(
            game.Player.Name,
            turn =>
            {
                foreach (var fight in Battles.Of(turn).Where(fight => fight.MissionId == sent.id))
                    fight.EndTime = Math.Min(fight.EndTime, turn.Now + 2000);
            }
        );
        game.Advance(TimeSpan.FromMilliseconds(sent.travellingTime + 5000));
        for (int waited = 0; PlayerModel.Current.Missions!.getMissionById(sent.id)?.IsFinished != true; waited++)
        {
            if (waited == 60)
                throw new Xunit.Sdk.XunitException(
                    $"The mission hasn't ended: {PlayerModel.Current.Missions!.getMissionById(sent.id)?.customStatus}."
                );
            game.Advance(TimeSpan.FromMinutes(1));
        }
        PopUpController.Instance.closeAllPopups();
        game.Settle();
    }

    /// <summary>Runs one step of the road, and names it when it doesn't open.</summary>
    static void Step(Game game, string name, Action step)
    {
        try
        {
            step();
        }
        catch (Exception failure)
        {
            throw new Xunit.Sdk.XunitException($"The road stops at {name}: {failure.Message}");
        }
        long now = game.Server.With(game.Player.Name, turn => turn.Now);
        Console.WriteLine($"{name}: {TimeSpan.FromMilliseconds(now - Started(game)):h\\:mm} of game time");
    }

    static long Started(Game game) => game.Server.With(game.Player.Name, turn => turn.Account.CreatedAt);

    /// <summary>Builds on a free cell from whichever tab of the build window holds the building, and waits it out.</summary>
    static void Build(Game game, EntityType type, string title)
    {
        GoHome(game);
        game.ClickFreeCell();
        foreach (string tab in (string[])["Resources", "Production", "Support"])
        {
            game.Click(tab);
            if (game.Shows(title))
                break;
        }
        game.Click(title);
        game.Click("Build");
        if (game.Shows("Build here"))
            game.Click("Build here");
        game.WaitUntil(() => Shown.Base.Buildings.Any(building => building.BuildingType == type), "the building site");
        var site = Shown.Base.Buildings.First(building => building.BuildingType == type);
        if (site.CurrProcessConveyor is { } work)
            game.Advance(TimeSpan.FromMilliseconds(work.RemainingTime + 3000));
        game.Settle();
        PopUpController.Instance.closeAllPopups();
        game.Settle();
    }

    /// <summary>Studies each science in turn from the science window, waits out its research and activates it.</summary>
    static void Research(Game game, params string[] names)
    {
        foreach (string name in names)
        {
            GoHome(game);
            game.Click("Science");
            game.Settle();
            ScienceItemView.ShowPopup(ScienceService.GetScience(name)!);
            game.Settle();
            game.Click("Study");
            game.WaitUntil(() => ScienceService.StudiedScience == name, "the research of " + name);
            game.Advance(TimeSpan.FromMilliseconds(ScienceService.GetScience(name)!.leftTime + 3000));
            game.WaitUntil(() => ScienceService.StudiedScience != name, "the end of the research of " + name);
            if (!ScienceService.IsScienceStudied(name, 1))
            {
                PopUpController.Instance.closeAllPopups();
                game.Settle();
                ScienceItemView.ShowPopup(ScienceService.GetScience(name)!);
                game.Settle();
                game.Click("Activate");
                game.Click("Yes");
                game.WaitUntil(() => ScienceService.IsScienceStudied(name, 1), "the activated " + name);
            }
            PopUpController.Instance.closeAllPopups();
            game.Settle();
        }
    }

    static void OpenMap(Game game)
    {
        GoHome(game);
        game.Click(game.The<BaseNavigationPanel>()._oortCloudNavigationButton);
        game.WaitUntil(
            () => Scene.CurrentSceneName == Scene.OortCloud && OortView2.Instance is not null,
            "the map",
            60
        );
        game.Advance(seconds: 4);
    }

    static void GoHome(Game game)
    {
        PopUpController.Instance.closeAllPopups();
        game.Settle();
        if (Scene.CurrentScene == Scene.Base)
            return;
        game.Click("HUD_BASE");
        game.WaitUntil(() => Entrance.IsInBase, "the base", 60);
    }

    /// <summary>Opens the arena's lobby from the HUD, or by the arena's own button when it is there.</summary>
    static void OpenArena(Game game)
    {
        if (Stage.Find<BattleLobbyView>() is not null)
            return;
        if (Scene.CurrentScene != Scene.Fight)
        {
            game.Click("More");
            game.Settle();
            game.Click("HUD_FIGHT");
        }
        else
        {
            // Until the sandbox has sent the captain home from the battle just fought, the arena asks for one.
            int frames = 0;
            game.WaitUntil(
                () =>
                {
                    if (Stage.Find<BattleLobbyView>() is not null)
                        return true;
                    if (frames++ % 120 == 0)
                    {
                        if (game.Shows("A captain at home is needed"))
                            game.Click("CloseAlert");
                        game.Click("ARENA_CREATE_BATTLE");
                    }
                    return false;
                },
                "the captain at home",
                60
            );
        }
        game.WaitUntil(() => Stage.Find<BattleLobbyView>() is not null, "the arena's lobby", 60);
        game.Settle();
    }

    /// <summary>
    /// Makes a team of his own against aliens with the bet his captain may stake and gets ready, which takes the bet;
    /// the team starts when its search has run, and the fight holds the aliens that the sandbox sets against it.
    /// </summary>
    static void FightHisOwnTeam(Game game)
    {
        var lobby = game.The<BattleLobbyView>();
        game.Click("ARENA_TAB_PVE");
        game.Settle();
        Assert.Equal(BattleType.TeamDeathMatch, lobby.ShownType);
        int bet = lobby.ShownBet!.GetQuantityInEntityType(EntityType.Credits);
        Assert.True(bet > 0, "the team stakes a bet");
        game.Click("ARENA_TO_TEAM_BATTLE");
        game.WaitUntil(() => ArenaModel.JoinedBattlePlayersReceived, "his team's lobby");
        var team = ArenaModel.JoinedBattle!;
        Assert.Equal((PresetBattleModel.LobbyTypeEnum.Team, true, bet), (team.LobbyType, team.VsAlien, team.Credits));
        Assert.True(ArenaModel.GetCurrPlayerInLobby()?.IsOwner, "the lobby is his own");
        int credits = PlayerModel.Current.EntitiesCount(EntityType.Credits);
        game.Click("ARENA_READY");
        if (game.Shows("Go to battle anyway?"))
            game.Click("Yes");
        game.WaitUntil(() => ArenaModel.GetCurrPlayerInLobby() is { IsReady: true }, "ready in his team");
        Assert.Equal(credits - bet, PlayerModel.Current.EntitiesCount(EntityType.Credits));
        // Start-now asks for players enough for two sides, so a team of one against aliens starts when its search
        // has run its time.
        game.WaitUntil(
            () => ArenaController.State == ArenaController.JoinedBattleState.SearchingOpponents,
            "the search"
        );
        game.ShouldShow("Start now");
        Assert.True(lobby._footer._startImmediatelyDisabledParent.IsActiveInScene, "start-now waits for a second side");
        // Once the search has counted down to 0, the lobby says what it waits for, where it showed a frozen 0.
        game.WaitUntil(
            () =>
                (
                    lobby._search._waitingParent.IsActiveInScene
                    && ArenaController.RemainingTimeBeforeStartImmediately <= 0
                ) || BattleClient.BattleEntered,
            "the search's countdown run out",
            60
        );
        Assert.False(BattleClient.BattleEntered, "the battle came with the countdown's end");
        Assert.Equal("0", lobby._search._waitingTimerLabel.Text);
        Assert.True(lobby._footer._battleStartingParent!.IsActiveInScene, "the lobby stood at 0 with no word");
        game.WaitUntil(() => BattleClient.Awaken, "his team's battle", 60);
        var aliens = game.Server.With(
            game.Player.Name,
            turn => Battles.Of(turn).Single(fight => fight.Kind == "ARENA").Ships.Count(ship => !ship.IsHuman)
        );
        Assert.True(aliens > 0, "the sandbox sets aliens against his team");
        RunOutItsTime(game);
    }

    /// <summary>Makes a battle by its button, gets ready where it asks, and lets it run out its time to the result.</summary>
    static void FightOutItsTime(Game game, string make)
    {
        game.Click(make);
        game.WaitUntil(
            () => BattleClient.BattleEntered || ArenaModel.JoinedBattlePlayersReceived,
            "the battle or its lobby"
        );
        // A training starts at once; a team waits in its lobby for its players to get ready.
        if (!BattleClient.BattleEntered)
        {
            game.Click("ARENA_READY");
            if (game.Shows("Go to battle anyway?"))
                game.Click("Yes");
        }
        game.WaitUntil(() => BattleClient.Awaken, "the battle", 90);
        RunOutItsTime(game);
    }

    /// <summary>Brings the running battle's end near and closes its result.</summary>
    static void RunOutItsTime(Game game)
    {
        game.Server.With(
            game.Player.Name,
            turn =>
            {
                foreach (var fight in Battles.Of(turn))
                    fight.EndTime = Math.Min(fight.EndTime, turn.Now + 2000);
            }
        );
        game.WaitUntil(
            () =>
            {
                if (Stage.Find<GeneralLevelUpPopup>() is not null)
                    game.Click("OK");
                return Stage.FindAll<BattleResultView>().Count > 0 || Stage.Find<BattleFrontPopup>() is not null;
            },
            "the battle's result",
            60
        );
        if (Stage.FindAll<BattleResultView>().Count > 0)
            game.Click("Close");
        // A training closes with the offer of another over its field; this road goes on to the lobby instead.
        game.WaitUntil(
            () =>
            {
                Stage.Find<BattleFrontPopup>()?.Close();
                return !BattleClient.BattleEntered;
            },
            "leaving the battle"
        );
    }

    static void ClaimInTheAdvisors(Game game, string title)
    {
        PopUpController.Instance.closeAllPopups();
        game.Settle();
        if (Scene.CurrentScene != Scene.Base)
        {
            game.Click("HUD_BASE");
            game.WaitUntil(() => Entrance.IsInBase, "the base", 60);
        }
        game.Click("Advisors");
        game.Click(title);
        game.Click("Claim reward");
        game.Click("Take");
        game.Settle();
        PopUpController.Instance.closeAllPopups();
        game.Settle();
    }
}
