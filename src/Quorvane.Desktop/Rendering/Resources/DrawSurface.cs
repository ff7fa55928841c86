using Silk.NET.OpenGL;

namespace Quorvane.Desktop;

/// <summary>An off-screen picture to draw into and then read as a texture; with more than one sample its edges are smooth.</summary>
sealed unsafe class DrawSurface : IDisposable
{
    readonly GL _gl;
    readonly List<GlHandle> _handles = [];
    readonly uint _resolved;
    readonly uint _drawn;

    public DrawSurface(GL gl, int width, int height, int samples = 1, bool withDepth = false)
    {
        (_gl, Width, Height, Samples, HasDepth) = (gl, width, height, samples, withDepth);
        // A surface may be made in the middle of a pass, as its texture is first bound.
        var before = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);
        Picture = Keep(GlHandle.Texture(gl));
        gl.BindTexture(TextureTarget.Texture2D, Picture);
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.Rgba8,
            (uint)width,
            (uint)height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            null
        );
        GpuTexture.SetSampling(gl, TextureTarget.Texture2D);
        _drawn = _resolved = NewFramebuffer();
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.ColorAttachment0,
            TextureTarget.Texture2D,
            Picture,
            0
        );
        gl.ClearBuffer(BufferKind.Color, 0, [0f, 0f, 0f, 0f]);
        if (samples > 1)
        {
            _drawn = NewFramebuffer();
            Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8);
        }
        if (withDepth)
            Attach(FramebufferAttachment.DepthStencilAttachment, InternalFormat.Depth24Stencil8);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, before);
    }

    public int Width { get; }
    public int Height { get; }
    public int Samples { get; }
    public bool HasDepth { get; }
    public uint Picture { get; }

    /// <summary>The framebuffer that is drawn into.</summary>
    public uint Framebuffer => _drawn;

    /// <summary>Replaces a surface that is missing or no longer of the wanted kind.</summary>
    public static DrawSurface Fit(
        ref DrawSurface? surface,
        GL gl,
        int width,
        int height,
        int samples = 1,
        bool withDepth = false
    )
    {
        if (surface is not null && (surface.Width, surface.Height, surface.Samples) == (width, height, samples))
            return surface;
        surface?.Dispose();
        return surface = new DrawSurface(gl, width, height, samples, withDepth);
    }

    public void Bind()
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _drawn);
        _gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>Brings what was drawn into <see cref="Picture"/>.</summary>
    /// <param name="leftOut">Pixels that nothing reads, which are left as they are; none by default.</param>
    public void Resolve(PixelBox leftOut = default)
    {
        if (_drawn == _resolved)
            return;
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _drawn);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, _resolved);
        if (leftOut.IsEmpty)
        {
            Copy(new PixelBox(0, 0, Width, Height));
            return;
        }
        // Bringing the samples together costs the software renderer a pass over each pixel of the box copied.
        var (below, above, left, right) = leftOut.Around(Width, Height);
        foreach (var strip in (ReadOnlySpan<PixelBox>)[below, above, left, right])
        {
            if (!strip.IsEmpty)
                Copy(strip);
        }
    }

    void Copy(PixelBox box) =>
        _gl.BlitFramebuffer(
            box.X,
            box.Y,
            box.MaxX,
            box.MaxY,
            box.X,
            box.Y,
            box.MaxX,
            box.MaxY,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest
        );

    /// <summary>Copies what was drawn, as RGBA bytes from the first row of the picture.</summary>
    public void ReadPixels(Span<byte> pixels)
    {
        Resolve();
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _resolved);
        _gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        _gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }

    public void Dispose() => _handles.ForEach(handle => handle.Dispose());

    uint NewFramebuffer()
    {
        var framebuffer = Keep(GlHandle.Framebuffer(_gl));
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        return framebuffer;
    }

    void Attach(FramebufferAttachment attachment, InternalFormat format)
    {
        var storage = Keep(GlHandle.Renderbuffer(_gl));
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, storage);
        _gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer,
            Samples > 1 ? (uint)Samples : 0,
            format,
            (uint)Width,
            (uint)Height
        );
        _gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer,
            attachment,
            RenderbufferTarget.Renderbuffer,
            storage
        );
    }

    uint Keep(GlHandle handle)
    {
        _handles.Add(handle);
        return handle;
    }
}
