/*
 * Drives the sandbox server in this process over loopback links and asserts, besides the error
 * code, a measured figure: bytes held, milliseconds waited, guesses compared or credits left.
 * ErrorOf gives the code of a refused request and null for an accepted one. What no answer shows
 * is read or planted through Server.With, which runs a callback on the turn of a named player. Two
 * clocks are in play: Stopwatch measures real waits for locks and delays, while the rig's own Time
 * is advanced by hours or minutes for lots, clans and sessions. Tests that need other login limits
 * build a rig of their own with changed options.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using System.Threading;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>
/// What a hostile client still tried on loopback: small requests that ask for much, guessed passwords and logins, and
/// the small leaks of money, lots and logins; each with the figure it keeps. The names it tried are in
/// <see cref="SandboxNameTests"/>.
/// </summary>
// Some of its figures are other players' heartbeats under a flood, so the class runs alone with the timed sandbox tests.
[Collection(nameof(SandboxLockTests))]
[Trait(SandboxLockTests.Line, SandboxLockTests.Timed)]
public sealed class SandboxAbuseTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a case starts with its own
    /// server, accounts and clock, and failures counted in one case don't slow the next.
    /// </summary>
    readonly SandboxRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Two_group_lines_to_bob_170000_times_on_40_silent_links_grow_the_server_under_300_MB_and_others_wait_under_1_s()
    {
        // Forty links of one account subscribe and then read nothing more, so whatever the server
        // relays to bob has to wait in its memory, once for each link.
        var silent = Enumerable.Range(0, 40).Select(_ => _rig.Play("bob")).ToList();
        silent.ForEach(link => link.Ask(Cmd.ChatSubscribe));
        var sender = _rig.Play("ada");
        var other = _rig.Play("cyd");
        // The baseline is taken after the logins and subscriptions and after a full collection, so
        // the growth measured later is that of the two messages and not of setting up 42 links.
        long before = GC.GetTotalMemory(forceFullCollection: true);

        // One such line is about 1 MB of JSON, as "BOB" with quotes and comma takes 6 bytes.
        // Relayed once for each time he is named, two lines would make 170,000 x 40 x 2 = 13.6
        // million pushes.
        var line = new
        {
            type = 2,
            to = "g",
            body = "hello",
            usersList = Enumerable.Repeat("BOB", 170_000),
        };
        for (int sent = 0; sent < 2; sent++)
            Assert.Equal("INVALID_PARAMETER", sender.ErrorOf(Cmd.SendMessageOnChat, line));
        // The heartbeat is sent after both refusals have come back, so it shows whether work for
        // them still holds up a third player.
        var asked = Stopwatch.StartNew();
        other.Ask(Cmd.Heartbeat);
        Assert.True(asked.Elapsed < TimeSpan.FromSeconds(1), $"another player waited {asked.Elapsed}");
        // The server runs in the test's own process, so the managed heap shows what it keeps. The
        // forced collection leaves out garbage, and what remains is what is still referenced, such
        // as unsent lines.
        long grown = GC.GetTotalMemory(forceFullCollection: true) - before;
        Assert.True(grown < 300L * 1024 * 1024, $"grew by {grown / (1024 * 1024)} MB");

        // A list within bounds reaches each named player once, however often he is named.
        var bob = silent[0];
        // The list has 52 entries but, leaving case aside, two names: bob 51 times and one that
        // nobody has. The unknown name must not make the whole message fail.
        var once = new
        {
            type = 2,
            to = "g",
            body = "once",
            usersList = Enumerable.Repeat("bob", 50).Append("BOB").Append("nobody"),
        };
        Assert.Null(sender.ErrorOf(Cmd.SendMessageOnChat, once));
        // Bob has read nothing since he subscribed. Asking for a heartbeat makes his link read up
        // to its answer, which gathers the pushes that were sent before it.
        bob.Ask(Cmd.Heartbeat);
        // The text is looked for both under data and at the top of the push. Single fails on no
        // copy as well as on two, so it proves both that the message arrived and that it wasn't
        // repeated.
        Assert.Single(bob.Pushes, push => (string?)push["data"]?["body"] == "once" || (string?)push["body"] == "once");
    }

    [Fact]
    public void Forty_links_of_one_account_share_one_outgoing_budget_of_1000_bytes()
    {
        var limits = new LinkLimits { UnsentBytes = 1000 };
        // The budgets object is handed to all the links, but it is the login ticket they have in
        // common that makes them draw on one sum.
        var budgets = new SendBudgets();
        var ticket = new LoginTicket(Guid.NewGuid(), Role.Gamer, 60_000);
        var links = Enumerable
            .Range(0, 40)
            .Select(_ => new ClientLink(Stream.Null, "127.0.0.1", limits, budgets: budgets) { Ticket = ticket })
            .ToList();
        // Forty lines come to 4000 bytes against a budget of 1000. The tenth brings the sum to
        // exactly 1000, which is still allowed; the eleventh would make it 1100, so its link is
        // closed.
        foreach (var link in links)
            link.SendLine(new byte[98]);

        // Each line is 100 bytes framed: ten fit, and every link past them is cut off.
        Assert.Equal(10, links.Count(link => !link.IsClosed));
        // This link uses the same budgets but has no ticket, so the account's spent budget must
        // not count against it.
        var stranger = new ClientLink(Stream.Null, "127.0.0.1", limits, budgets: budgets);
        stranger.SendLine(new byte[98]);
        Assert.False(stranger.IsClosed);
    }

    /// <summary>Every list a request carries is bounded, so that none answers or relays many times what it cost.</summary>
    [Theory]
    [InlineData(Cmd.ProfileGetOtherUserAvatars, "users")]
    [InlineData(Cmd.InternalMailDelete, "letters")]
    [InlineData(Cmd.EventDelete, "events")]
    [InlineData(Cmd.SetQuestViewed, "quests")]
    [InlineData(Cmd.InternalMailAddContact, "contacts")]
    public void A_list_of_170000_items_is_refused_at_once(Cmd code, string key)
    {
        var ada = _rig.Play("ada");
        _rig.Play("bob");
        // Quests are sent as numbers and the other lists as names, so that the items are of the
        // kind the command takes and the length is what gets the list refused.
        bool numbers = code == Cmd.SetQuestViewed;
        // Repeat hands out one and the same node, and a JsonNode can have just one parent, so each
        // item is cloned before it goes into the array. The contact list type goes along with all
        // five commands, though it belongs to the contacts.
        var request = new JsonObject
        {
            [key] = new JsonArray([
                .. Enumerable.Repeat<JsonNode?>(numbers ? 1 : "BOB", 170_000).Select(item => item?.DeepClone()),
            ]),
            ["contactListTypeId"] = 0,
        };

        // The time includes writing and sending the long line, hence a bound of 2 seconds and not
        // of a few milliseconds.
        var asked = Stopwatch.StartNew();
        Assert.Equal("INVALID_PARAMETER", ada.ErrorOf(code, request));
        Assert.True(asked.Elapsed < TimeSpan.FromSeconds(2), $"{code} took {asked.Elapsed}");
    }

    [Fact]
    public void Avatars_of_1000_names_are_answered_and_of_1001_refused()
    {
        // The bound counts items and not different names: the list that is refused names the same
        // one player as the list that is answered, just once more.
        var ada = _rig.Play("ada");
        _rig.Play("bob");
        var answer = ada.Ask(
            Cmd.ProfileGetOtherUserAvatars,
            new { users = Enumerable.Repeat("BOB", Request.MostListItems) }
        );
        Assert.True((bool)answer["success"]!, answer.ToJsonString());
        Assert.Equal(
            "INVALID_PARAMETER",
            ada.ErrorOf(
                Cmd.ProfileGetOtherUserAvatars,
                new { users = Enumerable.Repeat("BOB", Request.MostListItems + 1) }
            )
        );
    }

    [Fact]
    public void A_password_of_300_characters_is_refused_and_slowed_like_any_guess()
    {
        _rig.Play("ada");
        string longPassword = new('x', 300);
        // The guesses go over one link and fail with the code of an ordinary wrong password, so
        // the length of the password isn't given away as the reason.
        var guesser = _rig.Connect();
        for (int free = 0; free < 3; free++)
            Assert.Equal("WRONG_PASSWORD", guesser.ErrorOf(Cmd.Login, new { name = "ada", password = longPassword }));

        // The first three failures are free, so the fourth is the first that must be held back.
        var late = Stopwatch.StartNew();
        Assert.Equal("WRONG_PASSWORD", guesser.ErrorOf(Cmd.Login, new { name = "ada", password = longPassword }));
        Assert.True(
            late.Elapsed > TimeSpan.FromMilliseconds(250),
            $"a long guess after 3 failures took {late.Elapsed}"
        );
        // Registering with the over-long password is refused with the same code as logging in with
        // it. It comes over a new link, which has no failures of its own.
        var register = new
        {
            login = "longpass",
            password = longPassword,
            username = "Longpass",
            email = "",
        };
        Assert.Equal("WRONG_PASSWORD", _rig.Connect().ErrorOf(Cmd.Register, register));
    }

    [Fact]
    public void Guesses_of_the_current_password_past_3_wait_250_ms_and_the_right_one_changes_it()
    {
        // Here the guesser is already logged in, as on a link left open, and tries to learn or
        // replace the password through the profile. Its failures are counted as those of a login
        // are.
        var ada = _rig.Play("ada");
        var change = new { password = "guess", newPassword = "new-secret" };
        for (int free = 0; free < 3; free++)
            Assert.Equal("WRONG_CURRENT_PASSWORD", ada.ErrorOf(Cmd.ProfileChangeUserPassword, change));
        var late = Stopwatch.StartNew();
        Assert.Equal("WRONG_CURRENT_PASSWORD", ada.ErrorOf(Cmd.ProfileChangeUserPassword, change));
        Assert.True(late.Elapsed > TimeSpan.FromMilliseconds(250), $"a guess after 3 failures took {late.Elapsed}");

        // Four failures slow the next try but don't lock the account: the right password is still
        // accepted. The two logins after it prove that the change took hold, as the old password
        // fails and the new one works.
        var right = new { password = _rig.Password, newPassword = "new-secret" };
        Assert.Null(ada.ErrorOf(Cmd.ProfileChangeUserPassword, right));
        Assert.Equal(
            "WRONG_PASSWORD",
            _rig.Connect().ErrorOf(Cmd.Login, new { name = "ada", password = _rig.Password })
        );
        Assert.Null(_rig.Connect().ErrorOf(Cmd.Login, new { name = "ada", password = "new-secret" }));
    }

    [Fact]
    public async Task Eight_guessers_of_over_long_and_wrong_passwords_leave_another_player_s_wait_for_the_lock_under_20_ms_p50()
    {
        // Nobody is slowed, so that the guessers hash as fast as they can.
        using var rig = new SandboxRig(options =>
            options with
            {
                Limits = new LinkLimits { FreeLoginFailures = int.MaxValue, FreeRegistrations = int.MaxValue },
            }
        );
        rig.Play("ada");
        var other = rig.Play("bob");
        // A short wrong password and two over-long ones, so that both the guesses that cost a hash
        // and those that can be refused by their length are in the load.
        string[] guesses = ["guess", new('x', 300), new('y', 100_000)];
        using var stop = new CancellationTokenSource();
        var guessers = Enumerable
            .Range(0, 8)
            .Select(guesser =>
                Task.Run(() =>
                {
                    var link = rig.Connect();
                    for (int guess = 0; !stop.IsCancellationRequested; guess++)
                    {
                        // Passwords turn over every 3 guesses and names every 2, so after 6
                        // guesses each password has been tried both at ada and at a login nobody
                        // has: guess 0 is "guess" at ada, guess 3 is "guess" at nobody.
                        string password = guesses[guess % guesses.Length];
                        link.ErrorOf(Cmd.Login, new { name = guess % 2 == 0 ? "ada" : $"nobody{guesser}", password });
                    }
                })
            )
            .ToList();

        // The lock's own wait, which hashes under it would make some 50 ms a guess; the heartbeat's round trip on a
        // loaded machine waits for the processors that the guessers fill.
        var waits = new List<double>();
        // Samples are taken for 3 seconds while the guessers run, and their median is judged, so
        // that a few long stalls of the machine don't decide the result.
        var until = Stopwatch.StartNew();
        while (until.Elapsed < TimeSpan.FromSeconds(3))
        {
            waits.Add(rig.WaitForTheLock());
            other.Ask(Cmd.Heartbeat);
            // Within the lines a link may send in a second, which a tight loop of quick answers would pass.
            await Task.Delay(6);
        }
        // The guessers are stopped and awaited before the method ends, as the rig they use is
        // disposed there.
        await stop.CancelAsync();
        await Task.WhenAll(guessers);
        waits.Sort();
        // The list has to be sorted for this to be the median. With an even count it is the upper
        // of the two middle values.
        double median = waits[waits.Count / 2];
        string figure = $"another player waited {median:F1} ms (p50) for the lock among eight guessers";
        Console.WriteLine(figure);
        Assert.True(median < 20, figure);
    }

    [Fact]
    public void A_password_change_that_was_not_checked_before_the_lock_is_refused_and_not_hashed_under_it()
    {
        var ada = _rig.Play("ada");
        // The password change is wrapped in a batch, so the server meets it when it already holds
        // the lock. The current password given is the right one, which shows that the refusal
        // comes from the missing check beforehand and not from a bad guess.
        var batch = new
        {
            commands = new[]
            {
                new
                {
                    cmd = (int)Cmd.ProfileChangeUserPassword,
                    password = _rig.Password,
                    newPassword = "batched",
                },
            },
        };
        Assert.Equal("WRONG_CURRENT_PASSWORD", ada.ErrorOf(Cmd.CommandsBatch, batch));
        // The old password still logs in, so the refused batch changed nothing.
        Assert.Null(_rig.Connect().ErrorOf(Cmd.Login, new { name = "ada", password = _rig.Password }));
    }

    [Fact]
    public void A_wrong_password_of_a_login_that_does_not_exist_takes_at_least_half_as_long_as_of_one_that_does()
    {
        // With no limit on free failures no delay is added, which would otherwise hide the
        // difference in time that the test is about.
        using var rig = new SandboxRig(options =>
            options with
            {
                Limits = new LinkLimits { FreeLoginFailures = int.MaxValue },
            }
        );
        rig.Play("ada");
        // Each guess uses a new link, opened before the watch starts, so that connecting isn't
        // part of the time.
        double Guess(string name)
        {
            var link = rig.Connect();
            var asked = Stopwatch.StartNew();
            Assert.Equal("WRONG_PASSWORD", link.ErrorOf(Cmd.Login, new { name, password = "guess" }));
            return asked.Elapsed.TotalMilliseconds;
        }
        // One untimed guess of each first: the first at a login that doesn't exist also makes the hash it is compared
        // with. Then the two are timed in pairs, each first in every other pair, and compared pair by pair: a burst or
        // a change of the machine's load falls on both guesses of a pair alike.
        Guess("ada");
        Guess("nobody-here");
        var pairs = new List<(double Known, double Unknown)>();
        for (int pair = 0; pair < 7; pair++)
        {
            // Tuple items are evaluated from left to right, so here the known login goes first. In
            // the odd pairs the unknown one is timed first and kept in a variable, as the tuple
            // must still hold the known time first.
            if (pair % 2 == 0)
                pairs.Add((Guess("ada"), Guess("nobody-here")));
            else
            {
                double unknown = Guess("nobody-here");
                pairs.Add((Guess("ada"), unknown));
            }
        }
        // With 7 pairs the index is 7 / 2 = 3, the fourth of the sorted values and so the middle
        // one.
        double Median(Func<(double Known, double Unknown), double> of) =>
            pairs.Select(of).Order().ElementAt(pairs.Count / 2);

        // This is the median of the pairs' ratios and not the ratio of the two medians, so it
        // keeps the two guesses of a pair together. A pair of 50 ms and 40 ms counts as 0.8.
        double ratio = Median(pair => pair.Unknown / pair.Known);
        string figure =
            $"a login that exists took {Median(pair => pair.Known):F1} ms, one that doesn't "
            + $"{Median(pair => pair.Unknown):F1} ms, {ratio:F2} as long in the median pair";
        Console.WriteLine(figure);
        Assert.True(ratio > 0.5, figure);
    }

    /// <summary>A registration by its own command or by a login that may make the account, one rule for both.</summary>
    [Theory]
    [InlineData("register", "register")]
    [InlineData("login", "login")]
    [InlineData("register", "login")]
    [InlineData("login", "register")]
    public void Registrations_past_10_from_one_address_wait_250_ms_and_more(string first, string late)
    {
        // Both ways ask for the player name "Taken" under a login of their own and over a new
        // link. Once one has the name, the others fail with NOT_UNIQUE_NAME, so the count must
        // include tries that make no account.
        string? Register(string how, string login) =>
            how == "register"
                ? _rig.Connect().ErrorOf(Cmd.Register, Registration(login, "Taken"))
                : _rig.Connect()
                    .ErrorOf(
                        Cmd.Login,
                        new
                        {
                            name = login,
                            password = "secret",
                            autoCreate = true,
                            username = "Taken",
                        }
                    );
        // The ten free tries are made one way and the eleventh the way named by late, so the mixed
        // cases prove that both ways add to one count. Their own results don't matter here.
        for (int probe = 0; probe < 10; probe++)
            Register(first, $"probe{probe}");

        var asked = Stopwatch.StartNew();
        Assert.Equal("NOT_UNIQUE_NAME", Register(late, "probe-late"));
        Assert.True(asked.Elapsed > TimeSpan.FromMilliseconds(250), $"the 11th registration took {asked.Elapsed}");
    }

    [Fact]
    public async Task A_hundred_links_guessing_one_password_are_taken_one_at_a_time_while_its_owner_logs_in()
    {
        // No failure is free in this rig and the longest delay is 50 ms, so a hundred guesses in
        // turn take at least 5 seconds.
        var delay = TimeSpan.FromMilliseconds(50);
        using var rig = new SandboxRig(options =>
            options with
            {
                Limits = new LinkLimits { FreeLoginFailures = 0, MostLoginDelay = delay },
            }
        );
        rig.Play("ada");
        // The guessers come from another loopback address than the owner, who uses the rig's
        // default one. The server can so tell his login from theirs, though they name the same
        // account.
        var links = Enumerable.Range(0, 100).Select(_ => rig.Connect(from: "127.0.0.2")).ToList();
        // A password too long to be anyone's is refused before it costs a hash, but waits its turn as any guess does:
        // the hundred guesses cost their delays, not a hundred hashes on a busy machine.
        string guess = new('x', 300);
        int answered = 0;
        var started = Stopwatch.StartNew();
        // Each guesser waits on a thread of its own, so that a hundred waits leave the sandbox's shared threads free.
        var guesses = links
            .Select(link =>
                Task.Factory.StartNew(
                    () =>
                    {
                        Assert.Equal("WRONG_PASSWORD", link.ErrorOf(Cmd.Login, new { name = "ada", password = guess }));
                        Interlocked.Increment(ref answered);
                    },
                    TaskCreationOptions.LongRunning
                )
            )
            .ToList();
        // Waits for the first answer, so that the owner's login starts when the guesses are known
        // to be under way and not before them.
        while (Volatile.Read(ref answered) < 1)
            await Task.Delay(5);

        var owner = Stopwatch.StartNew();
        Assert.Null(rig.Connect().ErrorOf(Cmd.Login, new { name = "ada", password = rig.Password }));
        // Read straight after the owner is let in, before the remaining guesses are awaited. Fewer
        // than 100 means that he overtook some of them.
        int answeredMeanwhile = Volatile.Read(ref answered);
        double ownerMs = owner.Elapsed.TotalMilliseconds;
        await Task.WhenAll(guesses);
        var all = started.Elapsed;

        Console.WriteLine(
            $"100 guesses at one login took {all.TotalSeconds:F1} s, one at a time; its owner logged in in "
                + $"{ownerMs:F0} ms with {100 - answeredMeanwhile} guesses still waiting"
        );
        // Each guess waits the delay in turn, so the last is answered no sooner than a hundred delays after the first.
        Assert.True(all >= 100 * delay, $"100 guesses took {all}");
        Assert.True(answeredMeanwhile < 100, "the owner's login waited for every guess");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Guessers_on_20_links_are_slowed_together_while_the_owner_from_his_own_address_is_let_in_after_a_typo(
        bool newAddressEachGuess
    )
    {
        // With no free failures, guesses are compared up to 400 ms apart, and a guess that can't
        // get its turn within about 2 seconds is told to try later. Twenty guessers at once are
        // more than that queue can serve.
        var delay = TimeSpan.FromMilliseconds(400);
        var wait = TimeSpan.FromSeconds(2);
        using var rig = new SandboxRig(options =>
            options with
            {
                Limits = new LinkLimits
                {
                    FreeLoginFailures = 0,
                    MostLoginDelay = delay,
                    MostLoginWait = wait,
                },
            }
        );
        // The owner has played from the address that the rig's links come from.
        rig.Play("ada");
        int addresses = 0;
        string NextAddress(int guesser)
        {
            if (!newAddressEachGuess)
                return $"127.0.0.{10 + guesser}";
            int address = Interlocked.Increment(ref addresses);
            return $"127.1.{address / 250}.{address % 250 + 1}";
        }
        var answers = new System.Collections.Concurrent.ConcurrentBag<(string? Error, TimeSpan Took)>();
        using var stop = new CancellationTokenSource();
        var guessers = Enumerable
            .Range(0, 20)
            .Select(guesser =>
                Task.Factory.StartNew(
                    () =>
                    {
                        // With fixed addresses a guesser keeps one link for the whole run.
                        // Otherwise this is null and the loop opens a link from a new address for
                        // each guess, and closes it at the end of the round.
                        var link = newAddressEachGuess ? null : rig.Connect(from: NextAddress(guesser));
                        while (!stop.IsCancellationRequested)
                        {
                            using var fresh = newAddressEachGuess
                                ? new WireClient(rig.Server, from: NextAddress(guesser))
                                : null;
                            var asked = Stopwatch.StartNew();
                            string? error = (fresh ?? link)!.ErrorOf(
                                Cmd.Login,
                                new { name = "ada", password = "guess" }
                            );
                            answers.Add((error, asked.Elapsed));
                        }
                    },
                    TaskCreationOptions.LongRunning
                )
            )
            .ToList();
        var guessing = Stopwatch.StartNew();
        // Three real seconds of guessing let the failures and the queue build up before the owner
        // comes, so he meets the account at its busiest.
        await Task.Delay(TimeSpan.FromSeconds(3));

        var owner = rig.Connect();
        var typo = Stopwatch.StartNew();
        Assert.Equal("WRONG_PASSWORD", owner.ErrorOf(Cmd.Login, new { name = "ada", password = "typo" }));
        var typoTook = typo.Elapsed;
        var right = Stopwatch.StartNew();
        Assert.Null(owner.ErrorOf(Cmd.Login, new { name = "ada", password = rig.Password }));
        var rightTook = right.Elapsed;
        // The guessers are stopped after both of the owner's logins, so he had them against him
        // for his typo and for the right password.
        await stop.CancelAsync();
        await Task.WhenAll(guessers);
        // Read once the last guesser has finished, so the window also covers the guesses that were
        // answered after the stop.
        var window = guessing.Elapsed;

        // WRONG_PASSWORD means that the guess was really compared; those told to try later learned
        // nothing about the password. The owner's typo isn't in these answers.
        int compared = answers.Count(answer => answer.Error == "WRONG_PASSWORD");
        var longest = answers.Max(answer => answer.Took);
        Console.WriteLine(
            $"20 links guessing from {(newAddressEachGuess ? $"{addresses} addresses" : "20 addresses")} for "
                + $"{window.TotalSeconds:F1} s had {compared} guesses compared, "
                + $"{answers.Count(answer => answer.Error == LoginGuard.TooManyTries)} told to try later, the longest "
                + $"answered in {longest.TotalSeconds:F1} s; the owner from his own address was answered his typo in "
                + $"{typoTook.TotalMilliseconds:F0} ms and let in in {rightTook.TotalMilliseconds:F0} ms"
        );
        Assert.All(
            answers,
            answer => Assert.Contains(answer.Error, new[] { "WRONG_PASSWORD", LoginGuard.TooManyTries })
        );
        // However many addresses they come from, the guesses are compared one at a time behind all the failures: the
        // first after the shortest delay, the others after the longest.
        Assert.True(compared <= 2 + window / delay, $"{compared} guesses compared in {window}");
        Assert.True(longest < wait + delay + TimeSpan.FromSeconds(2), $"a guess waited {longest} for its answer");
        // Three delays are 1.2 seconds, less than the 2 seconds a guess may wait in the queue, so
        // the owner can't have stood behind the guessers.
        Assert.True(typoTook < delay * 3, $"the owner's typo waited {typoTook}");
        Assert.True(rightTook < delay * 3, $"the owner waited {rightTook} after his typo");
    }

    [Fact]
    public void A_player_who_took_tobin_s_name_before_it_was_kept_leads_no_clan_of_the_sandbox()
    {
        // The player is made directly in the world and not by a registration, to stand for an
        // account that already has a name that can't be taken now.
        _rig.Server.World.Change(change => change.CreatePlayer("TOBIN").Account.Login = "tobin-player");
        var newcomer = _rig.Play("wren");
        _rig.Time.Advance(TimeSpan.FromHours(2));
        newcomer.Ask(Cmd.ServerReady);
        // Two hours later, with another player in the game, the clan state of that player must
        // still show no founding, so the name alone doesn't hand him the sandbox's clan.
        var founded = _rig.Server.With("TOBIN", turn => turn.State<ClanState>().Founded);
        Assert.Null(founded);
    }

    [Fact]
    public void A_renamed_leader_of_a_2250_credit_bid_wins_his_lot_or_has_the_credits_back()
    {
        var ada = _rig.Play("ada", developed: true);
        var lot = ada.Ask(Cmd.AuctionGet)["data"]!["lots"]!.AsArray()[0]!;
        // Bids 2250, or the lot's initial cost if that is higher, so that the bid isn't refused as
        // too low.
        int bid = Math.Max(2250, (int)lot["initialCost"]!);
        Assert.Null(ada.ErrorOf(Cmd.AuctionBid, new { lotId = (string)lot["id"]!, bid }));
        long Stock(string name, string resource) =>
            _rig.Server.With(name, turn => turn.Estate.Count(turn, resource, turn.MainBase.Id));
        // Taken after the bid, so the credits are already without it. From 10,000 credits and a
        // bid of 2250 this holds 7750, and a refund must bring back exactly 10,000.
        var (credits, tritium) = (Stock("ada", "CREDITS"), Stock("ada", "TRITIUM"));
        // The rename comes while the bid stands, so a bid kept under the old name would find
        // nobody to give the lot or the credits to.
        Assert.Null(ada.ErrorOf(Cmd.ProfileChangeUserName, new { name = "Nova_7" }));

        _rig.Time.Advance(TimeSpan.FromHours(3));
        ada.Ask(Cmd.AuctionGet);
        // The player is now looked up by the new name, whose case doesn't matter. Either outcome
        // will do, but the stock must match to the unit.
        bool won = Stock("nova_7", "TRITIUM") == tritium + (int)lot["tritium"]!;
        bool refunded = Stock("nova_7", "CREDITS") == credits + bid;
        Assert.True(won || refunded, $"neither the lot nor the {bid} credits came back");
    }

    [Fact]
    public void A_shop_lot_once_bought_is_gone_and_can_t_be_bought_10_more_times()
    {
        var ada = _rig.Play("ada", developed: true);
        int home = _rig.Server.With("ada", turn => turn.MainBase.Id);
        // The search is itself the purchase: ids from 1 to 200 are tried in turn, and the first
        // that is sold ends it. First throws if none of them can be bought.
        int lotId = Enumerable
            .Range(1, 200)
            .First(id =>
                ada.ErrorOf(
                    Cmd.ShopBuy,
                    new
                    {
                        baseId = home,
                        lotId = id,
                        currency = "CREDITS",
                    }
                )
                    is null
            );
        // Counted after the one purchase that went through, so ten refused repeats must leave
        // exactly this sum.
        long credits = _rig.Server.With("ada", turn => turn.Estate.Count(turn, "CREDITS", home));
        for (int again = 0; again < 10; again++)
            Assert.Equal(
                "SHOP_LOT_NOT_FOUND",
                ada.ErrorOf(
                    Cmd.ShopBuy,
                    new
                    {
                        baseId = home,
                        lotId,
                        currency = "CREDITS",
                    }
                )
            );
        Assert.Equal(credits, _rig.Server.With("ada", turn => turn.Estate.Count(turn, "CREDITS", home)));
    }

    [Fact]
    public void A_replay_is_watched_by_its_players_and_those_who_see_it_listed_not_by_a_guessed_id()
    {
        var (ada, bob) = (_rig.Play("ada"), _rig.Play("bob"));
        const string id = "fight-77";
        // The replay's files are on the disk from the start, so the refusals that follow depend on
        // who asks and not on a missing replay.
        var folder = Path.Combine(_rig.Folder, "replays", id);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "config.json"), "{}");
        File.WriteAllText(Path.Combine(folder, "data.txt"), "");
        File.WriteAllText(Path.Combine(folder, "result.json"), "{}");

        Assert.Equal("REPLAY_NOT_FOUND", bob.ErrorOf(Cmd.PlayBattleRepeat, new { battleId = id }));
        Assert.Equal("REPLAY_NOT_FOUND", ada.ErrorOf(Cmd.PlayBattleRepeat, new { battleId = id }));

        // The replay is put in ada's list of recent battles. That one entry opens it to her and
        // also to bob, who isn't in the battle but can see it listed.
        _rig.Server.With("ada", turn => turn.State<ReplayListState>().Recent.Add(new ReplayEntry { BattleId = id }));
        Assert.Null(ada.ErrorOf(Cmd.PlayBattleRepeat, new { battleId = id }));
        // Her last battles are on her profile for everyone to watch.
        Assert.Null(bob.ErrorOf(Cmd.PlayBattleRepeat, new { battleId = id, result = true }));
    }

    [Fact]
    public void A_login_whose_client_closed_its_link_can_t_be_restored_a_minute_later()
    {
        _rig.Play("ada");
        // Logs in over a new link, closes it and returns the ticket with which a client may ask
        // for the same login again.
        string Login()
        {
            var link = _rig.Connect();
            string ticket = (string)link.Ask(Cmd.Login, new { name = "ada", password = _rig.Password })["clientID"]!;
            link.Dispose();
            return ticket;
        }

        // A client that comes straight back on a new link finds its login.
        string first = Login();
        // One link stays open, the one Play made. The server must have noticed the other close
        // before the ticket is tried, or the test would restore a login still in use.
        WaitForLinks(1);
        Assert.Null(_rig.Connect().ErrorOf(Cmd.LoginBasedOnWebSessionId, new { siteClientId = first }));

        string second = Login();
        // Two links are open now: the one from Play and the one that restored the first login. The
        // refused try below leaves a third, hence the 3 further down.
        WaitForLinks(2);
        _rig.Time.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal(
            "EXPIRED_SESSION",
            _rig.Connect().ErrorOf(Cmd.LoginBasedOnWebSessionId, new { siteClientId = second })
        );

        // A link that the network reset looks closed too, and its client, which tries to come back for 30 seconds,
        // finds its login.
        var dropped = _rig.Connect();
        string third = (string)dropped.Ask(Cmd.Login, new { name = "ada", password = _rig.Password })["clientID"]!;
        dropped.Drop();
        WaitForLinks(3);
        // Forty seconds are past the client's 30 seconds of trying, yet the login must still be
        // there; in the case above it was gone after two minutes.
        _rig.Time.Advance(TimeSpan.FromSeconds(40));
        Assert.Null(_rig.Connect().ErrorOf(Cmd.LoginBasedOnWebSessionId, new { siteClientId = third }));

        // A player who logs in as another on the same link has logged out of the first login.
        var switching = _rig.Play("bob");
        string bobs = (string)switching.Ask(Cmd.Login, new { name = "bob", password = _rig.Password })["clientID"]!;
        // The link itself stays open here. Bob's login ends because ada's takes its place, so his
        // ticket must run out just as if the link had been closed.
        Assert.Null(switching.ErrorOf(Cmd.Login, new { name = "ada", password = _rig.Password }));
        _rig.Time.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal(
            "EXPIRED_SESSION",
            _rig.Connect().ErrorOf(Cmd.LoginBasedOnWebSessionId, new { siteClientId = bobs })
        );
    }

    [Fact]
    public void An_invited_player_can_t_get_ready_in_another_s_boss_lobby()
    {
        var ada = _rig.Play("ada", developed: true);
        var bob = _rig.Play("bob", developed: true);
        long card = _rig.Server.With("ada", turn => Cards.Stored(turn).First(card => card.Kind == CardKind.BOSS).Id);
        string id = (string)ada.Ask(Cmd.BattleCreateFromCard, new { cardId = card })["battleId"]!;
        Assert.Null(ada.ErrorOf(Cmd.BattleTeamInviteUserFromBossCard, new { battleId = id, name = "bob" }));
        Assert.Null(bob.ErrorOf(Cmd.JoinBattle, new { battleId = id }));

        // Bob was invited and has joined, and he offers a general of his own, so what is refused
        // is his part in this lobby. Ada's same request below is accepted.
        Assert.Equal(
            "INSUFFICIENT_ACCESS_LEVEL",
            bob.ErrorOf(Cmd.BattleGeneralReady, new { battleId = id, lordId = HomeGeneral(bob) })
        );
        Assert.Null(ada.ErrorOf(Cmd.BattleGeneralReady, new { battleId = id, lordId = HomeGeneral(ada) }));
    }

    /// <summary>
    /// Returns the id of the first lord whose position has type 1, and throws if the player has
    /// none.
    /// </summary>
    static long HomeGeneral(WireClient client) =>
        (long)
            client.Ask(Cmd.HangarGetLords)["lords"]!.AsArray().First(lord => (int)lord!["position"]!["type"]! == 1)![
                "lordId"
            ]!;

    /// <summary>Waits until the sandbox has seen the links close that the test closed.</summary>
    void WaitForLinks(int open)
    {
        // Closing is noticed by the server on its own threads, so the count is polled every 10 ms.
        // After 10 seconds the wait ends without failing, and the assertions that follow decide.
        var waited = Stopwatch.StartNew();
        while (Count() > open && waited.Elapsed < TimeSpan.FromSeconds(10))
            Thread.Sleep(10);

        int Count()
        {
            // The server changes its clients under this gate, so the count is read under it too.
            // It is released before the sleep, as the server needs it to remove a link.
            lock (_rig.Server.World.Gate)
                return _rig.Server.World.Clients.Count;
        }
    }

    /// <summary>
    /// Sends an order with a message id of the caller's choice and reads on until a record bears
    /// the same id. Records read before that, such as pushes, are dropped. A link that closes first
    /// ends the wait with an IOException.
    /// </summary>
    internal static JsonObject AskAs(WireClient client, JsonObject order)
    {
        client.WriteLine(order.ToJsonString());
        while (true)
        {
            var record = JsonNode.Parse(client.ReadLine() ?? throw new IOException("The link was closed."))!.AsObject();
            if ((string?)record["messageId"] == (string?)order["messageId"])
                return record;
        }
    }

    /// <summary>
    /// The password is the same "secret" for every registration made here, so a caller varies just
    /// the login and the player name.
    /// </summary>
    internal static object Registration(string login, string name) =>
        new
        {
            login,
            password = "secret",
            username = name,
            email = "",
        };
}
