/*
 * Fills the pictures and level texts for the three stages of a building's type.
 * ShowBuildingIconsFor hands the widgets of each stage to ShowStage, which gives them all the same
 * picture and the same text. Widgets that aren't wired are passed over, so a layout may leave some
 * out.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Client.Base;

/// <summary>The three stages of a building type, with their levels, in the build window.</summary>
public class UIUpgradeWindowBar : Behaviour
{
    /// <summary>
    /// The numbers in these field names don't decide what is shown: the level ranges come from the
    /// type's configuration and the shown base's type.
    /// </summary>
    [Wired(Optional = true)]
    internal SpriteWidget? _iconLevels15;

    [Wired(Optional = true)]
    internal SpriteWidget? _iconLevels69Branch1;

    [Wired(Optional = true)]
    internal SpriteWidget? _iconLevels69Branch2;

    [Wired(Optional = true)]
    internal SpriteWidget? _iconLevels69Branch3;

    [Wired(Optional = true)]
    internal SpriteWidget? _iconLevel10Branch1;

    [Wired(Optional = true)]
    internal SpriteWidget? _iconLevel10Branch2;

    [Wired(Optional = true)]
    internal SpriteWidget? _iconLevel10Branch3;

    [Wired(Optional = true)]
    internal LabelWidget? _labelSector1;

    [Wired(Optional = true)]
    internal LabelWidget? _labelBranch2Sector1;

    [Wired(Optional = true)]
    internal LabelWidget? _labelBranch2Sector2;

    [Wired(Optional = true)]
    internal LabelWidget? _labelBranch2Sector3;

    [Wired(Optional = true)]
    internal LabelWidget? _labelBranch3Sector1;

    [Wired(Optional = true)]
    internal LabelWidget? _labelBranch3Sector2;

    [Wired(Optional = true)]
    internal LabelWidget? _labelBranch3Sector3;

    public void ShowBuildingIconsFor(Building building)
    {
        var type = building.BuildingType;
        ShowStage(type, 1, [_iconLevels15], [_labelSector1]);
        // All three branch slots get stage 2 of the building's own type; no branch types are
        // looked up here.
        ShowStage(
            type,
            2,
            [_iconLevels69Branch1, _iconLevels69Branch2, _iconLevels69Branch3],
            [_labelBranch2Sector1, _labelBranch2Sector2, _labelBranch2Sector3]
        );
        ShowStage(
            type,
            3,
            [_iconLevel10Branch1, _iconLevel10Branch2, _iconLevel10Branch3],
            [_labelBranch3Sector1, _labelBranch3Sector2, _labelBranch3Sector3]
        );
    }

    static void ShowStage(EntityType type, int stage, SpriteWidget?[] icons, LabelWidget?[] labels)
    {
        // OfType leaves out the null entries of icons that aren't wired.
        foreach (var icon in icons.OfType<SpriteWidget>())
            BuildingStages.ShowPicture(icon, BuildingStages.PictureName(type, stage));
        // For a missing label the assignment is skipped whole, so its text isn't even made.
        foreach (var label in labels)
            label?.Text = BuildingStages.LevelsText(type, stage);
    }
}
