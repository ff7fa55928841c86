namespace Quorvane.Client.Domain;

/// <summary>
/// Keeps handlers on the events of a player's missions model. Every sync gives the player a new model, so whoever
/// stays subscribed asks to follow the one the player has now: a view each frame, a service when the model is replaced.
/// </summary>
public sealed class MissionsChangeSubscription(Action<MissionsModel> attach, Action<MissionsModel> detach)
{
    public MissionsChangeSubscription(Action<MissionInfo?> onChange)
        : this(missions => missions.OnMissionsChange += onChange, missions => missions.OnMissionsChange -= onChange) { }

    MissionsModel? _followed;

    /// <summary>Moves the handlers to the given model; true when that is another model than before.</summary>
    public bool Follow(MissionsModel? missions)
    {
        if (missions == _followed)
            return false;
        if (_followed != null)
            detach(_followed);
        _followed = missions;
        if (_followed != null)
            attach(_followed);
        return true;
    }
}
