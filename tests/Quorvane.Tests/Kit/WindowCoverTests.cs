/*
 * Checks how a window's body reports the area it hides and how large sprites reach the renderer. A
 * test builds its interface from a template, runs the rig, then compares what SceneCover and a
 * filled QuadList report with positions worked out from the sprite's own LocalBox. The run must
 * come before the reading, as covers and quads are read from the live scene. Batches index quads
 * and quads index vertices, four to a quad, so all the slicing below multiplies a quad's number by
 * four. SampleWindow prepares the window for two of the tests.
 */
using Quorvane.Content;
using SkiaSharp;
using static Quorvane.Content.KitTexts;
using static Quorvane.Content.KitWindows;

namespace Quorvane.Tests;

public class WindowCoverTests
{
    [IsolatedFact]
    public void An_open_window_hides_what_lies_under_its_body_only_while_it_is_drawn_whole_and_unfaded()
    {
        using var rig = new WidgetRig();
        var (root, camera) = SampleWindow(rig, WindowSize.Dialog);
        var body = root
            .SceneObject.GetAllInChildren<SpriteWidget>()
            .Single(sprite => sprite.SpriteName == Chrome.Window);
        // Single also proves that the window registers one cover and that nothing else in the
        // sample scene does.
        var cover = Assert.Single(SceneCover.All);

        Assert.True(cover.Hides(camera, out var hidden));
        // The minimum and maximum are taken because opposite corners of the box need not keep
        // their order on the screen, where the vertical axis may run the other way.
        var (corner, opposite) = (Corner(body, 0, 0), Corner(body, 1, 1));
        var (min, max) = (Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
        // Inset is in the sprite's own units, so it is scaled by pixels per unit: a body 300 units
        // high that covers 600 pixels doubles it. The height's ratio serves both axes, which holds
        // while the window is scaled evenly.
        var inset = WindowCover.Inset * (max.Y - min.Y) / body.Size.Y;
        Assert.Equal(min.X + inset, hidden.X, 0.01);
        Assert.Equal(min.Y + inset, hidden.Y, 0.01);
        Assert.Equal(max.X - inset, hidden.MaxX, 0.01);
        Assert.Equal(max.Y - inset, hidden.MaxY, 0.01);

        // The interface tells which quads are the body's own, its nine slices: what it draws before them lies under
        // the body, and they are drawn without blending where it hides all, so they must not take in what follows.
        var quads = new QuadList();
        quads.FillFor(camera);
        var (painter, own, count) = cover.Painted;
        Assert.Same(camera, painter);
        Assert.Equal(9, count);
        // Compared in world space, where the quads' vertices are, and not in the pixels used
        // above.
        var topLeft = Vector3.Transform(new Vector3(body.LocalBox.At(0, 0), 0), body.Transform.LocalToWorld);
        var vertices = quads.Vertices.ToArray();
        // With own = 5 and count = 9 the body's vertices are 20 up to but not including 56. The
        // corner must be among them and not before them, so a first quad reported too late or too
        // early fails.
        Assert.Contains(vertices[(own * 4)..((own + count) * 4)], AtTopLeft);
        Assert.DoesNotContain(vertices[..(own * 4)], AtTopLeft);

        var panel = root.SceneObject.GetInChildren<Sample>()!.SceneObject.Get<WidgetPanel>()!;
        // Each condition is broken alone and put back before the next, so a refusal has one cause.
        // An alpha of 0.98 already lets what lies beneath show through, and a turned body no
        // longer fills an upright rectangle. Switching the window off must remove the cover from
        // the list altogether.
        panel.Alpha = 0.98f;
        Assert.False(cover.Hides(camera, out _));
        panel.Alpha = 1;
        body.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.1f);
        Assert.False(cover.Hides(camera, out _));
        body.Transform.LocalRotation = Quaternion.Identity;
        root.SceneObject.GetInChildren<Sample>()!.SceneObject.SetActive(false);
        Assert.Empty(SceneCover.All);

        bool AtTopLeft(QuadVertex corner) => Vector2.Distance(corner.Position.AsVector2(), topLeft.AsVector2()) < 0.01f;

        // Takes shares of the sprite's box, from 0 to 1, through world space to a pixel; the third
        // coordinate of the screen point is dropped.
        Vector2 Corner(SpriteWidget sprite, float across, float down)
        {
            var point = sprite.LocalBox.At(across, down);
            var world = Vector3.Transform(new Vector3(point, 0), sprite.Transform.LocalToWorld);
            var pixel = camera.ToScreen(world);
            return new Vector2(pixel.X, pixel.Y);
        }
    }

    [IsolatedFact]
    public void A_large_plain_fill_is_handed_over_without_a_texture_and_a_thin_line_keeps_the_atlas()
    {
        using var rig = new WidgetRig();
        Display.Resize(1280, 720);
        var root = Templates
            .Build<SceneObject>(() =>
                InterfaceRoot(Backdrop(), KitPictures.Sprite(Chrome.Solid).Named("Line").Size(200, 1))
            )
            .Copy()
            .Transform;
        rig.Run();
        var camera = root.SceneObject.GetInChildren<Camera>()!;
        var quads = new QuadList();
        quads.FillFor(camera);
        var vertices = quads.Vertices.ToArray();

        // Without a texture a quad is drawn in its own colour alone, which is what the white of the solid sprite gave.
        var (backdrop, line) = (BatchesOf("Backdrop"), BatchesOf("Line"));
        Assert.Contains(backdrop, batch => batch.Style.Texture is null && batch.Style.Material is null);
        // Needed before the next check, since Assert.All passes on an empty array.
        Assert.NotEmpty(line);
        Assert.All(line, batch => Assert.NotNull(batch.Style.Texture));

        // The batches of the quads that lie inside a sprite and over its middle.
        QuadBatch[] BatchesOf(string name)
        {
            var sprite = root
                .SceneObject.GetAllInChildren<SpriteWidget>()
                .Single(found => found.SceneObject.Name == name);
            // The box is widened by 0.01 on every side so that rounding in the vertices does not
            // push a sprite's own quad out of it.
            var (a, b) = (WorldAt(sprite, 0, 0), WorldAt(sprite, 1, 1));
            var (box, middle) = (
                (Min: Vector2.Min(a, b) - new Vector2(0.01f), Max: Vector2.Max(a, b) + new Vector2(0.01f)),
                (a + b) / 2
            );
            // A batch may also carry quads of other sprites; one fitting quad is enough to count
            // it.
            return quads
                .Batches.ToArray()
                .Where(batch => Enumerable.Range(batch.FirstQuad, batch.QuadCount).Any(quad => Holds(quad)))
                .ToArray();

            bool Holds(int quad)
            {
                var corners = vertices[(quad * 4)..(quad * 4 + 4)]
                    .Select(corner => corner.Position.AsVector2())
                    .ToArray();
                var (min, max) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
                // The component-wise minimum equals box.Min just when the quad does not reach
                // below it on either axis, and likewise for the maximum. The clamp leaves the
                // middle unchanged only if the quad covers it. In a box from 0 to 10, a quad from
                // 3 to 7 passes, one from 0 to 3 misses the middle, and one from -5 to 15, as a
                // backdrop is to the line, sticks out.
                return Vector2.Min(min, box.Min) == box.Min
                    && Vector2.Max(max, box.Max) == box.Max
                    && Vector2.Clamp(middle, min, max) == middle;
            }
        }
    }

    [IsolatedFact]
    public void A_large_window_body_s_middle_is_handed_over_in_the_colours_its_picture_has_there()
    {
        using var rig = new WidgetRig();
        var (root, camera) = SampleWindow(rig, WindowSize.Large);
        var quads = new QuadList();
        quads.FillFor(camera);
        var (_, own, count) = Assert.Single(SceneCover.All).Painted;
        // The range keeps out untextured batches of other sprites, such as a backdrop; within the
        // body's nine slices exactly one batch may lack a texture.
        var middle = Assert.Single(
            quads.Batches.ToArray(),
            batch => batch.Style.Texture is null && batch.FirstQuad >= own && batch.FirstQuad < own + count
        );
        Assert.Equal(1, middle.QuadCount);

        // The sprite's picture, painted large, read down its middle where the quad's top and bottom edges lie.
        var sprite = Chrome.Atlas.Find(Chrome.Window)!;
        // Painting at eight times the size makes each row a small step in any gradient, so
        // rounding to a row costs little accuracy.
        const int Scale = 8;
        var (width, height) = ((int)sprite.Size.X * Scale, (int)sprite.Size.Y * Scale);
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Scale(Scale);
            sprite.Painter!(canvas);
        }
        var corners = quads.Vertices.Slice(middle.FirstQuad * 4, 4).ToArray();
        // The vertex order within a quad is relied on here: first the bottom, then the top of one
        // side. The height check below guards it.
        var (bottom, top) = (corners[0], corners[1]);
        // The share of the height taken by the top border. The lower edge is read at 1 minus the
        // same share, so the picture's bottom border has to equal its top one. A border of 10 in a
        // height of 40 gives 0.25 and 0.75, rows 80 and 240 of the 320 painted.
        var border = sprite.Border.Top / sprite.Size.Y;
        Assert.True(top.Position.Y > bottom.Position.Y);
        foreach (var (corner, share) in new[] { (top, border), (bottom, 1 - border) })
        {
            var painted = bitmap.GetPixel(width / 2, (int)MathF.Round(share * height));
            // The packed colour holds red in its lowest byte, then green, blue and alpha:
            // 0xFF302010 unpacks to 16, 32, 48, 255. A difference of 2 is allowed for rounding.
            var handed = corner.PackedColor;
            var channels = new[] { painted.Red, painted.Green, painted.Blue, painted.Alpha };
            for (var channel = 0; channel < 4; channel++)
                Assert.InRange((int)(handed >> (8 * channel) & 0xFF) - channels[channel], -2, 2);
        }
    }

    /// <summary>A window of the given size open on a screen of 1280x720, and the camera that shows it.</summary>
    static (Transform Root, Camera Camera) SampleWindow(WidgetRig rig, WindowSize size)
    {
        Display.Resize(1280, 720);
        var root = Templates
            .Build<SceneObject>(() => InterfaceRoot(Window<Sample>("Sample", size, _ => Text())))
            .Copy()
            .Transform;
        rig.Run();
        return (root, root.SceneObject.GetInChildren<Camera>()!);
    }

    /// <summary>
    /// Stops at world space, so the result compares directly with quad vertices.
    /// </summary>
    static Vector2 WorldAt(SpriteWidget sprite, float across, float down) =>
        Vector3.Transform(new Vector3(sprite.LocalBox.At(across, down), 0), sprite.Transform.LocalToWorld).AsVector2();

    /// <summary>
    /// Has no behaviour; its type is the handle by which a test finds the window's object in the
    /// tree.
    /// </summary>
    sealed class Sample : Behaviour;
}
