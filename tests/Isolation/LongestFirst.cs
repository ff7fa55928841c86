using System.Globalization;
using System.Reflection;
using Xunit.Abstractions;

[assembly: TestCollectionOrderer(
    "Quorvane.Tests." + nameof(Quorvane.Tests.LongestFirst),
    Quorvane.Tests.Program.AssemblyName
)]

namespace Quorvane.Tests;

/// <summary>
/// Starts the test collections that took longest last time first, so that the run doesn't end with one long game
/// holding up the finish while the other processors wait. The seconds come from <c>Durations.txt</c>, a test's total
/// over its rows as a test run's results give them (<c>tools/durations</c> writes the file from them); a test it
/// doesn't name yet counts as a fairly long game, as a new journey may be.
/// </summary>
public sealed class LongestFirst : ITestCollectionOrderer
{
    const double UnknownGame = 20;
    const double UnknownInProcess = 1;
    const string SharedSuffix = " in one game";
    const string ClassPrefix = "Test collection for ";
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly Lazy<Dictionary<string, (double Seconds, int Rows)>> Recorded = new(() =>
    {
        using var reader = Shipped();
        return Read(reader);
    });

    readonly Dictionary<string, (double Seconds, int Rows)>? _known;

    public LongestFirst() { }

    /// <summary>Orders by the durations given in the form of the file.</summary>
    internal LongestFirst(string durations) => _known = Read(new StringReader(durations));

    Dictionary<string, (double Seconds, int Rows)> Known => _known ?? Recorded.Value;

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> collections) =>
        collections.OrderByDescending(SecondsOf).ThenBy(collection => collection.UniqueID);

    /// <summary>How long a row of a test is expected to take, from its class's full name and its method's.</summary>
    internal static double Expected(string type, string method) =>
        Recorded.Value.TryGetValue($"{type}.{method}", out var known) ? known.Seconds / known.Rows : UnknownGame;

    /// <summary>How long a collection is expected to take, from what its name says it holds.</summary>
    double SecondsOf(ITestCollection collection)
    {
        var name = collection.DisplayName;
        if (name.EndsWith(SharedSuffix, StringComparison.Ordinal))
            return MethodsOf(name[..^SharedSuffix.Length], Isolation.SharesGame).Sum(Total);
        if (name.StartsWith(ClassPrefix, StringComparison.Ordinal))
            return MethodsOf(name[ClassPrefix.Length..], IsInProcess).Sum(Total);
        if (name.LastIndexOf(' ') is > 0 and var space)
            return Known.TryGetValue(name[..space], out var known) ? known.Seconds / known.Rows : UnknownGame;
        return UnknownGame;
    }

    double Total(MethodInfo method) =>
        Known.TryGetValue($"{method.DeclaringType!.FullName}.{method.Name}", out var known) ? known.Seconds
        : IsInProcess(method) ? UnknownInProcess
        : UnknownGame * Isolation.RowsOf(method).Count;

    static IEnumerable<MethodInfo> MethodsOf(string type, Func<MethodInfo, bool> kind) =>
        typeof(LongestFirst)
            .Assembly.GetType(type)
            ?.GetMethods(Declared)
            .Where(method => method.IsDefined(typeof(FactAttribute)) && kind(method))
        ?? [];

    static bool IsInProcess(MethodInfo method) =>
        !Isolation.SharesGame(method)
        && !method.IsDefined(typeof(IsolatedFactAttribute))
        && !method.IsDefined(typeof(IsolatedTheoryAttribute));

    /// <summary>A line is a test's seconds over all its rows, a tab, how many rows, a tab and the test's name.</summary>
    static Dictionary<string, (double, int)> Read(TextReader reader)
    {
        var known = new Dictionary<string, (double, int)>();
        while (reader.ReadLine() is { } line)
        {
            if (line.Split('\t') is [var seconds, var rows, var name])
                known[name] = (
                    double.Parse(seconds, CultureInfo.InvariantCulture),
                    int.Parse(rows, CultureInfo.InvariantCulture)
                );
        }
        return known;
    }

    static TextReader Shipped() =>
        typeof(LongestFirst).Assembly.GetManifestResourceStream("Durations.txt") is { } stream
            ? new StreamReader(stream)
            : new StringReader("");
}
