namespace Quorvane.Engine;

/// <summary>While enabled on the object of one of the scene's cameras, blurs everything behind the interface.</summary>
public sealed class ScreenBlur : Behaviour
{
    /// <summary>The width of the blur; 1 is about a hundredth of the screen.</summary>
    public float Strength { get; set; } = 1;
}
