namespace Quorvane.Engine;

/// <summary>While enabled, lets lit windows and lamps spill their light, on the quality levels that afford it.</summary>
public sealed class ScreenGlow : Behaviour
{
    public float Strength { get; set; } = 1;
}
