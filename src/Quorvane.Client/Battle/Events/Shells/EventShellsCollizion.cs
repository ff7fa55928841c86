/*
 * Shows where two shells met. The point is read on arrival; Execute creates the effect, moves it
 * to that point and then tells the listeners, who are told even when no effect could be created.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>Two shells met.</summary>
public class EventShellsCollizion(CommandData data, long time) : BattleEvent(time)
{
    /// <summary>
    /// Both coordinates are read as whole numbers.
    /// </summary>
    readonly Vector2 _position = new(
        data.GetCommandData("position").GetInt("x"),
        data.GetCommandData("position").GetInt("y")
    );

    static readonly SessionEvent<Action> OnShellsCollidedHeld = new();
    public static event Action? OnShellsCollided
    {
        add => OnShellsCollidedHeld.Add(value);
        remove => OnShellsCollidedHeld.Remove(value);
    }

    public override void Execute()
    {
        if (BattleResourceContainer.Instance?.CreateShellsCollizionEffect() is { } effect)
            effect.Transform.Position = _position.WithZ(0);
        OnShellsCollidedHeld.Handlers?.Invoke();
    }
}
