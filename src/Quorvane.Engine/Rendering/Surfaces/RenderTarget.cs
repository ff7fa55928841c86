namespace Quorvane.Engine;

/// <summary>A texture that a camera draws into; its pixels live with the host only.</summary>
public sealed class RenderTarget(int width, int height) : Texture(width, height, []);
