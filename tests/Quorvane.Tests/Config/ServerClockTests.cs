/*
 * Checks the client's estimate of server time, which AppGlobalVariables keeps in static state.
 * Update takes the new time once a frame, SyncWithServerTime sets the tick outright, and the
 * smooth tick closes on it over several calls. The battle samples go into a log whose median can
 * correct the tick. An EngineRig supplies the time that the tests move by hand.
 */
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
        // Three days are 259,200,000 ms, beyond the 16,777,216 up to which a float holds every
        // whole number, so a tick kept in one would lose the single millisecond added below.
        _engine.Time.Advance(TimeSpan.FromDays(3));
        Update();
        SyncWithServerTime(1_000_000);
        Update();

        _engine.Time.Advance(TimeSpan.FromMilliseconds(1));
        // Time has already moved, but the tick holds until Update, so code run within one frame
        // reads one value.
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

        // Each call closes 32 of the lag at this frame length: 100, 68, 36, 4. The last step stops
        // at 0 and does not overshoot.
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
        // No log has been started yet, so this sample is dropped.
        OnServerBattleTimeReceived(-900);
        Assert.Equal(0, ServerDeltaMedian);

        InitServerDeltaLog();
        // Sorted, the lags are 5, 6, 7000: the median is 6, where a mean would be 2337.
        foreach (var lag in (long[])[5, 7000, 6])
            OnServerBattleTimeReceived(ClientTick - lag);
        SyncWithServerTimeMedianSmooth();

        Assert.Equal(6, ClientTick - ServerTick);
    }

    [Fact]
    public void The_median_of_an_even_log_is_its_upper_middle_and_a_long_log_loses_its_ends_for_good()
    {
        InitServerDeltaLog();
        Log(5, 9);
        Assert.Equal(9, ServerDeltaMedian);

        // Trimming a log of 201 leaves its median where it was, but the 20 ends it dropped are gone from later reads:
        // 400 higher samples then put the median 10 places further up than a log that kept them.
        InitServerDeltaLog();
        Log([.. Enumerable.Range(0, 201)]);
        Assert.Equal(100, ServerDeltaMedian);
        Log([.. Enumerable.Range(1000, 400)]);
        // The 181 lags kept and the 400 new ones make 581, whose middle index is 290; 290 - 181 =
        // 109, hence 1109. With all 601 kept it would be 1099.
        Assert.Equal(1109, ServerDeltaMedian);

        static void Log(params int[] lags)
        {
            foreach (var lag in lags)
                OnServerBattleTimeReceived(ClientTick - lag);
        }
    }

    [Fact]
    public void Shown_dates_follow_the_configured_zone()
    {
        _ = new ConfigGeneralVisualization(DomainRig.Json("""{ "TimeZone": 5.75 }"""));

        Assert.Equal(new DateTime(1970, 1, 1, 5, 45, 0), LocalDateByTimestamp(0));
        // A timestamp beyond what DateTime can hold gives the default date and does not throw.
        Assert.Equal(default, LocalDateByTimestamp(long.MaxValue));
    }
}
