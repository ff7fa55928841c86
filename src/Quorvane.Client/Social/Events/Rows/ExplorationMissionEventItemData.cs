/*
 * Builds the texts of an exploration report in the constructor and picks its picture by the
 * explored object's type. The name of the objectType member serves as both localization key and
 * sprite name, so renaming a member changes both lookups.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Client.Social;

/// <summary>What the player's explorers found, pictured by the kind of object they explored.</summary>
public class ExplorationMissionEventItemData : BaseEventItemData
{
    public ExplorationMissionEventItemData(BaseEventInfo info)
        : base(info)
    {
        var exploration = (ExplorationMissionEventInfo)info;
        // An obtained value of -1 drops the delivery sentence; a value of 0 still prints it.
        localizationInfo = GetLocalizationInfo(
            exploration.baseName,
            getLocalizedValue(exploration.objectType.ToString()),
            exploration.obtained == -1
                ? ""
                : Format(
                    getLocalizedValue("EXPLORERS_DELIVERED"),
                    exploration.explored,
                    getLocalizedValue(Entity.EntityTypeToName(exploration.resourceType).ToUpperInvariant()),
                    exploration.obtained
                )
        );
    }

    public override string GetAssociatedPicName() => ((ExplorationMissionEventInfo)eventInfo).objectType.ToString();

    public override string GetAssociatedPicAtlas() => "MainGUIAtlas";
}
