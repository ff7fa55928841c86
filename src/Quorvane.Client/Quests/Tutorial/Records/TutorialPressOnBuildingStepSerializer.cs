/*
 * Maps a building step to and from its record. The building's type is stored by name, so Entity's
 * two conversions must undo each other for a written record to give the same type and minimum
 * level back.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>The record of a step that waits for a tap on a building.</summary>
public static class TutorialPressOnBuildingStepSerializer
{
    public static TutorialStep Deserialize(TutorialStepSettings settings, CommandData data) =>
        new TutorialPressOnBuildingStep(
            settings,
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
