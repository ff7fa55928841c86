namespace Quorvane.Client.Scenery;

/// <summary>A gliding zoom camera with a flatter view, whose limits apply to the depth instead of the distance.</summary>
public class CameraSmoothZoom2 : CameraSmoothZoom
{
    public CameraSmoothZoom2() => (distance, yMinLimit, yMaxLimit) = (3, -20, 30);

    protected override float LimitedDistance => getDistance;

    protected override void FirstFrameHook()
    {
        base.FirstFrameHook();
        if (target.Exists())
            MeasureDepth(target);
    }
}
