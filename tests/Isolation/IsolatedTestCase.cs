/*
 * Runs one row of a test method by handing its type, name and row number to Isolation or
 * SharedSession, which look the arguments up again. RunAsync stands in for xUnit's own test
 * runner, so it sends the starting, result and finished messages itself. The fields go through
 * Serialize and Deserialize, so a rebuilt case keeps its row and its way of running.
 */
using System.Diagnostics;
using System.Threading;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quorvane.Tests;

/// <summary>A test that passes when its own process ends well, or its turn in a shared game does.</summary>
public sealed class IsolatedTestCase : XunitTestCase
{
    /// <summary>
    /// Index into Isolation.RowsOf, so the method's data must come in the same order each time it
    /// is read; a method without parameters has only row 0.
    /// </summary>
    int _row;
    string _arguments = "";
    bool _sharesGame;

    [Obsolete("For the runner's deserialiser only.")]
    public IsolatedTestCase() { }

    public IsolatedTestCase(IMessageSink diagnostics, ITestMethod method, int row, object?[] arguments, bool sharesGame)
        : base(diagnostics, TestMethodDisplay.ClassAndMethod, TestMethodDisplayOptions.None, method) =>
        (_row, _arguments, _sharesGame) = (
            row,
            arguments.Length == 0 ? "" : $"({string.Join(", ", arguments)})",
            sharesGame
        );

    public override void Serialize(IXunitSerializationInfo data)
    {
        base.Serialize(data);
        data.AddValue(nameof(_row), _row);
        data.AddValue(nameof(_arguments), _arguments);
        data.AddValue(nameof(_sharesGame), _sharesGame);
    }

    public override void Deserialize(IXunitSerializationInfo data)
    {
        (_row, _arguments, _sharesGame) = (
            data.GetValue<int>(nameof(_row)),
            data.GetValue<string>(nameof(_arguments)),
            data.GetValue<bool>(nameof(_sharesGame))
        );
        // Comes last so that the row is already set should the base ask for GetUniqueID.
        base.Deserialize(data);
    }

    public override async Task<RunSummary> RunAsync(
        IMessageSink diagnostics,
        IMessageBus bus,
        object[] constructorArguments,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellation
    )
    {
        var test = new XunitTest(this, DisplayName + _arguments);
        bus.QueueMessage(new TestStarting(test));
        // A case's time is its own, from when a processor is free for it.
        var watch = Stopwatch.StartNew();
        // Stays empty unless a shared game played in a child passes; on failure the text is in the
        // exception.
        var output = "";
        // Turns whatever is thrown into a value, so that TestFinished still follows. The callee
        // restarts the watch once it holds a processor: 30 seconds of waiting and 12 of play count
        // as 12.
        var failure = await Record.ExceptionAsync(async () =>
        {
            if (_sharesGame)
                output = await SharedSession.Run(TestMethod.TestClass.Class.ToRuntimeType(), Method.Name, _row, watch);
            else if (Isolation.InProcess)
                await Isolation.RunAlongside(
                    TestMethod.TestClass.Class.ToRuntimeType(),
                    Method.Name,
                    _row,
                    clock: watch
                );
            else
                await Isolation.RunChild([TestMethod.TestClass.Class.Name, Method.Name, $"{_row}"], watch);
        });
        var seconds = (decimal)watch.Elapsed.TotalSeconds;
        bus.QueueMessage(
            failure is null ? new TestPassed(test, seconds, output) : new TestFailed(test, seconds, "", failure)
        );
        bus.QueueMessage(new TestFinished(test, seconds, output));
        return new RunSummary
        {
            Total = 1,
            Failed = failure is null ? 0 : 1,
            Time = seconds,
        };
    }

    /// <summary>
    /// The base gets no arguments, so its ID is the same for each row of a method; the suffix "-0"
    /// or "-1" tells them apart.
    /// </summary>
    protected override string GetUniqueID() => $"{base.GetUniqueID()}-{_row}";
}
