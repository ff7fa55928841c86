namespace Quorvane.Client.Interface;

/// <summary>A plain object that each game session creates once, when it first asks for it, and never replaces.</summary>
public class BaseSingletonController<T> : IDisposable
    where T : class, new()
{
    static readonly SessionLocal<T> _instance = new(() => new T());

    public static T instance => _instance.Value;

    public virtual void Dealloc() { }

    void IDisposable.Dispose() => Dealloc();
}
