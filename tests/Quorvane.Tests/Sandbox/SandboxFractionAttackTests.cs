using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>What an attack on another player's base does to the attacker's fraction after-effects.</summary>
public sealed class SandboxFractionAttackTests
{
    const long Hour = 3_600_000;

    /// <summary>
    /// The developed attacker is of the lantern fraction, allied with the foundry and at war with the corsairs; he
    /// starts with a corsairs' bonus for five hours and a foundry's penalty for eleven.
    /// </summary>
    [Theory]
    [InlineData("LANTERN", true, "FOUNDRY:11 LANTERN:24", "CORSAIRS:5", 24)]
    [InlineData("FOUNDRY", false, "FOUNDRY:12", "CORSAIRS:5", 0)]
    [InlineData("CORSAIRS", true, "FOUNDRY:11", "CORSAIRS:6", 0)]
    [InlineData("CORSAIRS", false, "FOUNDRY:11", "CORSAIRS:5", 0)]
    [InlineData("DRIFTERS", true, "FOUNDRY:11", "CORSAIRS:5", 0)]
    public void Attacking_the_own_or_an_allied_fraction_costs_a_penalty_and_beating_a_fraction_at_war_brings_its_bonus(
        string targetFraction,
        bool won,
        string penalties,
        string bonuses,
        int blockedHours
    )
    {
        using var rig = new SandboxRig();
        rig.Play("ada", developed: true);
        rig.Play("bob");
        rig.Server.With("bob", turn => turn.State<FractionState>().Fraction = targetFraction);
        var state = rig.Server.With(
            "ada",
            turn =>
            {
                Fractions.OnAttack(turn, turn.Transaction.TurnOf("bob")!, won);
                var state = turn.State<FractionState>();
                string Listed(List<FractionEffect> effects) =>
                    string.Join(
                        " ",
                        effects
                            .OrderBy(effect => effect.Fraction, StringComparer.Ordinal)
                            .Select(effect =>
                                $"{effect.Fraction}:{(effect.FractionEffectActiveTill - turn.Now) / Hour}"
                            )
                    );
                return (
                    Listed(state.FractionPenalty),
                    Listed(state.FractionBonus),
                    state.FractionBlockedTill is { } till ? (int)((till - turn.Now) / Hour) : 0
                );
            }
        );
        Assert.Equal((penalties, bonuses, blockedHours), state);
    }
}
