/*
 * Plays clips on a small copied model and compares the arm's pose with heights worked out by hand.
 * Rise makes a one-second clip that moves the arm along Y, and Play returns the player with that
 * arm. A case makes its EngineRig first, then steps time in frames of a chosen length.
 */
namespace Quorvane.Tests;

public class ClipPlayerTests
{
    static MotionClip Rise(string name, float from, float to, ClipWrap wrap = ClipWrap.Once) =>
        new MotionClip(name, wrap).Move("Arm", Curve.Linear((0, Vector3.Up * from), (1, Vector3.Up * to)));

    // Always a copy, since the game only ever plays copies of templates.
    static (ClipPlayer Player, Transform Arm) Play(params MotionClip[] clips)
    {
        var template = SceneObject.Dormant("Model");
        template.AddChild("Arm").Add<Light>();
        var player = template
            .Add<ClipPlayer>(player => (player.Clips, player.StartClip) = ([.. clips], clips[0].Name))
            .Copy();
        return (player, player.Transform.GetChild(0));
    }

    [Fact]
    public void AOneShotStopsAtEitherEndAndFreezesWhileDisabled()
    {
        using var rig = new EngineRig();
        var (player, arm) = Play(
            Rise("open", 0, 10).Field<Light>("Arm", nameof(Light.Range), Curve.Linear((0, 1), (1, 3)))
        );
        // Five frames of 0.3 s make 1.5 s, past the end of the one-second clip, so both curves
        // rest on their last keys, 10 and 3.
        rig.Frames(5, 0.3f);
        Assert.Equal(
            (false, 10, 3),
            (player.IsPlaying("open"), arm.LocalPosition.Y, arm.SceneObject.Get<Light>()!.Range)
        );

        (player["open"].Speed, player["open"].Progress, player.Enabled) = (-1, 0.5f, false);
        // Posed by hand while disabled, the arm stands at progress 0.5, height 5, and the frames
        // after it must not move it.
        player.Play("open");
        player.ApplyPose();
        rig.Frames(5, 0.3f);
        Assert.Equal((true, 5), (player.IsPlaying("open"), arm.LocalPosition.Y));

        // Running backwards from 0.5, two frames of 0.3 s would reach -0.1, so the progress stops
        // at 0.
        player.Enabled = true;
        rig.Frames(2, 0.3f);
        Assert.Equal((false, 0, 0), (player.IsPlaying("open"), arm.LocalPosition.Y, player["open"].Progress));
    }

    /// <summary>
    /// After 1.25 s Loop wraps to 0.25, PingPong turns back to 0.75 and Hold stays at 1, while
    /// Progress keeps the unwrapped 1.25.
    /// </summary>
    [Theory]
    [InlineData(ClipWrap.Loop, 2.5f)]
    [InlineData(ClipWrap.PingPong, 7.5f)]
    [InlineData(ClipWrap.Hold, 10f)]
    public void OtherClipsPlayOnPastTheirEnd(ClipWrap wrap, float height)
    {
        using var rig = new EngineRig();
        var (player, arm) = Play(Rise("work", 0, 10, wrap));
        rig.Frames(5, 0.25f);
        Assert.Equal((height, 1.25f), (arm.LocalPosition.Y, player["work"].Progress));
    }

    [Fact]
    public void FadingReplacesALayersClipAndAHigherLayerTakesItsShareFirst()
    {
        using var rig = new EngineRig();
        var (player, arm) = Play(
            Rise("low", 0, 0, ClipWrap.Loop),
            Rise("high", 10, 10, ClipWrap.Loop),
            Rise("top", 20, 20, ClipWrap.Loop)
        );
        // These clips hold one height, so the arm shows the weights alone: a quarter of the fade
        // gives 0.25 of 10.
        player.FadeTo("high", 1);
        rig.Frames(1, 0.25f);
        Assert.Equal(2.5f, arm.LocalPosition.Y, 0.001f);
        rig.Frames(3, 0.25f);
        Assert.False(player.IsPlaying("low"));

        // The upper layer takes 0.4 of 20 and leaves 0.6 of 10 to the layer below: 8 + 6 = 14.
        player["top"].Layer = 1;
        player.Play("top");
        player["top"].Weight = 0.4f;
        rig.Frames();
        Assert.Equal(14, arm.LocalPosition.Y, 0.001f);
    }
}
