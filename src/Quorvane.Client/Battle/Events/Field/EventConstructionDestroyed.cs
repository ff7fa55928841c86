/*
 * Reads the construction's id on arrival and has the battle's construction manager destroy it when
 * due; without a battle nothing happens.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>The server removes a construction.</summary>
public class EventConstructionDestroyed(CommandData data, long time) : BattleEvent(time)
{
    readonly int _constructionId = data.GetInt("constructionId", 0);

    public override void Execute() => BattleInstance.Instance?.constructionManager.DestroyConstruction(_constructionId);
}
