using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Threading;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>
/// How long one player's costly command keeps the others waiting for the world's lock. The figures are times, so
/// these run alone: a plain run of the tests keeps them for after the tests that run side by side, and <c>./test</c>
/// runs the classes of this line by their trait before the others, while only the machine code copy is compiled.
/// </summary>
[Collection(nameof(SandboxLockTests))]
[Trait(SandboxLockTests.Line, SandboxLockTests.Timed)]
[CollectionDefinition(nameof(SandboxLockTests), DisableParallelization = true)]
public sealed class SandboxLockTests
{
    /// <summary>The trait of the classes that time things and so run in this line: <c>Line=Timed</c>.</summary>
    public const string Line = "Line";
    public const string Timed = "Timed";

    // About 40 to 85 ms on a machine loaded two or three times over; the bound leaves room for a machine loaded ten
    // times over, and for what runs beside this line.
    const double Bound = 150;

    /// <summary>The other player's heartbeats, one after another, for as long as the work runs; their longest round trip.</summary>
    static double LongestHeartbeatWhile(WireClient other, Action work) => HeartbeatsWhile(other, work).Max();

    /// <summary>The round trips of the other player's heartbeats, one after another, for as long as the work runs.</summary>
    static List<double> HeartbeatsWhile(WireClient other, Action work)
    {
        var running = Task.Run(work);
        List<double> beats = [];
        while (!running.IsCompleted || beats.Count < 3)
        {
            var asked = Stopwatch.StartNew();
            Assert.Null(other.ErrorOf(Cmd.Heartbeat));
            beats.Add(asked.Elapsed.TotalMilliseconds);
            Thread.Sleep(5);
        }
        running.GetAwaiter().GetResult();
        return beats;
    }

    /// <summary>The longest that the clock took to wake what was due, woken again and again for as long as the work runs.</summary>
    static double LongestWakingWhile(SteppedTime time, Action work)
    {
        var running = Task.Run(work);
        double longest = 0;
        while (!running.IsCompleted)
        {
            var woken = Stopwatch.StartNew();
            time.Advance(TimeSpan.Zero);
            longest = Math.Max(longest, woken.Elapsed.TotalMilliseconds);
            Thread.Sleep(5);
        }
        running.GetAwaiter().GetResult();
        return longest;
    }

    /// <summary>
    /// How long another player may wait for the world's lock: no hold of it, by a command or by a slice of a catch-up,
    /// may pass 100 ms of the sandbox's own work, which the sandbox counts as the time that the holding thread ran;
    /// nor may a command of his wait behind more than that much of the sandbox's own work, all the holds before it
    /// counted. A heartbeat's round trip also meets a loaded machine's scheduler, which may leave any thread waiting as
    /// long and more, so the round trips are only told: how long the longest took, and how many passed 100 ms.
    /// </summary>
    const double WaitLimit = 100;
    const double LongestStall = 500;

    /// <summary>The longest that a command of the player waited for the lock, in the sandbox's own work before it.</summary>
    static double LongestWaitOf(SandboxRig rig, string login) =>
        rig.Server.World.Holds.LongestWaitOf(rig.Server.World.Accounts.ByLogin(login)!.Id).TotalMilliseconds;

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void Days_away_of_the_developed_account_hold_another_player_under_100_ms_at_a_time(int days)
    {
        using var rig = new SandboxRig(options => options with { RivalsRaid = true });
        rig.Play("ada", developed: true).Dispose();
        rig.Play("bob").Dispose();
        // A first hour away and back, so that what is timed is the catch-up of a sandbox that has run, not its first one.
        rig.Time.Advance(TimeSpan.FromHours(1));
        rig.Play("ada").Dispose();
        rig.Time.Advance(TimeSpan.FromDays(days));
        var bob = rig.Play("bob");
        var holds = rig.Server.World.Holds;
        lock (rig.Server.World.Gate)
            holds.Reset();
        var login = Stopwatch.StartNew();

        // The clock wakes what falls due while the catch-up goes on, as a real one does: her fights' wakings, which
        // her slices set at instants of her past, must not hold it up for a catch-up of their own.
        double longestWaking = 0;
        var beats = HeartbeatsWhile(
            bob,
            () => longestWaking = LongestWakingWhile(rig.Time, () => rig.Connect().Enter("ada", rig.Password))
        );

        int over = beats.Count(beat => beat > WaitLimit);
        string figures;
        double waited;
        lock (rig.Server.World.Gate)
        {
            waited = LongestWaitOf(rig, "bob");
            figures =
                $"the lock was held {holds.Count} times, at most {holds.LongestOwn.TotalMilliseconds:F0} ms of the "
                + $"sandbox's own ({holds.LongestWhole.TotalMilliseconds:F0} ms whole); bob waited behind "
                + $"{waited:F0} ms of its own work at most, his heartbeats took {beats.Max():F0} ms at most there and "
                + $"back, {over} of {beats.Count} over {WaitLimit} ms, while ada came back after {days} days (her "
                + $"login {login.ElapsedMilliseconds} ms); the clock's longest waking took {longestWaking:F0} ms";
        }
        Console.WriteLine(figures);
        // The own part is a part of the whole: a count of the machine's waits that went wrong would pass any hold.
        Assert.True(holds.LongestOwn > TimeSpan.Zero && holds.LongestOwn <= holds.LongestWhole, figures);
        Assert.True(holds.LongestOwn.TotalMilliseconds < WaitLimit, figures);
        // The catch-up went in slices, each a hold of its own, and the heartbeats each held the lock too.
        Assert.True(holds.Count > beats.Count + 2 * days, figures);
        Assert.True(waited > 0 && waited < WaitLimit, figures);
        Assert.True(longestWaking < LongestStall, figures);
        long reached = rig.Server.World.Accounts.All.Single(account => account.Login == "ada").CaughtUpTo;
        Assert.Equal(rig.Server.World.Now, reached);
    }

    [Fact]
    public void A_refused_rename_to_an_idle_player_s_name_leaves_him_where_he_was_and_takes_under_150_ms()
    {
        using var rig = new SandboxRig(options => options with { RivalsRaid = true });
        rig.Play("bob", developed: true).Dispose();
        long left = rig.Server.World.Accounts.All.Single(account => account.Login == "bob").CaughtUpTo;
        var ada = rig.Play("ada");
        rig.Time.Advance(TimeSpan.FromDays(1));
        ada.Ask(Cmd.Heartbeat);
        var first = Record.Exception(() => ada.ErrorOf(Cmd.ProfileChangeUserName, new { name = "BOB" }));
        Assert.True(first is null, string.Join("\n", rig.Log));

        // What is bounded is the sandbox's own work while it holds the lock for the rename, which a loaded machine
        // doesn't stretch; the round trip is told beside it.
        var holds = rig.Server.World.Holds;
        var times = new List<(double Trip, double Own)>();
        for (int again = 0; again < 3; again++)
        {
            rig.Time.Advance(TimeSpan.FromSeconds(10));
            lock (rig.Server.World.Gate)
                holds.Reset();
            var asked = Stopwatch.StartNew();
            Assert.NotNull(ada.ErrorOf(Cmd.ProfileChangeUserName, new { name = "BOB" }));
            double trip = asked.Elapsed.TotalMilliseconds;
            lock (rig.Server.World.Gate)
                times.Add((trip, holds.LongestOwn.TotalMilliseconds));
        }

        string took =
            "refused renames held the lock for "
            + string.Join(
                ", ",
                times.Select(time => $"{time.Own:F0} ms of its own ({time.Trip:F0} ms there and back)")
            );
        Console.WriteLine(took);
        Assert.True(times.Max(time => time.Own) < Bound, took);
        // The name is found taken in the store's index: its bearer's day is not his rival's to pass.
        long reached = rig.Server.World.Accounts.All.Single(account => account.Login == "bob").CaughtUpTo;
        Assert.Equal(left, reached);
    }

    [Fact]
    public void Links_that_ask_for_their_whole_state_and_never_read_stop_being_answered_and_hold_nobody()
    {
        using var rig = new SandboxRig();
        rig.Play("ada", developed: true).Dispose();
        var bob = rig.Play("bob");
        var readers = Enumerable.Range(0, 5).Select(_ => rig.Connect()).ToList();
        string asks = string.Concat(
            Enumerable.Range(0, 2000).Select(i => $"{{\"cmd\":{(int)Cmd.ServerReady},\"messageId\":\"m{i}\"}}\r\n")
        );
        foreach (var reader in readers)
        {
            reader.Enter("ada", rig.Password);
            reader.Write(System.Text.Encoding.UTF8.GetBytes(asks));
        }
        long Handled() => readers.Sum(reader => rig.Server.ProgressOfLinkFrom(reader.Port)?.HandledLines ?? 0);
        var holds = rig.Server.World.Holds;
        lock (rig.Server.World.Gate)
            holds.Reset();

        // Each link is answered as far as what is queued for it allows, and then waits until it reads.
        var beats = HeartbeatsWhile(
            bob,
            () =>
            {
                for (long before = -1; Handled() != before; Thread.Sleep(1000))
                    before = Handled();
            }
        );

        string figures;
        double waited;
        lock (rig.Server.World.Gate)
        {
            waited = LongestWaitOf(rig, "bob");
            figures =
                $"bob waited behind {waited:F0} ms of the sandbox's own work at most, his heartbeats took "
                + $"{beats.Max():F0} ms at most there and back, {beats.Count(beat => beat > WaitLimit)} of "
                + $"{beats.Count} over {WaitLimit} ms, while the links that don't read had {Handled()} of 10000 asks "
                + $"handled; the lock was held {holds.Count} times, at most {holds.LongestOwn.TotalMilliseconds:F0} ms "
                + $"of the sandbox's own";
        }
        Console.WriteLine(figures);
        // The links wait for their clients, open, and were never cut off by what had piled up for them.
        Assert.True(
            Handled() < 10_000 && readers.All(reader => rig.Server.ProgressOfLinkFrom(reader.Port) is not null),
            figures
        );
        // As in the catch-up's test above, a loaded machine's scheduler stretches any round trip, so what is held
        // against the sandbox is the work of its own that bob waited behind, and the round trips are told.
        Assert.True(waited > 0 && waited < WaitLimit, figures);
        readers.ForEach(reader => reader.Dispose());
    }

    /// <summary>Players of no more than a name and a newcomer's record, made in one change, as a big world has them.</summary>
    static void Crowd(SandboxRig rig, int count) =>
        rig.Server.World.Change(change =>
        {
            for (int i = 0; i < count; i++)
                change.CreatePlayer($"Pilot{i}").State<ProfileState>().Record.ArenaWins = i % 97;
            return 0;
        });

    [Fact]
    public void A_rating_page_over_3000_accounts_takes_under_50_ms_and_follows_a_changed_record()
    {
        using var rig = new SandboxRig();
        Crowd(rig, 3000);
        var ada = rig.Play("ada");
        ada.Ask(Cmd.GetRatingRange, new { startPosition = 0, count = 50 });

        var times = new List<double>();
        for (int ask = 0; ask < 20; ask++)
        {
            var asked = Stopwatch.StartNew();
            Assert.Null(
                ada.ErrorOf(
                    Cmd.GetRatingRange,
                    new
                    {
                        startPosition = 1500,
                        count = 50,
                        sortingFieldId = 1,
                    }
                )
            );
            times.Add(asked.Elapsed.TotalMilliseconds);
        }
        Assert.True(
            times.Order().ElementAt(10) < 20,
            $"rating pages took {times.Order().ElementAt(10):F1} ms (median)"
        );

        rig.Server.With("Pilot7", turn => turn.State<ProfileState>().Record.ArenaWins = 5000);
        var page = ada.Ask(
            Cmd.GetRatingRange,
            new
            {
                startPosition = 0,
                count = 3,
                sortingFieldId = 1,
            }
        );
        var names = page["ratingRows"]!.AsArray().Select(row => (string)row!["name"]!).ToList();
        Assert.Equal(["PILOT7", "PILOT1066", "PILOT1163"], names);
        Assert.Equal(rig.Server.World.Accounts.Count, (int)page["count"]!);
    }

    [Fact]
    public void A_player_s_place_over_3000_accounts_counts_his_open_record_and_takes_under_5_ms()
    {
        using var rig = new SandboxRig();
        Crowd(rig, 3000);
        rig.Play("ada").Dispose();
        var saved = rig.Server.World.Accounts.All.Where(account => account.Name != "ADA").ToList();
        int Overall(Account account) =>
            account.Sections.TryGetValue(nameof(ProfileState), out var section)
                ? section.Deserialize<ProfileState>(Json.Saves)!.Record.Overall
                : 0;
        var scores = saved.Select(account => (account.Name, Score: Overall(account))).ToList();
        // The first asks the index for the overall order, which it then keeps.
        rig.Server.With("ada", Profiles.PlaceOf);

        foreach (int wins in (int[])[0, 40, 96, 5000])
        {
            var (place, own, took) = rig.Server.With(
                "ada",
                turn =>
                {
                    turn.State<ProfileState>().Record.ArenaWins = wins;
                    var asked = Stopwatch.StartNew();
                    int place = Profiles.PlaceOf(turn);
                    return (place, turn.State<ProfileState>().Record.Overall, asked.Elapsed.TotalMilliseconds);
                }
            );
            int counted = scores.Count(other =>
                other.Score > own || other.Score == own && string.CompareOrdinal(other.Name, "ADA") < 0
            );
            Assert.Equal(counted, place);
            Assert.True(took < 5, $"the place took {took:F1} ms");
        }
    }

    [Fact]
    public void A_batch_of_100_costly_requests_keeps_another_player_s_heartbeat_under_400_ms()
    {
        using var rig = new SandboxRig();
        Crowd(rig, 3000);
        var ada = rig.Play("ada");
        var bob = rig.Play("bob");
        var costly = new JsonArray([
            .. Enumerable.Range(0, 100).Select(_ => new JsonObject { ["cmd"] = (int)Cmd.ProfileGetProfileData }),
        ]);
        string? answered = "";

        double longest = LongestHeartbeatWhile(
            bob,
            () => answered = ada.ErrorOf(Cmd.CommandsBatch, new { commands = costly })
        );

        // The batch gives up at its budget of 200 ms; the heartbeat waits for that and for the batch's last command.
        Assert.True(longest < 400, $"bob waited {longest:F0} ms for a batch of 100 profiles ({answered ?? "done"})");
        Assert.True(answered is null or Refusal.InvalidParameter, answered);
    }
}
