/*
 * Tests how a Pool hands out, takes back and reuses items made from a template: plain ones, ones
 * that stay visible for an after-effect, and ones that return by themselves after a time. Each
 * test has its own engine and pool.
 */
using Quorvane.Client.Core;

namespace Quorvane.Tests;

public sealed class PoolTests : IDisposable
{
    readonly EngineRig _engine = new();
    readonly Pool _pool = new SceneObject().Add<Pool>();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void An_item_is_reused_but_never_handed_to_two_users()
    {
        var template = SceneObject.Dormant("Shell").Add<PoolItemByName>();
        var first = _pool.Pop(template);
        _pool.Push(first);
        // Handing the item back twice must not put it in the pool twice, or the two Pops below
        // would give it to two users.
        _pool.Push(first);

        Assert.Same(first, _pool.Pop(template));
        Assert.NotSame(first, _pool.Pop(template));

        _pool.ReturnAllItems();
        // Two items exist by now, the first and the one made because the first was in use.
        Assert.Equal("Pool items log\nShell:2\n", _pool.LogItemsCount());
    }

    [Fact]
    public void An_after_effect_keeps_an_item_visible_and_out_of_use()
    {
        var template = SceneObject.Dormant("Trail").Add<PoolItemWithAftereffect>();
        var fading = _pool.Pop(template);
        _pool.Push(fading);

        Assert.True(fading.SceneObject.IsActiveInScene);
        Assert.NotSame(fading, _pool.Pop(template));

        // Cuts the after-effect short, so the item is hidden and can be taken again.
        _pool.ReturnAllItems();
        Assert.False(fading.SceneObject.IsActive);
        Assert.Same(fading, _pool.Pop(template));
    }

    [Fact]
    public void A_handed_back_shell_hides_its_core_at_once_while_its_trail_fades()
    {
        var template = SceneObject.Dormant("Shell");
        var core = template.AddChild("Core").Add<ModelRenderer>(model => model.Mesh = Mesh.Quad);
        core.SceneObject.Add<AftereffectBehaviour>(effect => effect._hidesOnAftereffect = true);
        var trail = template.AddChild("Trail").Add<LineStrip>();
        trail.SceneObject.Add<AftereffectBehaviour>(effect => effect._playsOnAftereffect = true);
        var shell = _pool.Pop(template.Add<PoolItemWithAftereffect>());
        // Taken from the popped shell and not from the template, because the shell is what the
        // pool switches.
        var (shownCore, shownTrail) = (
            shell.SceneObject.GetInChildren<ModelRenderer>()!,
            shell.SceneObject.GetInChildren<LineStrip>()!
        );
        _pool.Push(shell);

        Assert.True(shell.SceneObject.IsActiveInScene);
        Assert.False(shownCore.Enabled);
        Assert.True(shownTrail.Enabled);

        _pool.ReturnAllItems();
        // The core was hidden on the way back, so taking the shell out must show it again.
        _pool.Pop(template.Get<PoolItemWithAftereffect>()!);
        Assert.True(shownCore.Enabled);
    }

    [Fact]
    public void A_timed_item_gets_its_full_time_whenever_it_is_taken_out()
    {
        var template = SceneObject.Dormant("Spark").Add<TimeoutPoolItemDestructor>(item => item.SetLifeDuration(1));
        var spark = _pool.Pop(template);
        _engine.Frames(7, 0.1f);
        _pool.ReturnAllItems();
        _pool.Pop(template);

        // Each use has run 0.7 seconds of a life of 1. A clock that wasn't reset would stand at
        // 1.4 and have sent the spark back. Five more frames bring this use to 1.2 seconds, which
        // ends it.
        _engine.Frames(7, 0.1f);
        Assert.False(spark.IsInPool);
        _engine.Frames(5, 0.1f);
        Assert.True(spark.IsInPool);
    }
}
