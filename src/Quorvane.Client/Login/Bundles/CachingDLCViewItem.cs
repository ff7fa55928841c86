namespace Quorvane.Client.Login;

/// <summary>The caching progress of one scene.</summary>
public class CachingDLCViewItem : Behaviour
{
    [Wired]
    public SpriteWidget _progressbar = null!;

    public void UpdateProgress(float progress) => _progressbar.FillAmount = progress;
}
