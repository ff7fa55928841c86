namespace Quorvane.Client.Quests;

/// <summary>Plays the tutorial's chapters.</summary>
public static class TutorialController
{
    /// <summary>True while a chapter plays, when several features hold back.</summary>
    public static bool IsPlaying { get; internal set; }
}
