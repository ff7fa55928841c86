/*
 * Finishes a level change that Loader has begun: on its first frame it loads the stored level,
 * then lists the level's bundles and covers the screen if wanted. CoverScreen also serves the
 * AssetUnloader scene.
 */
namespace Quorvane.Client.Login;

/// <summary>Loads the level that <see cref="Loader"/> has stored, behind a picture if asked to.</summary>
public class LoaderController : Behaviour
{
    public bool useLoadingImage;

    public int assetBundlesAlreadyExist { get; private set; }

    public static bool AllBundlesLoaded()
    {
        DebugLog.Info("allBundlesLoaded = True");
        return true;
    }

    public void OnAssetAlreadyExists()
    {
        assetBundlesAlreadyExist++;
        DebugLog.Info("asset already exists!");
        Loader.LoadStoredLevel();
    }

    internal static void CoverScreen(SceneObject owner) =>
        owner.Add<ScreenPicture>(cover => cover.Texture = Assets.Load<Texture>("Loader/Loading"));

    protected override void FirstFrameHook()
    {
        DebugLog.Info("Loader.GetAssetsToLoadAmount()=" + Loader.GetAssetsToLoadAmount());
        if (AllBundlesLoaded())
            Loader.LoadStoredLevel();
        // LoadStoredLevel sets the bundle list to null, so names added before it would be lost.
        Loader.LoadBundles();
        if (useLoadingImage)
            CoverScreen(SceneObject);
    }
}
