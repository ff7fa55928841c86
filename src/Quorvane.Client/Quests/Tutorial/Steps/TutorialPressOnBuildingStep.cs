using System.Globalization;
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Quests;

/// <summary>Asks the player to tap a building of a kind and level on the shown base.</summary>
public class TutorialPressOnBuildingStep(TutorialStepSettings settings, EntityType buildingType, int minLevel)
    : TutorialStep(settings),
        TutorialPressOnTransform
{
    public EntityType buildingType = buildingType;

    /// <summary>Matched exactly, whatever the name says.</summary>
    public int minLevel = minLevel;

    public override string DefaultDebugName =>
        string.Format(
            CultureInfo.InvariantCulture,
            "Press on building {0} lvl {1}",
            Entity.EntityTypeToName(buildingType),
            minLevel
        );

    public override bool IsAccessible => Scene.CurrentScene == "base" && GetTargetBuilding() != null;

    public override void OnTutorialStart()
    {
        base.OnTutorialStart();
        BaseClient.OnBuildingClicked += OnBuildingPressed;
    }

    public override void OnTutorialEnd()
    {
        base.OnTutorialEnd();
        BaseClient.OnBuildingClicked -= OnBuildingPressed;
    }

    public IReadonlyBuildingModel? GetTargetBuilding() =>
        OwnShownBase?.Buildings.FirstOrDefault(building =>
            building.BuildingType == buildingType && building.Level == minLevel
        );

    /// <summary>
    /// The shown base while it is one of the player's own: a tip about his buildings never points into another
    /// player's base that he is looking at, such as the view of a spy's report.
    /// </summary>
    static IReadonlyBaseModel? OwnShownBase => BaseView2.IsCurrPlayerShown ? BaseView2.ShownBase : null;

    public Transform? GetTargetTransform() =>
        GetTargetBuilding() is { } building
            ? BaseView2.ShownBaseAsteroidModel.OrNull()?.GetBuildingView(building.Id)?.ViewTransform
            : null;

    public long GetBuildingId() => GetTargetBuilding()?.Id ?? -1;

    void OnBuildingPressed(long buildingId)
    {
        if (
            OwnShownBase?.GetBuildingById(buildingId) is { } building
            && building.BuildingType == buildingType
            && building.Level == minLevel
        )
            Complete();
    }

    public override void OnEditingGUI(ITutorialStepEditor editor)
    {
        base.OnEditingGUI(editor);
        var typed = Entity.NameToEntityType(editor.Text("Building type", Entity.EntityTypeToName(buildingType)));
        if (typed != EntityType.None)
            buildingType = typed;
        minLevel = editor.Number("Building lvl", minLevel);
    }

    public override TutorialStep Clone() => new TutorialPressOnBuildingStep(Settings, buildingType, minLevel);
}
