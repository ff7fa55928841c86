namespace Quorvane.Client.Quests;

/// <summary>The record of a step that waits for a tap on a building.</summary>
public static class TutorialPressOnBuildingStepSerializer
{
    public static TutorialStep Deserialize(
        string name,
        bool isMilestone,
        bool isOptional,
        bool isFacultative,
        string onCurrentTipKey,
        Advisors onCurrentTipAdvisor,
        float duration,
        CommandData data
    ) =>
        new TutorialPressOnBuildingStep(
            name,
            isMilestone,
            isOptional,
            isFacultative,
            onCurrentTipKey,
            onCurrentTipAdvisor,
            duration,
            Entity.NameToEntityType(data.GetString("BuildingType")),
            data.GetInt("MinLevel")
        );

    public static CommandData Serialize(TutorialPressOnBuildingStep step, CommandData data)
    {
        data.SetString("Type", "PressOnBuilding");
        data.SetString("BuildingType", Entity.EntityTypeToName(step.buildingType));
        data.SetInt("MinLevel", step.minLevel);
        return data;
    }
}
