namespace Quorvane.Engine;

/// <summary>How serious a line of the debug log is.</summary>
public enum Severity
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the debug log, with the exception that caused it, if any.</summary>
public readonly record struct DebugLogLine(Severity Severity, string Text, Exception? Exception)
{
    public override string ToString() => $"{Severity}: {Exception?.ToString() ?? Text}";
}

/// <summary>The debug log. It may be written from any thread; whoever starts the game decides where it goes.</summary>
public static class DebugLog
{
    static readonly SessionEvent<Action<DebugLogLine>> WrittenHeld = new();
    public static event Action<DebugLogLine>? Written
    {
        add => WrittenHeld.Add(value);
        remove => WrittenHeld.Remove(value);
    }

    public static void Info(string? text) => Write(Severity.Info, text);

    public static void Warning(string? text) => Write(Severity.Warning, text);

    public static void Error(string? text) => Write(Severity.Error, text);

    public static void Exception(Exception exception) =>
        Write(Severity.Error, $"{exception.GetType().Name}: {exception.Message}", exception);

    /// <summary>Runs game code; what it throws is logged, so that the frame goes on.</summary>
    public static void Guard<T>(T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    public static void Guard(Action action) => Guard(action, static action => action());

    static void Write(Severity severity, string? text, Exception? exception = null) =>
        WrittenHeld.Handlers?.Invoke(new DebugLogLine(severity, text ?? "", exception));
}
