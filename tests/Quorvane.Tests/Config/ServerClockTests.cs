using Quorvane.Client.Config;
using static Quorvane.Client.Config.AppGlobalVariables;

namespace Quorvane.Tests;

public sealed class ServerClockTests : IDisposable
{
    readonly EngineRig _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void The_server_tick_moves_once_a_frame_and_keeps_its_milliseconds_for_days()
    {
        _engine.Time.Advance(TimeSpan.FromDays(3));
        Update();
        SyncWithServerTime(1_000_000);
        Update();

        _engine.Time.Advance(TimeSpan.FromMilliseconds(1));
        Assert.Equal(1_000_000, ServerTick);
        Update();

        Assert.Equal((1_000_001, 1), (ServerTick, ServerTickDelta));
    }

    [Fact]
    public void The_smoothed_tick_walks_to_a_corrected_time()
    {
        _engine.Frames(seconds: 1 / 64f);
        SyncWithServerTime(0);
        SyncWithServerTimeSmooth(100);

        Assert.All(
            [68L, 36, 4, 0],
            lag =>
            {
                UpdateSmoothServerTime();
                Assert.Equal(lag, ServerTick - SmoothServerTick);
            }
        );
    }

    [Fact]
    public void The_median_ignores_outliers_and_samples_outside_a_battle()
    {
        OnServerBattleTimeReceived(-900);
        Assert.Equal(0, ServerDeltaMedian);

        InitServerDeltaLog();
        foreach (var lag in (long[])[5, 7000, 6])
            OnServerBattleTimeReceived(ClientTick - lag);
        SyncWithServerTimeMedianSmooth();

        Assert.Equal(6, ClientTick - ServerTick);
    }

    [Fact]
    public void Shown_dates_follow_the_configured_zone()
    {
        _ = new ConfigGeneralVisualization(DomainRig.Json("""{ "TimeZone": 5.75 }"""));

        Assert.Equal(new DateTime(1970, 1, 1, 5, 45, 0), LocalDateByTimestamp(0));
        Assert.Equal(default, LocalDateByTimestamp(long.MaxValue));
    }
}
