namespace Quorvane.Client.Login;

/// <summary>Says for which platforms bundles are built; it does nothing while the game runs.</summary>
public class BuildAssetBundlesSettings : Behaviour
{
    public SelectedBuildTargets SelectedTargets;
    public bool IsDebug;
    public bool BuildAllOrChanged;
    public string lastCommit = "";

    public static BuildAssetBundlesSettings? Instance
    {
        get => InSession<BuildAssetBundlesSettings?>.Value;
        private set => InSession<BuildAssetBundlesSettings?>.Value = value;
    }

    protected override void CreateHook() => Instance = this;

    protected override void FrameTick() => Instance = this;

    /// <summary>The platforms to build for.</summary>
    public record struct SelectedBuildTargets(
        bool WebPlayer,
        bool Windows,
        bool IOS,
        bool Android,
        bool Linux,
        bool MacOSX
    );
}
