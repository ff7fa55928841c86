using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Diplomacy;

/// <summary>An enemy's base with the player's spies on it.</summary>
public class WarBaseInfo : AgressionBaseInfo
{
    /// <summary>Zero for no limit.</summary>
    public long expireAt;
    public SabotageType sabotageType = SabotageType.NONE;
    public Dictionary<long, int> sourceBaseIdToSpies = [];
    public ObtainedAccessLevel obtainedAccessLevel;

    /// <summary>How often the owner has tried to drive the spies out.</summary>
    public int attemptsCath;
    public int spiesLost;
    public int enemySpiesKilled;
    public long lastEspionageDate;
    int _spies;

    public WarBaseInfo(long id)
        : base(id) { }

    public WarBaseInfo(CommandData data)
        : base(data) { }

    public override int spies => _spies;
    public override ObtainedAccessLevel AccessLevel => obtainedAccessLevel;
    public override bool BanToAccessHangar => obtainedAccessLevel < ObtainedAccessLevel.HANGAR_AND_RESOURCES;
    public string nameEnemy => relationship?.userName ?? "";
    public int accessLevel => (int)obtainedAccessLevel;

    public override void setSpies(int count) => _spies = count;

    public override void ApplyCommandData(CommandData? data)
    {
        base.ApplyCommandData(data);
        if (data == null)
            return;
        expireAt = data.GetLong("expireAt", 0);
        obtainedAccessLevel = (ObtainedAccessLevel)data.GetInt("accessLevelId", accessLevel);
        sabotageType = (SabotageType)data.GetInt("sabotageType", (int)SabotageType.NONE);
        attemptsCath = data.GetInt("banishAttempts", attemptsCath);
        spiesLost = data.GetInt("lostedSpies", spiesLost);
        enemySpiesKilled = data.GetInt("defeatedSpies", enemySpiesKilled);
        lastEspionageDate = data.GetLong("lastEspionageDate", 0);
        sourceBaseIdToSpies = data.GetRecordsOrEmpty("spies")
            .ToDictionary(group => group.GetLong("sourceBaseId"), group => group.GetInt("quantity"));
        _spies = sourceBaseIdToSpies.Values.Sum();
    }

    /// <summary>The strength of the running sabotage in whole percent.</summary>
    public int CalcSabotagePercentage()
    {
        if (sabotageType == SabotageType.NONE || Owner is not { } owner)
            return 0;
        var rules = ConfigController.Instance.getConfig<MissionConfig>();
        float strength =
            rules.sabotageMultiplierMap[sabotageType] * DiplomacyService.instance.mySpiesOnEnemyBase(id, owner.Name);
        return (int)MathF.Min(MathF.Abs(MathF.Round(strength * 100)), MathF.Round(rules.maxSabotage * 100));
    }
}
