namespace Quorvane.Engine;

/// <summary>
/// A part of the screen that an interface camera's surfaces hide wholly, such as the opaque body of a window: the
/// renderer leaves the scene out there, as nothing of it could be seen.
/// </summary>
public abstract class SceneCover : Behaviour
{
    static readonly SessionLocal<List<SceneCover>> LiveHeld = new(() => []);
    static List<SceneCover> Live => LiveHeld.Value;

    /// <summary>The enabled covers, in no particular order.</summary>
    public static IReadOnlyList<SceneCover> All => Live;

    /// <summary>
    /// Where in its camera's list of quads the cover's own surface begins, as the interface last gathered it, how many
    /// quads it takes, and the camera; what that camera draws before it lies under the cover.
    /// </summary>
    public (Camera? Camera, int Quad, int Quads) Painted { get; set; }

    /// <summary>The pixels of the camera's view, counted from its bottom left, that the cover hides wholly now.</summary>
    public abstract bool Hides(Camera camera, out Rect pixels);

    protected override void EnableHook() => Live.Add(this);

    protected override void DisableHook() => Live.Remove(this);
}
