namespace Quorvane.Client.Core;

/// <summary>Raises one event for every second of game time, at most one a frame.</summary>
public class SingleTimer
{
    static readonly SingleTimer SingletonInstance = new();
    float _oneSecondTimer;

    public static event Action? OnceASecond;

    public static SingleTimer Instance => SingletonInstance;

    public void DoUpdate() => Advance(Clock.Delta);

    internal void Advance(float seconds)
    {
        _oneSecondTimer += seconds;
        if (_oneSecondTimer < 1)
            return;
        _oneSecondTimer -= 1;
        OnceASecond?.Invoke();
    }
}
