namespace Quorvane.Content;

/// <summary>Registers templates where the content loader looks for them, one copy serving every resource quality.</summary>
static class BundledAssets
{
    public static void RegisterTemplate(string path, Func<SceneObject> build)
    {
        string shared = $"QualityLevel1/{DLC.ResourcesFolderFull}/{path}";
        Assets.RegisterTemplate(shared, build);
        Assets.Register($"QualityLevel0/{DLC.ResourcesFolderFull}/{path}", () => Assets.Load<SceneObject>(shared)!);
    }
}
