/*
 * Subscribes to its tabs once on creation; a click or an enabling then runs Activate, which sets
 * every tab on or off by comparison. The default tab must therefore be in _tabs, or enabling
 * leaves none active.
 */
namespace Quorvane.Client.Interface;

/// <summary>Keeps exactly one of its tabs active, starting from the default one at every enabling.</summary>
public class UITabController : Behaviour
{
    [Wired]
    internal UITab _defaultActiveTab = null!;
    internal UITab[] _tabs = [];
    internal List<GridLayout> _gridsToReposition = [];

    public void tab_onClick(UITab tab)
    {
        Activate(tab);
        foreach (var grid in _gridsToReposition)
        {
            // Laid out at once, and flagged for another layout later.
            grid.Reposition();
            grid.NeedsReposition = true;
        }
    }

    protected override void CreateHook()
    {
        foreach (var tab in _tabs)
            tab.onClick += tab_onClick;
    }

    protected override void EnableHook() => Activate(_defaultActiveTab);

    void Activate(UITab active)
    {
        foreach (var tab in _tabs)
            tab.SetActive(tab == active);
    }
}
