/*
 * Flips one switch in the debug panel's static table, then creates the table again for another
 * screen size to show that neither the layout nor the flipped state changes.
 */
using Quorvane.Client.DevTools;

namespace Quorvane.Tests;

public class DebugSwitchTests
{
    [Fact]
    public void TheSwitchTableIsMadeOnceForTheRunAndEverySwitchOutsideItIsOff()
    {
        Assert.False(DebugPanel.GetSwitchEnabled(1));
        DebugPanel.CreateSwitches(1280, 800);
        DebugPanel.FlipSwitch(7);
        DebugPanel.CreateSwitches(640, 480);

        Assert.Equal((7, "Skip arena updates", new Rect(522, 174, 236, 87)), DebugPanel.SwitchGrid.ElementAt(7));
        Assert.Equal(23, DebugPanel.SwitchGrid.Count());
        // The range runs from -1 to 23, one index beyond each end of the 23 switches.
        Assert.Equal([7], Enumerable.Range(-1, 25).Where(DebugPanel.GetSwitchEnabled));
    }
}
