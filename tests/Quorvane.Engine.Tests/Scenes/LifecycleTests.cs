/*
 * Checks the order in which objects, behaviours and scenes come to life and go, and what copies
 * and messages carry over. Probe and Holder write what happens to them into Calls, and AssertCalls
 * compares that list with the expected one and empties it, so each check covers what came since
 * the last. Scene tests define their parts in Stage, ask for a load and then run frames on the
 * rig, since a load takes effect as frames pass and not at the call.
 */
using System.Collections;

namespace Quorvane.Tests;

[OwnProcess(
    "Defines scenes by names that other cases define too, in the register of scenes that the whole process shares."
)]
public sealed class LifecycleTests : IDisposable
{
    static readonly SessionLocal<List<string>> CallsHeld = new(() => []);
    static List<string> Calls => CallsHeld.Value;
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so a rig serves one test and Dispose
    /// ends it.
    /// </summary>
    readonly EngineRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [IsolatedFact]
    public void A_tree_is_created_before_it_is_enabled_and_disabled_before_it_is_destroyed()
    {
        // A dormant root holds back the hooks of its tree until Wake, so the whole tree can be put
        // together first.
        var root = SceneObject.Dormant("root");
        root.Add<Probe>();
        root.AddChild("child").Add<Probe>();
        var hidden = root.AddChild("hidden");
        hidden.SetActive(false);
        hidden.Add<Probe>();
        Assert.Empty(Calls);

        root.Wake();
        // Creation runs through the tree before any enabling starts, so an enable hook can count
        // on its neighbours being created. The inactive child gets neither call.
        AssertCalls("root create, child create, root enable, child enable");
        _rig.Frames();
        AssertCalls("root first, child first, root tick, child tick");

        root.Destroy();
        // Destroy only marks the object: it lives on until the next frame, ticks once more, and is
        // then disabled and destroyed.
        Assert.True(root.Exists());
        _rig.Frames();
        AssertCalls("root tick, child tick, root disable, child disable, root destroy, child destroy");
        // The hidden probe was never created, so it goes without a disable or destroy call, yet it
        // goes with its tree.
        Assert.False(hidden.Get<Probe>().Exists());
    }

    [IsolatedFact]
    public void An_exception_in_one_behaviour_is_logged_and_the_frame_goes_on()
    {
        new SceneObject("broken").Add<Probe>().OnTick = () => throw new InvalidOperationException("boom");
        new SceneObject("sound").Add<Probe>();

        _rig.Frames();

        Assert.Contains("sound tick", Calls);
        // Single also proves that the failure was logged once and that nothing else was.
        Assert.Contains("boom", Assert.Single(_rig.Log).Text);
    }

    [IsolatedFact]
    public void A_routine_runs_to_its_first_wait_and_dies_with_its_object_but_a_delayed_call_survives()
    {
        var probe = new SceneObject().Add<Probe>();
        var (steps, called) = (0, false);
        probe.StartRoutine(Counting());
        probe.CallLater(() => called = true, 0.5f);
        // StartRoutine runs the body at once up to its first yield, so one step is counted before
        // any frame; three frames then make four.
        Assert.Equal(1, steps);

        _rig.Frames(3);
        Assert.Equal(4, steps);

        probe.SceneObject.SetActive(false);
        // These frames bring the delayed call to its 0.5 seconds while the object is inactive.
        // Waking the object again doesn't revive the routine, so the steps stay at 4.
        _rig.Frames(30);
        probe.SceneObject.SetActive(true);
        _rig.Frames();
        Assert.Equal((4, true), (steps, called));

        IEnumerator Counting()
        {
            for (; ; )
            {
                steps++;
                yield return Wait.EndOfFrame;
            }
        }
    }

    [IsolatedFact]
    public void A_scene_load_replaces_all_but_the_kept_objects()
    {
        Stage.Define("next", () => new SceneObject("newcomer").Add<Probe>().SceneObject);
        var (kept, dropped) = (new SceneObject("kept"), new SceneObject("dropped"));
        // The other object has no such mark, and the load destroys it.
        kept.KeepAcrossScenes();

        var load = Stage.Load("next");
        _rig.Frames();

        Assert.True(load.IsDone && kept.Exists() && !dropped.Exists());
        // The newcomer goes through all its first hooks within the frame that takes the scene in.
        AssertCalls("newcomer create, newcomer enable, newcomer first, newcomer tick");
    }

    [IsolatedFact]
    public void Only_a_frame_whose_scene_is_replaced_as_the_next_begins_goes_undrawn()
    {
        Stage.Define("next", () => new SceneObject("newcomer"));
        var caller = new SceneObject("caller");
        // The first load would otherwise destroy the caller, and the later cases would never be
        // asked for.
        caller.KeepAcrossScenes();
        Func<SceneLoad>? due = null;
        // The right side is evaluated before due is emptied, so a load that returns is asked for
        // in one tick and not again in the next. Asking from a tick puts the request inside a
        // frame, before that frame is drawn.
        caller.Add<Probe>().OnTick = () => (due, _) = (null, due?.Invoke());
        foreach (
            var (load, drawn) in (ReadOnlySpan<(Func<SceneLoad>, int)>)
                [
                    (() => Stage.Load("next"), 0),
                    (() => Stage.Load("next", additive: true), 1),
                    (() => Stage.LoadGradually("next"), 1),
                    (() => Stage.Load("missing"), 1),
                ]
        )
        {
            var before = _rig.Host.FramesDrawn;
            due = load;
            _rig.Frames();
            // The plain load gives 0, as its frame's world is about to be replaced. An additive, a
            // gradual or an unknown load leaves that world standing, so the frame is drawn.
            Assert.Equal(drawn, _rig.Host.FramesDrawn - before);

            // The frame that takes the scene in is drawn.
            _rig.Frames(3);
            Assert.Equal(drawn + 3, _rig.Host.FramesDrawn - before);
        }
    }

    [IsolatedFact]
    public void A_gradual_load_builds_quick_parts_together_and_leaves_what_follows_a_slow_one_to_the_next_frame()
    {
        // The share is the clock's real time, which the rig holds: a part "takes" what it advances the clock by.
        var built = new List<string>();
        // Defining the same name again adds a part to the scene, and the parts are built in the
        // order they were defined.
        foreach (var (name, milliseconds) in (ReadOnlySpan<(string, int)>)[("quick", 0), ("slow", 40), ("late", 0)])
            Stage.Define(
                "gradual",
                () =>
                {
                    _rig.Time.Advance(TimeSpan.FromMilliseconds(milliseconds));
                    built.Add(name);
                    return new SceneObject(name);
                }
            );

        var load = Stage.LoadGradually("gradual");
        _rig.Frames();
        // A part is not broken off midway: the slow one finishes, its 40 milliseconds use up the
        // frame's share, and "late" has to wait.
        Assert.Equal(["quick", "slow"], built);
        Assert.False(load.IsDone);

        _rig.Frames();
        Assert.True(load.IsDone && Stage.Find("late") is not null);
    }

    [IsolatedFact]
    public void A_scene_built_ahead_stays_out_of_the_world_until_its_gradual_load_takes_it_in_one_frame()
    {
        int builds = 0;
        // The counter goes up once per part built, so one build of this scene adds 2.
        foreach (var name in (ReadOnlySpan<string>)["first", "second"])
            Stage.Define("next", () => new SceneObject(name).Add<Probe>(_ => builds++).SceneObject);

        Stage.BuildAhead("next");
        _rig.Frames(3);
        Assert.Equal(2, builds);
        // Objects built ahead get no hooks, not even create, and Find doesn't see them until a
        // load takes them in.
        Assert.Empty(Calls);
        Assert.Null(Stage.Find("first"));

        var load = Stage.LoadGradually("next");
        _rig.Frames();
        Assert.True(load.IsDone && Stage.Find("second") is not null);
        // Still 2: the load took the parts already built and did not build them again.
        Assert.Equal(2, builds);

        // What was built ahead is dropped by a load of another scene, not kept for a later one.
        Stage.Define("other", () => new SceneObject("elsewhere"));
        Stage.BuildAhead("next");
        _rig.Frames(3);
        Stage.LoadGradually("other");
        Stage.LoadGradually("next");
        _rig.Frames(3);
        // The first build gave 2, the second build ahead 2 more, and the last load had to build
        // afresh for another 2. Had the dropped parts been kept, this would be 4.
        Assert.Equal(6, builds);
    }

    [IsolatedFact]
    public void A_copy_points_into_itself_and_starts_with_fresh_private_state()
    {
        var outsider = new SceneObject("outsider");
        var source = new SceneObject("row").Add<Holder>();
        var cell = source.SceneObject.AddChild("cell");
        (source.Links, source.Part.Target) = ([cell, outsider], cell);
        source.Touch();

        var copy = source.Copy();

        var copiedCell = copy.Transform.Find("cell")!.SceneObject;
        Assert.Equal("row(Clone)", copy.SceneObject.Name);
        // A reference to an object inside the copied tree is turned to that object's copy, while
        // one to an outsider stays as it was.
        Assert.Equal([copiedCell, outsider], copy.Links);
        Assert.Same(copiedCell, copy.Part.Target);
        // The nested part is copied too; were it shared, turning the copy's target would have
        // turned the source's as well.
        Assert.Same(cell, source.Part.Target);
        Assert.False(copy.WasTouched);
    }

    [IsolatedFact]
    public void A_message_picks_the_overload_that_fits_and_reaches_disabled_behaviours()
    {
        var holder = new SceneObject().Add<Holder>();
        holder.Enabled = false;
        var child = holder.SceneObject.AddChild("child");

        child.SendUp(nameof(Holder.OnPing), 7);
        // No overload takes a string, so the message falls back to the one without parameters.
        child.SendUp(nameof(Holder.OnPing), "text");

        AssertCalls("number 7, bare");
        // Send stays with the child, which has no Holder, while SendUp climbed to its parent.
        Assert.False(child.Send(nameof(Holder.OnPing)));
    }

    static void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(", ", Calls));
        Calls.Clear();
    }

    /// <summary>
    /// Notes each hook as the object's name and the hook's, in the order the engine calls them.
    /// </summary>
    sealed class Probe : Behaviour
    {
        public Action? OnTick { get; set; }

        protected override void CreateHook() => Note("create");

        protected override void EnableHook() => Note("enable");

        protected override void FirstFrameHook() => Note("first");

        protected override void DisableHook() => Note("disable");

        protected override void DestroyHook() => Note("destroy");

        protected override void FrameTick()
        {
            // Runs before the note, so a tick that throws leaves no "tick" in Calls.
            OnTick?.Invoke();
            Note("tick");
        }

        void Note(string hook) => Calls.Add($"{SceneObject.Name} {hook}");
    }

    sealed class Holder : Behaviour
    {
        public List<SceneObject> Links = [];
        public Nested Part = new();

        /// <summary>
        /// Its setter is private, which is why a copy starts with false, whatever the source holds.
        /// </summary>
        public bool WasTouched { get; private set; }

        public void Touch() => WasTouched = true;

        internal void OnPing() => Calls.Add("bare");

        internal void OnPing(int number) => Calls.Add($"number {number}");
    }

    [TemplateData]
    sealed class Nested
    {
        public SceneObject? Target { get; set; }
    }
}
