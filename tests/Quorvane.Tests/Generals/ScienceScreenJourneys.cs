using Quorvane.Client.Config;
using Quorvane.Client.Generals;
using Quorvane.Client.UI;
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
        Assert.False(panel._science_info!.IsActive);
        game.Click(construction.name);
        game.Advance(seconds: 1);
        Assert.True(panel._science_info.IsActive);
        Assert.Equal(1, panel._science_info.Transform.LocalScale.X, 0.05f);
        panel.OnTabBtnClick(new SceneObject("other_tab"));
        Assert.DoesNotContain(
            new[] { panel._attack_table, panel._defense_table, panel._construction_table, panel._leadership_table },
            table => table!.IsActive
        );
        PopUpController.Instance.closePopup();
        game.Settle();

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
        Assert.Null(Stage.Find<ScienceConfirmAcceleratePopUp>());
    }

    [IsolatedFact]
    public void With_no_research_under_way_a_science_says_so_and_leaves_the_information_shut_until_a_research_starts()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        Assert.False(ScienceService.instance.hasActiveResearch);
        game.Click("Science");
        game.Settle();
        game.Click("Sciences by tree");
        game.Settle();
        var panel = game.The<SciencePanelControl>();

        game.Click(ScienceService.instance.Storage!.allSciences[0].name);
        game.Advance(seconds: 1);

        Assert.False(panel._science_info!.IsActive);
        game.ShouldShow("No research is under way.");

        // The player goes on to start a research in a window over the alert, which waits behind it meanwhile.
        PopUpController.Instance.closePopup();
        game.Settle();
        game.Click("Science");
        game.Settle();
        ScienceService.SendLearnScience("mining");
        game.WaitUntil(() => ScienceService.instance.hasActiveResearch, "the research");
        PopUpController.Instance.closePopup();
        game.Settle();
        game.ShouldNotShow("No research is under way.");
    }
}
