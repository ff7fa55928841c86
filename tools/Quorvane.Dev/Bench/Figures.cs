using System.Diagnostics;
using System.Runtime;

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
        WarmUp(work);
        return Percentile([.. Enumerable.Range(0, runs).Select(_ => Milliseconds(work))], 50);
    }

    /// <summary>
    /// The median of the ratios of the frame to the reference drawn just after it, pair by pair, so that a load that
    /// comes and goes during the run weighs on both sides alike. Also the median milliseconds of each.
    /// </summary>
    public static (double Ratio, double Frame, double Reference) MedianRatio(int pairs, Action frame, Action reference)
    {
        WarmUp(frame);
        WarmUp(reference);
        List<double> ratios = [],
            frames = [],
            references = [];
        for (var pair = 0; pair < pairs; pair++)
        {
            frames.Add(Milliseconds(frame));
            references.Add(Milliseconds(reference));
            ratios.Add(frames[^1] / references[^1]);
        }
        return (Percentile(ratios, 50), Percentile(frames, 50), Percentile(references, 50));
    }

    /// <summary>
    /// The processor time that the whole process, with its drawing threads, spends on each run of some work: a figure
    /// that the load of a shared machine moves far less than the time on the clock.
    /// </summary>
    public static double ProcessorMilliseconds(int runs, Action work)
    {
        using var process = Process.GetCurrentProcess();
        var before = process.TotalProcessorTime;
        for (var run = 0; run < runs; run++)
            work();
        process.Refresh();
        return (process.TotalProcessorTime - before).TotalMilliseconds / runs;
    }

    /// <summary>Runs the work for a while, and on until the compiler has been quiet for a moment.</summary>
    /// <remarks>
    /// After a login the compiler spends some seconds optimising the thousands of methods that the start used, and
    /// until it reaches the work's own, the work runs several times slower. How long that takes varies from run to run.
    /// </remarks>
    static void WarmUp(Action work)
    {
        const int fewMethods = 20;
        var shortest = TimeSpan.FromSeconds(1.5);
        var longest = TimeSpan.FromSeconds(15);
        var quietFor = TimeSpan.FromSeconds(0.5);

        var warming = Stopwatch.StartNew();
        var quiet = Stopwatch.StartNew();
        var compiled = JitInfo.GetCompiledMethodCount();
        while (warming.Elapsed < shortest || (quiet.Elapsed < quietFor && warming.Elapsed < longest))
        {
            work();
            if (JitInfo.GetCompiledMethodCount() - compiled > fewMethods)
            {
                compiled = JitInfo.GetCompiledMethodCount();
                quiet.Restart();
            }
        }
    }

    public static double Percentile(List<double> values, int percent) =>
        values.Order().ElementAt((values.Count - 1) * percent / 100);
}
