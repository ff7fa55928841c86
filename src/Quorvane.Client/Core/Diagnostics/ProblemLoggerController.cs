/*
 * Mails redacted reports to the developers through a server command, drives the problem loggers
 * and measures code between named marks. Init empties the list of loggers, OnLogin adds the freeze
 * logger if the configuration asks for it, and the main loop's Update then starts, updates and
 * finishes them by their own conditions. The measuring part is separate: reset, add marks, then
 * write the durations to the log.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Core;

/// <summary>Sends reports to the developers, runs the problem loggers, and keeps a log of timestamps for measuring code.</summary>
public static class ProblemLoggerController
{
    /// <summary>
    /// Runs parallel to the list of names: the entries at one index form one mark, so both lists
    /// must be added to and cleared together.
    /// </summary>
    static readonly SessionLocal<List<float>> _performanceLogTimeStampsHeld = new(() => []);
    static List<float> _performanceLogTimeStamps => _performanceLogTimeStampsHeld.Value;
    static readonly SessionLocal<List<string>> _performanceLogTimeStampNamesHeld = new(() => []);
    static List<string> _performanceLogTimeStampNames => _performanceLogTimeStampNamesHeld.Value;
    static readonly SessionLocal<List<ProblemLogger>> _loggersHeld = new(() => []);
    static List<ProblemLogger> _loggers => _loggersHeld.Value;

    public static void SendToDevelopers(string theme, string report, SendToServerResponseDelegate? onComplete = null)
    {
        // Redacted before anything else, so that both the mail and the local log get the redacted
        // text. The theme is passed on as it is.
        report = Secrets.RedactText(report);
        var request = new CommandData(ServerCommand.SendMailToDevelopers);
        request.SetString("theme", theme);
        request.SetString("body", report);
        NetworkCommandsProcessor.SendToServer(request, onComplete);
        DebugLog.Info($"Sending message to developers\n{theme}\n{report}");
    }

    public static void Init() => _loggers.Clear();

    // A full synchronisation logs in again without passing the login scene.
    public static void OnLogin()
    {
        // The type check keeps a repeated login from adding a second freeze logger.
        if (ConfigGeneralVisualization.Instance!.LogFreezes && !_loggers.OfType<BattleFreezeLogger>().Any())
            _loggers.Add(new BattleFreezeLogger());
    }

    public static void Update()
    {
        // Loggers must not add to or remove from this list in their callbacks, as that would break
        // the enumeration.
        foreach (var logger in _loggers)
        {
            if (logger.InProgress)
            {
                // A running logger is updated before it is asked whether it is finished, so it
                // still sees its last frame. Start and finish never fall in the same pass.
                logger.Update();
                if (logger.ShouldBeFinished)
                    logger.OnFinish();
            }
            else if (logger.ShouldBeStarted)
            {
                logger.OnStart();
            }
        }
    }

    public static void PerformanceLogReset()
    {
        _performanceLogTimeStamps.Clear();
        _performanceLogTimeStampNames.Clear();
    }

    public static void PerformanceLogAddTimestamp(object mark)
    {
        _performanceLogTimeStampNames.Add($"{mark}");
        _performanceLogTimeStamps.Add(Clock.RealTime);
    }

    /// <summary>Logs the time spent between each pair of consecutive marks, summed over the pair's repeats.</summary>
    public static void PerformanceLogWrite()
    {
        var marks = _performanceLogTimeStampNames
            .Zip(_performanceLogTimeStamps, (name, time) => (Name: name, Time: time))
            .ToList();
        // Marks A at 0 s, B at 2 s, A at 5 s and B at 6 s give a sum of 2 + 1 = 3 s for A=>B and 3
        // s for B=>A. Fewer than two marks give no pairs.
        var lines = marks
            .Zip(marks.Skip(1))
            .GroupBy(step => $"{step.First.Name}=>{step.Second.Name}", step => step.Second.Time - step.First.Time)
            .Select(pair =>
                $"{pair.Key} duration = {pair.Sum()}" + (pair.Count() > 1 ? $" in {pair.Count() - 1} entries" : "")
            );
        DebugLog.Info(string.Join('\n', lines));
    }
}
