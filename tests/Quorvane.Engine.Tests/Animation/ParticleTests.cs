/*
 * Runs particle emitters for a number of frames and checks how many particles live, what quads
 * they draw and what box encloses them. The drawing cases ask the emitter for its quads through a
 * camera and read the corners back, four to a particle. Most emitters here send a single burst
 * with a rate of 0, so that the count is known beforehand. The last case measures memory instead,
 * with a trail, a clip and a tween running beside the particles.
 */
namespace Quorvane.Tests;

public class ParticleTests
{
    [Fact]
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

        // The burst was dead after 55 frames, yet 12 particles are expected 100 frames after the
        // jump: FastForward brings the effect back at 0.1 s and the frames that follow don't age
        // it.
        emitter.FastForward(0.1f);
        rig.Frames(100);
        Assert.Equal(12, emitter.Count);
    }

    [Fact]
    public void ABillboardIgnoresTheStreakAndAMaximumBoundsTheShareOfTheView()
    {
        using var rig = new EngineRig();
        var camera = new SceneObject().Add<Camera>(view => view.ViewAngle = 90);
        camera.Transform.Position = new Vector3(0, 0, 10);
        camera.Transform.LookAt(Vector3.Zero, Vector3.UnitY);
        var emitter = new SceneObject().Add<ParticleEmitter>(puff =>
            (puff.Rate, puff.Burst, puff.Variety, puff.Size, puff.Speed, puff.Streak, puff.Spread) = (
                0,
                1,
                0,
                8,
                5,
                1,
                0
            )
        );
        rig.Frames(2);

        // Takes the distance between the first two corners, which is enough because the burst of 1
        // leaves one quad in the list. The quads are gathered anew on each call, so a changed
        // setting shows without another frame.
        float Height()
        {
            var quads = new QuadList();
            emitter.AddQuads(camera, quads);
            var corners = quads.Vertices;
            return Vector3.Distance(corners[0].Position, corners[1].Position);
        }

        // The streak stretches the quad beyond its size of 8; as a billboard it must measure 8
        // again.
        Assert.True(Height() > 8);
        emitter.Billboard = true;
        Assert.Equal(8, Height(), 0.01);
        // At ten units a 90-degree view is twenty high: a tenth of it is two.
        emitter.MaxScreenSize = 0.1f;
        Assert.Equal(2, Height(), 0.2);
    }

    [Fact]
    public void ParticlesThatOutliveOthersKeepTheirPlacesAndTheirOrder()
    {
        using var rig = new EngineRig();
        var camera = new SceneObject().Add<Camera>();
        camera.Transform.Position = new Vector3(0, 0, 10);
        camera.Transform.LookAt(Vector3.Zero, Vector3.UnitY);
        // Still particles of widely different lifetimes, so that they die out of the order they were sent in.
        var emitter = new SceneObject().Add<ParticleEmitter>(puff =>
            (puff.Loops, puff.Duration, puff.Rate, puff.Burst, puff.Variety, puff.Speed, puff.Area) = (
                false,
                0.1f,
                0,
                40,
                0.9f,
                0,
                new Vector3(3)
            )
        );
        rig.Frames(1);
        // Taken while the whole burst lives, this list is the order that the later frames are held
        // against.
        var sent = Centres(emitter, camera);
        Assert.Equal(40, sent.Count);

        var seen = new HashSet<int>();
        while (emitter.Count > 0)
        {
            rig.Frames(1);
            var left = Centres(emitter, camera);
            // Survivors must be a subsequence of those sent. The index only moves forward and is
            // never reset within a frame: from A B C D, the survivors A C pass, but C A fail, as
            // the search for A starts after C and runs off the end. Centres can be compared
            // exactly, since neither the particles nor the camera move.
            var index = 0;
            foreach (var centre in left)
            {
                while (index < sent.Count && sent[index] != centre)
                    index++;
                Assert.True(index < sent.Count, "a living particle moved or changed places with another");
                index++;
            }
            // Collects the different numbers of survivors. A burst that died in one frame would
            // pass the order check without testing it, so more than ten numbers are required.
            seen.Add(left.Count);
        }
        Assert.True(seen.Count > 10, "the particles died together, which tests no order");
    }

    /// <summary>
    /// Averages the four corners of a quad, so the size of a particle cancels out and its place
    /// remains. The centres keep the order in which the emitter added its quads.
    /// </summary>
    static List<Vector3> Centres(ParticleEmitter emitter, Camera camera)
    {
        var quads = new QuadList();
        emitter.AddQuads(camera, quads);
        var corners = quads.Vertices;
        var centres = new List<Vector3>();
        for (var index = 0; index + 3 < corners.Length; index += 4)
            centres.Add(
                (
                    corners[index].Position
                    + corners[index + 1].Position
                    + corners[index + 2].Position
                    + corners[index + 3].Position
                ) / 4
            );
        return centres;
    }

    /// <summary>The box is kept between frames, so it must follow the particles' flight, their dying and the object.</summary>
    [Fact]
    public void TheBoxFollowsTheParticlesAndTheObject()
    {
        using var rig = new EngineRig();
        var emitter = new SceneObject().Add<ParticleEmitter>(puff =>
            (puff.Loops, puff.Duration, puff.Rate, puff.Burst, puff.Variety, puff.Speed, puff.Lifetime) = (
                false,
                0.1f,
                0,
                1,
                0,
                10,
                0.5f
            )
        );
        rig.Frames(1);
        var first = emitter.Bounds;
        rig.Frames(5);
        Assert.True(emitter.Bounds.Max.Y > first.Max.Y + 0.5f);

        var flown = emitter.Bounds;
        // No frame runs between the move and the reading, so the box has to follow the object at
        // once, by the same 100 units, and not wait for the next step.
        emitter.Transform.Position = new Vector3(100, 0, 0);
        Assert.Equal(100, emitter.Bounds.Center.X - flown.Center.X, 0.001);

        // By now the only particle has died, and an empty emitter must give a box without size
        // instead of the last one it had.
        rig.Frames(60);
        Assert.Equal(0, emitter.Count);
        Assert.Equal(Vector3.Zero, emitter.Bounds.Size);
    }

    [Fact]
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
        // The first 300 frames let one-time allocations happen before the count starts. The clip
        // loops and the tween repeats, so both are still at work in the 100 frames measured. The
        // counter covers the current thread only.
        rig.Frames(300);

        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Frames(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
