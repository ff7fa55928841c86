/*
 * Stores a general's whereabouts as a type, a base id and at most one battle, team or mission id,
 * all fixed at construction. The getters check the type before they answer: some return -1 or an
 * empty text when it does not fit, others log an error. The mission itself is not stored but
 * looked up on each access through the player on screen, so SupportingBaseId can change while the
 * location does not.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>Where a general is: on a base, in a battle or a team, on a mission or in training.</summary>
public class BaseLordLocation : IBaseLordLocationReadonly
{
    public enum LordsPositionType
    {
        BASE = 1,
        BATTLE = 2,
        BATTLE_TEAM = 3,
        MISSION = 4,
        TRAINING = 5,
        MISSION_DEFENDING_BATTLE = 6,
    }

    readonly long _baseId;
    readonly string? _baseBattleId;
    readonly string? _baseBattleTeamId;
    readonly string? _baseMissionId;

    public BaseLordLocation(LordsPositionType type, long baseId, string? baseMissionId)
    {
        Type = type;
        _baseId = baseId;
        _baseMissionId = baseMissionId;
    }

    public BaseLordLocation(long baseId)
        : this(LordsPositionType.BASE, baseId, null) { }

    public BaseLordLocation(CommandData commandData)
    {
        // The number is cast unchecked; for an undefined type no id is read below and BaseId gives
        // -1.
        Type = (LordsPositionType)commandData.GetInt("type");
        _baseId = commandData.GetLong("baseId", 0);
        // BASE and TRAINING have no case because the base id alone describes them.
        switch (Type)
        {
            case LordsPositionType.BATTLE:
                _baseBattleId = commandData.GetString("battleId");
                break;
            case LordsPositionType.BATTLE_TEAM:
                _baseBattleTeamId = commandData.GetString("battleTeamId");
                break;
            case LordsPositionType.MISSION or LordsPositionType.MISSION_DEFENDING_BATTLE:
                _baseMissionId = commandData.GetString("missionId");
                break;
        }
    }

    public LordsPositionType Type { get; }

    /// <summary>The base on which the general stands or from which it fights; -1 on a mission.</summary>
    public long BaseId => Type != LordsPositionType.MISSION && Enum.IsDefined(Type) ? _baseId : -1;

    /// <summary>The base that the general defends on a support mission, or -1.</summary>
    public long SupportingBaseId =>
        Mission is { } support and ISupportMission { status: SupportStatus.STAY_AT_DESTINATION }
            ? support.DestinationId
            : -1;

    /// <summary>
    /// Outside MISSION this is an empty text, not null, so callers need no null check.
    /// </summary>
    public string BaseMissionId => Type == LordsPositionType.MISSION ? _baseMissionId ?? "" : "";
    public string? BaseBattleId => Expecting(LordsPositionType.BATTLE, nameof(BaseBattleId), _baseBattleId);
    public string? BaseBattleTeamId =>
        Expecting(LordsPositionType.BATTLE_TEAM, nameof(BaseBattleTeamId), _baseBattleTeamId);

    /// <summary>The mission that the general is on, as the player on screen knows it.</summary>
    internal MissionInfo? Mission =>
        Type == LordsPositionType.MISSION ? ShownSelection.Player?.Missions?.getMissionById(BaseMissionId) : null;

    public static BaseLordLocation CreateTrainingLocation(long baseId) => new(LordsPositionType.TRAINING, baseId, "");

    /// <summary>
    /// The base id of -1 is only a filler, since BaseId does not read the field for this type.
    /// </summary>
    public static BaseLordLocation CreateMissionLocation(string missionId) =>
        new(LordsPositionType.MISSION, -1, missionId);

    public static BaseLordLocation CreateSupportLocation(string baseMissionId) => CreateMissionLocation(baseMissionId);

    /// <summary>
    /// A shallow copy is enough, as the fields are numbers, an enum and immutable strings.
    /// </summary>
    public BaseLordLocation Clone() => (BaseLordLocation)MemberwiseClone();

    /// <summary>
    /// Access under another type is logged, not refused; the value returned is then null, because
    /// the constructors fill only the field that fits the type.
    /// </summary>
    string? Expecting(LordsPositionType expected, string property, string? value)
    {
        if (Type != expected)
            DebugLog.Error($"{property} shouldn't be accessed while general is in {Type}");
        return value;
    }
}
