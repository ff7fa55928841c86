namespace Quorvane.Client.Interface;

/// <summary>A plain object that is created once, when its class is first used, and never replaced.</summary>
public class BaseSingletonController<T> : IDisposable
    where T : new()
{
    static readonly T _instance = new();

    public static T instance => _instance;

    public virtual void Dealloc() { }

    void IDisposable.Dispose() => Dealloc();
}
