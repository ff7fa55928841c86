using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Base;

/// <summary>The pictures and level ranges of the stages in which a building's look grows; stages count from 1.</summary>
internal static class BuildingStages
{
    const float PictureScale = 0.8f;

    public static BaseType ShownBaseType => BaseView2.ShownBase?.Type ?? BaseType.MAIN_DEFAULT;

    public static bool Has(EntityType type, int stage) =>
        ModelsOf(type)?.GetStartLevelForSector(stage, ShownBaseType) >= 0;

    public static string LevelsText(EntityType type, int stage) =>
        QuorvaneLocalization.getValue("LEVEL") + ModelsOf(type)?.GetRangeForUpgradeAtSector(stage, ShownBaseType);

    /// <summary>Stages are shown side by side to be told apart, so each has its own picture in either layout.</summary>
    public static string PictureName(EntityType type, int stage) =>
        ModelsOf(type) is { } looks
            ? looks.GetSpriteNameForLevelAndBaseType(looks.GetStartLevelForSector(stage, ShownBaseType), ShownBaseType)
            : AtlasManager.GetBuildingPictureName(type);

    public static void ShowPicture(SpriteWidget sprite, string name)
    {
        sprite.SpriteName = name;
        sprite.FitToPicture();
        sprite.Size *= PictureScale;
    }

    static BuildingUIModels? ModelsOf(EntityType type) =>
        BuildingConfig.GetBuildingConfig(type)?.DefaultBuildingUIModels;
}
