using System.Collections;
using Quorvane.Client.Core;

namespace Quorvane.Content;

/// <summary>Registers templates where the content loader looks for them, one copy serving every resource quality.</summary>
static class BundledAssets
{
    public static void RegisterTemplate(string path, Func<SceneObject> build, Action? ahead = null)
    {
        string[] places = PlacesOf(path);
        Assets.RegisterTemplate(places[0], build, ahead);
        foreach (string place in places[1..])
            Assets.Register(place, () => Assets.Load<SceneObject>(places[0])!, ahead);
    }

    /// <summary>
    /// A template whose slow part other cores make ahead: once they are done, the template itself is built on the
    /// main thread at the end of a frame, so that the scene that loads it finds it built.
    /// </summary>
    public static void RegisterTemplateMadeAhead(string path, Func<SceneObject> build, Func<Task> ahead)
    {
        var first = PlacesOf(path)[0];
        RegisterTemplate(path, build, () => MainLoopInstance.Run(BuildOnceMade(ahead(), first)));
    }

    static IEnumerator BuildOnceMade(Task made, string place)
    {
        while (!made.IsCompleted)
            yield return Wait.EndOfFrame;
        if (made.IsCompletedSuccessfully)
            Assets.Load<SceneObject>(place);
    }

    static string[] PlacesOf(string path) =>
        [.. QualityResourcesController.qualityLevels.Select(quality => $"{quality}/{DLC.ResourcesFolderFull}/{path}")];
}
