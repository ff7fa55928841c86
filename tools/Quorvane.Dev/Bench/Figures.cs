using System.Diagnostics;

namespace Quorvane.Dev;

/// <summary>Takes timings, and hands figures from a probe to the benchmark as lines of its output.</summary>
static class Figures
{
    const string Mark = "figure";

    public static void Report(string key, double value) => Console.WriteLine($"{Mark} {key} {value}");

    public static (string Key, double Value)? Read(string line) =>
        line.Split(' ') is [Mark, var key, var value] ? (key, double.Parse(value)) : null;

    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The median time of some work, after it has run for long enough to be fully compiled.</summary>
    public static double MedianMilliseconds(int runs, Action work)
    {
        for (var warming = Stopwatch.StartNew(); warming.Elapsed.TotalSeconds < 1.5; )
            work();
        return Percentile([.. Enumerable.Range(0, runs).Select(_ => Milliseconds(work))], 50);
    }

    public static double Percentile(List<double> values, int percent) =>
        values.Order().ElementAt((values.Count - 1) * percent / 100);
}
