/*
 * Supplies the JSON rules and the rigs that the fleet tests stand on. Load sets up the entity and
 * buff tables on a bare engine rig, while LoadWithBuildings downloads the full configuration
 * first; both then put the small ship and starbase rules in place. The caller owns the returned
 * rig and disposes of it.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Tests;

/// <summary>Just enough rules to read starbases, cards and missions without a running game.</summary>
internal static class FleetRules
{
    /// <summary>
    /// A bare JSON member without outer braces, to be spliced in among an object's other members;
    /// InstantRepair is a whole object and stands as a value.
    /// </summary>
    const string Repair = """
        "repairRequirement": {"points": 12000, "consumption": {"energy": 4, "workers": 2}, "price": {"countables": {"CREDITS": 20, "MINERALS": 50}}}
        """;

    const string InstantRepair = """{"duration": 3600000, "price": {"countables": {"DEUTERIUM": 10}}}""";

    public static CommandData Parse(string json) => CommandData.FromString(json, "fixture")!;

    public static EngineRig Load()
    {
        var rig = new EngineRig();
        Entity.InitEntities();
        Buff.Init();
        ReplaceRules();
        return rig;
    }

    /// <summary>The same rules over the shipped ones, for a starbase model, which is a building too.</summary>
    public static ConfigRig LoadWithBuildings()
    {
        var rig = new ConfigRig();
        Assert.True(rig.Download());
        ReplaceRules();
        return rig;
    }

    /// <summary>
    /// The new objects are discarded because constructing them is what puts the rules in force. It
    /// therefore runs last in both loaders.
    /// </summary>
    static void ReplaceRules()
    {
        _ = new ShipsConfig(
            Parse(
                """
                {"shipConfigs": {"STARBASE": {"health": 500, "weaponLimit": 80, "cardSlotsLimit": {"ARTIFACT": 1, "IMPROVE": 2, "OFFICER": 0} } } }
                """
            )
        );
        // Level 1 opens cannon 0 and radar 0; level 2 adds cannons 1 and 2 and radar 1. Keep the
        // spaces between closing braces: in this kind of string a doubled brace belongs to an
        // interpolation.
        _ = new StarbaseConfig(
            Parse(
                $$"""
                {
                  "enablingTime": 30000, "disablingTime": 300000, "acceleratedDisablingTime": 10000,
                  "disablingAccelerationPrice": {}, "radarSectorRadiusInKm": 50, "repairEquipmentPerformance": 5,
                  "cannonPricePerIntervalInstantCompletionRepairing": {{InstantRepair}},
                  "radarSlotPricePerIntervalInstantCompletionRepairing": {{InstantRepair}},
                  "levels": {"1": {"cannonsIndexes": [0], "radarSlotsIndexes": [0]}, "2": {"cannonsIndexes": [1, 2], "radarSlotsIndexes": [1]} },
                  "cannons": {
                    "0": {"weaponSector": "BASIC", {{Repair}} },
                    "1": {"weaponSector": "LEVEL_1", {{Repair}} },
                    "2": {"weaponSector": "UNIQUE", {{Repair}} }
                  },
                  "radarSlots": {"0": {"range": 2.5, {{Repair}} }, "1": {"range": 3.5, {{Repair}} } },
                  "starbaseColliders": []
                }
                """
            )
        );
    }
}
