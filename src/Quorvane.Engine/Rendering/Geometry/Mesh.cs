namespace Quorvane.Engine;

/// <summary>Triangles that wind clockwise seen from the front; every array but the positions and indices may be empty.</summary>
public sealed class Mesh
{
    Bounds? _bounds;

    public string Name { get; set; } = "";
    public Vector3[] Positions
    {
        get;
        set => field = Changed(value);
    } = [];
    public Vector3[] Normals
    {
        get;
        set => field = Changed(value);
    } = [];
    public Vector2[] Uvs
    {
        get;
        set => field = Changed(value);
    } = [];
    public Color[] Colors
    {
        get;
        set => field = Changed(value);
    } = [];

    /// <summary>For each vertex, how much it shines by itself (X) and how glossy it is (Y), both 0 to 1.</summary>
    public Vector2[] Finishes
    {
        get;
        set => field = Changed(value);
    } = [];
    public int[] Indices
    {
        get;
        set => field = Changed(value);
    } = [];

    /// <summary>Grows with every change, so that the host knows when to take the data again.</summary>
    public int Version { get; private set; }

    public Bounds Bounds => _bounds ??= Bounds.Around(Positions);

    /// <summary>A unit square in the XY plane that faces -Z, towards an unturned camera.</summary>
    public static Mesh Quad { get; } =
        new()
        {
            Name = "Quad",
            Positions = [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Uvs = [new(0, 1), new(0, 0), new(1, 0), new(1, 1)],
            Indices = [0, 1, 2, 0, 2, 3],
        };

    /// <summary>To be called after writing into one of the arrays.</summary>
    public void MarkChanged()
    {
        Version++;
        _bounds = null;
    }

    T Changed<T>(T value)
    {
        MarkChanged();
        return value;
    }
}
