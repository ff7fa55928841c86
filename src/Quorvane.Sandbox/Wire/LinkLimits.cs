namespace Quorvane.Sandbox;

/// <summary>How much one link may ask of the sandbox before it is slowed or sent away; each is far above what a game needs.</summary>
public sealed record LinkLimits
{
    /// <summary>Answers and pushes waiting for a client that has stopped reading; past this it is cut off.</summary>
    public long UnsentBytes { get; init; } = 64 * 1024 * 1024;

    /// <summary>
    /// Answers and pushes waiting for a client, past which the link handles none of its further lines until it has
    /// read them: a client that asks and never reads costs nobody else the work of its answers.
    /// </summary>
    public long UnreadBytes { get; init; } = 1024 * 1024;

    /// <summary>Lines that may come at once, and how fast that allowance refills.</summary>
    public int LineBurst { get; init; } = 2000;

    public double LinesPerSecond { get; init; } = 200;

    /// <summary>The game sends a heartbeat every three minutes; a link silent for two of those is gone.</summary>
    public TimeSpan IdleTimeout { get; init; } = TimeSpan.FromSeconds(400);

    /// <summary>
    /// How long a batch may hold the world's lock: few commands can cost much each, and the others wait for all of
    /// them. The game's own batches take a few milliseconds, and stay well within it on a busy machine.
    /// </summary>
    public TimeSpan LongestBatch { get; init; } = TimeSpan.FromMilliseconds(200);

    /// <summary>Failed logins of one login name or one link before each further try waits, longer every time.</summary>
    public int FreeLoginFailures { get; init; } = 3;

    public TimeSpan MostLoginDelay { get; init; } = TimeSpan.FromSeconds(8);

    /// <summary>
    /// How long a login may wait for its turn behind others at the same login, and for its delay, before it is told to
    /// try later; the game gives up on an answer after 30 seconds.
    /// </summary>
    public TimeSpan MostLoginWait { get; init; } = TimeSpan.FromSeconds(20);

    /// <summary>Guest accounts that one link may make.</summary>
    public int GuestsPerLink { get; init; } = 3;

    /// <summary>Guest accounts that one address may make in <see cref="GuestWindow"/>; more would be a machine.</summary>
    public int GuestsPerAddress { get; init; } = 20;

    public TimeSpan GuestWindow { get; init; } = TimeSpan.FromHours(1);

    /// <summary>Registrations from one address before each further one waits, longer every time.</summary>
    public int FreeRegistrations { get; init; } = 10;
}
