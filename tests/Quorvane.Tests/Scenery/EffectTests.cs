/*
 * Checks scenery effects and cameras by putting single components on bare scene objects. A case
 * makes an EngineRig, builds its objects, runs frames or moves the clock, and then reads colours,
 * positions or viewports straight from the components. The display, the dice and the quality level
 * are reached through static members, so a case sets the values it depends on itself.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Scenery;

namespace Quorvane.Tests;

public class EffectTests
{
    [Fact]
    public void A_tinted_beam_fades_by_its_configured_alphas_and_black_stays_black()
    {
        using var rig = new EngineRig();
        var beam = new SceneObject();
        var line = beam.Add<LineStrip>();
        var tint = beam.Add<EffectColorTweener>(tint => tint._normalizeColor = true);
        var tween = beam.Add<LineRendererTweener>(tween =>
            (tween._tweenColor, tween._useEffectColorTweenerColor, tween._startColor, tween._endColor) = (
                true,
                true,
                Color.White,
                Color.White.WithAlpha(0.5f)
            )
        );

        tint.SetColor(new Color(1, 1, 0, 0.5f));
        tween.StartTween(Vector2.Zero, Vector2.One);
        rig.Frames(60);
        // The tween has reached its end colour by now. The end alpha of 0.5 times the tint's 0.5
        // gives 0.25, red and green come down from 1 to 0.5, and blue stays 0.
        Assert.Equal(new Color(0.5f, 0.5f, 0, 0.25f), line.OwnMaterial.Color);

        // Black has no channel above zero to normalise by, so it must come through unchanged.
        tint.SetColor(Color.Black);
        Assert.Equal(Color.Black, tint.CurrColor);
    }

    [Fact]
    public void A_floating_object_keeps_to_its_loop_after_a_month_of_running()
    {
        using var rig = new EngineRig();
        var floater = new SceneObject().Add<FloatingObject>().Transform;
        rig.Frames(1, 3);
        var early = floater.Position;

        rig.Time.Advance(TimeSpan.FromDays(30));
        rig.Frames(1, 0);

        // Compared without a tolerance: the place must follow from the position within the loop,
        // with no drift from the 2,592,000 seconds in between.
        Assert.Equal(early, floater.Position);
    }

    [Fact]
    public void Blinking_leaves_the_shared_dice_alone()
    {
        using var rig = new EngineRig();
        Dice.Seed(77);
        var expected = Dice.Value;
        // Seeding again rewinds the dice, so the next draw is the expected value unless something
        // else draws first.
        Dice.Seed(77);

        // An iterator's body runs only as it is stepped, so it is drained here to let the whole
        // blink happen.
        for (var blinks = CurrShipGuiAnim.Blink(new SceneObject(), 3); blinks.MoveNext(); ) { }

        Assert.Equal(expected, Dice.Value);
    }

    [Fact]
    public void A_noisy_text_has_one_copy_however_often_it_is_shown()
    {
        using var rig = new EngineRig();
        var text = new SceneObject();
        text.Add<LabelWidget>(label => label.Text = "Static");
        text.Add<NoiseText>();
        for (var i = 0; i < 3; i++)
        {
            text.SetActive(false);
            text.SetActive(true);
        }
        rig.Frames();

        // One label is the original and the other its copy. Inactive ones are counted too, so a
        // hidden leftover of an earlier showing would fail the case.
        Assert.Equal(
            ["Static", "Static"],
            Stage.FindAll<LabelWidget>(includeInactive: true).Select(label => label.Text)
        );
    }

    [Fact]
    public void The_outline_picture_covers_the_view_also_after_the_window_is_resized()
    {
        using var rig = new EngineRig();
        Display.Resize(1920, 1080);
        var main = new SceneObject(Camera.MainName).Add<Camera>();
        var plane = main.SceneObject.AddChild("Plane");
        plane.Add<ModelRenderer>();
        var eye = main.SceneObject.AddChild("Outline camera").Add<Camera>();
        eye.SceneObject.Add<ScreenOutline>(outline => outline.ScreenPlane = plane);
        rig.Frames();
        // The picture is a square as wide as the view, of which the middle band shows: 1080 / 1920
        // = 0.5625 of its height, starting at (1 - 0.5625) / 2 = 0.21875. At 1280 by 1024 the same
        // sum gives 0.8 and 0.1.
        Assert.Equal(new Rect(0, 0.21875f, 1, 0.5625f), eye.Viewport);

        Display.Resize(1280, 1024);
        rig.Frames();
        Assert.Equal(0.1, eye.Viewport.Y, 1e-4);
        Assert.Equal(0.8, eye.Viewport.Height, 1e-4);
        // Half the plane's width to the right of its centre must land on the view's last column.
        var edge = plane.Transform.Position + main.Transform.Right * plane.Transform.LocalScale.X / 2;
        Assert.Equal(1280, main.ToScreen(edge).X, 0.5);
        Assert.Equal(plane.Transform.LocalScale.X, plane.Transform.LocalScale.Y);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void The_lowest_quality_has_no_star_field(int quality, int fields)
    {
        using var rig = new EngineRig();
        Quality.Level = quality;
        var template = SceneObject.Dormant("Stars");
        template.AddChild("Layer").Add<ModelRenderer>();
        var eye = new SceneObject(Camera.MainName).Add<Camera>().SceneObject;
        eye.Add<StarfieldCamera1>(stars => stars.FieldTemplate = template.Transform);
        rig.Frames();

        Assert.Equal(fields, Renderer.All.Count(layer => layer.SceneObject.Layer == StarfieldCamera1.FieldLayer));
        // The test adds one camera itself and expects three at both levels, so quality decides
        // about the field and not about the cameras.
        Assert.Equal(3, Camera.All.Count);
    }
}
