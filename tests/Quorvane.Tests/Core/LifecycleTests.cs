/*
 * Tests how things start, stop and take turns: a behaviour's Init and Dealloc, scene singletons,
 * the service library, the waiting and main-thread queues, and the once-a-second timer. xUnit
 * makes a new instance of the class for each test, so each has its own EngineRig, which Dispose
 * takes down. Probe writes its life down as a string of signs.
 */
using System.Reflection;
using Quorvane.Client.Core;

namespace Quorvane.Tests;

public sealed class LifecycleTests : IDisposable
{
    readonly EngineRig _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Init_and_Dealloc_alternate_and_quitting_runs_no_Dealloc()
    {
        var probe = new SceneObject().Add<Probe>();

        probe.SceneObject.SetActive(false);
        probe.SceneObject.SetActive(true);
        Runtime.Shutdown();

        // Adding the probe gives the first plus, switching it off the minus and switching it on
        // the second plus. A Dealloc at shutdown would make it "+-+-".
        Assert.Equal("+-+", probe.History);
    }

    [Fact]
    public void A_service_exists_once_until_all_are_destroyed()
    {
        var service = AppFacade.getSceneSingleton<Probe>();
        Assert.Same(service, AppFacade.getSceneSingleton<Probe>());
        // A second Probe made by hand is refused while the first one holds the place.
        Assert.False(AppFacade.checkOnSceneSingleton(new SceneObject().Add<Probe>()));

        AppFacade.DestroySceneSingleton();

        Assert.False(service.Exists() || AppFacade.IsExistService<Probe>());
        // After the destruction the same call makes a new service instead of handing back the dead
        // one.
        Assert.True(AppFacade.getSceneSingleton<Probe>().Exists());
    }

    [Fact]
    public void The_service_library_starts_once_however_often_its_scene_is_loaded()
    {
        var first = new SceneObject().Add<GameApplication>();
        var second = new SceneObject().Add<GameApplication>();
        _engine.Frames();

        Assert.Equal((true, false), (first.Exists(), second.Exists()));
        Assert.NotNull(Vantrel.GameServices.GlobalContextManager.CurrentContext);
        Runtime.Shutdown();
        // Read after the shutdown, so that errors logged while stopping count too.
        Assert.DoesNotContain(_engine.Log, line => line.Severity == Severity.Error);
    }

    [Fact]
    public void The_library_search_gives_libraries_to_the_games_modules_and_loads_none_of_the_runtimes()
    {
        // The icons' module names the standard library, which names nearly every module of the runtime.
        var icons = typeof(global::Material.Icons.MaterialIconKind).Assembly;
        var context = new ModuleContext(icons);

        Assert.NotNull(context.GetLibrary(icons.GetName())?.Library);
        Assert.NotNull(context.GetLibrary(typeof(LifecycleTests).Assembly.GetName())?.Library);
        Assert.Null(context.GetLibrary(icons.GetReferencedAssemblies().Single(name => name.Name == "netstandard")));
        // Serves as the telltale: had the search followed the standard library's references, this
        // runtime module would have been loaded.
        Assert.DoesNotContain(
            AppDomain.CurrentDomain.GetAssemblies(),
            module => module.GetName().Name == "System.Net.Ping"
        );
    }

    [Fact]
    public void Waiting_actions_run_once_in_order_and_posted_ones_in_the_same_pass()
    {
        var (ready, ran) = (false, "");
        var waiter = new WaitingConditionAndCallAction(() => ready);
        // The condition is still false, so this action waits. It runs once "b" is enqueued, and
        // the "c" it adds then goes behind "b".
        waiter.Enqueue(() =>
        {
            ran += "a";
            waiter.Enqueue(() => ran += "c");
        });
        ready = true;
        waiter.Enqueue(() => ran += "b");

        // The outer action is posted before "d", but its inner one joins the queue behind "d" and
        // must still run in the same call of RunMainThreadQueue.
        MainLoopInstance.ExecuteInMainThread(() => MainLoopInstance.ExecuteInMainThread(() => ran += "e"));
        MainLoopInstance.ExecuteInMainThread(() => ran += "d");
        MainLoopInstance.RunMainThreadQueue();

        Assert.Equal("abcde", ran);
    }

    [Fact]
    public void A_long_frame_is_caught_up_by_one_tick_a_frame()
    {
        var ticks = 0;
        SingleTimer.OnceASecond += () => ticks++;

        // The first frame owes three ticks for its 3.5 seconds but pays one, and the next two
        // frames pay the others. At 3.8 seconds in all no fourth is due, so the count stays at 3.
        // The frames run when ToArray reads the sequence.
        var seen = new[] { 3.5f, 0.1f, 0.1f, 0.1f }.Select(seconds =>
        {
            SingleTimer.Instance.Advance(seconds);
            return ticks;
        });

        Assert.Equal([1, 2, 3, 3], seen.ToArray());
    }

    /// <summary>
    /// Answers with the assembly it was given as the entry assembly, which lets the test choose the
    /// module that the library search is asked about.
    /// </summary>
    sealed class ModuleContext(Assembly entry)
        : Vantrel.GameServices.GlobalContextBase(new Vantrel.GameServices.SimpleIocContainer())
    {
        protected override Assembly EntryAssembly => entry;

        protected override void InternalInit() { }

        protected override void InternalUnload() { }
    }

    sealed class Probe : BaseBehaviour
    {
        public string History { get; private set; } = "";

        public override void Init()
        {
            base.Init();
            History += "+";
        }

        public override void Dealloc()
        {
            base.Dealloc();
            History += "-";
        }
    }
}
