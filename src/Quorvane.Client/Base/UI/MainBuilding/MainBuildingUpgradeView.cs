/*
 * Fills the level change panel and two level views from one number: level 4 gives "4 to 5" above
 * the panels for 4 and 5.
 */
namespace Quorvane.Client.Base;

/// <summary>The main building's present and next level, side by side.</summary>
public class MainBuildingUpgradeView : Behaviour
{
    [Wired]
    internal LevelChangePanel _levelChangePanel = null!;

    [Wired]
    internal MainBuildingUpgradeLevelView _currLevelView = null!;

    [Wired]
    internal MainBuildingUpgradeLevelView _nextLevelView = null!;

    public void Init(int level)
    {
        _levelChangePanel.UpdateLevels(level, level + 1);
        _currLevelView.InitLevel(level);
        _nextLevelView.InitLevel(level + 1);
    }
}
