/*
 * Tests the two halves of the runner's scheduling: LongestFirst sorts collections by recorded
 * durations, and Turns hands a limited number of turns to waiting cases by the length they state.
 * Both are driven directly with made-up figures, so no game is started.
 */
using Xunit.Sdk;

namespace Quorvane.Tests;

/// <summary>The order in which the runner starts the test collections and gives the cases their turns.</summary>
public sealed class LongestFirstTests
{
    [Fact]
    public void The_longest_start_first_a_row_takes_its_share_and_an_unnamed_game_counts_as_fairly_long()
    {
        // Each line holds seconds, a number of rows and a name, split by tabs. Journey counts 90
        // and a single row of Rows 30 / 3 = 10; New has no entry and must land between them. The
        // broken line must be skipped without an error.
        var orderer = new LongestFirst(
            "90.0\t1\tQuorvane.Tests.Some.Journey\n30.0\t3\tQuorvane.Tests.Some.Rows\nbroken line\n"
        );
        string[] names =
        [
            "Test collection for Quorvane.Tests.LongestFirstTests",
            "Quorvane.Tests.Some.Rows 2",
            "Quorvane.Tests.Some.New 0",
            "Quorvane.Tests.Some.Journey 0",
        ];
        var assembly = new TestAssembly(new ReflectionAssemblyInfo(typeof(LongestFirst).Assembly));
        var ordered = orderer.OrderTestCollections(
            names.Select(name => new TestCollection(assembly, null, name, Guid.NewGuid()))
        );
        Assert.Equal(
            [
                "Quorvane.Tests.Some.Journey 0",
                "Quorvane.Tests.Some.New 0",
                "Quorvane.Tests.Some.Rows 2",
                "Test collection for Quorvane.Tests.LongestFirstTests",
            ],
            ordered.Select(collection => collection.DisplayName)
        );
    }

    [Fact]
    public async Task A_freed_turn_goes_to_the_longest_case_that_waits_and_in_order_of_arrival_among_equals()
    {
        var turns = new Turns(1);
        // Takes the sole turn, so all four cases below have to queue.
        await turns.WaitAsync(1);
        var waiting = new[] { 5.0, 60, 5, 20 }.Select(turns.WaitAsync).ToList();
        var given = new List<int>();
        foreach (var _ in waiting)
        {
            turns.Release();
            // Notes who was served after each release: 60 first, then 20, then the two fives by
            // arrival, which gives indices 1, 3, 0, 2.
            given.AddRange(Enumerable.Range(0, waiting.Count).Where(i => waiting[i].IsCompleted && !given.Contains(i)));
        }
        Assert.Equal([1, 3, 0, 2], given);

        turns.Release();
        Assert.True(turns.WaitAsync(1).IsCompleted, "a turn is free once nobody waits for it");
    }
}
