/*
 * Checks that a camera's conversions between world and screen agree with its matrices, and that a
 * model's visibility follows place, layer and enabling. The picking test sends one point to the
 * screen and back, along a ray, and through the clip-space formula, so the four ways must meet in
 * the same place.
 */
namespace Quorvane.Tests;

public class CameraTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PickingAgreesWithWhatIsDrawn(bool orthographic)
    {
        using var rig = new EngineRig();
        var camera = new SceneObject().Add<Camera>();
        (camera.IsOrthographic, camera.Viewport) = (orthographic, new Rect(0.5f, 0, 0.5f, 1));
        (camera.Transform.Position, camera.Transform.Euler) = (new Vector3(3, 4, -5), new Vector3(20, 35, 10));
        var point = camera.Transform.PointToWorld(new Vector3(1, 2, 10));
        // Shrinking the camera after the point is fixed shows that its scale has no part in the
        // view: the depth below is still 10.
        camera.Transform.LocalScale = new Vector3(0.01f);

        var pixel = camera.ToScreen(point);

        Assert.True(pixel is { X: > 960, Y: > 360 }, "right of and above the middle of the viewport");
        Assert.Equal(10, pixel.Z, 0.001f);
        Assert.True(Vector3.Distance(point, camera.ToWorld(pixel)) < 0.001f);
        var ray = camera.RayThrough(pixel);
        Assert.True(Vector3.Distance(point, ray.PointAt(Vector3.Distance(ray.Origin, point))) < 0.001f);
        var clip = Vector4.Transform(point, camera.View * camera.Projection);
        // The viewport covers x from 640 to 1280 and y from 0 to 720, so clip 0 lands on 960 and
        // 360, and clip 1 lies 320 or 360 further.
        Assert.Equal(pixel.X, 960 + 320 * clip.X / clip.W, 0.01f);
        Assert.Equal(pixel.Y, 360 + 360 * clip.Y / clip.W, 0.01f);
    }

    [Fact]
    public void AModelIsVisibleOnlyInViewOnASeenLayerAndEnabled()
    {
        using var rig = new EngineRig();
        new SceneObject().Add<Camera>().VisibleLayers = 1;
        var model = new SceneObject().Add<ModelRenderer>(renderer => renderer.Mesh = Mesh.Quad);
        (Vector3 Place, bool Seen)[] cases =
        [
            (new(0, 0, -5), false),
            (new(0, 0, 1001), false),
            (new(0, 6.4f, 10), false),
            (new(0, 6.2f, 10), true),
        ];
        foreach (var (place, seen) in cases)
        {
            model.Transform.Position = place;
            Assert.Equal(seen, model.IsVisible);
        }

        // The loop ended on a visible place, so the layer alone hides the model here: a mask of 1
        // takes in layer 0, not 3.
        model.SceneObject.Layer = 3;
        Assert.False(model.IsVisible);
        (model.SceneObject.Layer, model.Enabled) = (0, false);
        Assert.False(model.IsVisible);
    }
}
