using Quorvane.Client.DevTools;

namespace Quorvane.Tests;

/// <summary>The developers' switch of scene objects and behaviours by name, and what it remembers.</summary>
public sealed class SceneObjectSwitchTests
{
    sealed class Ticker : Behaviour;

    [Fact]
    public void Like_a_part_switches_every_match_off_and_back_on_and_a_behaviour_alone_leaves_its_object_on()
    {
        var top = new SceneObject("TopPanel");
        var side = new SceneObject("SidePanel");
        var other = new SceneObject("Other");
        var ticker = other.Add<Ticker>();
        var popup = new SceneObject("Switch").Add<DisableSceneObjectPopup>();

        Assert.True(popup.Switch("like Panel", "", false));
        Assert.Equal((false, false, true), (top.IsActive, side.IsActive, other.IsActive));
        Assert.Equal([top, side], popup.DisabledObjects);

        // Switched-off objects are no longer found in the scene; the popup finds them again by its list.
        Assert.True(popup.Switch("like Panel", "", true));
        Assert.True(top.IsActive && side.IsActive);
        Assert.True(popup.Switch("SidePanel", "", false));
        Assert.True(popup.Switch("SidePanel", "", true));
        Assert.True(side.IsActive);

        Assert.True(popup.Switch("Other", nameof(Ticker), false));
        Assert.Equal((false, true), (ticker.Enabled, other.IsActive));
        Assert.DoesNotContain(other, popup.DisabledObjects);

        Assert.False(popup.Switch("Other", nameof(Transform), false));
        Assert.False(popup.Switch("Other", "NoSuchBehaviour", false));
        Assert.True(popup.Switch("nothing is called so", "", false));
    }
}
