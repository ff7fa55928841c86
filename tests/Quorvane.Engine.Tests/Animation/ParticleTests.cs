namespace Quorvane.Tests;

public class ParticleTests
{
    [IsolatedFact]
    public void ParticlesOutliveTheirEmissionAndAOneShotCanBeReplayed()
    {
        using var rig = new EngineRig();
        var emitter = new SceneObject().Add<ParticleEmitter>(puff =>
            (puff.Loops, puff.Duration, puff.Rate, puff.Burst, puff.Variety) = (false, 0.2f, 0, 12, 0)
        );
        rig.Frames(25);
        Assert.Equal((false, 12), (emitter.IsPlaying, emitter.Count));
        rig.Frames(30);
        Assert.False(emitter.IsAlive);

        emitter.FastForward(0.1f);
        rig.Frames(100);
        Assert.Equal(12, emitter.Count);
    }

    [IsolatedFact]
    public void SteadyMotionAllocatesNothing()
    {
        using var rig = new EngineRig();
        var model = new SceneObject();
        var clip = new MotionClip("spin", ClipWrap.Loop)
            .Spin("", new Vector3(0, 360, 0), 1)
            .Parameter("", "_Glow", Curve.Linear((0, 0), (1, 1)));
        model.Add<ParticleEmitter>();
        model.Add<Trail>();
        model.Add<ClipPlayer>(player => (player.Clips, player.StartClip) = ([clip], clip.Name));
        Tweens.MoveTo(model, Vector3.One, 1).Repeating(backAndForth: true);
        GestureRecognizer.Tapped += (_, _) => { };
        rig.Frames(300);

        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Frames(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
