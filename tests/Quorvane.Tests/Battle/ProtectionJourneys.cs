/*
 * Enters a battle countdown by clicking through the captain's window, then puts a short
 * InvulnerabilityToEffects and a longer Dispel on the player's ship. It moves the game past each
 * end in turn and reads DispelExists, which both effects hold up.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>The dispel mark on a ship in a real battle, under the protections and the dispel that share it.</summary>
public sealed class ProtectionJourneys
{
    [IsolatedFact]
    public void A_dispel_keeps_its_mark_after_a_shorter_protection_ends_and_the_mark_goes_with_the_last()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var captain = PlayerModel.Current.OwnLords.Single(lord => lord.CanEnterFight);
        game.Click(captain.name);
        game.Click("Yes");
        game.WaitUntil(() => BattleClient.PreAwaken, "the countdown");
        var own = BattleInstance.CurrentShip!;

        // Ticks are milliseconds: after 2 seconds the effect of 1,000 is over and the one of 4,000
        // still runs; 3 more make 5 seconds, past both.
        long now = AppGlobalVariables.SmoothServerTick;
        own.AddEffect(new InvulnerabilityToEffects(own, EffectType.InvulnerabilityToEffects, now + 1_000));
        own.AddEffect(new InvulnerabilityToEffects(own, EffectType.Dispel, now + 4_000));
        Assert.True(own.DispelExists);

        game.Advance(seconds: 2);
        Assert.False(own.HasEffect(EffectType.InvulnerabilityToEffects));
        Assert.True(own.DispelExists);

        game.Advance(seconds: 3);
        Assert.False(own.HasEffect(EffectType.Dispel));
        Assert.False(own.DispelExists);
    }
}
