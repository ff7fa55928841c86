using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using System.Threading;
using Quorvane.Sandbox;
using static Quorvane.Dev.Figures;

namespace Quorvane.Dev;

/// <summary>
/// A developed player back after a week, as he meets it: the sandbox is started afresh under a clock a week past his
/// last visit, and he logs in while another player asks for his bases every tenth of a second. It tells how long the
/// login took until the whole state was answered, and the other player's longest wait meanwhile. The accounts are
/// made by a process of their own first, so that the sandbox that is timed has run nothing of them before.
/// </summary>
static class WeekAwayProbe
{
    const string Returning = "ada";
    const string Other = "bob";
    const string Password = "week-away-probe";
    static readonly TimeSpan Away = TimeSpan.FromDays(7);
    static readonly TimeSpan AskEvery = TimeSpan.FromMilliseconds(100);

    /// <summary>Makes both accounts, each as it stands after a visit at the real clock's instant.</summary>
    public static void Make(string data)
    {
        var folder = FolderIn(data);
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        var server = SandboxServer.StartAsync(Options(folder)).GetAwaiter().GetResult();
        try
        {
            server.CreateAccount(Returning, Password, Returning, developed: true);
            server.CreateAccount(Other, Password, Other, developed: false);
            server.With(Returning, _ => { });
            server.With(Other, _ => { });
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    public static void Run(string data)
    {
        var options = Options(FolderIn(data)) with { Time = new Ahead(Away) };
        var server = SandboxServer.StartAsync(options).GetAwaiter().GetResult();
        try
        {
            using var other = new Link(server);
            other.Enter(Other);
            var waits = new List<double>();
            using var stop = new CancellationTokenSource();
            var asking = Task.Run(() =>
            {
                while (!stop.IsCancellationRequested)
                {
                    waits.Add(Milliseconds(() => other.Ask(Cmd.LoadBasesData)));
                    Thread.Sleep(AskEvery);
                }
            });
            // A few of his questions before, so that the longest wait is the login's and not his first one's.
            Thread.Sleep(5 * AskEvery);

            // A stranger asks to inspect the account away a week: he is answered from his own state, and the account
            // stays unopened for its owner's login below.
            int beforeInspection = waits.Count;
            using var stranger = new Link(server);
            stranger.EnterAsGuest("week-away-probe-stranger");
            JsonObject? inspected = null;
            double inspection = Milliseconds(() =>
                inspected = stranger.Ask(
                    Cmd.DiplomacyGetInspectionData,
                    new JsonObject { ["interactingUserName"] = Returning }
                )
            );
            Thread.Sleep(3 * AskEvery);
            Report("week_away_inspection_ms", inspection);
            Report("week_away_inspection_wait_ms", waits.Skip(beforeInspection).DefaultIfEmpty().Max());
            Console.Error.WriteLine(
                $"The stranger's inspection was answered {inspected?["error"] ?? "with the data"}."
            );

            int before = waits.Count;
            using var returning = new Link(server);
            var holds = server.World.Holds;
            lock (server.World.Gate)
                holds.Reset();
            var process = Process.GetCurrentProcess();
            var processor = process.TotalProcessorTime;
            double login = Milliseconds(() => returning.Enter(Returning));
            process.Refresh();
            var spent = process.TotalProcessorTime - processor;
            Thread.Sleep(3 * AskEvery);
            stop.Cancel();
            asking.GetAwaiter().GetResult();
            Report("week_away_login_ms", login);
            Report("week_away_wait_ms", waits.Skip(before).DefaultIfEmpty().Max());
            // What a busy machine stretches less: the processor time that the login cost the sandbox, and the
            // longest that its own work held the world, less the waits for a processor.
            Report("week_away_login_cpu_ms", spent.TotalMilliseconds);
            lock (server.World.Gate)
                Report("week_away_hold_ms", holds.LongestOwn.TotalMilliseconds);
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    static string FolderIn(string data) => Path.Combine(data, "week-away");

    /// <summary>The sandbox as the game starts it, whose rivals raid on their own.</summary>
    static SandboxOptions Options(string folder) => new(folder) { RivalsRaid = true, Log = Console.Error.WriteLine };

    /// <summary>The real clock, moved on.</summary>
    sealed class Ahead(TimeSpan by) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + by;
    }

    /// <summary>A link that asks one question at a time and waits for its answer.</summary>
    sealed class Link(SandboxServer server) : IDisposable
    {
        readonly SandboxWire _wire = new(server);
        int _lastId;

        /// <summary>Logs in and asks for the whole state, as the game does before it shows the base.</summary>
        public void Enter(string login)
        {
            var entered = Ask(Cmd.Login, new JsonObject { ["name"] = login, ["password"] = Password });
            if (entered["error"] is { } error)
                throw new InvalidOperationException($"The login of {login} was refused: {error}");
            Ask(Cmd.ServerReady);
        }

        /// <summary>Comes in as a guest of a device, a new player who knows nobody.</summary>
        public void EnterAsGuest(string device)
        {
            Ask(Cmd.Login, new JsonObject { ["type"] = 6, ["id"] = device });
            Ask(Cmd.ServerReady);
        }

        public JsonObject Ask(Cmd code, JsonObject? body = null)
        {
            var request = body ?? [];
            string id = $"{++_lastId}";
            request["cmd"] = (int)code;
            request["messageId"] = id;
            _wire.Out.Write(Encoding.UTF8.GetBytes(request.ToJsonString() + "\r\n"));
            _wire.Out.Flush();
            while (true)
            {
                string line = _wire.In.ReadLine() ?? throw new IOException("The sandbox closed the link.");
                var record = JsonNode.Parse(line)!.AsObject();
                if ((string?)record["messageId"] == id)
                    return record;
            }
        }

        public void Dispose() => _wire.Dispose();
    }
}
