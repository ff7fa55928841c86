/*
 * Steps a WidgetRig through short stretches of time and checks what the battle tips have done by
 * then. The first test plays MotionClips through a ClipPlayer and records the callbacks. The
 * others read the far end, point 1, of a TwoPointLine driven by Aim or by BattleTipsGreenArrow.
 * Widgets are wired by hand, and the rig has to run between an action and the check of anything
 * that moves over time.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Quests;

namespace Quorvane.Tests;

/// <summary>The battle tips' moments in their clips, the aiming line that they start, and the capped green line.</summary>
public sealed class BattleTipsTests
{
    [Fact]
    public void A_clip_calls_its_moments_as_time_passes_them_and_a_looping_clip_once_a_round()
    {
        using var rig = new WidgetRig();
        var holder = new SceneObject("holder");
        holder.AddChild("mark");
        var calls = new List<string>();
        var once = new MotionClip("once").At(0, "mark", _ => calls.Add("start")).At(0.1f, "", _ => calls.Add("end"));
        var loop = new MotionClip("loop", ClipWrap.Loop).At(0.05f, "mark", _ => calls.Add("round"));
        // With a length of 0.1 the moment at 0.05 falls at 0.05, 0.15 and 0.25, which makes three
        // calls in the 0.3 seconds run below.
        loop.Length = 0.1f;
        // The holder has no child of this name, so its callback must stay silent and playing the
        // clip must do no harm.
        var missing = new MotionClip("missing").At(0, "nobody", _ => calls.Add("never"));
        var player = holder.Add<ClipPlayer>(added => added.Clips = [once, loop, missing]);
        rig.Run();

        player.Play("missing");
        rig.Run(0.1f);
        player.Play("once");
        // The run is three times as long as the last moment, which shows that a clip played once
        // doesn't repeat its calls.
        rig.Run(0.3f);
        Assert.Equal(["start", "end"], calls);

        calls.Clear();
        player.Play("loop");
        rig.Run(0.3f);
        Assert.Equal(["round", "round", "round"], calls);
    }

    [Fact]
    public void The_aiming_line_grows_to_its_target_in_a_second_restarts_for_a_new_aim_and_goes_back_at_its_end()
    {
        using var rig = new WidgetRig();
        var aim = new SceneObject("aim").Add<Aim>();
        var line = aim
            .SceneObject.AddChild("line")
            .Add<TwoPointLine>(added => added._bar = WidgetRig.Box(added.SceneObject));
        aim._aim = line;
        // Ending an aim that never started is allowed and puts the line at zero.
        aim.EndAim();
        Assert.Equal(Vector3.Zero, line.GetPosition(1));

        aim.StartMoveAim();
        rig.Run(0.5f);
        var halfway = line.GetPosition(1);
        // Half of 352 is 176; the range of 140.8 to 211.2 leaves room for frame steps.
        Assert.InRange(halfway.X, 352 * 0.4f, 352 * 0.6f);
        aim.StartShootAim();
        rig.Run(0.02f);
        // The new line is about 425 long, so at an even pace 0.02 seconds give about 8.5, well
        // below a quarter of the halfway length. A line that went on from its old end would fail.
        Assert.True(line.GetPosition(1).Length() < halfway.Length() / 4);
        rig.Run(1.5f);
        // More than a second has passed, so the end must rest exactly on the target without
        // overshooting.
        Assert.Equal(new Vector3(400, 143, 0), line.GetPosition(1));

        aim.EndAim();
        Assert.Equal((Vector3.Zero, false), (line.GetPosition(1), aim.IsAiming));
        // An Aim with no line assigned must take the call without throwing.
        new SceneObject("bare").Add<Aim>().StartShootAim();
    }

    [Fact]
    public void The_green_line_reaches_towards_its_target_no_longer_than_its_length_and_shrinks_when_hidden()
    {
        using var rig = new WidgetRig();
        var root = new SceneObject("tip");
        var target = root.AddChild("target");
        target.Transform.LocalPosition = new Vector3(300, 0, 0);
        var line = root.AddChild("line").Add<TwoPointLine>(added => added._bar = WidgetRig.Box(added.SceneObject));
        var arrow = root.Add<BattleTipsGreenArrow>(added => (added._lineRenderer, added._target) = (line, target));
        rig.Run();
        // The target is 300 away, but the line stops at 100 in its direction.
        Assert.Equal(new Vector3(100, 0, 0), line.GetPosition(1));

        arrow.Enabled = false;
        Assert.Equal(Vector3.Zero, line.GetPosition(1));
    }
}
