namespace Quorvane.Engine;

/// <summary>
/// A large picture that is written a rectangle at a time and never read back, such as a page of glyphs. Like a
/// render target's, its pixels live with the host only: the host takes each rectangle as it is written, so that no
/// copy of the whole stays in memory. It is transparent until written, and can be made taller, so that the host
/// holds only the rows in use.
/// </summary>
public sealed class PatchedTexture(int width, int height) : Texture(width, height, [])
{
    readonly Queue<Patch> _patches = [];
    long _waitingBytes;
    bool _taken;

    /// <summary>A rectangle's pixels, top row first, and where they go.</summary>
    public readonly record struct Patch(PixelRegion Region, byte[] Pixels);

    /// <summary>Places a whole picture with its top left corner at a pixel of this one.</summary>
    public void Write(int x, int y, Texture picture)
    {
        var region = new PixelRegion(x, y, picture.Width, picture.Height);
        if (x < 0 || y < 0 || x + picture.Width > Width || y + picture.Height > Height)
            throw new ArgumentOutOfRangeException(nameof(picture), $"{region} is not within {Width}x{Height}.");
        _patches.Enqueue(new Patch(region, picture.Pixels));
        _waitingBytes += picture.Pixels.Length;
        ForgetUntaken();
    }

    /// <summary>Adds transparent rows at the bottom; what was written stays where it is.</summary>
    public void Grow(int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(height, Height);
        Height = height;
    }

    /// <summary>For the host: the next rectangle written since it last asked, in the order they were written.</summary>
    public Patch? TakePatch()
    {
        _taken = true;
        if (!_patches.TryDequeue(out var patch))
            return null;
        _waitingBytes -= patch.Pixels.Length;
        return patch;
    }

    /// <summary>A host that never draws never asks: rather than hold more than the whole picture would, what waits for it is let go, oldest first.</summary>
    void ForgetUntaken()
    {
        while (!_taken && _waitingBytes > (long)Width * Height * 4 && _patches.TryDequeue(out var oldest))
            _waitingBytes -= oldest.Pixels.Length;
    }
}
