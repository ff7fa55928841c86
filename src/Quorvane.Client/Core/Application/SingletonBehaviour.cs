namespace Quorvane.Client.Core;

/// <summary>A behaviour that exists once, and is found or created when it is first asked for.</summary>
public class SingletonBehaviour<T> : Behaviour
    where T : Behaviour, new()
{
    static readonly SessionLocal<T?> _instanceHeld = new();
    static ref T? _instance => ref _instanceHeld.Ref;

    public static T Instance =>
        _instance = _instance.OrNull() ?? Stage.Find<T>() ?? FindOrCreate(typeof(T).FullName!).Add<T>();

    public void SetParent(string? parentName)
    {
        if (parentName != null)
            Transform.SetParent(FindOrCreate(parentName).Transform);
    }

    protected override void QuitHook() => _instance = null;

    static SceneObject FindOrCreate(string name) => Stage.Find(name) ?? new SceneObject(name);
}
