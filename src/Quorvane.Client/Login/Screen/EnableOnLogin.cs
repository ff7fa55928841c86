using Quorvane.Client.Domain;

namespace Quorvane.Client.Login;

/// <summary>Switches objects on once the player is logged in.</summary>
public class EnableOnLogin : Behaviour
{
    static readonly List<EnableOnLogin> _instances = [];

    internal List<SceneObject> _enabledObjects = [];

    public static void OnLogin()
    {
        foreach (var instance in _instances.ToArray())
            instance.EnableObjects();
        _instances.Clear();
    }

    protected override void EnableHook()
    {
        if (BaseModel.LoggedIn)
            EnableObjects();
        else
            _instances.Add(this);
    }

    protected override void DisableHook() => _instances.Remove(this);

    void EnableObjects() => _enabledObjects.ForEach(target => target.SetActive(true));
}
