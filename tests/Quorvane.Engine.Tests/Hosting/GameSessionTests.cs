using System.Threading;

namespace Quorvane.Tests;

/// <summary>Cases in one process, each in a session of its own, as the runner gives them.</summary>
public sealed class GameSessionTests : IDisposable
{
    static readonly SessionLocal<int> Count = new(() => 7);
    static readonly SessionEvent<Action> Told = new();

    readonly GameSession _made = GameSession.Current;

    public void Dispose() => Assert.Same(_made, GameSession.Current);

    [Fact]
    public async Task A_case_keeps_its_session_from_its_start_to_its_end_and_into_the_work_it_starts()
    {
        Assert.Same(_made, GameSession.Current);
        Count.Value = 1;

        Assert.Equal(1, await Task.Run(() => Count.Value));
        await Task.Yield();
        Assert.Same(_made, GameSession.Current);
    }

    [Fact]
    public async Task Flows_side_by_side_see_only_their_own_values_and_subscribers()
    {
        var heard = 0;
        Told.Add(() => heard++);
        Count.Value = 1;

        var other = await Task.Run(() =>
        {
            GameSession.Begin();
            var start = Count.Value;
            Count.Value = 2;
            Told.Handlers?.Invoke();
            return (start, Told.Handlers);
        });

        Assert.Equal((7, null), other);
        Assert.Equal(1, Count.Value);
        Told.Handlers?.Invoke();
        Assert.Equal(1, heard);
    }

    [Fact]
    public void A_flow_that_began_no_session_is_told_so_where_it_reads_the_state_and_one_that_begins_one_reads_its_own()
    {
        var seen = new List<object>();
        // A thread started without the case's context holds nothing of its flow, as work handed on by mistake would.
        using (ExecutionContext.SuppressFlow())
        {
            var thread = new Thread(() =>
            {
                seen.Add(Record.Exception(() => Count.Value));
                GameSession.Begin();
                seen.Add(Count.Value);
            });
            thread.Start();
            thread.Join();
        }

        var failure = Assert.IsType<InvalidOperationException>(seen[0]);
        Assert.Contains("no game session", failure.Message);
        Assert.Equal(7, seen[1]);
    }
}
