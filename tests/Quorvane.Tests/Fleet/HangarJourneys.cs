using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The hangar as the player reaches it from the HUD: the chosen general's ship beside his asteroid and starbase.</summary>
public sealed class HangarJourneys
{
    static PlayerModel Me => PlayerModel.Current;

    [IsolatedFact]
    public void The_hangar_shows_a_general_standing_on_the_shown_base_and_no_ship_where_none_stands()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        game.Click("Hangar");
        game.WaitUntil(() => Stage.Current == Scene.Hangar && !Scene.IsSceneChanging, "the hangar");
        game.Settle();
        var hangar = game.The<HangarView>();
        long home = BaseView2.ShownBaseId;
        var first = Me.OwnLords.First(lord => lord.position.BaseId == home);
        Assert.Equal((first.Id, first.Id), (ArenaModel.CurrentGeneralIdForBattle, hangar.ShownCaptain?.Id));
        Assert.NotNull(hangar.ShownShip);
        Assert.NotNull(hangar.ShownAsteroid);
        Assert.NotNull(hangar.ShownStarbase);
        game.ShouldShow(first.name);

        // The outpost's own squadron leaves it, so that the hangar shows a base without generals.
        long squadronBase = Me.Bases[1].Id;
        game.OnServer(turn => Generals.Of(turn).RemoveAll(general => general.BaseId == squadronBase));
        game.Sync();
        game.Settle();
        int outpost = Me.Bases.FindIndex(home => Me.OwnLords.TrueForAll(lord => lord.position.BaseId != home.Id));
        BaseView2.ShownBaseInd = outpost;
        game.Settle();
        Assert.Equal(-1, ArenaModel.CurrentGeneralIdForBattle);
        Assert.Null(hangar.ShownCaptain);
        Assert.False(hangar.ShownShip.Exists());
    }
}
