/*
 * Checks tweens by the state they leave on an object after a number of frames, and a smooth path
 * by the points it gives for set fractions. The tween cases need an EngineRig to step the time;
 * the path is a plain calculation and needs none.
 */
namespace Quorvane.Tests;

public class TweenTests
{
    [Fact]
    public void ANewerTweenReplacesTheOlderWhoseCompletionNeverComes()
    {
        using var rig = new EngineRig();
        var cover = new SceneObject();
        List<string> completed = [];
        Tweens.ScaleFrom(cover, Vector3.Zero, 1).Eased(Easing.InQuad).Then(() => completed.Add("open"));
        Assert.Equal(Vector3.Zero, cover.Transform.LocalScale);
        // Half of the one-second tween has passed, and InQuad squares it: 0.5 * 0.5 = 0.25 of the
        // full scale.
        rig.Frames(2, 0.25f);
        Assert.Equal(new Vector3(0.25f), cover.Transform.LocalScale);

        Tweens.ScaleTo(cover, new Vector3(3), 0.2f).Then(() => completed.Add("grow"));
        // Two seconds run here, past the moment when the older tween would have ended, so its
        // "open" would be in the list if it were still alive.
        rig.Frames(8, 0.25f);

        Assert.Equal(new Vector3(3), cover.Transform.LocalScale);
        Assert.Equal(["grow"], completed);
    }

    [Fact]
    public void OverlappingPunchesLeaveTheObjectAsItWas()
    {
        using var rig = new EngineRig();
        var target = new SceneObject();
        // Each punch starts while earlier ones still displace the object. If it took that
        // displaced pose for the rest pose, the object would end up away from where it began.
        for (var punch = 0; punch < 10; punch++)
        {
            Tweens.PunchPosition(target, new Vector3(3), 0.5f);
            Tweens.PunchRotation(target, new Vector3(0, 30, 0), 0.5f);
            rig.Frames();
        }
        Assert.NotEqual(Vector3.Zero, target.Transform.Position);
        rig.Frames(30);
        Assert.True(target.Transform.Position.Length() < 0.001f);
        Assert.True(Quaternion.Angle(Quaternion.Identity, target.Transform.Rotation) < 0.1f);
    }

    [Fact]
    public void APathPassesThroughItsPointsAndHoldsItsEnd()
    {
        Vector3[] points = [new(0, 0, 0), new(4, 2, 0), new(4, 8, 2)];
        // The middle point lies at 0.5 although the second stretch is longer than the first (about
        // 6.3 against 4.5), so fractions count points, not distance. 1.2 is past the end and gives
        // the last point.
        float[] fractions = [0, 0.5f, 1.2f];
        Assert.Equal(points, fractions.Select(fraction => SmoothPath.PointAt(points, fraction)));
    }
}
