namespace Quorvane.Client.Scenery;

/// <summary>Keeps a plane covering the view of a camera.</summary>
public class FillScreenWithPlane : Behaviour
{
    [Wired]
    public Camera cam = null!;

    protected override void FrameTick()
    {
        var distance = cam.Near + 0.01f;
        Transform.Position = cam.Transform.Position + cam.Transform.Forward * distance;
        Transform.LocalScale = cam.ViewSizeAt(distance).WithZ(0);
    }
}
