namespace Quorvane.Client.Core;

/// <summary>The objects kept across scene loads, and those of them that a logout destroys.</summary>
public static class KeptObjects
{
    static readonly SessionLocal<List<SceneObject>> _untilLogoutHeld = new(() => []);
    static List<SceneObject> _untilLogout => _untilLogoutHeld.Value;

    public static void Keep(SceneObject obj, bool destroyOnLogout)
    {
        obj.KeepAcrossScenes();
        if (destroyOnLogout)
            _untilLogout.Add(obj);
    }

    public static void DestroyAll()
    {
        foreach (var kept in _untilLogout)
            kept.OrNull()?.Destroy();
        _untilLogout.Clear();
    }
}
