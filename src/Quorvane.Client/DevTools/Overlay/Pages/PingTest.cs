/*
 * Measures the connection by sending heartbeats and reporting on their answers. Start clears the
 * counters and the measured times, after which Step must be called repeatedly with the seconds
 * passed; it sends the pings that are due and ends the test. SendPing counts a ping at once and
 * its answer later, in a callback that also stores the response time. When the duration has
 * passed, Step hands the totals to Report and sends the text to the developers.
 */
using System.Globalization;
using System.Text;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.DevTools;

/// <summary>
/// Sends a heartbeat a second for the length of the test, less the time an answer may take, and then mails the
/// developers how many were lost and how long the others took. It stands still while the overlay is hidden.
/// </summary>
public sealed class PingTest
{
    public const string Theme = "INFORMATION_ABOUT_PING";

    readonly List<long> _pingDurations = [];

    /// <summary>The length of the test in seconds.</summary>
    public float Duration { get; set; } = 300;

    public bool InProcess { get; private set; }
    /// <summary>
    /// It is -1 until the first Start, which tells a test never run from one that has just begun at
    /// 0.
    /// </summary>
    public float ElapsedTime { get; private set; } = -1;
    public int SentPingsCount { get; private set; }
    public int ReceivedPingsCount { get; private set; }
    public IReadOnlyList<long> PingDurations => _pingDurations;

    public void Start()
    {
        (ElapsedTime, SentPingsCount, ReceivedPingsCount, InProcess) = (0, 0, 0, true);
        _pingDurations.Clear();
    }

    public void Step(float deltaSeconds)
    {
        if (!InProcess)
            return;
        ElapsedTime += deltaSeconds;
        var waiting = ConfigGeneralVisualization.WaitingCommandResponse;
        // Gives the number of pings that should have gone out by now, capped so that the last ones
        // still have time to be answered. With a duration of 300 and a wait of 10000 ms the cap is
        // 290: at 12.7 seconds 12 are due, and from 290 seconds on the number stays 290.
        var due = (int)MathF.Floor(MathF.Min(ElapsedTime, Duration - waiting / 1000f));
        // At most one ping goes out in a step; after a long frame the following steps catch up one
        // by one.
        if (SentPingsCount < due)
            SendPing();
        if (ElapsedTime <= Duration)
            return;
        // Cleared before the report is built, so later steps return early and the test is reported
        // once.
        InProcess = false;
        var report = Report(
            SentPingsCount,
            ReceivedPingsCount,
            _pingDurations,
            Duration,
            waiting,
            AppGlobalVariables.ServerTick,
            ServerErrorMessagePopup.GetMetadataForMessageToDevelopers()
        );
        ProblemLoggerController.SendToDevelopers(Theme, report);
    }

    void SendPing()
    {
        SentPingsCount++;
        // Captured for each ping, so answers that arrive out of order are still measured from
        // their own sending time.
        var sentAt = AppGlobalVariables.ClientTick;
        var generation = this;
        DebugPanel.NetworkCommandsProcessorSendToServer(
            new CommandData(ServerCommand.Heartbeat),
            (_, _) =>
            {
                generation.ReceivedPingsCount++;
                generation._pingDurations.Add(AppGlobalVariables.ClientTick - sentAt);
            }
        );
    }

    /// <summary>The text mailed to the developers at the end of a test.</summary>
    public static string Report(
        int sent,
        int received,
        IReadOnlyList<long> durations,
        float duration,
        long waitingMs,
        long serverTick,
        string metadata
    )
    {
        // Without a single answer the average would divide by zero and Min and Max would throw, so
        // the report ends here.
        if (durations.Count == 0)
            return "no info, test is too short";
        var culture = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.Append(culture, $"Sent {sent} pings\n");
        text.Append(culture, $"Lost {sent - received} pings\n");
        // Whole-number division drops the fraction: 40, 50 and 61 ms give 151 / 3 = 50.
        text.Append(culture, $"Average response time is {durations.Sum() / durations.Count} ms\n");
        text.Append(culture, $"Min response time is {durations.Min()} ms\n");
        text.Append(culture, $"Max response time is {durations.Max()} ms\n");
        // Both times are counted back in milliseconds from the tick at the end of the test: with
        // 300 seconds and a wait of 10000 ms, it started 300000 ms earlier and stopped sending
        // 10000 ms earlier, which gives the 290 seconds stated below.
        var started = AppGlobalVariables.GetDateFromTicks(serverTick - (long)(duration * 1000));
        var finished = AppGlobalVariables.GetDateFromTicks(serverTick - waitingMs);
        text.Append(culture, $"Test started at {started}, finished sending at {finished} (server time)\n");
        text.Append(culture, $"Commands sending duration - {MathF.Round(duration - waitingMs / 1000f)} seconds\n");
        text.Append(metadata);
        return text.ToString();
    }
}
