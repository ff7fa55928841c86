/*
 * Sets up particle emitters for smoke, sparks, engine jets and glitter. Each effect method passes
 * a name, a material and a set-up delegate to AddEmitter, which makes the child object and runs
 * the delegate on its new emitter. The emitter comes back ready to run, and callers may still
 * change it, as Sketch does when it lowers the rate of smoke and sparks. The fade curves are
 * shared between effects, so a change to one shows in each effect that uses it.
 */
namespace Quorvane.Content;

/// <summary>Ready-made particle effects. Each adds a child at a local position and returns its emitter for tuning.</summary>
public static class Effects
{
    /// <summary>
    /// Used by smoke and glitter, whose slow particles would be seen to pop up if they began
    /// opaque. The keys are white throughout, so only the alpha changes over a life.
    /// </summary>
    static readonly Curve FadeInAndOut = Curve.Smooth(
        (0, Color.White.WithAlpha(0)),
        (0.15f, Color.White),
        (1, Color.White.WithAlpha(0))
    );
    /// <summary>
    /// Used by sparks and flames, which start at full strength and begin to fade at 0.3 of their
    /// life.
    /// </summary>
    static readonly Curve FadeOut = Curve.Linear((0.3f, Color.White), (1, Color.White.WithAlpha(0)));

    /// <summary>
    /// Speeds and sizes are multiples of the one measure passed in, so an effect keeps its look at
    /// any scale, while rates and lifetimes stay fixed. A flame's speed is its jet's length over
    /// its lifetime: a jet of 0.7 gives 0.7 / 0.35 = 2 units a second, which covers 0.7 before the
    /// particle dies. A lifetime changed alone would therefore change the reach. Smoke of size 0.5
    /// rises at 0.4 for 3 seconds, about 1.2 units.
    /// </summary>
    extension(SceneObject parent)
    {
        /// <summary>A slow plume whose puffs grow to about the given size.</summary>
        public ParticleEmitter AddSmoke(Vector3 position, float size) =>
            AddEmitter(
                parent,
                "Smoke",
                position,
                Materials.Smoke,
                smoke =>
                {
                    (smoke.Rate, smoke.Lifetime, smoke.Speed, smoke.Size) = (7, 3, size * 0.8f, size);
                    (smoke.Spread, smoke.Spin, smoke.Color) = (12, 30, Color.FromHex(0xB8C4D4, 0.5f));
                    (smoke.SizeOverLife, smoke.ColorOverLife) = (Curve.Linear((0, 0.3f), (1, 1.3f)), FadeInAndOut);
                }
            );

        /// <summary>A spray of hot streaks that fly about as far as the given reach.</summary>
        public ParticleEmitter AddSparks(Vector3 position, float reach) =>
            AddEmitter(
                parent,
                "Sparks",
                position,
                Materials.Spark,
                sparks =>
                {
                    (sparks.Rate, sparks.Lifetime, sparks.Speed, sparks.Size) = (45, 0.7f, reach * 3.6f, reach * 0.26f);
                    (sparks.Spread, sparks.Streak, sparks.Variety) = (80, 0.08f, 0.5f);
                    (sparks.Acceleration, sparks.Color, sparks.ColorOverLife) = (
                        Vector3.Down * reach * 4,
                        Color.FromHex(0xFFB85C),
                        FadeOut
                    );
                }
            );

        /// <summary>A jet along a direction, as of an engine.</summary>
        public ParticleEmitter AddFlame(Vector3 position, Vector3 jet, Color color) =>
            AddEmitter(
                parent,
                "Flame",
                position,
                Materials.Spark,
                flame =>
                {
                    (flame.Rate, flame.Lifetime, flame.Speed, flame.Size) = (
                        50,
                        0.35f,
                        jet.Length() / 0.35f,
                        jet.Length() * 0.55f
                    );
                    (flame.Direction, flame.Spread, flame.Color) = (jet, 4, color);
                    (flame.SizeOverLife, flame.ColorOverLife) = (Curve.Linear((0, 1), (1, 0.3f)), FadeOut);
                }
            );

        /// <summary>Motes that twinkle and drift upwards within a radius.</summary>
        public ParticleEmitter AddGlitter(Vector3 position, float radius, Color color) =>
            AddEmitter(
                parent,
                "Glitter",
                position,
                Materials.Spark,
                motes =>
                {
                    (motes.Rate, motes.Lifetime, motes.Speed, motes.Size) = (9, 2, radius * 0.4f, radius * 0.28f);
                    (motes.Area, motes.Variety, motes.Color, motes.ColorOverLife) = (
                        new Vector3(radius),
                        0.6f,
                        color,
                        FadeInAndOut
                    );
                }
            );
    }

    static ParticleEmitter AddEmitter(
        SceneObject parent,
        string name,
        Vector3 position,
        Material material,
        Action<ParticleEmitter> setUp
    )
    {
        // A child of its own lets the effect be placed without moving the parent. Its name can be
        // relied on from outside, as with the "Smoke" child of the scaffolding.
        var holder = parent.AddChild(name);
        holder.Transform.LocalPosition = position;
        return holder.Add<ParticleEmitter>(emitter =>
        {
            // The material is set before the delegate runs, so an effect's own settings have the
            // last word here.
            emitter.Material = material;
            setUp(emitter);
        });
    }
}
