using Silk.NET.OpenGL;
using Shader = Quorvane.Engine.Shader;

namespace Quorvane.Desktop;

/// <summary>
/// The sky and its stars as a camera last drew them, kept while nothing that paints them changes: a still sky then
/// costs one copied picture instead of its cube and the thousands of stars that a software renderer shapes on the
/// game's own thread. The copy goes through the sky's own cube at the far plane, so that it covers and passes the depth test at
/// exactly the pixels that the sky would, and writes what the sky wrote there.
/// </summary>
sealed class SkyPicture(GL gl)
{
    /// <summary>Only a sky that the same view has asked for twice running is kept, so that a turning camera pays nothing.</summary>
    const int SameViewsBeforeKeeping = 2;

    static readonly Shader Copy = new(
        "Kept sky",
        """
        uniform sampler2D _Picture;
        vec4 surface() { return texelFetch(_Picture, ivec2(gl_FragCoord.xy), 0); }
        """
    )
    {
        TwoSided = true,
    };

    DrawSurface? _picture;
    View _kept;
    View _last;
    int _sameViews;

    /// <summary>What the copy is drawn with; its picture is bound by <see cref="BindPicture"/>.</summary>
    public Material CopyMaterial { get; } = new(Copy);

    /// <summary>
    /// Whether the sky's pixels follow from its view alone: its shaders read no clock and no light. It is kept only on
    /// a surface of one sample a pixel, where the copy of a pixel is all that the sky wrote there.
    /// </summary>
    public static bool CanKeep(Skybox sky) =>
        sky.Material?.Shader == Shader.Sky
        && (sky.StarMaterial?.Shader is not { } stars || stars == Shader.Additive || stars == Shader.Unlit);

    /// <summary>Whether the kept picture shows the sky of this view.</summary>
    public bool Holds(in View view) => _picture is not null && view == _kept;

    /// <summary>Counts the views asked for; gives whether this one is worth keeping now.</summary>
    public bool WorthKeeping(in View view)
    {
        _sameViews = view == _last ? _sameViews + 1 : 1;
        _last = view;
        return _sameViews >= SameViewsBeforeKeeping;
    }

    /// <summary>Binds a picture the size of the surface to draw the sky into, for this view.</summary>
    public void BeginKeeping(in View view, DrawSurface surface, (int X, int Bottom, int Width, int Height) area)
    {
        var picture = DrawSurface.Fit(ref _picture, gl, surface.Width, surface.Height);
        picture.Bind();
        gl.Viewport(area.X, area.Bottom, (uint)area.Width, (uint)area.Height);
        _kept = view;
    }

    /// <summary>Binds the kept picture to the copy's only texture unit.</summary>
    public void BindPicture()
    {
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, _picture!.Picture);
    }

    /// <summary>Everything that the sky's pixels follow from.</summary>
    public readonly record struct View(
        Quaternion Turn,
        float ViewAngle,
        float Aspect,
        (int X, int Bottom, int Width, int Height) Area,
        DrawSurface? Surface,
        float KeepsGlow,
        Look Sky,
        Look Stars,
        Mesh? StarMesh,
        int StarMeshVersion
    );

    /// <summary>A material as it stands.</summary>
    public readonly record struct Look(Material? Material, int Version, int PicturesVersion)
    {
        public static Look Of(Material? material) =>
            new(material, material?.Version ?? 0, material?.PicturesVersion ?? 0);
    }
}
