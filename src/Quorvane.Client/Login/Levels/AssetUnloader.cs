namespace Quorvane.Client.Login;

/// <summary>The empty scene in which memory is released between two levels.</summary>
public class AssetUnloader : Behaviour
{
    protected override void FirstFrameHook()
    {
        Loader.UnloadAssetsAndContinue();
        LoaderController.CoverScreen(SceneObject);
    }
}
