namespace Quorvane.Client.Generals;

/// <summary>Tells whether a captain may go to a battle of a kind, and if not, why.</summary>
public class CaptainDisabledAlert : Behaviour
{
    /// <summary>Why a captain may not go; <see cref="None"/> when he may, or when his place gives no reason.</summary>
    public enum Cause
    {
        None = 0,
        StarbaseOff = 1,
        CaptainInArenaBattle = 2,
        CaptainInMission = 3,
        CaptainInMissionBattle = 4,
        CaptainInTraining = 5,
        CaptainInDefense = 6,
        IsHungry = 7,
        NotEnoughminibots = 8,
        BattleTypeBetOnlyForHigherLevels = 9,
        ShipIsForbidden = 10,
    }

    public static string CauseToLocalizationKey(Cause cause) =>
        cause switch
        {
            Cause.CaptainInArenaBattle => "ARENA_GENERALINBATTLEATACK",
            Cause.CaptainInMission => "ARENA_GENERALINMISSION",
            Cause.CaptainInMissionBattle => "ARENA_GENERALINMISSION_BATTLE",
            Cause.CaptainInTraining => "ARENA_GENERALINTRAINING",
            Cause.CaptainInDefense => "ARENA_GENERALINBATTLEPROTECTION",
            Cause.IsHungry => "GENERAL_ISHUNGRY",
            Cause.NotEnoughminibots => "NOT_ENOUGH_MINIBOTS_IN_SHIP",
            Cause.BattleTypeBetOnlyForHigherLevels => "ARENA_GENERAL_LEVEL_NOT_ENOUGH",
            Cause.ShipIsForbidden => "SHIP_IS_FORBIDDEN_FOR_BATTLE",
            _ => "ARENA_STARBASEISOFF",
        };

    public static bool GetCaptainAvailableForBattle(
        LordInfo? captain,
        bool isInProfile,
        BattleType battleType,
        string? battlePreset,
        int minLevelForBet,
        out Cause cause
    )
    {
        cause = Cause.None;
        if (captain is null || battleType is BattleType.Robbery or BattleType.Capture)
            return true;
        var ship = captain.ship.shipType;
        bool forbidden = battleType switch
        {
            BattleType.None or BattleType.Training or BattleType.Duel => false,
            BattleType.Quest => BattleVisualizationConfig
                .Instance.GetBattleVisualization(battlePreset)
                ?.BannedShips.Contains(ship) == true,
            _ => ShipBase.IsDreadnought(ship),
        };
        if (forbidden)
        {
            cause = Cause.ShipIsForbidden;
            return false;
        }
        if (captain.getLevel < minLevelForBet)
        {
            cause = Cause.BattleTypeBetOnlyForHigherLevels;
            return false;
        }
        bool training = battleType is BattleType.Training or BattleType.TrainingTutorial;
        switch (captain.position.Type)
        {
            case LordsPositionType.BASE:
                if (
                    !isInProfile
                    && !captain.IsOnBaseWithEnabledStarbase
                    && captain.OwnBase?.Starbase is { Enabled: false }
                )
                {
                    cause = Cause.StarbaseOff;
                    return false;
                }
                if (captain.IsHungry)
                {
                    cause = Cause.IsHungry;
                    if (!training)
                        return false;
                }
                if (training)
                    return true;
                if (captain.IsLowOnMinibots)
                {
                    cause = Cause.NotEnoughminibots;
                    return false;
                }
                return true;
            case LordsPositionType.BATTLE or LordsPositionType.BATTLE_TEAM:
                cause = Cause.CaptainInArenaBattle;
                return false;
            case LordsPositionType.MISSION:
                var mission = PlayerModel.CurrPlayer?.Missions?.getMissionById(captain.position.BaseMissionId);
                cause = mission?.IsInBattle == true ? Cause.CaptainInMissionBattle : Cause.CaptainInMission;
                return false;
            case LordsPositionType.TRAINING:
                cause = Cause.CaptainInTraining;
                return false;
            case LordsPositionType.MISSION_DEFENDING_BATTLE:
                cause = Cause.CaptainInDefense;
                return false;
            default:
                return false;
        }
    }
}
