using System.Collections.Concurrent;
using System.Diagnostics;
using System.Threading;
using Quorvane.Client.Core;
using Quorvane.Client.Net;
using Quorvane.Client.Social;
using Quorvane.Desktop;
using Quorvane.Sandbox;

namespace Quorvane.Dev;

/// <summary>Something that the driver waited for or looked for did not come about.</summary>
public sealed class DriverException(string message) : Exception(message);

/// <summary>
/// The whole game with its sandbox on one stepped clock, for tests, pictures and checks. There is one in a process. What a
/// player does and sees is in the extensions: <see cref="Hands"/>, <see cref="Eyes"/> and <see cref="Entrance"/>.
/// </summary>
public sealed class Game : IDisposable
{
    public static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(0.02);

    /// <summary>How long, in real time, the clock is held back for one answer before the server counts as silent.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(4);
    static readonly TimeSpan AnswerPatience = TimeSpan.FromSeconds(60);

    readonly GameOptions _options;
    readonly ConcurrentQueue<DebugLogLine> _log = [];
    readonly ConcurrentQueue<DebugLogLine> _newErrors = [];
    readonly List<string> _expected = [];
    readonly Stopwatch _waited = new();
    readonly SandboxOptions _sandbox;
    readonly Lock _stopping = new();
    readonly GameSession _session;
    Task<SandboxServer> _server;
    Task<SandboxServer>? _stopped;
    string? _awaited;
    bool _disposed;

    Game(GameOptions options)
    {
        // The game's state lives in the session of the flow that starts it, and only that flow may step it.
        _session = GameSession.Current;
        StartTimes.Follow();
        StartTimes.Mark("game");
        _options = options;
        Folder = options.Folder ?? Directory.CreateTempSubdirectory("quorvane-").FullName;
        Time = new SteppedTime(options.StartTime ?? DateTimeOffset.UtcNow);
        DebugLog.Written += Record;
        Deadline.Join(this);
        var sandboxFolder = Path.Combine(Folder, "sandbox");
        SharedSigningKey.Lend(SharedSigningKey.Given, sandboxFolder);
        var sandbox = new SandboxOptions(sandboxFolder)
        {
            Time = Time,
            Log = text => DebugLog.Warning("Sandbox: " + text),
            ExtraFeatures = [new NoDailyBonus()],
        };
        // The sandbox starts while the client does, and the client waits for it only when its first scene asks.
        _sandbox = options.Sandbox(sandbox);
        _server = SandboxServer.StartAsync(_sandbox);
        SettingsController._dontShowChangeFPS = !options.WatchesFrameRate;
        if (!options.ShowsNews)
            MailController.OnMailLoaded += ReadAllNews;
        Launcher.Start(
            options.Host ?? new HeadlessHost(),
            Time,
            Folder,
            () => options.Access(ServerAccess.To(Server)),
            options.Layout,
            options.Secrets ?? (options.Folder is null ? SecretBlob.InMemory() : GameOptions.SystemStoreIn(Folder))
        );
        StartTimes.Mark("launched");
    }

    public string Folder { get; }
    public SteppedTime Time { get; }

    /// <summary>The sandbox, once it has started; a start that failed throws here.</summary>
    public SandboxServer Server => _server.GetAwaiter().GetResult();
    public IReadOnlyCollection<DebugLogLine> Log => _log;

    /// <summary>Whoever logged in last.</summary>
    public Player Player { get; internal set; } = Accounts.Newcomer;

    /// <summary>The game before its first frame, so that faults can be set up.</summary>
    public static Game Launch(GameOptions? options = null) => new(options ?? new GameOptions());

    /// <summary>The game at its login form.</summary>
    public static Game Start(GameOptions? options = null)
    {
        var game = Launch(options);
        game.WaitForLoginForm();
        StartTimes.Mark("login form");
        return game;
    }

    /// <summary>The game in the base of a player who is created first.</summary>
    public static Game StartLoggedIn(Player player, GameOptions? options = null)
    {
        var game = Start(options);
        game.Create(player);
        StartTimes.Mark("created");
        game.LogIn(player);
        StartTimes.Mark("in base");
        return game;
    }

    /// <summary>The news that would open by themselves after each login count as read, so they cover nothing.</summary>
    static void ReadAllNews()
    {
        var news = NewsModel.Instance;
        foreach (bool attacks in (bool[])[false, true])
            for (int i = 0; news?.GetNews(i, attacks) is { } item; i++)
                NewsController.SetNewsItemViewed(item.Id, null);
    }

    /// <summary>Lets errors that contain a text pass.</summary>
    public void Expect(string error) => _expected.Add(error);

    /// <summary>The unexpected errors logged since the last call.</summary>
    public List<DebugLogLine> TakeErrors()
    {
        var errors = new List<DebugLogLine>();
        while (_newErrors.TryDequeue(out var line))
        {
            if (!_expected.Exists(line.Text.Contains))
                errors.Add(line);
        }
        return errors;
    }

    public void Frames(int count = 1, TimeSpan? length = null)
    {
        for (var i = 0; i < count; i++)
            Step(length ?? FrameLength);
    }

    /// <summary>
    /// Runs frames in which no time passes until every request has its answer, so that the server applies what was
    /// sent at the instant at which the client foresaw it, however long the answer takes to come on a busy machine.
    /// </summary>
    public void AwaitAnswers()
    {
        for (var waited = Stopwatch.StartNew(); (QVNetwork.IsBusy || Http.IsBusy) && waited.Elapsed < AnswerPatience; )
        {
            Thread.Sleep(1);
            RunFrame(TimeSpan.Zero);
        }
    }

    /// <summary>Lets answers arrive, bindings deliver and windows finish moving.</summary>
    public void Settle() => Frames(30);

    /// <summary>Moves the client's and the sandbox's clock on: frame by frame for a short span, in strides for a long one.</summary>
    public void Advance(TimeSpan span)
    {
        var stride = TimeSpan.FromSeconds(Math.Clamp(span.TotalSeconds / 500, FrameLength.TotalSeconds, 60));
        for (var end = Clock.Elapsed + span; Clock.Elapsed < end; )
            Step(TimeSpan.FromTicks(Math.Min(stride.Ticks, (end - Clock.Elapsed).Ticks)));
    }

    public void Advance(double seconds) => Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>Runs frames until something is so, for some seconds of the stepped clock at most.</summary>
    public void WaitUntil(Func<bool> condition, string what, double seconds = 30)
    {
        for (var end = Clock.Elapsed + TimeSpan.FromSeconds(seconds); !condition(); Frames())
        {
            if (Clock.Elapsed > end)
                throw Failure($"Waited in vain for {what}.");

            // A push is on its way in real time, and nothing announces it.
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Stops the sandbox, as a server that goes away, and starts it again on its folder and its ports while the game
    /// plays on: what the sandbox saved is all it knows again, and the client finds it where it was.
    /// </summary>
    public void RestartServer()
    {
        var (http, game) = (new Uri(Server.HttpUrl).Port, Server.GamePort);
        StopSandbox();
        _server = SandboxServer.StartAsync(_sandbox with { HttpPort = http, GamePort = game });
        _ = Server;
    }

    /// <summary>An exception that tells what the player sees and what was logged last.</summary>
    public DriverException Failure(string message) =>
        new(
            $"{message}\nScene \"{Stage.Current}\" shows: {string.Join(" | ", this.Texts())}\nLast in the log:\n  {string.Join("\n  ", _log.TakeLast(12))}"
        );

    /// <summary>Ends the game and its sandbox, in its own session; a second call does nothing.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        InItsSession();
        _disposed = true;
        StartTimes.Mark("test done");
        Runtime.Shutdown();
        StopSandbox();
        DebugLog.Written -= Record;
        Deadline.Leave(this);
        if (_options.Folder is null)
            Directory.Delete(Folder, recursive: true);
        StartTimes.Mark("disposed");
    }

    /// <summary>Stops the sandbox once, from any thread: a game whose run is stuck loses it from outside.</summary>
    internal void StopSandbox()
    {
        lock (_stopping)
        {
            var server = _server;
            if (_stopped == server)
                return;
            _stopped = server;
            // A sandbox that failed to start has closed itself.
            Task.WhenAny(server).Wait();
            if (server.IsCompletedSuccessfully)
                server.Result.DisposeAsync().AsTask().Wait();
        }
    }

    /// <summary>One frame. While the network is busy the clock runs no faster than real time, or every answer would be late.</summary>
    void Step(TimeSpan length)
    {
        // What either side sent while the clock stood, a push of a timer or of a test, arrives before it moves.
        HoldWhileTheNetworkIsBusy();
        RunFrame(length);
        HoldWhileTheNetworkIsBusy();
    }

    /// <summary>
    /// No time passes while an answer or a push is on its way, so that what both sides do never hangs on how busy the
    /// machine is.
    /// </summary>
    void HoldWhileTheNetworkIsBusy()
    {
        while (IsWaitingForNetwork())
        {
            Thread.Sleep(1);
            RunFrame(TimeSpan.Zero);
        }
    }

    void RunFrame(TimeSpan length)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        InItsSession();
        if (_server.IsFaulted)
            _ = Server;
        Deadline.Keep(this);
        Time.Advance(length);
        Runtime.RunFrame(draw: false);
        if (_options.FailsOnErrors && !_newErrors.IsEmpty && TakeErrors() is [var first, ..])
            throw Failure($"The game logged {first}");
    }

    /// <summary>
    /// Refuses work from a flow that holds another session: it would move this game's clock and run the frames of the
    /// game whose session that flow holds.
    /// </summary>
    void InItsSession()
    {
        if (!GameSession.IsCurrent(_session))
            throw new InvalidOperationException(
                "This game is stepped from a flow of work that holds another game session: a game is stepped, and "
                    + "disposed, only where it was started, such as on its own session's thread."
            );
    }

    bool IsWaitingForNetwork()
    {
        var mine = QVNetwork.LinkProgress;
        var theirs = mine is { } link && _server.IsCompletedSuccessfully ? Server.ProgressOfLinkFrom(link.Port) : null;
        // A command written again, on a new link or on the same one, is awaited anew: the patience that its first
        // write used up, say on a line the sandbox was told to ignore, is not taken from the second.
        var awaited =
            Http.IsBusy ? "download"
            : QVNetwork.IsTCPConnecting ? "connect"
            : QVNetwork.IsBusy ? $"answer to {QVNetwork.OldestCommandId} on {mine?.Port} after line {mine?.Written}"
            : IsLinkBusy(mine, theirs) ? "push"
            : null;
        if (awaited != _awaited)
            _waited.Restart();
        _awaited = awaited;
        // A sandbox at work on a command is not silent, only slow, and so is one that has yet to read a line that the
        // open link carries to it: either is given the time that an answer may take.
        var atWork =
            (_server.IsCompletedSuccessfully && Server.IsHandling)
            || (mine is { } written && theirs is { } handled && handled.HandledLines < written.Written);
        return awaited is not null && _waited.Elapsed < (atWork ? AnswerPatience : Patience);
    }

    /// <summary>
    /// Whether a line is still on its way either way: a command that the sandbox has not handled yet, or what it
    /// wrote and the client has not read. Every record carries the instant at which the sandbox made it, and the
    /// client sets its clock by it, so a push read after the clock moved on would set the client's clock back.
    /// </summary>
    static bool IsLinkBusy((int Port, long Written, long ReadBytes, long TakenBytes)? mine, LinkProgress? theirs) =>
        mine is { } client
        && theirs is { } server
        && (server.IsWriting || server.WrittenBytes != client.TakenBytes || server.HandledLines != client.Written);

    void Record(DebugLogLine line)
    {
        _log.Enqueue(line);
        if (line.Severity == Severity.Error)
            _newErrors.Enqueue(line);
    }
}
