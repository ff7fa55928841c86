namespace Quorvane.Client.Core;

/// <summary>Averages the rates of the frames of each interval.</summary>
public class FPSCounter
{
    const float DefaultInterval = 0.5f;

    public float updateInterval = DefaultInterval;
    float accum;
    int frames;
    float timeleft = DefaultInterval;

    /// <summary>The average of the last finished interval; 0 before the first.</summary>
    public float FPS { get; private set; }

    public void Update()
    {
        // A frame without duration has no rate.
        if (Clock.Delta <= 0)
            return;
        timeleft -= Clock.Delta;
        accum += Clock.Scale / Clock.Delta;
        frames++;
        if (timeleft > 0)
            return;
        FPS = accum / frames;
        (timeleft, accum, frames) = (updateInterval, 0, 0);
    }
}
