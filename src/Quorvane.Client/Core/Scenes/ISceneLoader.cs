namespace Quorvane.Client.Core;

/// <summary>What the scene switch asks of the loading screen that carries it out; the login feature registers its own.</summary>
public interface ISceneLoader
{
    /// <summary>The scene being loaded; null or empty outside a switch.</summary>
    string? LoadingSceneName { get; }

    /// <summary>Has the next scene switch also download an outside bundle of the given size.</summary>
    void QueueBundleForNextLoad(string bundleName, float size);

    /// <summary>Loads a scene in place of the previous one, and calls back when it is there.</summary>
    void LoadScene(string sceneToLoad, string previousScene, Action? onComplete, bool downloaderCanExistAlready);
}
