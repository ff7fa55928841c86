namespace Quorvane.Engine;

/// <summary>A host that draws a camera on demand, outside the frame, and hands back what a render target holds.</summary>
public interface ITargetDrawing
{
    /// <summary>Draws the camera into its target at once, wiping beforehand only what its clearing asks for.</summary>
    void DrawNow(Camera camera);

    /// <summary>Wipes the whole target, depth included, to a colour.</summary>
    void Clear(RenderTarget target, Color color);

    /// <summary>What the target holds, top row first.</summary>
    Texture Read(RenderTarget target);
}
