namespace Quorvane.Engine;

/// <summary>Sends out short-lived pictures that face the camera: sparks, smoke, dust, flames.</summary>
public sealed class ParticleEmitter : QuadRenderer
{
    const float FastForwardStep = 1 / 30f;

    // Not the game's dice: how many sparks fly must not change what seeded game code draws.
    static readonly SessionLocal<Random> ScatterHeld = new(() => new(1));
    static Random Scatter => ScatterHeld.Value;

    // Kept in an array of live ones at the front, so that a frame's update and removal are one pass without a callback.
    Particle[] _particles = [];
    int _count;
    float _runTime;
    float _owed;
    bool _isPaused;

    // Every camera asks for the box in every frame; it changes only when the particles or the object do.
    int _changes;
    (int Changes, int Version, bool InWorldSpace, Curve? Sizes) _measured = (-1, 0, false, null);
    Bounds _bounds;

    /// <summary>Starts the scatter of every emitter over, so that the same runs send out the same particles.</summary>
    public static void Seed(int seed) => ScatterHeld.Value = new Random(seed);

    public bool PlaysWhenEnabled { get; set; } = true;
    public bool Loops { get; set; } = true;

    /// <summary>The seconds of one run.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>While off, a run goes on without new particles.</summary>
    public bool IsEmitting { get; set; } = true;

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; } = 10;

    /// <summary>Particles sent at once at the start of every run.</summary>
    public int Burst { get; set; }
    public int Capacity { get; set; } = 500;

    /// <summary>A new particle's seconds to live; like the speed, size and colour it doesn't reach those already out.</summary>
    public float Lifetime { get; set; } = 1;
    public float Speed { get; set; } = 1;
    public float Size { get; set; } = 1;
    public Color Color { get; set; } = Color.White;

    /// <summary>The share by which each particle's lifetime, speed, size and spin may fall short.</summary>
    public float Variety { get; set; } = 0.3f;

    /// <summary>Half the sides of the box, or the radii of the ball, in which particles appear.</summary>
    public Vector3 Area { get; set; }
    public bool AreaIsBox { get; set; }

    /// <summary>The local direction of flight, and the degrees by which a particle may stray from it (180 for all round).</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;
    public float Spread { get; set; } = 20;
    public Vector3 Acceleration { get; set; }

    /// <summary>How quickly particles lose speed, per second.</summary>
    public float Drag { get; set; }

    /// <summary>Degrees a second, either way round; spinning particles also start at a random angle.</summary>
    public float Spin { get; set; }

    /// <summary>Draws each particle longer along its flight, by the way it covers in this many seconds.</summary>
    public float Streak { get; set; }

    /// <summary>Draws every particle square to the camera, whatever its streak.</summary>
    public bool Billboard { get; set; }

    /// <summary>The largest share of the view's height that one particle may cover; 0 sets no limit.</summary>
    public float MaxScreenSize { get; set; }

    /// <summary>Whether particles stay behind when the object moves on.</summary>
    public bool InWorldSpace { get; set; }

    /// <summary>Factors over a particle's life, from time 0 to 1.</summary>
    public Curve? SizeOverLife { get; set; }
    public Curve? ColorOverLife { get; set; }

    public bool IsPlaying { get; private set; }
    public int Count => _count;
    public bool IsAlive => IsPlaying || Count > 0;

    public override Bounds Bounds
    {
        get
        {
            var measured = (_changes, Transform.Version, InWorldSpace, SizeOverLife);
            if (measured != _measured)
                (_bounds, _measured) = (Measure(), measured);
            return _bounds;
        }
    }

    Bounds Measure()
    {
        Vector3 low = InWorldSpace ? Transform.Position : Vector3.Zero,
            high = low;
        foreach (ref var particle in Live)
        {
            var reach = new Vector3(SizeOf(particle));
            (low, high) = (Vector3.Min(low, particle.Position - reach), Vector3.Max(high, particle.Position + reach));
        }
        return Bounds.Spanning(low, high).Transformed(ToWorld);
    }

    Span<Particle> Live => _particles.AsSpan(0, _count);

    Matrix4x4 ToWorld => InWorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;

    /// <summary>Starts a run, or goes on after a pause.</summary>
    public void Play()
    {
        if (!IsPlaying)
            (_runTime, _owed) = (0, 0);
        (IsPlaying, _isPaused) = (true, false);
    }

    /// <summary>Ends the run; particles already out live on.</summary>
    public void Stop() => (IsPlaying, _isPaused) = (false, false);

    public void Pause() => _isPaused = true;

    public void Clear() => (_count, _changes) = (0, _changes + 1);

    /// <summary>Starts over, runs the given time at once and pauses.</summary>
    public void FastForward(float seconds)
    {
        Stop();
        Clear();
        Play();
        for (; seconds > 0; seconds -= FastForwardStep)
            Step(MathF.Min(seconds, FastForwardStep));
        Pause();
    }

    /// <summary>Sends out particles now, playing or not.</summary>
    public void Emit(int count)
    {
        var placement = InWorldSpace ? Transform.LocalToWorld : Matrix4x4.Identity;
        var scale = placement.X.Length();
        for (; count > 0 && _count < Capacity; count--)
        {
            Add(
                new Particle
                {
                    Position = Vector3.Transform(RandomPlace(), placement),
                    Velocity = Vector3.TransformNormal(RandomHeading() * Varied(Speed), placement),
                    Lifetime = Varied(Lifetime),
                    Size = Varied(Size) * scale,
                    Color = Color,
                    Angle = Spin == 0 ? 0 : Signed() * MathF.PI,
                    Spin = MathF.CopySign(float.DegreesToRadians(Varied(Spin)), Signed()),
                }
            );
        }
    }

    public override void AddQuads(Camera camera, QuadList quads)
    {
        var toWorld = ToWorld;
        var scale = toWorld.X.Length();
        var (right, up, ahead) = (camera.Transform.Right, camera.Transform.Up, camera.Transform.Forward);
        foreach (ref var particle in Live)
        {
            var centre = Vector3.Transform(particle.Position, toWorld);
            var radius = SizeOf(particle) * scale / 2;
            if (MaxScreenSize > 0)
                radius = MathF.Min(
                    radius,
                    MaxScreenSize * camera.ViewSizeAt(Vector3.Dot(centre - camera.Transform.Position, ahead)).Y / 2
                );
            var color = particle.Color * (ColorOverLife?.ColorAt(particle.LifeShare) ?? Color.White);
            var streak = Billboard ? Vector3.Zero : Vector3.TransformNormal(particle.Velocity, toWorld) * (Streak / 2);
            if (streak == Vector3.Zero)
            {
                var (sin, cos) = MathF.SinCos(particle.Angle);
                quads.Add(centre, (right * cos + up * sin) * radius, (up * cos - right * sin) * radius, color);
            }
            else
            {
                var side = Vector3.Cross(streak, ahead).Normalized;
                quads.Add(centre, side * radius, streak + Vector3.Cross(ahead, side) * radius, color);
            }
        }
    }

    protected override void EnableHook()
    {
        base.EnableHook();
        if (PlaysWhenEnabled)
            Play();
    }

    protected override void DisableHook()
    {
        base.DisableHook();
        Stop();
        Clear();
    }

    protected override void LateFrameTick()
    {
        if (!_isPaused && Clock.Delta > 0)
            Step(Clock.Delta);
    }

    void Step(float seconds)
    {
        _changes++;
        if (IsPlaying)
            Run(seconds);
        var slowing = MathF.Exp(-Drag * seconds);
        var gain = Acceleration * seconds;
        var kept = 0;
        for (var index = 0; index < _count; index++)
        {
            ref var particle = ref _particles[index];
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
                continue;
            particle.Velocity = (particle.Velocity + gain) * slowing;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            if (kept != index)
                _particles[kept] = particle;
            kept++;
        }
        _count = kept;
    }

    void Add(in Particle particle)
    {
        _changes++;
        if (_count == _particles.Length)
            Array.Resize(ref _particles, Math.Min(Math.Max(_count * 2, 16), Math.Max(Capacity, _count + 1)));
        _particles[_count++] = particle;
    }

    void Run(float seconds)
    {
        if (IsEmitting)
        {
            _owed += Rate * seconds + (_runTime == 0 ? Burst : 0);
            Emit((int)_owed);
            _owed %= 1;
        }
        _runTime += seconds;
        if (_runTime >= Duration)
            (_runTime, IsPlaying) = (0, Loops);
    }

    float SizeOf(in Particle particle) => particle.Size * (SizeOverLife?.NumberAt(particle.LifeShare) ?? 1);

    float Varied(float value) => value * (1 - Variety * Scatter.NextSingle());

    static float Signed() => Scatter.NextSingle() * 2 - 1;

    Vector3 RandomPlace()
    {
        Vector3 point;
        do point = new Vector3(Signed(), Signed(), Signed());
        while (!AreaIsBox && point.LengthSquared() > 1);
        return point * Area;
    }

    Vector3 RandomHeading()
    {
        var axis = Direction.Normalized;
        var side = Vector3.Cross(axis, MathF.Abs(axis.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY).Normalized;
        var along = float.Lerp(1, float.CosPi(Spread / 180), Scatter.NextSingle());
        var (sin, cos) = float.SinCosPi(Signed());
        return axis * along
            + (side * cos + Vector3.Cross(axis, side) * sin) * MathF.Sqrt(MathF.Max(1 - along * along, 0));
    }
}
