/*
 * Checks that Prepare runs the third argument of Register while the asset is not loaded, and
 * passes quietly over assets without one and over unknown names.
 */
namespace Quorvane.Tests;

public sealed class AssetPreparationTests
{
    [Fact]
    public void Preparing_begins_an_assets_slow_part_only_while_it_is_not_loaded()
    {
        var begun = new List<string>();
        Assets.Register("prepared", () => new object(), () => begun.Add("prepared"));
        Assets.Register("plain", () => new object());

        Assets.Prepare("prepared");
        Assets.Prepare("plain");
        Assets.Prepare("unknown");
        Assert.Equal(["prepared"], begun);

        var loaded = Assets.Load<object>("prepared");
        Assets.Prepare("prepared");
        Assert.Equal(["prepared"], begun);
        // The factory makes a new object per call, so the same reference proves that the first
        // load was kept.
        Assert.Same(loaded, Assets.Load<object>("prepared"));
    }
}
