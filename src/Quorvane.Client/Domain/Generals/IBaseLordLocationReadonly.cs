namespace Quorvane.Client.Domain;

/// <summary>The read-only view of where a general is.</summary>
public interface IBaseLordLocationReadonly
{
    LordsPositionType Type { get; }
    long BaseId { get; }
    long SupportingBaseId { get; }
    string? BaseBattleId { get; }
    string? BaseBattleTeamId { get; }
    string BaseMissionId { get; }

    BaseLordLocation Clone();
}
