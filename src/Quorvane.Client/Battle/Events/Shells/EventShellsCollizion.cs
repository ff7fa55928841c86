using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>Two shells met.</summary>
public class EventShellsCollizion(CommandData data, long time) : BattleEvent(time)
{
    readonly Vector2 _position = new(
        data.GetCommandData("position").GetInt("x"),
        data.GetCommandData("position").GetInt("y")
    );

    public static event Action? OnShellsCollided;

    public override void Execute()
    {
        if (BattleResourceContainer.Instance?.CreateShellsCollizionEffect() is { } effect)
            effect.Transform.Position = _position.WithZ(0);
        OnShellsCollided?.Invoke();
    }
}
