namespace Quorvane.Desktop;

/// <summary>Writes the debug log of this run to a file, and its errors to the terminal as well.</summary>
sealed class LogFile : IDisposable
{
    readonly TextWriter _file;

    public LogFile(string folder)
    {
        _file = TextWriter.Synchronized(new StreamWriter(Path.Combine(folder, "game.log")) { AutoFlush = true });
        DebugLog.Written += Write;
    }

    public void Dispose()
    {
        DebugLog.Written -= Write;
        _file.Dispose();
    }

    void Write(DebugLogLine line)
    {
        _file.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {line}");
        if (line.Severity == Severity.Error)
            Console.Error.WriteLine(line.Text);
    }
}
