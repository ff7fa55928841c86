using Quorvane.Client.Domain;

namespace Quorvane.Client.Diplomacy;

/// <summary>What the espionage window shows of a war: the enemy's bases that the player's spies know, and the player's own.</summary>
public class EspionagePopUpData
{
    public List<WarBaseInfo> bases;
    public List<ExtendedBaseInfo> basesWithSpies;
    public WarBaseInfo? currentBaseInfo;
    public PlayerType playerType;
    public string _userName;

    public EspionagePopUpData(
        string userName,
        List<WarBaseInfo> bases,
        List<ExtendedBaseInfo> basesWithSpies,
        PlayerType playerType,
        WarBaseInfo? currentBaseWithSpies
    )
    {
        _userName = userName;
        this.bases = bases;
        this.basesWithSpies = basesWithSpies;
        this.playerType = playerType;
        currentBaseInfo = currentBaseWithSpies ?? bases.FirstOrDefault();
    }

    public string userName => DiplomacyService.GetLocalizedUsername(_userName, playerType);
    public string getUserName => _userName;

    /// <summary>The base whose access opens the enemy's other asteroids to the spies, if they have won it anywhere.</summary>
    public string getFourthAccessAsteroidName =>
        bases.Find(known => known.obtainedAccessLevel == ObtainedAccessLevel.SECONDARY_ASTEROIDS)?.name ?? "";
}
