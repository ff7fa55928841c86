namespace Quorvane.Client.Arena;

/// <summary>The refresh of the offered battles: it asks at once when shown, and then rests for ten seconds after each ask.</summary>
public class RefreshButtonOnArena : Behaviour
{
    const float BlockSeconds = 10;

    [Wired]
    internal SceneObject _blockSprite = null!;

    [Wired(Optional = true)]
    internal SpriteWidget? _blockProgress;

    internal bool canTap = true;
    internal float timer;
    bool _shouldRefresh;

    /// <summary>A click sends at once, and the frame after sends again, since the interval counts from the last answer.</summary>
    public void RefreshButtonClick()
    {
        if (!canTap)
            return;
        ArenaController.UpdateBattles();
        // The rest counts from this ask, also when its answer comes before the next frame.
        (canTap, timer) = (false, 0);
        _shouldRefresh = true;
        _blockSprite.SetActive(true);
    }

    protected override void EnableHook()
    {
        _shouldRefresh = true;
        timer = BlockSeconds;
        _blockSprite.SetActive(true);
    }

    protected override void FrameTick()
    {
        if (!canTap)
        {
            timer += Clock.Delta;
            if (timer > BlockSeconds)
            {
                canTap = true;
                _blockSprite.SetActive(false);
            }
            _blockProgress?.FillAmount = 1 - timer / BlockSeconds;
        }
        if (!_shouldRefresh)
            return;
        _blockProgress?.FillAmount = 1;
        if (!ArenaController.UpdateBattles())
            return;
        _shouldRefresh = false;
        canTap = false;
        _blockSprite.SetActive(true);
        timer = 0;
    }
}
