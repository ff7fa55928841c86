using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>The protection that follows the end of a hindering effect on a ship in a real battle, by time and by a dispel.</summary>
public sealed class EffectProtectionJourneys
{
    [IsolatedFact]
    public void Every_hindering_effect_that_ends_protects_the_ship_and_a_dispel_ends_them_all_but_not_the_helpful_ones()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var own = BattleEntry.Countdown(game);
        long duration = own.InvulnerabilityToEffectsDuration;
        List<EffectOnShip> Protections() =>
            [.. own.Effects.Where(effect => effect.EffectType == EffectType.InvulnerabilityToEffects)];

        // By time: the hindering one leaves a protection from the moment it ends, the helpful one none.
        long end = AppGlobalVariables.SmoothServerTick + 300;
        own.AddEffect(new NegativeEffectOnShip(own, EffectType.Disability, end));
        own.AddEffect(new PositiveEffectOnShip(own, EffectType.UnlimEnergy, end));
        int before = Protections().Count;
        game.Advance(seconds: 1);
        Assert.False(own.HasEffect(EffectType.Disability) || own.HasEffect(EffectType.UnlimEnergy));
        var protection = Assert.Single(Protections().Skip(before));
        Assert.InRange(protection.endTime - duration, end, AppGlobalVariables.SmoothServerTick);
        Assert.True(own.DispelExists);

        // A dispel: each hindering effect goes and leaves its protection; invulnerability stays; the dispel shows its mark.
        long later = AppGlobalVariables.SmoothServerTick + 60_000;
        EffectType[] hindering =
        [
            EffectType.Disability,
            EffectType.Bog,
            EffectType.Disability2,
            EffectType.AnotherDimension,
        ];
        foreach (var type in hindering)
            own.AddEffect(EventAddEffect.CreateEffect(own, type, later)!);
        own.AddEffect(EventAddEffect.CreateEffect(own, EffectType.Invulnerability, later)!);
        before = Protections().Count;
        own.OnDispelUsed(AppGlobalVariables.SmoothServerTick + 3_000);

        Assert.DoesNotContain(own.Effects, effect => effect.IsNegative);
        Assert.Equal(before + hindering.Length, Protections().Count);
        Assert.All(
            Protections().Skip(before),
            added => Assert.Equal(AppGlobalVariables.SmoothServerTick + duration, added.endTime)
        );
        Assert.True(own.HasEffect(EffectType.Invulnerability));
        Assert.True(own.HasEffect(EffectType.Dispel));
        Assert.True(own.DispelExists);
    }
}
