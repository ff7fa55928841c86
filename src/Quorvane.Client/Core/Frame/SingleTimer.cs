/*
 * Adds up frame time and raises OnceASecond whenever a full second has gathered. DoUpdate feeds
 * Advance with the frame's Clock.Delta and is expected once a frame. The handlers are static and
 * the sum belongs to the instance, so subscribers need no timer object.
 */
namespace Quorvane.Client.Core;

/// <summary>Raises one event for every second of game time, at most one a frame.</summary>
public class SingleTimer
{
    static readonly SessionLocal<SingleTimer> SingletonInstanceHeld = new(() => new());
    static SingleTimer SingletonInstance => SingletonInstanceHeld.Value;
    float _oneSecondTimer;

    static readonly SessionEvent<Action> OnceASecondHeld = new();
    public static event Action? OnceASecond
    {
        add => OnceASecondHeld.Add(value);
        remove => OnceASecondHeld.Remove(value);
    }

    public static SingleTimer Instance => SingletonInstance;

    public void DoUpdate() => Advance(Clock.Delta);

    internal void Advance(float seconds)
    {
        _oneSecondTimer += seconds;
        if (_oneSecondTimer < 1)
            return;
        // One second is taken off rather than the sum set to zero, so no time is lost: 0.9 + 0.3
        // gives 1.2, which fires and leaves 0.2.
        _oneSecondTimer -= 1;
        OnceASecondHeld.Handlers?.Invoke();
    }
}
