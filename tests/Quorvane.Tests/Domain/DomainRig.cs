/*
 * Sets up the smallest state in which generals, skills, ships and buffs can be computed. The
 * constructor starts collecting logged errors, fills the entity table, loads the rules and then
 * logs in ANNA. Tests pass GeneralRecord results to SyncGenerals, which runs them through the same
 * update as a server sync and rebuilds the buffs, and then read the generals or Player. Other
 * tests borrow Json alone.
 */
using Quorvane.Client.Buffs;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Tests;

/// <summary>A logged-in player under a tiny set of rules, without a running game; it fills static state.</summary>
internal sealed class DomainRig
{
    /// <summary>
    /// A plain constant, so ${LORD_ID} reaches the skill rules literally, as a placeholder for the
    /// general that owns the skill. It keeps one general's skill from acting on another's ship,
    /// which a * in that place would allow.
    /// </summary>
    const string ShipPath = "/BASE_ID/*/LORD_ID/${LORD_ID}/LORD_TYPE/*/SHIP_TYPE/*";

    public DomainRig()
    {
        // Subscribed first, so that errors logged while the rules load are collected as well.
        DebugLog.Written += line =>
        {
            if (line.Severity is not (Severity.Info or Severity.Warning))
                Errors.Add(line.Text);
        };
        Entity.InitEntities();
        LoadRules();
        PlayerModel.Reset("ANNA");
    }

    public List<string> Errors { get; } = [];
    /// <summary>
    /// Looked up at each call: after a PlayerModel.Reset it gives the new player, so a test that
    /// needs the old one must hold on to it beforehand.
    /// </summary>
    public PlayerModel Player => PlayerModel.Current;

    public static CommandData Json(string text) => CommandData.FromString(text, "test record")!;

    /// <summary>A level 1 warrior on a scout, whose "ARMOUR" skill adds 10 to the ship's 100 hit points.</summary>
    public static CommandData GeneralRecord(int id, int baseId = 7, int minibots = 50, int microchips = 0) =>
        Json(
            $$$"""
            {
              "lordId": {{{id}}}, "name": "General {{{id}}}", "type": "WARRIOR", "level": 1, "exp": 25,
              "freeSkillPoints": 3, "microchips": {{{microchips}}},
              "position": {"type": 1, "baseId": {{{baseId}}} },
              "ship": {"shipType": 1, "minibotCurrent": {{{minibots}}} },
              "officers": {"capacity": 1, "data": []},
              "artifacts": {"capacity": 0, "data": []},
              "improves": {"capacity": 3, "data": []},
              "skills": {
                "WEAPON": {"data": []},
                "PILOT": {"data": [{"name": "PILOT_SKILL_1", "level": 1, "type": "PILOT"}]},
                "LEADERSHIP": {"data": [{"name": "ARMOUR", "level": 1, "type": "LEADERSHIP"}]}
              }
            }
            """
        );

    /// <summary>Makes these the player's generals, as a sync does, and rebuilds the buffs.</summary>
    public List<LordInfo> SyncGenerals(params CommandData[] records)
    {
        // UpdateGenerals merges the new LordInfo objects into the known generals, so callers
        // should use the returned list and not expect their own instances in it. The list does not
        // follow the argument order: records 5 and 3 come back as 3, 5.
        PlayerModelDeserializer.UpdateGenerals(
            Player,
            records.Select(record => new LordInfo(record, Player.Id)).ToList()
        );
        BuffsController.UpdateBuffs(Player.Id);
        return Player.OwnLords;
    }

    static void LoadRules()
    {
        // The capacity of 20 is the base to which card capacity buffs add; the limit below caps
        // the result at 50.
        _ = new UserConfig(
            Json(
                """
                {"storageCapacity": 20, "lordSlotsInitialCount": 2}
                """
            )
        );
        _ = new ConfigBuffsLimit(
            Json(
                """
                {"limits": [{"predicate": "/USER/CAPACITY/", "absoluteMaximum": 50}]}
                """
            )
        );
        _ = new ShipsConfig(
            Json(
                """
                {"shipConfigs": {"SCOUT": {"health": 100}, "PREMIUM_SCOUT": {"health": 150}, "FRIGATE": {"health": 200} } }
                """
            )
        );
        // 3600 an hour is one microchip a second, so an unfed level 1 general has 1000 ms until it
        // goes hungry.
        ConfigLord.LevelDictionary[1] = new LevelConfig(
            Json("""{"consumeMicrochipsPerHour": 3600, "requirements": {} }"""),
            1
        );
        ConfigLord.LevelDictionary[2] = new LevelConfig(Json("""{"requirements": {"experience": 100} }"""), 2);
        // The additions are totals for a level, not steps: ARMOUR at level 2 makes a scout's 100
        // into 125, not 135. Both levels go through ShipPath.
        _ = new SkillConfig(
            Json(
                $$"""
                {"trees": {
                  "WEAPON": {"skills": {} },
                  "LEADERSHIP": {"skills": {"a": {"name": "ARMOUR", "generalRequirement": ["WARRIOR"], "levels": {
                    "1": {"level": 1, "skillPoints": 1, "buffs": [{"predicate": "{{ShipPath}}/HEALTH_LIMIT/", "addition": 10}]},
                    "2": {"level": 2, "skillPoints": 2, "buffs": [{"predicate": "{{ShipPath}}/HEALTH_LIMIT/", "addition": 25}]}
                  } } } },
                  "PILOT": {"skills": {"a": {{PilotingSkill(1, "SCOUT")}}, "b": {{PilotingSkill(2, "FRIGATE")}} } }
                } }
                """
            )
        );
    }

    /// <summary>
    /// Learning it switches the general to the named ship and costs 2 of the 3 free points in
    /// GeneralRecord. It has no buffs, so a change in hit points comes from the ship's own health.
    /// </summary>
    static string PilotingSkill(int number, string ship) =>
        $$"""
            {"name": "PILOT_SKILL_{{number}}", "generalRequirement": ["WARRIOR"],
             "shipConfig": {"defaultShipType": "{{ship}}", "premiumShipType": "PREMIUM_{{ship}}", "premiumShipPrice": {} },
             "levels": {"1": {"level": 1, "skillPoints": 2} } }
            """;
}
