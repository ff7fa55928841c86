using Silk.NET.OpenGL;
using Texture = Quorvane.Engine.Texture;

namespace Quorvane.Desktop;

/// <summary>The graphics card's copy of a texture, kept up to date as it is bound.</summary>
sealed unsafe class GpuTexture
{
    readonly GL _gl;
    readonly GlHandle _handle;
    readonly TextureTarget _target;
    readonly bool _mipmapped;

    public GpuTexture(GL gl, Texture texture)
    {
        (_gl, _handle, _mipmapped) = (gl, GlHandle.Texture(gl), texture.Mipmapped);
        _target = texture is SkyTexture ? TextureTarget.TextureCubeMap : TextureTarget.Texture2D;
        gl.BindTexture(_target, _handle);
        SetSampling(gl, _target, texture.Repeats, _mipmapped);
        texture.TakeChanges();
        UploadWhole(texture);
    }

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
        if (texture.TakeChanges() is not { IsEmpty: false } changed)
            return;
        if (texture is SkyTexture || _mipmapped)
            UploadWhole(texture);
        else
            UploadRegion(texture, changed);
    }

    void UploadWhole(Texture texture)
    {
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
        if (_mipmapped)
            _gl.GenerateMipmap(_target);
    }

    void UploadRegion(Texture texture, PixelRegion region)
    {
        _gl.PixelStore(PixelStoreParameter.UnpackRowLength, texture.Width);
        fixed (byte* first = &texture.Pixels[(region.Y * texture.Width + region.X) * 4])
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
        _gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
    }
}
