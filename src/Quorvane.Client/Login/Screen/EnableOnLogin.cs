/*
 * Switches on the listed objects once the player is logged in: at once in EnableHook if that
 * already holds, otherwise through a session-wide waiting list that OnLogin works off.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Client.Login;

/// <summary>Switches objects on once the player is logged in.</summary>
public class EnableOnLogin : Behaviour
{
    static readonly SessionLocal<List<EnableOnLogin>> _instances = new(() => []);

    internal List<SceneObject> _enabledObjects = [];

    public static void OnLogin()
    {
        // A copy is walked, because activating objects can run hooks that change the list.
        foreach (var instance in _instances.Value.ToArray())
            instance.EnableObjects();
        _instances.Value.Clear();
    }

    protected override void EnableHook()
    {
        if (BaseModel.LoggedIn)
            EnableObjects();
        else
            _instances.Value.Add(this);
    }

    protected override void DisableHook() => _instances.Value.Remove(this);

    void EnableObjects() => _enabledObjects.ForEach(target => target.SetActive(true));
}
