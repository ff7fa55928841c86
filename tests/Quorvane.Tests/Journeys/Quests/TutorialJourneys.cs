/*
 * Plays the tutorial chapters through the simulated client and checks at each stage what the
 * advisor says, where the arrow points and which chapter is current. TutorialController tells the
 * chapter and whether one is playing, TutorialView tells the control or place pointed at, and
 * Tutorial2DArrow tells how the arrow is drawn. Progress comes from real clicks and is saved by
 * the sandbox server, so a relogin in the middle shows what is kept and what starts again. Views
 * are looked up anew after each relogin that is followed by a check on them.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Battle;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Profile;
using Quorvane.Client.Quests;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The opening chapters as a new player meets them, from the first login to a restart.</summary>
public sealed class TutorialJourneys
{
    [IsolatedFact]
    public void A_new_account_is_greeted_and_led_through_its_first_chapters_and_they_stay_played_after_a_restart()
    {
        using var game = Game.StartLoggedIn(Accounts.Cadet);
        game.WaitUntil(() => TutorialPopupView.PopupOpened, "the advisor's greeting");
        game.ShouldShow("Commander Nadia, welcome to your asteroid");
        Assert.Equal("T_FIRST_STEPS", TutorialController.CurrTutorialQuest);
        // The starting point for the unblocking below: the rating stays blocked until the menu has
        // been pressed.
        Assert.False(TutorialHideableButtonsModel.IsHideableUnblocked("HUD_RATING"));
        var view = game.The<TutorialView>();
        var arrow = game.The<Tutorial2DArrow>();
        var menu = TutorialControlsModel.Instance.GetControl(105, null)!;
        // Recomputes the flag at once, so the next check sees the state under the greeting and not
        // an earlier value.
        menu.ForceUpdateIsClickable();
        Assert.False(menu.IsClickable, "the greeting covers the menu " + view.ArrowShown);
        game.Click("Continue");
        float firstScale = 0;
        // The scale is stored inside the condition to catch it at the first moment the arrow
        // stands at control 105, the menu. Read after the wait, it might already have shrunk. Zero
        // stands for no arrow yet and keeps the wait going.
        game.WaitUntil(
            () =>
                (firstScale = view is { ArrowShown: true, ShownTutorialControlId: 105 } ? arrow.HighlightScale : 0) > 0,
            "the arrow at the menu"
        );
        Assert.True(firstScale > 1.5f, "the highlight starts large and shrinks onto the button: " + firstScale);
        Assert.Contains(
            AdvisorNotificationController.Notifications,
            notice => notice is { Source: AdvisorNotificationModel.SourceType.Tutorial, Advisor: Advisors.MAIN }
        );
        game.Advance(1.5);
        Assert.Equal(1, arrow.HighlightScale);
        Assert.Equal("T_FIRST_BUILDING", TutorialController.CurrTutorialQuest);
        Assert.Equal(
            QuestStage.Completed,
            game.Server.With(game.Player.Name, turn => Quests.StageOf(turn, "T_FIRST_STEPS"))
        );

        // The greeting was seen: starting again before the menu is pressed asks for the menu, and greets no more.
        game.Relogin();
        // An absence can't be waited for, so the game runs for three seconds to give the greeting
        // time to come back if it were going to.
        game.Advance(3);
        Assert.False(TutorialPopupView.PopupOpened, "the greeting came back");
        Assert.Equal("T_FIRST_BUILDING", TutorialController.CurrTutorialQuest);
        view = game.The<TutorialView>();
        arrow = game.The<Tutorial2DArrow>();
        game.WaitUntil(() => view is { ArrowShown: true, ShownTutorialControlId: 105 }, "the arrow at the menu again");

        game.Click("More");
        game.WaitUntil(() => TutorialHideableButtonsModel.IsHideableUnblocked("HUD_RATING"), "the rating unblocked");
        game.ShouldShow("Rating");
        // The power plant is asked for only once the menu is folded away again: it would stand over the base.
        game.WaitUntil(() => game.Shows("Press More again to fold the menu away"), "the word to fold the menu");
        // A set ShownTransform means that the arrow points at something in the base and not at a
        // menu control, so the two together would mean the power plant.
        Assert.False(view.ArrowShown && view.ShownTransform != null, "the arrow went to the power plant");
        game.Click("More");
        game.WaitUntil(() => view.ArrowShown && view.ShownTransform != null, "the arrow over the power plant");
        game.ShouldShow("Tap the power plant");
        Assert.True(arrow._arrowGraphic.IsActiveInScene);
        game.Click("Avatar");
        game.WaitUntil(() => game.The<ProfileView2>().Model != null, "the own profile");
        game.Settle();
        // The step itself goes on while the profile is open; just the arrow's graphic is hidden,
        // and it returns when the profile closes.
        Assert.False(arrow._arrowGraphic.IsActiveInScene, "the profile covers the power plant and its arrow");
        game.The<ProfileView2>().OnClosePressed();
        game.Settle();
        Assert.True(arrow._arrowGraphic.IsActiveInScene);

        game.Relogin();
        game.Settle();
        // What was unblocked stays so after the restart, although the chapter that unblocked it is
        // unfinished and begins again at its first step.
        Assert.True(TutorialHideableButtonsModel.IsHideableUnblocked("HUD_RATING"));
        Assert.Equal("T_FIRST_BUILDING", TutorialController.CurrTutorialQuest);
        Assert.False(TutorialPopupView.PopupOpened);
        // The chapter starts again at the menu, and asks for the power plant once the menu is folded away.
        game.Click("More");
        game.WaitUntil(() => game.Shows("Press More again to fold the menu away"), "the word to fold the menu again");
        game.Click("More");

        var plant = BaseView2.ShownBase!.Buildings.First(building => building.BuildingType == EntityType.PowerPlant);
        // The building is picked from the model by type and then clicked through its view, which
        // is found by the building's id.
        game.ClickBuilding(BaseView2.ShownBaseAsteroidModel!.GetBuildingView(plant.Id)!);
        game.WaitUntil(() => !TutorialController.IsPlaying, "the end of the chapter");
        game.Settle();
        game.Press(Key.Escape);
        game.Settle();
        game.ShouldNotShow("Tap the power plant");

        // The rating plays its own chapter the first time it shows, and never again.
        game.Click("More");
        // Opening the menu brings the rating, control 115, into view, and that is what starts its
        // chapter.
        view = game.The<TutorialView>();
        game.WaitUntil(() => view is { ArrowShown: true, ShownTutorialControlId: 115 }, "the arrow at the rating");
        game.Click("Rating");
        game.WaitUntil(() => !TutorialController.IsPlaying, "the end of the rating's chapter");
        game.Press(Key.Escape);
        game.Settle();
        game.ShouldNotShow("The rating is open to you now");
        game.Relogin();
        game.Click("More");
        // Opening the menu is what started the chapter before, so the same click followed by two
        // quiet seconds shows that it is not played twice.
        game.Advance(2);
        Assert.False(TutorialController.IsPlaying);
    }

    /// <summary>
    /// A tip that asks for a building points only into the player's own base: while he looks at the base of a rival
    /// whom he spies on, which has such a building, the step finds none to point at.
    /// </summary>
    [IsolatedFact]
    public void A_tip_about_a_building_points_into_the_player_s_own_base_and_not_into_a_spied_one()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        string name = game.Server.With(game.Player.Name, turn => Diplomacy.Rival(turn).Account.Name).ToUpperInvariant();
        List<bool> answers = [];
        BaseController2.SendInspectBase(name, isAlien: false, answers.Add);
        game.Settle();
        // The callback must have come exactly once and with success; the rival's bases are read
        // from the client's model just after this.
        Assert.Equal([true], answers);
        var rival = PlayerModel.GetPlayer(name)!.Bases[0];
        var plant = rival.Buildings.First(building => building.BuildingType == EntityType.PowerPlant);
        // Built with the level of the rival's own plant, so that this plant fits the step in type
        // and level and can be ruled out just for standing in a foreign base.
        var step = new TutorialPressOnBuildingStep(new("Tap the power plant"), EntityType.PowerPlant, plant.Level);
        var own = BaseView2.ShownBase!.Buildings.First(building => building.BuildingType == EntityType.PowerPlant);
        var ownStep = new TutorialPressOnBuildingStep(new("Tap the power plant"), EntityType.PowerPlant, own.Level);
        // The counterpart: a step of the same kind does find its target while the player's own
        // base is shown.
        Assert.True(ownStep.IsAccessible);

        BaseView2.SetShownPlayer(name, rival.Id);
        game.Settle();
        // Makes sure that the rival's base is really the one on screen, or the null targets below
        // would say nothing about it.
        Assert.Equal(rival.Id, BaseView2.ShownBaseId);
        Assert.Null(step.GetTargetBuilding());
        Assert.Null(step.GetTargetTransform());
        Assert.False(step.IsAccessible);
    }

    /// <summary>
    /// A player who has no captain yet is greeted first, over the hire window that opens for him, and once he has read
    /// the greeting he is led to name a captain and hire him.
    /// </summary>
    [IsolatedFact]
    public void A_new_player_without_a_captain_is_greeted_then_led_to_name_one_of_three_letters_and_hire_him()
    {
        // Copies the recruit's account with the tutorial switched on; the shared account value
        // itself stays unchanged.
        using var game = Game.StartLoggedIn(Accounts.Recruit with { PlaysTutorial = true });
        var view = game.The<TutorialView>();
        game.WaitUntil(() => TutorialPopupView.PopupOpened, "the advisor's greeting", 10);
        Assert.NotNull(Stage.Find<HireLordView>());
        // The hire window is already open under the greeting, so there is time for the arrow to go
        // to the name field, control 211, too early. It must wait for "Continue".
        game.Advance(6);
        Assert.NotEqual(211, view.ShownTutorialControlId);
        game.Click("Continue");
        game.WaitUntil(() => view is { ArrowShown: true, ShownTutorialControlId: 211 }, "the arrow at the name", 10);
        Assert.False(TutorialPopupView.PopupOpened);
        var name = game.The<HireLordView>()._lordNameInput;
        // Two letters are not enough: the arrow stays at the name. The third letter in "Bod" moves
        // it on to control 212, the Hire button.
        game.Fill(name, "Bo");
        game.Advance(1);
        Assert.Equal(211, view.ShownTutorialControlId);
        game.Fill(name, "Bod");
        game.WaitUntil(() => view is { ArrowShown: true, ShownTutorialControlId: 212 }, "the arrow at Hire", 10);
        game.Click("Hire");
        game.WaitUntil(() => BaseView2.ShownPlayer!.OwnLords.Count == 1, "the hired captain");
        // Hiring leads straight to the power plant's chapter, and the greeting, already read, is
        // not shown a second time.
        game.WaitUntil(() => TutorialController.CurrTutorialQuest == "T_FIRST_BUILDING", "the power plant's chapter");
        Assert.False(TutorialPopupView.PopupOpened, "greeted again");
    }

    [IsolatedFact]
    public void Accepting_a_battle_quest_makes_its_battle_and_in_it_the_tips_page_and_a_shot_is_asked_for_then_the_destination_is_shown()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        EventsQuestsView.Show(QuestsModel.Instance.GetQuestByName(Sandbox.QuestBattles.ConvoyEscort, false)!);
        game.Advance(1);
        game.Click("QUESTS_ACCEPT");
        // Starting a battle takes longer than opening a window, hence the larger limit of 60 for
        // this wait.
        game.WaitUntil(() => BattleClient.Awaken, "the battle's start", 60);
        game.WaitUntil(() => TutorialPopupView.PopupOpened, "the battle tips", 20);
        var tips = game.The<BattleTipsView>();
        game.Click("BATTLE_TIP_NEXT");
        game.Click("BATTLE_TIP_PREVIOUS");
        game.Click("BATTLE_TIP_NEXT");
        game.Click("BATTLE_TIP_NEXT");
        // Next, previous, next, next goes from tip 0 through 1, 0 and 1 to 2, so both directions
        // have to work to end here.
        Assert.Equal(2, tips.CurrentTip);
        game.Click("TUTORIAL_CLOSE");
        game.WaitUntil(() => !TutorialPopupView.PopupOpened, "the tips closed");
        var view = game.The<TutorialView>();
        game.WaitUntil(() => view.FingerShown, "the finger at the bazooka's button", 20);
        Assert.IsType<TutorialWaitForShootingStep>(TutorialController.PlayedChapter!.CurrentSteps[0]);
        var ship = BattleInstance.CurrentShip!;
        // Assert.Single returns the one marker and fails if there are none or several, so the
        // distance below has a single meaning.
        var destination = Assert.Single(BlackHoleView.QuestMarkers).Transform.Position;
        var camera = BattleCameraController.Instance!;
        // Reads the camera's position anew at each call, while the destination stays fixed. The
        // camera's own vertical offset is added to the target: with a destination at height 20 and
        // an offset of 5, the distance is zero when the camera is at 25.
        float DistanceToDestination() =>
            Vector2.Distance(
                camera._cameraTransform.Position.XY,
                new Vector2(destination.X, destination.Y + camera._yOffset)
            );
        // Measured before the shot, because the end of the chapter moves the camera.
        float atTheShip = DistanceToDestination();
        Assert.True(ship.Shoot(ship.WeaponManager.GetWeapon(EntityType.Bazooka)!.SlotIndex, 30, 60));
        game.WaitUntil(() => !TutorialController.IsPlaying, "the end of the battle's chapter");
        game.Advance(1.5);
        // The camera need not arrive exactly: from 80 away it has to come closer than 40.
        Assert.True(DistanceToDestination() < atTheShip / 2, $"the camera over the destination, {atTheShip} before");
    }
}
