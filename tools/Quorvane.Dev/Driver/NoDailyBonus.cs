using Quorvane.Sandbox;

namespace Quorvane.Dev;

/// <summary>
/// Keeps the daily bonus from the accounts that the driver's games make, registered ones too, so that its window
/// covers nothing that a test is about; a player who takes it is offered it when he is made.
/// </summary>
sealed class NoDailyBonus : Feature
{
    public override void Seed(Turn turn) => DailyBonus.Decline(turn);
}
