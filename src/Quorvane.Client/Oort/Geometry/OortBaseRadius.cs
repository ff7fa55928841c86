namespace Quorvane.Client.Oort;

/// <summary>The radius at which the star map draws a base.</summary>
public class OortBaseRadius(bool isNube, float radius)
{
    public bool isNube = isNube;
    public float radius = radius;
}
