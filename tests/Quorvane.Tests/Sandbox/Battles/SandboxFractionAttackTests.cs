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

    /// <summary>
    /// A rival's raid on the player's base, once decided, leaves its after-effects on the rival and counts as no attack
    /// of the player's; the rival's account is opened while the player's time passes, and a day of raids passes all the
    /// same.
    /// </summary>
    [Fact]
    public void A_rivals_raid_leaves_its_after_effects_on_the_rival_and_a_day_of_raids_passes()
    {
        using var rig = new SandboxRig(options => options with { RivalsRaid = true });
        rig.Play("ada", developed: true);
        rig.Time.Advance(TimeSpan.FromMinutes(16));
        string rival = rig.Server.With("ada", turn => Diplomacy.SpiedBy(turn)[0].Rival.Account.Name);
        rig.Server.With(rival, turn => turn.State<FractionState>().Fraction = "LANTERN");

        rig.Time.Advance(TimeSpan.FromHours(2));
        Assert.True(rig.Server.With("ada", turn => turn.State<MissionState>().IncomingAttacks[0].FoughtAt > 0));
        var penalties = rig.Server.With(
            rival,
            turn => turn.State<FractionState>().FractionPenalty.ConvertAll(effect => effect.Fraction)
        );
        Assert.Equal(["LANTERN"], penalties);
        // Beating off a raid is no robbery of his own: his record of attacks stays as it was.
        Assert.Equal(7, rig.Server.With("ada", turn => turn.State<ProfileState>().Record.EnemyBaseSuccessfulAttacks));

        rig.Time.Advance(TimeSpan.FromHours(24));
        Assert.True(rig.Server.With("ada", turn => turn.State<MissionState>().IncomingAttacks.Count) > 1);
    }
}
