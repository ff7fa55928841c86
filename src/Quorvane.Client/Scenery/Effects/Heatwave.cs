namespace Quorvane.Client.Scenery;

/// <summary>A wave that grows evenly and, past its greatest size, may shrink again.</summary>
public class Heatwave : Behaviour
{
    const float ShrinkingSpan = 1000;

    public float growspeed = 10;
    public float maxscale = 10;
    public bool Repeatable = true;

    /// <summary>The growth that the wave starts with.</summary>
    public float grow;

    float t;
    float delay;
    float size;
    bool GoDown;

    protected override void FirstFrameHook() => (t, size) = (grow, Transform.LocalScale.X);

    protected override void FrameTick()
    {
        if (Transform.LocalScale.X > maxscale)
        {
            GoDown |= Repeatable;
            (t, size) = (0, Transform.LocalScale.X);
        }
        t += Clock.Delta * growspeed;
        if (GoDown)
            (delay, Transform.LocalScale) = (ShrinkingSpan, new Vector3(size - t));
        if (t > delay)
            (GoDown, Transform.LocalScale) = (false, new Vector3(size + t));
    }
}
