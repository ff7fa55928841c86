using Quorvane.Client.Base;
using Quorvane.Content;

namespace Quorvane.Tests;

public sealed class AsteroidSelectionPanelTests
{
    /// <summary>
    /// The owner's picture shows only for another player's asteroid, so it must not take the name's room while it is
    /// hidden: an unexplored object's title lost its end there.
    /// </summary>
    [IsolatedFact]
    public void The_selected_entity_shows_its_whole_title_beside_the_owner_and_the_switch()
    {
        var panel = BaseSidePanels.AsteroidSelection().Build().Get<AsteroidSelectionPanelView>()!;
        var name = panel._selectedAsteroidView._asteroidName;

        name.Text = "Unidentified object";
        Assert.False(name.IsCut, $"the name has {name.LineWidth} units");
    }
}
