/*
 * Plays single tutorial steps and opens tutorial popups in the base, outside the tutorial's usual
 * course. Step shots build their steps by hand and pass them to Play, which starts the tutorial
 * controller on them and settles. Popup shots call TutorialPopupView.Show directly, with no
 * controller. Many then advance by a short time of their own, which decides the point at which
 * their animation is seen.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Quests;

namespace Quorvane.Dev;

/// <summary>The tutorial's greeting, its arrow with highlight and caption at a control, over a building, its hand, and the battle tips.</summary>
static class TutorialShots
{
    /// <summary>
    /// The button that both the arrow and the finger steps point at, so the two shots share one
    /// target.
    /// </summary>
    const int MoreButton = 105;

    [Shot("tutorial-greeting", Alone = true)]
    static void Greeting(Game game)
    {
        // A waiting step follows the popup, so the greeting is not the last step of the list.
        Play(
            game,
            new TutorialShowPopupStep(
                new(""),
                TutorialPopupType.Advisor,
                "TUTORIAL_WELCOME_TITLE",
                "TUTORIAL_WELCOME_TEXT"
            ),
            Waiting()
        );
        game.The<TutorialPopupView>();
    }

    /// <summary>The advisor's introduction, which names the player.</summary>
    [Shot("tutorial-introduce", Alone = true)]
    static void Introduce(Game game)
    {
        // Shown without the controller, so no steps run behind it.
        TutorialPopupView.Show(TutorialPopupType.Introduce, "TUTORIAL_WELCOME_TITLE", "TUTORIAL_WELCOME_TEXT");
        game.Settle();
        game.Advance(0.2);
    }

    [Shot("tutorial-arrow", Alone = true)]
    static void Arrow(Game game)
    {
        var settings = new HighlightSettings
        {
            ArrowDirection = ArrowDirection.Left,
            HighlightText = "TUTORIAL_TIP_MENU",
            HighlightTextShift = new(-260, 60),
            HighlightAnimationEnabled = true,
        };
        // The tip key is given twice, in the step's own settings and as the highlight's text,
        // which is shifted by (-260, 60).
        Play(
            game,
            new TutorialPressButtonStep(
                new("", IsMilestone: true, OnCurrentTipKey: "TUTORIAL_TIP_MENU"),
                MoreButton,
                "",
                settings
            )
        );
        game.Advance(1.5);
    }

    [Shot("tutorial-building", Alone = true)]
    static void Building(Game game)
    {
        // The step is given the plant's present level, so that it fits the building that stands
        // there, whatever level the account has reached. A base must be shown and must have a
        // power plant.
        var plant = BaseView2.ShownBase!.Buildings.First(building => building.BuildingType == EntityType.PowerPlant);
        Play(
            game,
            new TutorialPressOnBuildingStep(
                new(
                    "",
                    IsMilestone: true,
                    OnCurrentTipKey: "TUTORIAL_TIP_POWER_PLANT",
                    OnCurrentTipAdvisor: Advisors.BUILDER
                ),
                EntityType.PowerPlant,
                plant.Level
            )
        );
        game.Advance(1);
    }

    [Shot("tutorial-finger", Alone = true)]
    static void Finger(Game game)
    {
        // ArrowDirection.None leaves the arrow out, and the drag is given the offset (-320, 160).
        Play(
            game,
            new TutorialDraggingStep(
                new("", IsMilestone: true),
                MoreButton,
                "",
                new HighlightSettings { ArrowDirection = ArrowDirection.None },
                new(-320, 160),
                -1,
                ""
            )
        );
        game.Advance(0.5);
    }

    /// <summary>The second of the three tips, with both ways to page.</summary>
    [Shot("tutorial-battle-tips", Alone = true)]
    static void BattleTips(Game game)
    {
        TutorialPopupView.Show(TutorialPopupType.BattleTips, "", "");
        game.Settle();
        // One click leads from the first tip to the second.
        game.Click("Next");
        game.Advance(1.2);
    }

    /// <summary>The last tip, whose green line reaches from the ship towards the shield.</summary>
    [Shot("tutorial-battle-tips-last", Alone = true)]
    static void LastBattleTip(Game game)
    {
        TutorialPopupView.Show(TutorialPopupType.BattleTips, "", "");
        game.Settle();
        game.Click("Next");
        // Settles between the clicks, so that the second Next meets the second tip and leads on to
        // the third.
        game.Settle();
        game.Click("Next");
        game.Advance(0.5);
    }

    static TutorialWaitForSecondsStep Waiting() => new(new(""));

    /// <summary>
    /// Takes the steps in the order they are to run. The settle lets the first one appear before
    /// the caller advances time.
    /// </summary>
    static void Play(Game game, params List<TutorialStep> steps)
    {
        TutorialController.PlayTutorialFromDebugPanel(steps);
        game.Settle();
    }
}
