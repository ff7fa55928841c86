using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvane.Engine;

/// <summary>The parts of a frame in which behaviours are called.</summary>
enum Phase
{
    FirstFrame,
    Fixed,
    Normal,
    Late,
}

/// <summary>Calls the live behaviours that override a phase's hook, in the order in which they came to life.</summary>
static class Ticker
{
    static readonly string[] Hooks = ["FirstFrameHook", "FixedTick", "FrameTick", "LateFrameTick"];
    static readonly SessionLocal<List<Entry>[]> ListenersHeld = new(() =>
        [
            [],
            [],
            [],
            [],
        ]
    );
    static readonly ConcurrentDictionary<Type, bool[]> Overrides = [];

    static List<Entry>[] Listeners => ListenersHeld.Value;

    public static void Add(Behaviour behaviour, bool needsFirstFrame)
    {
        var overrides = OverridesOf(behaviour.GetType());
        for (var phase = needsFirstFrame ? Phase.FirstFrame : Phase.Fixed; phase <= Phase.Late; phase++)
        {
            if (overrides[(int)phase])
                Listeners[(int)phase].Add(new Entry(behaviour, behaviour.Life));
        }
    }

    public static void Run(Phase phase)
    {
        // Those who come to life during the phase wait for the next one, so that their first frame comes first.
        RunFirstFrames();
        var listeners = Listeners[(int)phase];
        for (int i = 0, count = listeners.Count; i < count; i++)
            Call(listeners[i], phase);
        listeners.RemoveAll(static entry => !entry.IsCurrent);
        RunFirstFrames();
    }

    static void RunFirstFrames()
    {
        var newcomers = Listeners[(int)Phase.FirstFrame];
        for (var i = 0; i < newcomers.Count; i++)
            Call(newcomers[i], Phase.FirstFrame);
        newcomers.Clear();
    }

    static void Call(Entry entry, Phase phase)
    {
        if (entry.IsCurrent)
            DebugLog.Guard((entry.Behaviour, phase), static call => call.Behaviour.Tick(call.phase));
    }

    // What a kind of behaviour overrides is the same in every session, and sessions may ask at once.
    static bool[] OverridesOf(Type type) => Overrides.GetOrAdd(type, FindOverrides);

    static bool[] FindOverrides(Type type) =>
        Array.ConvertAll(
            Hooks,
            hook =>
                type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType
                != typeof(Behaviour)
        );

    readonly record struct Entry(Behaviour Behaviour, int Life)
    {
        public bool IsCurrent => Behaviour.Life == Life;
    }
}
