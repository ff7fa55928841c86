/*
 * Reads the asteroid's id on arrival and has the asteroid manager destroy it when due; without a
 * battle nothing happens.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>An asteroid explodes.</summary>
public class EventAsteroidExplode(CommandData data, long time) : BattleEvent(time)
{
    readonly int _asteroidId = data.GetInt("asteroidId", 0);

    public override void Execute() => BattleInstance.Instance?.AsteroidManager?.DestroyAsteroid(_asteroidId);
}
