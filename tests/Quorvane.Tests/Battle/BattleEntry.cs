using Quorvane.Client.Battle;
using Quorvane.Client.Domain;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>Takes the developed account's fighting general into a free battle, up to its countdown.</summary>
internal static class BattleEntry
{
    /// <summary>The player's own ship, once the battle counts down.</summary>
    public static ShipBase Countdown(Game game)
    {
        var captain = PlayerModel.Current.OwnLords.Single(lord => lord.CanEnterFight);
        game.Click(captain.name);
        game.Click("Yes");
        game.WaitUntil(() => BattleClient.PreAwaken, "the countdown");
        return BattleInstance.CurrentShip!;
    }
}
