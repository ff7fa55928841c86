namespace Quorvane.Client.UI;

/// <summary>A bound sprite that keeps its size.</summary>
public class ExtendedSpiteObserverBehaviour : SpriteObserverBehaviour
{
    public override void makePixelPerfect() { }
}
