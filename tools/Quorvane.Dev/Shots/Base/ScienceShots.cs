using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;

namespace Quorvane.Dev;

/// <summary>The science window with its tree, the research under way and the queue, and the popup of one science.</summary>
static class ScienceShots
{
    [Shot("science")]
    static void Tree(Game game) => Open(game);

    [Shot("science-queue")]
    static void Queue(Game game)
    {
        Open(game);
        game.The<ScienceViewPopup>().OnShowHideQueuePressed();
        game.Advance(seconds: 1);
    }

    /// <summary>A science dropped into the queue, while the server is still to answer.</summary>
    [Shot("science-drop-waiting")]
    static void DropWaiting(Game game)
    {
        Open(game);
        game.The<ScienceDragging>()._waiting!.ShowWaiting();
        game.Advance(seconds: 0.5);
    }

    [Shot("science-info")]
    static void Info(Game game)
    {
        Open(game);
        ScienceItemView.ShowPopup(ScienceService.GetScience("mining")!);
        game.Settle();
    }

    [Shot("science-info-running")]
    static void Running(Game game)
    {
        Open(game);
        ScienceItemView.ShowPopup(ScienceService.GetScience(ScienceService.StudiedScience)!);
        game.Settle();
    }

    /// <summary>The popup of a finished level that waits for its deuterium, with its Activate button.</summary>
    [Shot("science-info-activation")]
    static void Waiting(Game game)
    {
        Open(game);
        var science = ScienceService.GetScience("mining")!;
        (science.state, science.isActivated) = (ScienceState.COMPLETED, false);
        ScienceItemView.ShowPopup(science);
        game.Settle();
    }

    /// <summary>
    /// The popup of a science whose next level needs a study that isn't done, marked beside it: the player's own
    /// studies meet every need, so the shown one is taken a level back here.
    /// </summary>
    [Shot("science-info-locked")]
    static void Locked(Game game)
    {
        Open(game);
        var sciences = ScienceService.instance.Storage!.allSciences;
        var locked = sciences.First(science =>
            science.level < science.maxLevel && science.GetLevelConfig(science.level).requirements.Count > 0
        );
        var needed = locked.GetLevelConfig(locked.level).requirements[0];
        var held = ScienceService.GetScience(needed.name)!;
        (held.level, held.state) = (needed.level - 1, ScienceState.Default);
        ScienceItemView.ShowPopup(locked);
        game.Settle();
    }

    static void Open(Game game)
    {
        ScienceViewPopup.Show();
        game.Settle();
    }

    /// <summary>The bound screen of the science under research, with its speed and what its level needs.</summary>
    [Shot("science-screen")]
    static void Screen(Game game)
    {
        ScienceScreenController.Show();
        game.Settle();
    }

    /// <summary>The screen's construction tree, after a science button opened the research under way.</summary>
    [Shot("science-screen-tree")]
    static void ScreenTree(Game game)
    {
        ScienceScreenController.Show();
        game.Settle();
        game.Click(SciencePanelControl.ConstructionTab);
        game.Click("building");
        game.Advance(seconds: 1);
    }

    /// <summary>The question before a finished level is activated for deuterium.</summary>
    [Shot("science-activation")]
    static void Activation(Game game)
    {
        var science = ScienceService.instance.Storage!.allSciences.First(science => science.level > 0);
        ScienceConfirmAcceleratePopUp.Show(
            new ScienceConfirmAcceleratePopUpData(
                string.Format(
                    CultureInfo.InvariantCulture,
                    QuorvaneLocalization.getValue("ARE_YOU_SURE_TO_ACCELERATE_SCIENCE"),
                    science.GetLocalizedTitleWithLevel(),
                    science.showedCurrentLevelConfig?.deuterium ?? 0
                ),
                science
            ),
            _ => { }
        );
        game.Settle();
    }

    [Shot("science-speed")]
    static void Speed(Game game)
    {
        Open(game);
        game.The<ScienceViewPopup>().OnInfoPressed();
        game.Settle();
    }
}
