namespace Quorvane.Client.DevTools;

/// <summary>
/// The lines that the console shows: the latest few thousand, oldest first. The log is written from any thread, and
/// network logging writes every record, so old lines give way instead of the text growing without end.
/// </summary>
public sealed class ConsoleLog(int capacity = ConsoleLog.DefaultCapacity)
{
    public const int DefaultCapacity = 4000;

    readonly string[] _lines = new string[capacity];
    readonly System.Threading.Lock _lock = new();
    int _start;
    int _count;

    public int Count
    {
        get
        {
            lock (_lock)
                return _count;
        }
    }

    public void Add(string text)
    {
        lock (_lock)
        {
            foreach (var line in text.Split('\n'))
            {
                _lines[(_start + _count) % _lines.Length] = line.TrimEnd('\r');
                if (_count < _lines.Length)
                    _count++;
                else
                    _start = (_start + 1) % _lines.Length;
            }
        }
    }

    public void Clear()
    {
        lock (_lock)
            (_start, _count) = (0, 0);
    }

    /// <summary>Copies the lines into a list that the caller keeps, so that drawing allocates nothing.</summary>
    public void CopyTo(List<string> lines)
    {
        lines.Clear();
        lock (_lock)
        {
            for (var i = 0; i < _count; i++)
                lines.Add(_lines[(_start + i) % _lines.Length]);
        }
    }
}
