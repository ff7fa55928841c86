namespace Quorvane.Client.Interface;

/// <summary>A bound sprite that keeps its size.</summary>
public class ExtendedSpiteObserverBehaviour : SpriteObserverBehaviour
{
    public override void makePixelPerfect() { }
}
