using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>The captain window's arrows page round the captains it was opened with, on the tab the player chose.</summary>
public sealed class CaptainPagingJourneys
{
    [IsolatedFact]
    public void The_arrows_page_round_the_captains_both_ways_keep_the_chosen_tab_and_are_gone_for_a_single_captain()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        List<LordInfo> captains = [.. PlayerModel.Current.OwnLords.Where(lord => lord.EquippingAllowed).Take(3)];
        Assert.Equal(3, captains.Count);
        CaptainPopup.ShowPopup(captains[0], captains);
        var window = game.The<CaptainPopup>();
        Assert.True(window._selectCapParent!.IsActiveInScene);
        var arrows = window._selectCapParent.GetAllInChildren<ButtonWidget>();
        var (previous, next) = (arrows[0], arrows[1]);
        game.Click("Skills");
        Assert.Equal(CaptainPopup.SkillsTab, window.SelectedTab);

        // Next steps back through the list and Previous forward, each round the end to the other side.
        (ButtonWidget Arrow, int Shown)[] steps =
        [
            (next, 2),
            (next, 1),
            (next, 0),
            (previous, 1),
            (previous, 2),
            (previous, 0),
        ];
        foreach (var (arrow, shown) in steps)
        {
            game.Click(arrow);
            Assert.Equal(captains[shown].Id, window.Captain!.Id);
            Assert.Equal(captains[shown].Id, window._mainCaptainView!.ShownCaptainId);
            Assert.Equal(CaptainPopup.SkillsTab, window.SelectedTab);
        }

        // A window opened for one captain has no arrows, and stepping leaves it on him.
        window.OnClosePressed();
        game.Settle();
        CaptainPopup.ShowPopup(captains[1], [captains[1]]);
        window = game.The<CaptainPopup>();
        Assert.False(window._selectCapParent!.IsActiveInScene);
        window.NextButtonClicked();
        window.PrevButtonClicked();
        Assert.Equal(captains[1].Id, window.Captain!.Id);
        Assert.Empty(game.TakeErrors());
    }
}
