using Quorvane.Client.Core;

namespace Quorvane.Client.Scenery;

/// <summary>Shifts its camera with the pointer.</summary>
public class ParallaxCamera : Behaviour
{
    protected override void FrameTick() =>
        Transform.LocalPosition = ((QuorvaneInput.mousePosition.XY - Display.Size) / 100).WithZ(0);
}
