using Quorvane.Client.Domain;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>What the server does of its own accord.</summary>
internal static class ServerMoves
{
    extension(Game game)
    {
        /// <summary>Tells the client that the first general has changed, and waits until it knows.</summary>
        public void PushGeneral()
        {
            var general = PlayerModel.Current.OwnLords[0];
            var ship = general.ship;
            game.Server.With(
                game.Player.Name,
                turn =>
                    turn.Push(
                        Cmd.GeneralChangeNotification,
                        new
                        {
                            lord = Generals.Describe(turn, Generals.Of(turn)[0]),
                            resources = new { countables = Estate.Of(turn)[0].Stock },
                        }
                    )
            );
            game.WaitUntil(() => general.ship != ship, "the general's push");
            game.Settle();
        }

        /// <summary>Lays a sabotage on the player, which the client learns of at its next sync.</summary>
        public void Sabotage(Sandbox.Buff buff, int seconds) =>
            game.Server.With(
                game.Player.Name,
                turn => TimedEffects.Of(turn).Add(new(buff, TimedEffect.Sabotage, turn.Now + seconds * 1000))
            );
    }
}
