/*
 * Checks how changes of a model reach the observers that listen by dotted keys, and how lists and
 * whole screens follow them. A Screen joins an EngineRig to a CrewController, and the setters of
 * its CrewModel mark their key as changed. Run steps the frames and updates the
 * DataBindingController, which delivers the marked keys in passes. Each Recorder then writes
 * key=data into a list held for the session, and TakeShown returns that list and empties it. Call
 * TakeShown after setting up observers, or their first values mix with the changes under test.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Tests;

public class BindingTests
{
    [IsolatedFact]
    public void ChangesArriveOncePerPassShallowObserversFirst()
    {
        using var screen = new Screen();
        screen.Observe("leader.name");
        screen.Observe("leader");
        // An observer gets the present value as soon as it is added, without a pass, so these two
        // stand in the order of adding.
        Assert.Equal(["leader.name=Ada", "leader=Ada"], screen.TakeShown());

        screen.Model.leader = new("Bo");
        screen.Model.leader = new("Cy");
        // 0.06 s makes three frames, too few for a pass. The ten frames after them bring one,
        // which delivers only the last name and puts the shorter key first, although it was added
        // second.
        screen.Run(0.06f);
        Assert.Empty(screen.TakeShown());

        screen.Run(0.2f);
        Assert.Equal(["leader=Cy", "leader.name=Cy"], screen.TakeShown());
    }

    [IsolatedFact]
    public void AnObserverSwitchedOffAndOnIsRegisteredOnce()
    {
        using var screen = new Screen();
        var observer = screen.Observe("leader").SceneObject;
        observer.SetActive(false);
        observer.SetActive(true);
        // Drops whatever adding and switching reported, so a double registration would show below
        // as leader=Bo twice.
        screen.TakeShown();

        screen.Model.leader = new("Bo");
        screen.Run(0.2f);

        Assert.Equal(["leader=Bo"], screen.TakeShown());
    }

    [IsolatedFact]
    public void AFailingObserverIsReportedAndAKeyMarkedDuringAPassWaitsForTheNext()
    {
        using var screen = new Screen();
        var failures = new List<string>();
        DataBindingController.OnError += failure => failures.Add(failure.Message);
        // Then is set after Observe has returned, so the first value does not trigger it. The
        // Recorder notes its value before it calls Then, which is why leader=Bo is still listed
        // although this observer throws.
        screen.Observe("leader").Then = () => throw new InvalidOperationException();
        // Changes the crew in the middle of a pass. The 0.3 s run below leaves room for a second
        // pass, which brings crew.Count.
        screen.Observe("leader.name").Then = () => screen.Model.crew = [];
        screen.Observe("crew.Count");
        screen.TakeShown();

        screen.Model.leader = new("Bo");
        screen.Run(0.3f);

        Assert.Equal(["Can`t apply data to listener by key leader"], failures);
        Assert.Equal(["leader=Bo", "leader.name=Bo", "crew.Count=0"], screen.TakeShown());
    }

    [IsolatedFact]
    public void KeysAreLinkedPassedDownOrRefused()
    {
        using var screen = new Screen();
        (string, ObserverLinkType)[] cases =
        [
            ("", ObserverLinkType.ReceiveFromParent),
            (".", ObserverLinkType.ReceiveFromParent),
            (".name", ObserverLinkType.ReceiveFromParent),
            ("crew.name", ObserverLinkType.ReceiveFromParent),
            ("crew.Count", ObserverLinkType.Link),
            ("nobody.whatever", ObserverLinkType.Link),
            ("leader.Name", ObserverLinkType.Error),
            ("missing", ObserverLinkType.Error),
        ];

        // A list has no name of its own, so crew.name waits for a list item, while crew.Count is a
        // property of the list itself. A null on the way, as in nobody.whatever, still links.
        // Member names are matched by case, so leader.Name is refused where leader.name works.
        Assert.Equal(cases, cases.Select(row => (row.Item1, screen.Observe(row.Item1).observerLinkType)));
    }

    [IsolatedFact]
    public void AListReusesPlacesAndFillsItsItemsEvenTheirInactiveParts()
    {
        using var screen = new Screen();
        var list = screen.AddList<DataListObserverBehaviour>();
        var first = list._items[0];
        screen.TakeShown();

        screen.Model.crew = [new("Di"), new("Ed"), new("Flo")];
        screen.Run(0.2f);

        Assert.Same(first, list._items[0]);
        // A row takes the 30 of the template's Room plus the offset of 4, so places lie 34 apart
        // and run downwards: 0, -34, -68.
        Assert.Equal([0, -34, -68], list._items.Select(item => item.Transform.LocalPosition.Y));
        // The Name parts are inactive and report nothing while the list fills. Switching the third
        // one on shows Flo at once, so its data had reached it while it was off.
        Assert.Empty(screen.TakeShown());
        list._items[2].Transform.Find("Name")!.SceneObject.SetActive(true);
        Assert.Equal(["crew.name=Flo"], screen.TakeShown());

        screen.Model.crew = null;
        screen.Run(0.2f);
        Assert.Equal(0, list.Transform.ChildCount);
    }

    [IsolatedFact]
    public void FreeSlotsFillUpToTheCapacityAlsoAfterTheListWasDisabled()
    {
        using var screen = new Screen();
        // The capacity of 5 is reported by hand through an observer on the list's own object. Two
        // crew members and three free places make up the five children.
        var list = screen.AddList<DataListWithFreeSlotsObserverBehaviour>(added =>
        {
            added._freeSlotTemplate = SceneObject.Dormant("Free");
            added.SceneObject.Add<DataObserverBehaviour>().DataChanged("", 5);
        });
        // The list is switched off and on before its first pass, so both its items and its
        // capacity have to survive that.
        list.SceneObject.SetActive(false);
        list.SceneObject.SetActive(true);
        screen.Run(0.1f);

        Assert.Equal(
            ["Item", "Item", "Free", "Free", "Free"],
            list.Transform.Children.Select(child => child.SceneObject.Name[..4])
        );
    }

    [IsolatedFact]
    public void ACoveredScreenComesBackWithANewModelAndItsViewAndClosingDestroysIt()
    {
        using var screen = new Screen();
        var (model, part) = (screen.Model, new SceneObject("Part"));
        // The view names Part among its objects, which is how closing the screen comes to destroy
        // it.
        screen.Controller.view.Part = part;

        screen.Controller.SceneObject.SetActive(false);
        Assert.Null(AppFacade.DataBindingModel);
        screen.Controller.SceneObject.SetActive(true);
        Assert.NotSame(model, screen.Model);
        Assert.Same(screen.Model, AppFacade.DataBindingModel);

        screen.Controller.OnClose();
        // 0.02 s is a single frame, and the objects must be gone after it.
        screen.Run(0.02f);
        Assert.False(part.Exists() || screen.Controller.Exists());
    }

    [IsolatedFact]
    public void ScreensOfGamesSideBySideEachHearTheirOwnModel()
    {
        // Called before either thread opens its screen, so that each works in a session of its
        // own.
        GameSession.KeepOnePerFlow();
        using var first = new SessionThread("The first game");
        using var second = new SessionThread("The second game");
        var (one, two) = (Open(first), Open(second));

        // Both screens are open, and the one opened last is changed first. A model or record
        // shared between the games would put the other game's change into one of these lists.
        Assert.Equal(["leader=Bo"], Rename(second, two, "Bo"));
        Assert.Equal(["leader=Cy"], Rename(first, one, "Cy"));
        first.Do(() => Close(one));
        second.Do(() => Close(two));

        static Screen Open(SessionThread game) =>
            game.Do(() =>
            {
                var screen = new Screen();
                screen.Observe("leader");
                screen.TakeShown();
                return screen;
            });

        static List<string> Rename(SessionThread game, Screen screen, string name) =>
            game.Do(() =>
            {
                screen.Model.leader = new(name);
                screen.Run(0.2f);
                return screen.TakeShown();
            });

        // Returns a value because Do is used here with functions that give a result back.
        static bool Close(Screen screen)
        {
            screen.Dispose();
            return true;
        }
    }

    /// <summary>
    /// ToString gives the bare name, so a recorded line reads leader=Ada and not the record's usual
    /// form.
    /// </summary>
    sealed record Person(string name)
    {
        public override string ToString() => name;
    }

    sealed class CrewModel : IDealloc
    {
        public Person? nobody => null;

        /// <summary>
        /// The setter marks the key after storing the value, so a pass finds the new one. The
        /// initial value goes straight into the backing field and marks nothing.
        /// </summary>
        public Person leader
        {
            get;
            set
            {
                field = value;
                Binding.dataModelChanged(this, nameof(leader));
            }
        } = new("Ada");

        public List<Person>? crew
        {
            get;
            set
            {
                field = value;
                Binding.dataModelChanged(this, nameof(crew));
            }
        } = [new("Ada"), new("Bo")];

        public void Dealloc() { }
    }

    sealed class CrewView : BaseView
    {
        public SceneObject Part = null!;

        public override SceneObject[] getViewObjects => [Part];

        public override void Dealloc() { }
    }

    sealed class CrewController : BaseTypeSceneController<CrewModel, CrewView>;

    sealed class Recorder : BaseDataObserverBehaviour
    {
        /// <summary>
        /// Held per session and not as a plain static, so games that run side by side keep separate
        /// records.
        /// </summary>
        static readonly SessionLocal<List<string>> ShownHeld = new(() => []);

        public static List<string> Shown => ShownHeld.Value;

        public Action? Then;

        public override void DataHasChanged(string key, object? data)
        {
            Shown.Add($"{key}={data}");
            Then?.Invoke();
        }
    }

    sealed class Screen : IDisposable
    {
        readonly EngineRig _rig = new();

        public Screen() => Controller = new SceneObject("Screen").Add<CrewController>();

        public CrewController Controller { get; }
        public CrewModel Model => Controller.model;

        /// <summary>
        /// The key is given in the set-up callback, so the observer has it when Add returns and has
        /// already reported its first value.
        /// </summary>
        public Recorder Observe(string key) =>
            Controller.SceneObject.AddChild(key).Add<Recorder>(observer => observer.EventName = key);

        /// <summary>
        /// Builds a list bound to crew, with a dormant item template. Room gives the item its
        /// height and Name records the member's name but starts inactive. The caller's setUp runs
        /// last, once key, template and offset are in place.
        /// </summary>
        public T AddList<T>(Action<T>? setUp = null)
            where T : DataListObserverBehaviour, new()
        {
            var item = SceneObject.Dormant("Item");
            item.AddChild("Room").Add<SpaceWidget>().Size = new Vector2(100, 30);
            item.AddChild("Name").Add<Recorder>(name => name.EventName = "crew.name").SceneObject.SetActive(false);
            return Controller
                .SceneObject.AddChild("List")
                .Add<T>(list =>
                {
                    (list.EventName, list._itemTemplate, list._itemSpaceOffset) = ("crew", item, 4);
                    setUp?.Invoke(list);
                });
        }

        /// <summary>
        /// Turns seconds into frames of 0.02 s and updates the binding controller by hand after
        /// each one. Rounding keeps a float quotient just above a whole number, such as 3.0000002,
        /// from adding a frame.
        /// </summary>
        public void Run(float seconds)
        {
            for (var frame = 0; frame < MathF.Round(seconds / 0.02f); frame++)
            {
                _rig.Frames();
                DataBindingController.instance.update();
            }
        }

        public List<string> TakeShown()
        {
            // The record is copied before it is cleared, as otherwise the returned list would be
            // emptied too.
            List<string> shown = [.. Recorder.Shown];
            Recorder.Shown.Clear();
            return shown;
        }

        public void Dispose() => _rig.Dispose();
    }
}
