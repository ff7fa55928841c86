/*
 * Holds one GL texture and brings it up to date in Bind, by one of three ways. A PatchedTexture
 * starts transparent and takes patches until none is left; a sky or mipmapped texture goes up
 * whole after any change; others send only the changed region. Every upload writes to the texture
 * bound at _target on the active unit, so the constructor, Bind and Lengthen bind theirs before
 * they upload.
 */
using Silk.NET.OpenGL;
using Texture = Quorvane.Engine.Texture;

namespace Quorvane.Desktop;

/// <summary>The graphics card's copy of a texture, kept up to date as it is bound.</summary>
sealed unsafe class GpuTexture
{
    readonly GL _gl;
    readonly TextureTarget _target;
    readonly bool _mipmapped;
    GlHandle _handle;
    /// <summary>
    /// The height of the storage on the card, compared in Bind to notice that a patched picture has
    /// changed size.
    /// </summary>
    int _height;

    /// <summary>
    /// Leaves the new texture bound and filled, so Gpu.Bind needs no further call the first time.
    /// </summary>
    public GpuTexture(GL gl, Texture texture)
    {
        (_gl, _handle, _mipmapped) = (gl, GlHandle.Texture(gl), texture.Mipmapped);
        _target = texture is SkyTexture ? TextureTarget.TextureCubeMap : TextureTarget.Texture2D;
        gl.BindTexture(_target, _handle);
        SetSampling(gl, _target, texture.Repeats, _mipmapped);
        // The result is dropped, because a whole upload below covers any region it could name.
        texture.TakeChanges();
        _height = texture.Height;
        if (texture is PatchedTexture patched)
            UploadTransparent(patched);
        else
            UploadWhole(texture);
    }

    /// <summary>
    /// Sets the texture now bound at the target. Only the filter for shrinking can use mipmaps.
    /// </summary>
    public static void SetSampling(GL gl, TextureTarget target, bool repeats = false, bool mipmapped = false)
    {
        var wrap = (int)(repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        gl.TexParameter(target, TextureParameterName.TextureWrapS, wrap);
        gl.TexParameter(target, TextureParameterName.TextureWrapT, wrap);
        gl.TexParameter(target, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(
            target,
            TextureParameterName.TextureMinFilter,
            (int)(mipmapped ? GLEnum.LinearMipmapNearest : GLEnum.Linear)
        );
    }

    public void Bind(Texture texture)
    {
        _gl.BindTexture(_target, _handle);
        if (texture is PatchedTexture patched)
        {
            // Comes before the patches, which may lie in the new rows: GL refuses an upload that
            // reaches outside the storage.
            if (patched.Height != _height)
                Lengthen(patched);
            UploadPatches(patched);
        }
        else if (texture.TakeChanges() is { IsEmpty: false } changed)
            Upload(texture, changed);
    }

    void Upload(Texture texture, PixelRegion changed)
    {
        // Smaller copies derive from the whole picture, and a sky's region could span several
        // faces, so neither takes a single region.
        if (texture is SkyTexture || _mipmapped)
            UploadWhole(texture);
        else
            UploadRegion(texture, changed);
    }

    /// <summary>A picture whose pixels the processor does not keep starts transparent, filled a band of rows at a time.</summary>
    void UploadTransparent(PatchedTexture texture)
    {
        Clear(texture.Width, texture.Height);
        UploadPatches(texture);
    }

    /// <summary>
    /// Gives a picture that has grown taller storage of its new size: the rows it had are copied over from the old
    /// storage, as the processor keeps none of them, and the new ones are transparent.
    /// </summary>
    void Lengthen(PatchedTexture texture)
    {
        var (old, oldHeight) = (_handle, _height);
        (_handle, _height) = (GlHandle.Texture(_gl), texture.Height);
        _gl.BindTexture(_target, _handle);
        SetSampling(_gl, _target, texture.Repeats, _mipmapped);
        Clear(texture.Width, texture.Height);
        // A texture may be bound in the middle of a pass, so the read framebuffer is put back
        // afterwards; the one drawn into isn't touched.
        var before = (uint)_gl.GetInteger(GetPName.ReadFramebufferBinding);
        using var reader = GlHandle.Framebuffer(_gl);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, reader);
        _gl.FramebufferTexture2D(
            FramebufferTarget.ReadFramebuffer,
            FramebufferAttachment.ColorAttachment0,
            TextureTarget.Texture2D,
            old,
            0
        );
        // Reads from the old texture through the framebuffer and writes to the new one, which is
        // still bound.
        _gl.CopyTexSubImage2D(_target, 0, 0, 0, 0, 0, (uint)texture.Width, (uint)oldHeight);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, before);
        old.Dispose();
    }

    /// <summary>Storage of the given size, every pixel transparent.</summary>
    void Clear(int width, int height)
    {
        // Bands hold about 524288 bytes: a width of 1024 takes 4096 bytes a row, so 128 rows, and
        // a height of 300 goes up as 128, 128 and 44. A row wider than a band still gets one row.
        // Width and height have to be at least 1.
        const int bandBytes = 1 << 19;
        var rows = Math.Clamp(bandBytes / (width * 4), 1, height);
        _gl.TexImage2D(
            _target,
            0,
            InternalFormat.Rgba8,
            (uint)width,
            (uint)height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            null
        );
        var band = new byte[width * rows * 4];
        for (var top = 0; top < height; top += rows)
            UploadRegion(new PixelRegion(0, top, width, Math.Min(rows, height - top)), band);
    }

    void UploadPatches(PatchedTexture texture)
    {
        // Patches go up in the order they are taken, so where two overlap the later one stays.
        while (texture.TakePatch() is { } patch)
            UploadRegion(patch.Region, patch.Pixels);
    }

    /// <summary>A rectangle from pixels of its own size.</summary>
    void UploadRegion(PixelRegion region, byte[] pixels)
    {
        fixed (byte* first = pixels)
            UploadRegion(region, first);
    }

    void UploadWhole(Texture texture)
    {
        // A sky's six faces lie one below another in a single picture, in GL's order from positive
        // X: 256 by 1536 pixels give faces of 256 by 256, the second starting at byte 262144.
        var (faces, first) = texture is SkyTexture ? (6, TextureTarget.TextureCubeMapPositiveX) : (1, _target);
        var (width, height) = ((uint)texture.Width, (uint)(texture.Height / faces));
        fixed (byte* pixels = texture.Pixels)
        {
            for (var face = 0; face < faces; face++)
                _gl.TexImage2D(
                    first + face,
                    0,
                    InternalFormat.Rgba8,
                    width,
                    height,
                    0,
                    PixelFormat.Rgba,
                    PixelType.UnsignedByte,
                    pixels + face * width * height * 4
                );
        }
        if (!_mipmapped)
            return;
        if (faces == 1)
            UploadSmallerCopies(texture.Pixels, (int)width, (int)height);
        else
            _gl.GenerateMipmap(_target);
    }

    // Halves on the processor: a software driver's own mipmaps took a tenth of a second for one rock texture.
    void UploadSmallerCopies(byte[] pixels, int width, int height)
    {
        // Goes on until both sides are 1, as GL treats a mipmapped texture that lacks a level as
        // incomplete. A 4 by 1 picture gives 2 by 1, then 1 by 1.
        for (var level = 1; width > 1 || height > 1; level++)
        {
            (pixels, width, height) = (Halved(pixels, width, height), Math.Max(1, width / 2), Math.Max(1, height / 2));
            fixed (byte* first = pixels)
                _gl.TexImage2D(
                    _target,
                    level,
                    InternalFormat.Rgba8,
                    (uint)width,
                    (uint)height,
                    0,
                    PixelFormat.Rgba,
                    PixelType.UnsignedByte,
                    first
                );
        }
    }

    /// <summary>Each pixel the mean of the two by two above it; an odd last row or column is left out, as a box filter does.</summary>
    static byte[] Halved(byte[] pixels, int width, int height)
    {
        var (halfWidth, halfHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        var half = new byte[halfWidth * halfHeight * 4];
        for (var y = 0; y < halfHeight; y++)
        {
            // Offsets are in pixels. The clamp matters when a side is already 1: both rows are
            // then row 0, counted twice, and the mean still holds.
            var (top, bottom) = (Math.Min(2 * y, height - 1) * width, Math.Min(2 * y + 1, height - 1) * width);
            for (var x = 0; x < halfWidth; x++)
            {
                var (left, right) = (Math.Min(2 * x, width - 1), Math.Min(2 * x + 1, width - 1));
                for (var channel = 0; channel < 4; channel++)
                {
                    var sum =
                        pixels[(top + left) * 4 + channel]
                        + pixels[(top + right) * 4 + channel]
                        + pixels[(bottom + left) * 4 + channel]
                        + pixels[(bottom + right) * 4 + channel];
                    // Adding 2 rounds to the nearest: 10, 10, 11 and 11 sum to 42 and give 11,
                    // where plain division gives 10.
                    half[(y * halfWidth + x) * 4 + channel] = (byte)((sum + 2) / 4);
                }
            }
        }
        return half;
    }

    void UploadRegion(Texture texture, PixelRegion region)
    {
        // The region's rows lie a whole picture width apart in the array, so GL has to be told the
        // stride. It goes back to 0 afterwards because the other uploads are packed tightly.
        _gl.PixelStore(PixelStoreParameter.UnpackRowLength, texture.Width);
        // In a picture 100 wide, a region at column 3 of row 2 starts at byte (200 + 3) * 4 = 812.
        fixed (byte* first = &texture.Pixels[(region.Y * texture.Width + region.X) * 4])
            UploadRegion(region, first);
        _gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
    }

    void UploadRegion(PixelRegion region, byte* first) =>
        _gl.TexSubImage2D(
            _target,
            0,
            region.X,
            region.Y,
            (uint)region.Width,
            (uint)region.Height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            first
        );
}
