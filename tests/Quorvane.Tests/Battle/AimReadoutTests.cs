using Quorvane.Client.Battle;

namespace Quorvane.Tests;

/// <summary>Where the aim's angle and power stand beside the pointer.</summary>
public class AimReadoutTests
{
    /// <summary>
    /// The readout stands square to the pull, on its upper side, so that it covers neither the line of the aim nor the
    /// path that falls away below it towards the rival.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(180, 0, 1)]
    [InlineData(90, 1, 0)]
    [InlineData(270, 1, 0)]
    [InlineData(30, -0.5f, 0.866f)]
    [InlineData(150, 0.5f, 0.866f)]
    public void The_readout_stands_square_to_the_pull_on_its_upper_side(int angle, float x, float y)
    {
        var side = ShipControllingGUI.AsideOfPull(angle);

        Assert.Equal(x, side.X, 3);
        Assert.Equal(y, side.Y, 3);
    }
}
