using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Switches its object on whenever a given scene has loaded.</summary>
public class EnableInScene : Behaviour
{
    public string EnableInThisScene = "";

    // The engine's own hook doesn't reach an object that is switched off, which is when this one has work to do.
    protected override void CreateHook() => Stage.SceneLoaded += OnSceneLoaded;

    protected override void DestroyHook() => Stage.SceneLoaded -= OnSceneLoaded;

    void OnSceneLoaded(string scene)
    {
        if (Scene.CurrentScene == EnableInThisScene)
            SceneObject.SetActive(true);
    }
}
