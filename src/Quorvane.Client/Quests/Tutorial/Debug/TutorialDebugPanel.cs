namespace Quorvane.Client.Quests;

/// <summary>The tutorial editor's page of the developer overlay.</summary>
public static class TutorialDebugPanel
{
    /// <summary>Stored drag vectors are for a screen of this height.</summary>
    const float _defaultScreenHeight = 768;

    public static float ToScreenHeightIndependant(float val) => val * _defaultScreenHeight / Display.Height;

    public static float FromScreenHeightIndependant(float val) => Display.Height * val / _defaultScreenHeight;
}
