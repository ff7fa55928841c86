/*
 * Opens the science screen through its buttons and checks which tables and windows come up.
 * Showing counts the active views of one science, so a journey takes the count before a click and
 * expects one more after it. Windows stack, and a journey closes the upper one before it goes on
 * with the screen beneath. The developed account supplies research and prices, the newcomer a
 * state with no research and a shut auction.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Quests;
using Quorvane.Client.Trade;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>The science screen's tree tables and the question before a level is activated.</summary>
public sealed class ScienceScreenJourneys
{
    [IsolatedFact]
    public void A_tab_shows_its_trees_table_alone_a_science_grows_the_information_open_and_activation_names_level_and_price()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        game.Click("Science");
        game.Settle();
        game.Click("Sciences by tree");
        game.Settle();
        var panel = game.The<SciencePanelControl>();
        var construction = ScienceService.instance.Storage!.allSciences.First(science =>
            science.type == TreeScienceType.CONSTRUCTION
        );

        game.Click(SciencePanelControl.ConstructionTab);
        // Compared in the order attack, defense, construction, leadership, so the third alone may
        // be active.
        Assert.Equal(
            [false, false, true, false],
            new[]
            {
                panel._attack_table,
                panel._defense_table,
                panel._construction_table,
                panel._leadership_table,
            }.Select(table => table!.IsActive)
        );
        // A science's button opens that science, not the research under way.
        Assert.NotSame(construction, ScienceService.instance.Storage.studiedScience);
        // The tile in the open table may count already, which is why the check below is for one
        // more and not for a fixed number.
        int before = Showing(construction);
        game.Click(construction.name);
        game.Settle();
        Assert.Equal(before + 1, Showing(construction));
        // The science opens in a window of its own, and the panel's own information stays shut.
        Assert.False(panel._science_info!.IsActive);
        PopUpController.Instance.closePopup();
        game.Settle();
        // A tab whose name the panel does not know leaves none of the four tables active.
        panel.OnTabBtnClick(new SceneObject("other_tab"));
        Assert.DoesNotContain(
            new[] { panel._attack_table, panel._defense_table, panel._construction_table, panel._leadership_table },
            table => table!.IsActive
        );
        PopUpController.Instance.closePopup();
        game.Settle();

        // The question names a level and a price, so the science needs a level above 0 and a price
        // above 0; one without a level configuration fails the comparison and is passed over.
        var studied = ScienceService.instance.Storage.allSciences.First(science =>
            science.level > 0 && science.showedCurrentLevelConfig?.deuterium > 0
        );
        ScienceItemView.ShowPopup(studied);
        game.Settle();
        game.The<ScienceItemView>().OnActivatePressed();
        var question = game.The<ScienceConfirmAcceleratePopUp>();
        Assert.Same(studied, question.Data!.science);
        game.ShouldShow(
            $"Activate {studied.GetLocalizedTitleWithLevel()} for {studied.showedCurrentLevelConfig!.deuterium} deuterium?"
        );
        game.Click("DIALOG_NO");
        game.Settle();
        // Answering no must take the question off the stage, not merely hide its text.
        Assert.Null(Stage.Find<ScienceConfirmAcceleratePopUp>());
    }

    [IsolatedFact]
    public void With_no_research_under_way_a_science_still_opens_itself()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        // The journey rests on this: with research under way, it would not show that a science
        // opens without any.
        Assert.False(ScienceService.instance.hasActiveResearch);
        game.Click("Science");
        game.Settle();
        game.Click("Sciences by tree");
        game.Settle();
        var panel = game.The<SciencePanelControl>();
        var first = ScienceService.instance.Storage!.allSciences[0];
        int before = Showing(first);

        game.Click(first.name);
        game.Settle();

        Assert.Equal(before + 1, Showing(first));
        Assert.False(panel._science_info!.IsActive);
        game.ShouldNotShow("No research is under way.");
    }

    [IsolatedFact]
    public void The_guidance_of_the_shut_auction_opens_the_auctions_science()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        AuctionView.Show();
        game.Settle();
        var guidance = game.The<PlayThroughPopup>();
        // The guidance must lead to the science screen first, since its first button is pressed
        // below.
        Assert.Equal(PlaythroughController.PlayThroughWindows.Science, guidance.Window1);
        var auction = ScienceService.instance.Storage!.allSciences.Find(science =>
            science.name == ScienceConstants.AuctionScience.Name
        )!;

        game.Click(guidance._buttons[0]);
        game.Settle();

        // A fixed number here, unlike the other journeys: a single active view shows the auction's
        // science.
        Assert.Equal(1, Showing(auction));
        // The tree waits under the science's window.
        PopUpController.Instance.closePopup();
        game.Settle();
        // The result is dropped because asking for the view is the check that the tree is still
        // there.
        game.The<ScienceViewPopup>();
    }

    /// <summary>How many open views show the science: its tile in the tree, and its own window once opened.</summary>
    static int Showing(ScienceInfo science) =>
        Stage
            .FindAll<ScienceItemView>()
            .Count(view => view.SceneObject.IsActiveInScene && view.ShownScience == science);
}
