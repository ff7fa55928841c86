/*
 * Queues each sent or received command with its time and kind, and builds a text report with one
 * section per kind. Both recording and reporting first drop entries that are too old, so the queue
 * stays bounded by time, not by count. Entries are stamped with ServerTick and appended at the
 * end, which keeps the oldest at the head.
 */
using System.Text;
using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Core;

/// <summary>Keeps the commands of the last half minute and sums them up for reports.</summary>
public static class CommandsStatistics
{
    public enum Type
    {
        Sent,
        Response,
        Notification,
    }

    /// <summary>One command that went over the link; its waiting time is -1 unless it is an answer.</summary>
    public record CommandContainer(CommandData data, long ResponseWaitingTime, long Timestamp, Type type);

    public const long RememberingDuration = 30_000;

    static readonly SessionLocal<Queue<CommandContainer>> _recentCommandsHeld = new(() => new());
    static Queue<CommandContainer> _recentCommands => _recentCommandsHeld.Value;

    public static void OnCommandSent(CommandData data) => Record(data, -1, Type.Sent);

    /// <summary>A negative duration marks a push.</summary>
    public static void OnCommandReceived(CommandData data, long waitingResponseDuration) =>
        Record(
            data,
            Math.Max(-1, waitingResponseDuration),
            waitingResponseDuration >= 0 ? Type.Response : Type.Notification
        );

    public static string GetCommandStatistics()
    {
        // Needed here as well as in Record, since after a quiet spell no new command would have
        // cleared the old ones.
        ForgetOld();
        var report = new StringBuilder($"Commands statistics in last {RememberingDuration} msec: there where\n");
        AppendSection(report, "sent", Type.Sent);
        AppendSection(report, "received", Type.Response);
        AppendSection(report, "was notified with", Type.Notification);
        return report.ToString();
    }

    static void Record(CommandData data, long waiting, Type type)
    {
        ForgetOld();
        _recentCommands.Enqueue(new CommandContainer(data, waiting, AppGlobalVariables.ServerTick, type));
    }

    static void ForgetOld()
    {
        // Stops at the first entry that is young enough. One stamped 1000 is still kept at tick
        // 31000 and goes at 31001.
        while (
            _recentCommands.TryPeek(out var oldest)
            && oldest.Timestamp + RememberingDuration < AppGlobalVariables.ServerTick
        )
            _recentCommands.Dequeue();
    }

    static void AppendSection(StringBuilder report, string verb, Type type)
    {
        var commands = _recentCommands.Where(command => command.type == type).ToList();
        report.Append(
            $"{verb} {commands.Count} commands, total size {Size(commands)} bytes{Waiting(commands, type)}\n"
        );
        // Commands without a cmd field are grouped together under -1.
        foreach (var group in commands.GroupBy(command => (ServerCommand)command.data.GetInt("cmd", -1)))
            report.Append(
                $"cmd = {group.Key}, count = {group.Count()}, total size = {Size(group)}{Waiting(group, type)}\n"
            );
    }

    /// <summary>
    /// Measures the JSON text at two bytes a character, so 50 characters count as 100 bytes; it is
    /// not the size on the link.
    /// </summary>
    static int Size(IEnumerable<CommandContainer> commands) =>
        commands.Sum(command => command.data.ToJson().Length * sizeof(char));

    /// <summary>
    /// Only answers have a real waiting time; the -1 of the other kinds would spoil an average. The
    /// division is whole, so 100 and 151 give 125, and the floor of 1 avoids dividing by zero when
    /// there are no answers.
    /// </summary>
    static string Waiting(IEnumerable<CommandContainer> commands, Type type) =>
        type == Type.Response
            ? $", average waiting = {commands.Sum(command => command.ResponseWaitingTime) / Math.Max(1, commands.Count())}"
            : "";
}
