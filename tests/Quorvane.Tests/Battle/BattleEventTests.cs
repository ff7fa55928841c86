/*
 * Follows battle events from JSON message to execution: how one message splits into events, when
 * the queue runs them, and when two count as equal. The queue test uses Recorded, which writes its
 * name to a list in place of a real effect, so the list shows what ran and in which order.
 * Equality matters because the queue drops an arrival that equals one still waiting.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Tests;

public class BattleEventTests
{
    static CommandData Event(string json) => CommandDataConverter.FromWholeJsonString(json, "test")!;

    /// <summary>
    /// The inner events carry no time of their own and take the 500 of the message. The third has a
    /// shield and no hp, yet is still a heal.
    /// </summary>
    [Fact]
    public void A_message_of_several_events_gives_each_the_message_time_in_order()
    {
        var events = BattleEvent.Create(
            Event(
                """{"type": 13, "time": 500, "eventsArray": [{"shipId": 1, "hp": 10}, {"shipId": 2, "hp": 20}, {"shipId": 3, "shield": 5}]}"""
            )
        )!;

        Assert.Equal(3, events.Count);
        Assert.All(events, evt => Assert.Equal(500, evt.CreationServerTime));
        Assert.All(events, evt => Assert.IsType<EventHeal>(evt));
        Assert.Null(BattleEvent.Create(Event("""{"type": 3, "time": 500}""")));
        Assert.Equal(2, BattleEvent.CountPerInterval);
    }

    /// <summary>
    /// "late" runs before "earlier" although its time is later, because arrival decides the order
    /// among events that are due.
    /// </summary>
    [Fact]
    public void Due_events_run_in_arrival_order_and_a_repeat_of_a_waiting_one_is_dropped()
    {
        var ran = new List<string>();
        var queue = new BattleEventProcessor();
        var now = AppGlobalVariables.ServerTick;
        queue.AddEvent(new Recorded("late", now - 5, ran));
        queue.AddEvent(new Recorded("earlier", now - 50, ran));
        queue.AddEvent(new Recorded("future", now + 60_000, ran));
        queue.AddEvent(new Recorded("late", now - 5, ran));

        // Nothing runs until the battle is awake, even when its time has passed.
        queue.Update();
        Assert.Empty(ran);

        BattleClient.Awaken = true;
        queue.Update();
        queue.Update();

        Assert.Equal(["late", "earlier"], ran);
        // The event due in a minute still waits, so the list is not clear.
        Assert.False(queue.EventsListClear);
        // The first "late" has already run, so an equal event is now new and runs again.
        queue.AddEvent(new Recorded("late", now - 5, ran));
        queue.Update();
        Assert.Equal(["late", "earlier", "late"], ran);
    }

    /// <summary>
    /// A heal of 10 hp differs from one of 10 shield, and a hit never equals a heal.
    /// </summary>
    [Fact]
    public void Equal_heals_and_hits_count_as_one_only_while_the_first_waits()
    {
        var heal = Event("""{"type": 13, "time": 0, "shipId": 1, "hp": 10}""");
        var hit = Event(
            """{"type": 6, "time": 0, "shipId": 1, "hp": 10, "shield": 0, "epicenter": {"x": 1, "y": 2}}"""
        );
        var first = BattleEvent.Create(heal)![0];

        Assert.True(BattleEvent.Create(heal)![0].Equals(first));
        Assert.False(
            BattleEvent.Create(Event("""{"type": 13, "time": 0, "shipId": 1, "shield": 10}"""))![0].Equals(first)
        );
        Assert.True(BattleEvent.Create(hit)![0].Equals(BattleEvent.Create(hit)![0]));
        Assert.False(BattleEvent.Create(hit)![0].Equals(first));
    }

    /// <summary>
    /// Equal by name and time, so two instances can stand for the same event arriving twice.
    /// </summary>
    sealed class Recorded(string name, long time, List<string> ran) : BattleEvent(time)
    {
        public override void Execute() => ran.Add(name);

        public override bool Equals(BattleEvent? inEvent) =>
            inEvent is Recorded other && other.CreationServerTime == CreationServerTime && other.Name == Name;

        string Name => name;
    }
}
