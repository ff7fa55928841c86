namespace Quorvane.Engine;

/// <summary>One particle of an emitter; angles are radians.</summary>
struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Angle;
    public float Spin;

    public readonly float LifeShare => Lifetime > 0 ? Age / Lifetime : 1;
}
