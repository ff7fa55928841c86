using Quorvane.Client.Battle;

namespace Quorvane.Tests;

/// <summary>Where the battle camera counts the player's own ship as in sight, and where it brings it back.</summary>
public class OwnShipFollowerTests
{
    /// <summary>
    /// A ship whose body is on the screen but whose name would run off its side is not clear, so that the camera
    /// brings it in after the player's shot or move.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0.15f, 0.5f, true)]
    [InlineData(0.85f, 0.5f, true)]
    [InlineData(0.04f, 0.5f, false)]
    [InlineData(0.96f, 0.5f, false)]
    [InlineData(0.5f, 0.02f, false)]
    public void A_ship_is_clear_only_with_its_body_and_its_name_on_the_screen(float x, float y, bool clear)
    {
        using var rig = new EngineRig();
        var camera = new SceneObject().Add<Camera>(lens => (lens.IsOrthographic, lens.HalfHeight) = (true, 360));
        var ship = camera.FromViewport(new Vector3(x, y, 100));

        Assert.Equal(clear, OwnShipFollower.InClearArea(camera, ship));
    }

    /// <summary>
    /// When he starts to aim with his ship out of sight, the camera moves only as far as brings the ship inside the
    /// screen, so that what he was looking at stays in view; it keeps the height where the ship already shows at it.
    /// </summary>
    [Theory]
    [InlineData(-0.3f, 0.5f)]
    [InlineData(1.4f, 0.3f)]
    [InlineData(0.5f, 1.2f)]
    public void Aiming_brings_a_ship_out_of_sight_just_inside_the_screen(float x, float y)
    {
        using var rig = new EngineRig();
        var camera = new SceneObject().Add<Camera>(lens => (lens.IsOrthographic, lens.HalfHeight) = (true, 360));
        var ship = camera.FromViewport(new Vector3(x, y, 100));

        var centre = OwnShipFollower.NearestClearView(camera, ship)!.Value;
        camera.Transform.Position = centre.XY.WithZ(camera.Transform.Position.Z);

        var at = camera.ToViewport(ship);
        Assert.True(OwnShipFollower.InClearArea(camera, ship), $"the ship at {at} of the screen");
        Assert.InRange(Vector2.Distance(at.XY, new Vector2(0.5f)), 0.25f, 0.5f);
        if (y is > 0 and < 1)
            Assert.Equal(y, at.Y, 3);
    }
}
