namespace Quorvane.Client.Interface;

/// <summary>Scales every widget below it, once for each request.</summary>
public class ScaleUIWidjets : Behaviour
{
    internal float _deltaScale;
    internal bool _trigger;

    protected override void FrameTick()
    {
        if (!_trigger)
            return;
        _trigger = false;
        foreach (var widget in SceneObject.GetAllInChildren<Widget>(includeInactive: true))
            widget.Transform.LocalScale *= _deltaScale;
    }
}
