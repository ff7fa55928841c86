/*
 * Tests two helpers of the start-up and loading code: waits that follow an animation clip, and the
 * view that tells which scene to cache next. Both start a game without logging in and step it by
 * frames, so the results depend on the frames counted here and not on real time.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Login;
using Quorvane.Dev;

namespace Quorvane.Tests;

public sealed class BackgroundWorkTests
{
    [IsolatedFact]
    public void A_wait_for_a_clip_lasts_two_frames_at_least_and_ends_at_its_share_or_weight()
    {
        using var game = Game.Start();
        var model = new SceneObject();
        // The curve runs from 1 at time 0 to 2 at time 2, so the half share is reached at one
        // second, which must fall between the 31st and the 61st frame.
        var player = model.Add<ClipPlayer>(added =>
            added.Clips = [new MotionClip("grow").Scale("", Curve.Smooth((0, 1), (2, 2)))]
        );
        player.Play("grow");
        var half = TaskHelpers.WaitForAnimation(model, "grow", 0.5f);
        var faded = TaskHelpers.WaitForAnimationWeight(model, "grow", 0.2f);
        var absent = TaskHelpers.WaitForAnimation(model, "absent", 1);

        game.Frames(1);
        Assert.False(absent.IsFinished);
        game.Frames(30);
        Assert.Equal((false, false, true), (half.IsFinished, faded.IsFinished, absent.IsFinished));
        game.Frames(30);
        Assert.Equal((true, false), (half.IsFinished, faded.IsFinished));
        // No frame runs before the check, so IsFinished has to look at the weight, now below 0.2,
        // when it is read.
        player["grow"].Weight = 0.1f;
        Assert.True(faded.IsFinished);
    }

    [IsolatedFact]
    public void The_cache_view_hides_its_items_and_caches_one_scene_at_a_time()
    {
        using var game = Game.Start();
        var (arena, battle) = (NewItem(), NewItem());
        var view = new SceneObject().Add<CachingDLCView>(added =>
            (added._loadingArenaVisualizer, added._loadingBattleVisualizer) = (arena, battle)
        );
        game.Frames(2);

        Assert.False(arena.SceneObject.IsActive || battle.SceneObject.IsActive);
        Assert.Same(arena, view.GetSceneLoadingVisualizer(Scene.Fight));
        Assert.Equal(Scene.Base, CachingDLCView.GetNeededCachingScene());
        CachingDLCView.DownloadNextScene();
        Assert.Equal("", CachingDLCView.GetNeededCachingScene());

        static CachingDLCViewItem NewItem() => new SceneObject().Add<CachingDLCViewItem>();
    }
}
