/*
 * Checks what wipes a render target and how its pixels read back. One target is cleared to black,
 * painted red in a corner, rendered to twice with modes that must leave colour alone, then read.
 */
namespace Quorvane.Tests;

public class RenderTargetTests
{
    [Fact]
    public void A_target_keeps_what_was_drawn_until_a_camera_or_a_clear_wipes_it_and_reads_back_top_row_first()
    {
        using var rig = new EngineRig();
        var target = new RenderTarget(4, 4);
        target.Clear(Color.Black);
        var camera = new SceneObject().Add<Camera>();
        (camera.Target, camera.Clearing, camera.Background) = (target, Clearing.Background, Color.Red);
        camera.Viewport = new Rect(0, 0, 0.5f, 0.5f);

        Assert.True(camera.Render());
        (camera.Clearing, camera.Background, camera.Viewport) = (Clearing.Nothing, Color.Blue, new Rect(0, 0, 1, 1));
        // Blue over the whole viewport would show at once if this mode, or DepthOnly after it,
        // wiped colour.
        camera.Render();
        camera.Clearing = Clearing.DepthOnly;
        camera.Render();

        var picture = target.ReadPixels();
        // The viewport's lower left quarter is red, and rows count from the top, so red lies at x
        // 0 to 1 and y 2 to 3.
        Assert.Equal(Color.Red.Pack(), Pixel(picture, 0, 3));
        Assert.Equal(Color.Red.Pack(), Pixel(picture, 1, 2));
        Assert.Equal(Color.Black.Pack(), Pixel(picture, 2, 2));
        Assert.Equal(Color.Black.Pack(), Pixel(picture, 0, 1));

        target.Clear(Color.Blue);
        Assert.All(
            Enumerable.Range(0, 16),
            at => Assert.Equal(Color.Blue.Pack(), Pixel(target.ReadPixels(), at % 4, at / 4))
        );
        camera.Target = null;
        Assert.False(camera.Render());
    }

    static uint Pixel(Texture picture, int x, int y) =>
        BitConverter.ToUInt32(picture.Pixels, (y * picture.Width + x) * 4);
}
