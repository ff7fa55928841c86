/*
 * Turns one participant's data record into read-only values, all set in the constructor, which
 * BattleResultModel runs once for each record of a battle. Optional fields that are missing become
 * empty text, zero, false or an empty container, so a sparse record still gives a complete object.
 * Whether the participant is a bot, an alien or a boss is worked out from the ship's preset and
 * name.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>One participant of a finished battle as its result tells him: team, deeds, experience and prize.</summary>
public class BattleResultPlayerModel
{
    public BattleResultPlayerModel(CommandData data)
    {
        // Only the exact name "blue" gives Alpha; every other name, or none, gives Beta, so a
        // participant never has NoTeam.
        Team = (data.GetString("teamName", "") ?? "") == "blue" ? UserTeam.Alpha : UserTeam.Beta;
        IsWin = data.GetBool("isWin", false);
        Reward = data.GetCommandDataOrNull("resources") is { } resources ? new EntityContainer(resources) : new();
        SpentShells = Counts(data.GetCommandDataOrNull("usedWeapons"));
        ShootsCount = Counts(data.GetCommandDataOrNull("shootsByType"));
        Frags = data.GetInt("frags", 0);
        DeathCount = data.GetInt("died", 0);
        DamageDealed = data.GetInt("damage", 0);
        DamageReceived = data.GetInt("minibots", 0);
        ShootsTotalCount = data.GetInt("shootsQuantity", 0);
        CapType = Entity.NameToEntityType((data.GetString("lordType", "") ?? ""));
        CapName = (data.GetString("lordName", "") ?? "");
        // BattleResultModel finds the player's own record by an exact comparison of this name with
        // CurrPlayerName, so changing the case here would break that match.
        LordName = (data.GetString("username", "") ?? "").ToUpperInvariant();
        CurrExp = data.GetInt("currentExp", 0);
        AddedExp = data.GetInt("exp", 0);
        // The record holds an index into the configured factors, not the factor itself.
        ExpFactor = ConfigLordExperience.GetFactorByInd(data.GetInt("expFactor", 0));
        CapId = data.GetLong("lordId", -1);
        Level = data.GetInt("level", 0);
        SurprisesPicked = data.GetInt("trophies", 0);
        ShipPreset = (data.GetString("preset", "") ?? "");
        StarbaseBaseName = (data.GetString("baseName", "") ?? "");
        var shipName = data.GetString("shipName", null);
        IsBot = ShipPreset.Length > 0 || !string.IsNullOrEmpty(shipName);
        // A boss without a preset passes this test too, so code that tells the two apart must ask
        // IsBoss first.
        IsArenaAlien = ShipPreset.Length == 0 && !string.IsNullOrEmpty(shipName);
        IsBoss = shipName != null && shipName.ToLowerInvariant().Contains("boss", StringComparison.Ordinal);
    }

    public UserTeam Team { get; }
    public bool IsWin { get; }
    public EntityContainer Reward { get; }
    public Dictionary<EntityType, int> SpentShells { get; }
    public Dictionary<EntityType, int> ShootsCount { get; }
    public int Frags { get; }
    public int DeathCount { get; }
    public int DamageDealed { get; }
    public int DamageReceived { get; }
    public int ShootsTotalCount { get; }
    public EntityType CapType { get; }
    public string CapName { get; }
    public string LordName { get; }
    public int CurrExp { get; }
    public int AddedExp { get; }
    public float ExpFactor { get; }
    public long CapId { get; }
    public int Level { get; }
    public int SurprisesPicked { get; }
    public string ShipPreset { get; }
    public string StarbaseBaseName { get; }
    public bool IsBot { get; }
    public bool IsArenaAlien { get; }
    public bool IsBoss { get; }

    /// <summary>Counts by entity type; a name this client does not know is left out rather than failing the record.</summary>
    static Dictionary<EntityType, int> Counts(CommandData? record)
    {
        var counts = new Dictionary<EntityType, int>();
        // Names that map to the same type are added up, so 2 and 3 give 5. A null record has no
        // keys and gives an empty dictionary.
        foreach (var name in record?.GetKeys() ?? [])
            if (Entity.NameToEntityType(name) is var type and not EntityType.None)
                counts[type] = counts.GetValueOrDefault(type) + record!.GetInt(name, 0);
        return counts;
    }
}
