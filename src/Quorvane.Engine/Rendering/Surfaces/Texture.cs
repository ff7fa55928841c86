using System.Buffers.Binary;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quorvane.Engine;

/// <summary>A rectangle of whole pixels, counted from the top left.</summary>
public readonly record struct PixelRegion(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public PixelRegion Union(PixelRegion other)
    {
        if (IsEmpty || other.IsEmpty)
            return IsEmpty ? other : this;
        int left = Math.Min(X, other.X),
            top = Math.Min(Y, other.Y);
        int right = Math.Max(X + Width, other.X + other.Width),
            bottom = Math.Max(Y + Height, other.Y + other.Height);
        return new PixelRegion(left, top, right - left, bottom - top);
    }
}

/// <summary>A picture of premultiplied RGBA bytes, top row first; texture coordinate (0, 0) is its top left corner.</summary>
public class Texture
{
    /// <summary>The longest side that <see cref="Decode"/> accepts, so that a small file can't ask for gigabytes.</summary>
    public const int MaxDecodedSide = 4096;

    PixelRegion _changed;

    /// <summary>A transparent picture.</summary>
    public Texture(int width, int height)
        : this(width, height, new byte[checked(width * height * 4)]) { }

    protected Texture(int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height, Pixels) = (width, height, pixels);
    }

    public static Texture White { get; } = Generate(1, 1, static _ => Color.White);

    public string Name { get; set; } = "";
    public int Width { get; }
    public int Height { get; private protected set; }

    /// <summary>Whoever writes here calls <see cref="MarkChanged"/>.</summary>
    public byte[] Pixels { get; }

    /// <summary>Whether coordinates outside 0..1 tile the picture rather than hold its edge; read at the first draw.</summary>
    public bool Repeats { get; set; }

    /// <summary>Whether smaller copies are kept, for pictures drawn well under their size; read at the first draw.</summary>
    public bool Mipmapped { get; set; }

    /// <summary>A picture from the colour at each pixel's centre, given as texture coordinates.</summary>
    public static Texture Generate(int width, int height, Func<Vector2, Color> colorAt)
    {
        var texture = new Texture(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                texture.SetPixel(x, y, colorAt(new Vector2((x + 0.5f) / width, (y + 0.5f) / height)));
        }
        return texture;
    }

    /// <summary>The picture in a PNG or JPEG file; none when it is neither, is damaged or is too large.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file)
    {
        if (file.IsEmpty)
            return null;
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is not { EncodedFormat: SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg })
            return null;
        if (codec.Info.Width is <= 0 or > MaxDecodedSide || codec.Info.Height is <= 0 or > MaxDecodedSide)
            return null;
        var texture = new Texture(codec.Info.Width, codec.Info.Height) { Mipmapped = true };
        return codec.GetPixels(texture.Format, texture.Pixels) == SKCodecResult.Success ? texture : null;
    }

    public byte[] EncodePng()
    {
        using var image = SKImage.FromPixelCopy(Format, Pixels);
        using var file = image.Encode(SKEncodedImageFormat.Png, 100);
        return file.ToArray();
    }

    /// <summary>A PNG of the colours alone, 24 bits a pixel, as the picture shows over black.</summary>
    public byte[] EncodeOpaquePng()
    {
        var colours = new SKImageInfo(Width, Height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        using var image = SKImage.FromPixelCopy(colours, Pixels);
        using var file = image.Encode(SKEncodedImageFormat.Png, 100);
        return file.ToArray();
    }

    /// <summary>Paints on the whole picture.</summary>
    public void Paint(Action<SKCanvas> paint) => Paint(new PixelRegion(0, 0, Width, Height), paint);

    /// <summary>Paints on a region: the canvas is clipped to it and has its origin at the region's top left.</summary>
    public void Paint(PixelRegion region, Action<SKCanvas> paint)
    {
        using var pinned = new PinnedGCHandle<byte[]>(Pixels);
        using var surface = SKSurface.Create(Format, Marshal.UnsafeAddrOfPinnedArrayElement(Pixels, 0), Width * 4);
        surface.Canvas.Translate(region.X, region.Y);
        surface.Canvas.ClipRect(new SKRect(0, 0, region.Width, region.Height));
        paint(surface.Canvas);
        MarkChanged(region);
    }

    public void SetPixel(int x, int y, Color color)
    {
        var alpha = Math.Clamp(color.A, 0, 1);
        var packed = (color * alpha).WithAlpha(alpha).Pack();
        BinaryPrimitives.WriteUInt32LittleEndian(Pixels.AsSpan((y * Width + x) * 4), packed);
        MarkChanged(new PixelRegion(x, y, 1, 1));
    }

    public void MarkChanged(PixelRegion region)
    {
        _changed = _changed.Union(region);
        Version++;
    }

    /// <summary>Grows with every change, so that a drawing made from the picture knows when to be made again.</summary>
    public int Version { get; private set; }

    /// <summary>For the host: the region changed since it last asked.</summary>
    public PixelRegion TakeChanges()
    {
        var (left, top) = (Math.Max(_changed.X, 0), Math.Max(_changed.Y, 0));
        var (right, bottom) = (
            Math.Min(_changed.X + _changed.Width, Width),
            Math.Min(_changed.Y + _changed.Height, Height)
        );
        _changed = default;
        return new PixelRegion(left, top, right - left, bottom - top);
    }

    SKImageInfo Format => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
}
