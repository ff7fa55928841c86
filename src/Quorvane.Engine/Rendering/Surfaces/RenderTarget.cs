namespace Quorvane.Engine;

/// <summary>
/// A texture that a camera draws into; its pixels live with the host only. It keeps what was drawn until it is cleared,
/// so that a camera that clears nothing adds to it.
/// </summary>
public sealed class RenderTarget(int width, int height) : Texture(width, height, [])
{
    /// <summary>Wipes the whole target, depth included; nothing on a host that can't draw into targets.</summary>
    public void Clear(Color color) => (Runtime.Host as ITargetDrawing)?.Clear(this, color);

    /// <summary>A copy of what the target holds, top row first; transparent on a host that can't read it back.</summary>
    public Texture ReadPixels() => (Runtime.Host as ITargetDrawing)?.Read(this) ?? new Texture(Width, Height);
}
