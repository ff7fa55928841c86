namespace Quorvane.Engine;

/// <summary>While enabled, blurs the whole scene as far as the camera on the same object has drawn it.</summary>
public sealed class ScreenBlur : Behaviour
{
    /// <summary>The width of the blur; 1 is about a hundredth of the screen.</summary>
    public float Strength { get; set; } = 1;
}
