namespace Quorvane.Client.Missions;

/// <summary>
/// Keeps a handler on the change event of a player's missions model. Every sync gives the player a new model, so a
/// view that stays open asks each frame to follow the one the player has now.
/// </summary>
public sealed class MissionsChangeSubscription(Action<MissionInfo?> onChange)
{
    MissionsModel? _followed;

    /// <summary>Moves the handler to the given model; true when that is another model than before.</summary>
    public bool Follow(MissionsModel? missions)
    {
        if (missions == _followed)
            return false;
        _followed?.OnMissionsChange -= onChange;
        _followed = missions;
        _followed?.OnMissionsChange += onChange;
        return true;
    }
}
