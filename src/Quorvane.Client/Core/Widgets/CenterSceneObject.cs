/*
 * Moves an object so that the bounds of its widgets sit centred, on the axes that are switched on.
 * StartCenterTableAlign defers CenterTableAlign by a frame or by the set delay; it runs on
 * enabling, after each Repositioned event and when Center is set. The subscriptions made on
 * creation are dropped on destruction.
 */
namespace Quorvane.Client.Core;

/// <summary>Centres an object on the bounds of its widgets, again after every layout of its own table or grid.</summary>
public class CenterSceneObject : Behaviour
{
    [Wired(Optional = true)]
    internal Transform? _objectToCenter;

    [Wired(Optional = true)]
    internal Transform? _relativeTo;

    /// <summary>Whether the centre's offset becomes the position instead of shifting it.</summary>
    internal bool _obsoleteAlg = true;
    internal bool _horizontal = true;
    internal bool _vertical = true;
    internal float _delayAfterEnable;

    /// <summary>Asks for one centring.</summary>
    public bool Center;

    public void StartCenterTableAlign()
    {
        if (_delayAfterEnable > 0)
            MainLoopInstance.ExecuteAfterDelay(_delayAfterEnable, CenterTableAlign);
        else
            MainLoopInstance.ExecuteAtNextFrame(CenterTableAlign);
    }

    public void CenterTableAlign()
    {
        // A deferred call can arrive after the object was destroyed or disabled.
        if (!this.Exists() || !Enabled || !_objectToCenter.Exists())
            return;
        var center = WidgetTools.RelativeBounds(_relativeTo.OrNull() ?? _objectToCenter, _objectToCenter).Center;
        var place = _objectToCenter.LocalPosition;
        // With a position of 100 and a centre of 30, the first form gives -30 whatever the
        // position was, the second 70.
        var centered = _obsoleteAlg ? -center : place - center;
        _objectToCenter.LocalPosition = new Vector3(
            _horizontal ? centered.X : place.X,
            _vertical ? centered.Y : place.Y,
            place.Z
        );
    }

    protected override void CreateHook() =>
        SceneObject.GetAll<ChildLayout>().ForEach(layout => layout.Repositioned += StartCenterTableAlign);

    protected override void DestroyHook() =>
        SceneObject.GetAll<ChildLayout>().ForEach(layout => layout.Repositioned -= StartCenterTableAlign);

    protected override void EnableHook()
    {
        // Centres once immediately and once deferred, by when the widgets may have changed their
        // bounds.
        CenterTableAlign();
        StartCenterTableAlign();
    }

    protected override void FrameTick()
    {
        if (!Center)
            return;
        Center = false;
        StartCenterTableAlign();
    }
}
