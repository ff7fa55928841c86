/*
 * Lets a behaviour placed in a scene be reached through its class. CreateHook claims the static
 * place through ClaimSingleInstance, which destroys the object of a later duplicate, and
 * DestroyHook gives the place up. A derived class that overrides either hook has to call the base
 * one.
 */
namespace Quorvane.Client.Core;

/// <summary>The base of behaviours that a scene holds once and that others reach through a static instance.</summary>
public class SceneSingleton<T> : Behaviour
    where T : SceneSingleton<T>
{
    static readonly SessionLocal<T?> _instanceHeld = new();
    static ref T? _instance => ref _instanceHeld.Ref;

    /// <summary>Whether <see cref="Instance"/> can be read without its warning.</summary>
    public static bool HasInstance => _instance != null;

    public static T? Instance
    {
        get
        {
            if (_instance == null)
                DebugLog.Warning(
                    $"{typeof(T).Name} instance is not initialised: its class skips the base CreateHook, or its object is disabled."
                );
            return _instance;
        }
    }

    protected override void CreateHook()
    {
        // The constraint also admits a subclass of T, which would then take the place meant for T
        // itself.
        if (GetType() != typeof(T))
            throw new InvalidOperationException(
                $"Generic type should be same with class type. Type: {GetType().Name}, generic type: {typeof(T).Name}"
            );
        if (!((T)this).ClaimSingleInstance(ref _instanceHeld.Ref))
            DebugLog.Warning(
                $"{GetType().Name} instance is not null. Cannot create new. Old: {_instance.GetFullName()}, new: {this.GetFullName()}"
            );
    }

    protected override void DestroyHook()
    {
        // A rejected duplicate is destroyed too, and must not clear the place of the one that
        // stayed.
        if (_instance == this)
            _instance = null;
    }
}
