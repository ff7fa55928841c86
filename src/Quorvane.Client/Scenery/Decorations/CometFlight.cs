namespace Quorvane.Client.Scenery;

/// <summary>A comet on a path, whose glow goes out at the end of each lap.</summary>
public class CometFlight : PathFlight
{
    protected override void OnDash() => flash.SetActive(false);

    protected override void OnNewLap() => flash.SetActive(true);
}
