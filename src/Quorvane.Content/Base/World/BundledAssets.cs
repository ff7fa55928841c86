using Quorvane.Client.Core;

namespace Quorvane.Content;

/// <summary>Registers templates where the content loader looks for them, one copy serving every resource quality.</summary>
static class BundledAssets
{
    public static void RegisterTemplate(string path, Func<SceneObject> build, Action? ahead = null)
    {
        string[] places =
        [
            .. QualityResourcesController.qualityLevels.Select(quality =>
                $"{quality}/{DLC.ResourcesFolderFull}/{path}"
            ),
        ];
        Assets.RegisterTemplate(places[0], build, ahead);
        foreach (string place in places[1..])
            Assets.Register(place, () => Assets.Load<SceneObject>(places[0])!, ahead);
    }
}
