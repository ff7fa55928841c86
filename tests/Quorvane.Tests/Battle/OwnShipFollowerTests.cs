using Quorvane.Client.Battle;

namespace Quorvane.Tests;

/// <summary>Where the battle camera counts the player's own ship as in sight, and where it brings it back.</summary>
public class OwnShipFollowerTests
{
    /// <summary>
    /// A ship whose body is on the screen but whose name would run off its side is not clear, so that the camera
    /// brings it in after the player's shot or move.
    /// </summary>
    [IsolatedTheory]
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
}
