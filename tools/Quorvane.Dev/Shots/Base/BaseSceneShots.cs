/*
 * Stages the base scene in a number of states, one for each method tagged with a Shot name, by
 * driving the running client through the Game it is given. Where a state has to come from the
 * server, the method first edits the account inside game.Server.With, then has the client fetch it
 * by a relogin or a sync. Other states are set straight on the client's views and models. What
 * follows a change is a wait for the camera, a settle or a stretch of time, so that the scene has
 * caught up with it.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Net;
using Quorvane.Client.Scenery;
using Quorvane.Sandbox;

namespace Quorvane.Dev;

/// <summary>The base's asteroid with what stands on it.</summary>
static class BaseSceneShots
{
    [Shot("base")]
    static void Overview(Game game) => game.WaitForCamera();

    [Shot("base-placing")]
    static void Placing(Game game)
    {
        // Positioning has to be on before a cell is clicked. Of the free cells the one nearest to
        // (4, 0, -5) is taken, so the same base gives the same spot; at least one cell must be
        // free.
        game.Asteroid.SetNewBuildingPositioning(EntityType.LaserPlant);
        game.Settle();
        game.ClickCell(game.FreeCells().MinBy(cell => cell.Distance(new Vector3(4, 0, -5)))!);
    }

    [Shot("base-close", Alone = true)]
    static void Close(Game game)
    {
        game.WaitForCamera();
        game.TurnWheel(Display.Size / 2, 3);
        BuildingStateVisualizationView.Instance.AddOrReplaceSelectionView(game.BuildingOf(EntityType.Mine).Id);
        game.Hover(game.PointAt(game.BuildingOf(EntityType.MainBuilding)));
        // Called on the client's own model, so no process has to end on the server first. The
        // press below lands where the hover left the pointer, on the main building, and a fixed 14
        // frames follow instead of a settle.
        game.BuildingOf(EntityType.PowerPlant).OnProcessFinishedForDeuterium();
        game.Asteroid.ShowExplosion();
        InputQueue.Press(Key.MouseLeft);
        game.Frames(14);
    }

    /// <summary>An ally's captain who stands by the base, in the base's captains beside the player's own.</summary>
    [Shot("base-allied-captain", Alone = true)]
    static void AlliedCaptain(Game game)
    {
        game.Server.With(
            game.Player.Name,
            turn =>
            {
                // The player needs at least one ally, or the index throws.
                var ally = Diplomacy.AlliesOf(turn)[0];
                var general = Generals.Recruit(ally, "DEFENDER", "Vela Marsh");
                // The times are in milliseconds around the server's now: the captain left an hour
                // ago (3,600,000) and arrived a minute ago (60,000), so he already stands by the
                // base, with a stay of one day.
                var support = new GeneralMission
                {
                    Id = $"m-{ally.NextId()}",
                    Type = GeneralMissions.Support,
                    From = ally.MainBase,
                    Target = turn.Account.Name,
                    To = turn.MainBase,
                    Lords = [general.Id],
                    LeftAt = turn.Now - 3_600_000,
                    ArrivesAt = turn.Now - 60_000,
                    AssistanceTime = (long)TimeSpan.FromDays(1).TotalMilliseconds,
                    Status = 1,
                };
                // The link goes both ways: the mission lists the general among its Lords, and the
                // general carries the mission's id. The mission is kept with the ally's, not the
                // player's.
                general.MissionId = support.Id;
                GeneralMissions.Of(ally).Add(support);
            }
        );
        game.Relogin();
        game.WaitForCamera();
    }

    /// <summary>A captain whose ship came back empty, marked on his card among the base's captains.</summary>
    [Shot("base-captain-few-shells", Alone = true)]
    static void CaptainWithFewShells(Game game)
    {
        var captain = PlayerModel.Current.OwnLords[0];
        ShipController.RemoveAllShellsFromShip(captain.Id, null);
        // The removal is only asked for above, with no callback, so the ship is polled until it
        // holds no weapons. The card's mark is waited for separately, as the view may follow the
        // model later.
        game.WaitUntil(() => captain.ship.getCurrentWeaponsCount == 0, "the empty ship");
        game.WaitForCamera();
        game.WaitUntil(
            () => Stage.FindAll<CaptainView>().Any(card => card._fewShellsParent is { IsActiveInScene: true }),
            "the mark on his card"
        );
    }

    [Shot("base-in-trouble", Alone = true)]
    static void InTrouble(Game game)
    {
        game.Server.With(
            game.Player.Name,
            turn =>
            {
                // The account needs a second holding. It is left two hours to live, which is
                // 7,200,000 ms.
                var outpost = Estate.Of(turn)[1];
                outpost.ExpiresAt = turn.Now + (long)TimeSpan.FromHours(2).TotalMilliseconds;
                outpost.Stock["MINERALS"] = 1_000_000;
                // The switching began 60 seconds ago and ends in 30, so the starbase is caught two
                // thirds of the way through a 90-second change.
                var starbase = Starbases.Of(turn, outpost.Id);
                (starbase.Enabled, starbase.Switching) = (
                    false,
                    new StarbaseSwitching(turn.Now - 60_000, turn.Now + 30_000)
                );
                starbase.Cannons = [new Cannon(0, Broken: true)];
            }
        );
        // The client must hold the edits before the view turns to the base at index 1. The plant
        // is looked up after that turn, and its own BaseId and PlayerId go with the pause request.
        SyncCommand.Send();
        game.Settle();
        BaseView2.ShownBaseInd = 1;
        var plant = game.BuildingOf(EntityType.PowerPlant);
        ManualPausingController.SendPauseResumeBuilding(plant.BaseId, plant.Id, plant.PlayerId, false, null);
        MainCamera.EffectCamera!.enabled = true;
        game.Advance(seconds: 6);
    }

    [Shot("base-newcomer", FromLaunch = true)]
    static void Newcomer(Game game)
    {
        // The shot starts from launch with nobody logged in, and the account has to exist before
        // the login.
        game.WaitForLoginForm();
        game.Create(Accounts.Newcomer);
        game.LogIn(Accounts.Newcomer);
        game.WaitForCamera();
    }
}
