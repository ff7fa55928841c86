/*
 * Shows what a ship has picked up. The ship, the count and the type are read on arrival; when due,
 * Execute puts a notification at the ship and then tells the listeners of OnSurprizePicked.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>A ship picks up the prize of a surprise asteroid.</summary>
public class EventTakeSurprize(CommandData data, long time) : BattleEvent(time)
{
    readonly int _shipId = data.GetInt("shipId", 0);
    readonly int _count = data.GetInt("count", 0);

    static readonly SessionEvent<Action> OnSurprizePickedHeld = new();
    public static event Action? OnSurprizePicked
    {
        add => OnSurprizePickedHeld.Add(value);
        remove => OnSurprizePickedHeld.Remove(value);
    }

    public EntityType SurpriseType { get; } = (EntityType)data.GetInt("type", 0);

    public override void Execute()
    {
        // Without the ship there is no place for the notification, so the listeners are not told
        // either.
        if (FindShip(_shipId, true) is not { } ship)
            return;
        SurpriseNotificationView.Create(SurpriseType, _count, ship.ShownPosition);
        OnSurprizePickedHeld.Handlers?.Invoke();
    }
}
