/*
 * Logs in to the sandbox and compares the radar held by the client's models with what the server's
 * rules give for the same starbase. It then checks that OortModel2 passes on a change of the radar
 * and lets go of it at log-out.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Oort;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>What the map's models hold of the developed account's radar, and what a log-out leaves of them.</summary>
public class MapJourneys
{
    static PlayerModel Me => PlayerModel.Current;

    [IsolatedFact]
    public void The_radar_arrives_with_its_sectors_and_what_they_hold_and_is_let_go_at_log_out()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var starbase = Me.Bases[0].Starbase!;
        var radar = starbase.RadarContents!;
        // The ring count comes from the sandbox's own rule for the starbase's level, so the test
        // follows that rule if it changes.
        var rings = game.Server.With(game.Player.Name, turn => Radars.Rings(turn, starbase.Level));

        Assert.Equal(1 + 3 * rings * (rings + 1), radar.HexesCount);
        Assert.Equal(Enumerable.Range(0, radar.HexesCount), radar.Hexes.Select(hex => hex.Index));
        Assert.Equal(Me.Bases[0].Id, radar.BaseId);
        // Hexagon ids go beyond 32 bits, so they must not be narrowed to int.
        Assert.True(radar.Hexes[^1].Id > int.MaxValue);
        Assert.IsType<OortExplorableModel>(Assert.Single(radar.Hexes[2].Items));
        Assert.Equal(
            (true, OortEntityType.SHIP_FRAGMENTS),
            (radar.Hexes[4].IsExplored, radar.Hexes[4].GetExploredItem()?.Type)
        );
        var empty = Assert.IsType<OortAsteroidModel>(Assert.Single(radar.Hexes[13].Items));
        Assert.Equal(OortEntityType.EMPTY_ASTEROID, empty.Type);
        // Hexagon 13 lies two steps east of the base, and 2 * 1.078 = 2.156 degrees.
        Assert.Equal(2.156f, empty.Coo!.Longitude - Me.Bases[0].Location.Longitude, 0.001f);

        // The map passes on each change of a radar that it observes, once.
        var map = OortModel2.Instance!;
        var notices = new NoticeCounter(map);
        radar.OnHexInspectionStarted(radar.Hexes[9].Id);
        Assert.Equal(1, notices.Count);

        game.LogOut();
        Assert.Null(OortModel2.Instance);
        // The radar is still held by the local variable, so it can be asked after log-out whether
        // the map had stopped observing it.
        Assert.False(radar.ContainsObserver(map));
    }
}
