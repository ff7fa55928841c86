using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Shader = Quorvane.Engine.Shader;
using Texture = Quorvane.Engine.Texture;

namespace Quorvane.Desktop;

/// <summary>Draws what one camera sees: shadows, solid models, the sky, outlines, then everything see-through.</summary>
sealed class CameraPass(Gpu gpu)
{
    const int NoLayer = -1;

    /// <summary>
    /// About how many indices of solid models go to the drawing threads at a time. Each hand-over costs both sides a
    /// scene to set up, so a part has to hold a few milliseconds of setting up to be worth it: the base's solids go in
    /// four parts, a battle's in one, as a battle's frame waits on its filling and was no quicker in parts.
    /// </summary>
    const long IndicesInPart = 64_000;

    /// <summary>How many indices a see-through model needs before the faces it can't show are left out of its draw.</summary>
    const int SeeThroughIndicesWorthCulling = 4 * VertexChunks.Length;

    static readonly Material PlainQuads = new(Shader.Unlit);

    // Quads without a texture would read plain white for every pixel; the software renderer's code for a pixel is
    // cheaper without that read, which counts for the large fills of the interface.
    static readonly Material PlainColour = new(
        new Shader("PlainColour", "vec4 surface() { return vColor; }", Blending.Alpha) { TwoSided = true }
    );
    static readonly Mesh SkyCube = new()
    {
        Positions =
        [
            .. Enumerable
                .Range(0, 8)
                .Select(corner => new Vector3(corner & 1, corner >> 1 & 1, corner >> 2) * 2 - Vector3.One),
        ],
        Indices =
        [
            0,
            1,
            3,
            0,
            3,
            2,
            4,
            6,
            7,
            4,
            7,
            5,
            0,
            4,
            5,
            0,
            5,
            1,
            2,
            3,
            7,
            2,
            7,
            6,
            0,
            2,
            6,
            0,
            6,
            4,
            1,
            5,
            7,
            1,
            7,
            3,
        ],
    };

    readonly GL _gl = gpu.Gl;
    readonly GlHandle _viewBuffer = GlHandle.Buffer(gpu.Gl);
    readonly DrawList _list = new();
    readonly QuadBuffer _quads = new(gpu.Gl);
    readonly ShadowMap _shadows = new(gpu);
    readonly OutlinePass _outlines = new(gpu);
    readonly CoarseLight _coarse = new(gpu);
    readonly GlHandle _placesBuffer = GlHandle.Buffer(gpu.Gl);
    readonly Matrix4x4[] _places = new Matrix4x4[SurfaceSource.MostCopies];
    readonly List<Piece> _heldBack = [];
    readonly List<int> _softBatches = [];

    /// <summary>The models that wrote depth so far, while the camera has soft light to test against it.</summary>
    readonly LightRecipe _depth = new();
    bool _keepsDepth;
    int _coarseRun;
    ViewUniforms _view;

    /// <summary>
    /// What the view's buffer holds. The software renderer sets up anew for the draws after a uniform buffer is given
    /// data, even the same bytes, so a layer lit like the one before it, or the camera's view again after the
    /// backdrop's, leaves the buffer as it is.
    /// </summary>
    ViewUniforms _uploadedView;
    bool _viewIsUploaded;
    DrawSurface? _surface;
    (int X, int Bottom, int Width, int Height) _area;
    bool _coarseIsOpen;
    Light? _shadowSun;
    int _litLayer;
    bool _layerIsShadowed;
    bool _toTexture;
    bool _behind;
    Camera? _prepared;

    /// <summary>
    /// For an interface camera: the pixels that a cover hides, the first of the quads it is drawn with and how many.
    /// The quads before it are drawn only round there, as the cover lies over them; none without a box.
    /// </summary>
    public (PixelBox Box, int FirstQuad, int Quads) Under { get; set; }

    /// <summary>What of <see cref="Under"/> the camera in hand leaves out.</summary>
    (PixelBox Box, int FirstQuad, int Quads) _under;

    /// <summary>The pixels that the scene's cameras leave out, as the interface hides them wholly; empty for none.</summary>
    public PixelBox Hidden { get; set; }

    HiddenSight _hiddenSight;

    /// <summary>Draws into a surface, or into the window when there is none; a backdrop goes behind its solid models.</summary>
    public void Draw(Camera camera, DrawSurface? surface, Backdrop? backdrop = null)
    {
        if (_prepared != camera)
            Prepare(camera);
        _prepared = null;
        BeginRecipes(camera, surface);
        DrawShadows(camera);
        Begin(camera, surface);
        Clear(camera);
        _hiddenSight = HiddenSight.Of(Hidden, _area);
        LeaveOutHidden(Hidden);
        _under = Under.Box.IsEmpty || !OnlyUntestedQuads() ? default : Under;
        DrawSolids(camera, handOver: surface is not null);
        // The drawing threads fill the solid models while this thread sets up the sky and what is see-through.
        if (surface is not null)
            _gl.Flush();
        if (backdrop is not null)
        {
            backdrop.Draw(surface);
            Begin(camera, surface);
        }
        DrawRest(camera);
    }

    /// <remarks>
    /// Drawn off screen, the solid models go to the drawing threads in parts of about the same work, so that they fill
    /// one part while this thread sets up the next; the last part goes with the flush after them. The first half of the
    /// first part goes on its own, so that they start sooner: until then they have nothing to do.
    /// </remarks>
    void DrawSolids(Camera camera, bool handOver)
    {
        var solid = _list.Solid;
        var total = handOver ? IndicesOf(solid, 0, solid.Count) : 0;
        var (parts, done, handed) = (total / IndicesInPart, 0L, 1L);
        var early = parts > 1 ? total / (2 * parts) : long.MaxValue;
        for (var index = 0; index < solid.Count; )
        {
            var count = AlikeModels(solid, index);
            if (count == 1)
                DrawModel((ModelRenderer)solid[index].Renderer, camera);
            else
                DrawCopies(solid, index, count, camera);
            done += IndicesOf(solid, index, count);
            index += count;
            if (handed < parts && done * parts >= total * handed)
            {
                _gl.Flush();
                (handed, early) = (done * parts / total + 1, long.MaxValue);
            }
            else if (done >= early)
            {
                _gl.Flush();
                early = long.MaxValue;
            }
        }
    }

    static long IndicesOf(List<DrawList.Item> items, int first, int count)
    {
        var indices = 0L;
        for (var index = first; index < first + count; index++)
            indices += ((ModelRenderer)items[index].Renderer).Mesh!.Indices.Length;
        return indices;
    }

    public bool IsPreparedFor(Camera camera) => _prepared == camera;

    /// <summary>Whether the camera prepared last draws see-through light that is soft.</summary>
    public bool DrawsSoftLight
    {
        get
        {
            foreach (var batch in _list.Quads.Batches)
                if (batch.Style.Material is { Soft: true })
                    return true;
            return false;
        }
    }

    /// <summary>Gathers what the camera will draw and hands its quads over, ahead of <see cref="Draw"/>.</summary>
    public void Prepare(Camera camera)
    {
        _list.Collect(camera, HiddenSight.Of(Hidden, AreaOf(camera)));
        _quads.Upload(_list.Quads);
        _prepared = camera;
    }

    /// <summary>
    /// Draws what a camera of the backdrop sees, at the far plane and only where that is still uncovered, without
    /// clearing: the depth that it tests against is that of the camera in front.
    /// </summary>
    public void DrawBehind(Camera camera, DrawSurface? surface)
    {
        _list.Collect(camera);
        _quads.Upload(_list.Quads);
        BeginRecipes(camera, surface);
        // Its depth is that of the camera in front, which this pass doesn't follow.
        _depth.Unknown();
        DrawShadows(camera);
        Begin(camera, surface);
        _behind = true;
        _gl.DepthRange(1, 1);
        DrawRest(camera);
        _gl.DepthRange(0, 1);
        _behind = false;
    }

    /// <summary>Starts following what soft light depends on, where the camera has any.</summary>
    void BeginRecipes(Camera camera, DrawSurface? surface)
    {
        _coarseRun = 0;
        _depth.Clear();
        _keepsDepth = false;
        if (!CoarseLight.Serves(surface))
            return;
        foreach (var batch in _list.Quads.Batches)
            _keepsDepth |= batch.Style.Material is { Soft: true };
        if (camera.Clearing == Clearing.Nothing)
            _depth.Unknown();
    }

    /// <summary>Clears what a camera covers as it would before drawing.</summary>
    public void ClearFor(Camera camera, DrawSurface? surface)
    {
        Aim(camera, surface);
        Clear(camera);
    }

    void DrawRest(Camera camera)
    {
        if (camera.Clearing == Clearing.Sky && camera.SceneObject.Get<Skybox>() is { Enabled: true } sky)
            DrawSky(sky, camera);
        if (camera.SceneObject.Get<LayerOutline>() is { Enabled: true } outline)
            _outlines.Draw(outline, _list.Solid, _view.ViewProjection, camera.Aspect);
        DrawBlended(camera);
    }

    // Textures have their top row first, so a picture drawn into one is turned upside down.
    Matrix4x4 Flip => Matrix4x4.CreateScale(1, _toTexture ? -1 : 1, 1);

    /// <summary>Makes and clears a shadow map of this size, for the frames to come; none for 0.</summary>
    public void MakeShadowMapAhead(int size)
    {
        if (size > 0)
            _shadows.MakeAhead(size);
    }

    void DrawShadows(Camera camera)
    {
        var size = gpu.ShadowMapSize;
        _shadowSun = null;
        for (var index = 0; index < _list.Solid.Count && size > 0 && _shadowSun is null; index++)
            _shadowSun = ViewUniforms.KeyLightOf(_list.Solid[index].Layer) is { ShadowRadius: > 0 } sun ? sun : null;
        if (_shadowSun is not null)
            _shadows.Draw(_shadowSun, camera, size);
    }

    void Begin(Camera camera, DrawSurface? surface)
    {
        Aim(camera, surface);
        _view.ViewProjection = camera.View * camera.Projection * Flip;
        _view.Eye =
            camera.Transform.Position - (camera.IsOrthographic ? camera.Transform.Forward * camera.Far : Vector3.Zero);
        (_view.WorldToShadow, _view.ShadowTexel) = (_shadows.WorldToShadow, _shadows.Texel);
        _view.Ambient = new Vector3(camera.Ambient.R, camera.Ambient.G, camera.Ambient.B);
        (_view.Time, _view.KeepsGlow, _litLayer) = (Clock.Time, _toTexture ? 0 : 1, NoLayer);
        UploadView();
    }

    void Aim(Camera camera, DrawSurface? surface)
    {
        _toTexture = camera.Target is not null;
        if (surface is null)
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        surface?.Bind();
        (_surface, _area) = (surface, AreaOf(camera));
        _gl.Viewport(_area.X, _area.Bottom, (uint)_area.Width, (uint)_area.Height);
        _gl.Scissor(_area.X, _area.Bottom, (uint)_area.Width, (uint)_area.Height);
    }

    /// <summary>Where the camera draws in its picture, counted from the bottom left.</summary>
    static (int X, int Bottom, int Width, int Height) AreaOf(Camera camera)
    {
        var area = camera.PixelArea;
        var bottom = camera.Target is { } target ? target.Height - area.Y - area.Height : area.Y;
        return ((int)area.X, (int)bottom, (int)area.Width, (int)area.Height);
    }

    void Clear(Camera camera)
    {
        if (camera.Clearing == Clearing.Nothing)
            return;
        var color = camera.Background;
        var alpha = _toTexture ? color.A : 1;
        _gl.ClearColor(color.R * alpha, color.G * alpha, color.B * alpha, _toTexture ? alpha : 0);
        _gl.DepthMask(true);
        _gl.Enable(EnableCap.ScissorTest);
        _gl.Clear(
            ClearBufferMask.DepthBufferBit
                | ClearBufferMask.StencilBufferBit
                | (camera.Clearing == Clearing.DepthOnly ? 0 : ClearBufferMask.ColorBufferBit)
        );
        _gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>
    /// Gives the hidden pixels the nearest depth, so that whatever the camera draws there fails the depth test before
    /// it is shaded.
    /// </summary>
    void LeaveOutHidden(PixelBox hidden)
    {
        if (hidden.IsEmpty)
            return;
        _gl.Enable(EnableCap.ScissorTest);
        _gl.Scissor(hidden.X, hidden.Y, (uint)hidden.Width, (uint)hidden.Height);
        _gl.DepthMask(true);
        _gl.ClearDepth(0);
        _gl.Clear(ClearBufferMask.DepthBufferBit);
        _gl.ClearDepth(1);
        _gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>
    /// Whether the camera draws nothing but quads that ignore depth, so that a cover's nearest depth under them
    /// changes only what the quads before the cover draw.
    /// </summary>
    bool OnlyUntestedQuads()
    {
        if (_list.Solid.Count > 0)
            return false;
        foreach (var item in _list.Blended)
        {
            if (item.Renderer is ModelRenderer)
                return false;
        }
        foreach (var batch in _list.Quads.Batches)
        {
            if (batch.Style.DepthTested)
                return false;
        }
        return true;
    }

    void UploadView()
    {
        _gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, _viewBuffer);
        var view = MemoryMarshal.AsBytes(new ReadOnlySpan<ViewUniforms>(in _view));
        if (
            _viewIsUploaded
            && view.SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<ViewUniforms>(in _uploadedView)))
        )
            return;
        _gl.BufferData(BufferTargetARB.UniformBuffer, view, BufferUsageARB.StreamDraw);
        (_uploadedView, _viewIsUploaded) = (_view, true);
    }

    void DrawModel(ModelRenderer model, Camera camera)
    {
        LightLayer(model.SceneObject.Layer, camera);
        var placement = model.Transform.LocalToWorld;
        var material = model.MaterialInUse;
        var variant = _layerIsShadowed ? ShaderVariant.Shadowed : ShaderVariant.Plain;
        Use(material, variant, placement);
        if (_keepsDepth && WritesDepth(material.Shader))
        {
            _depth.Add(model.Mesh!, material.Shader, placement);
            gpu.ProgramOf(material.Shader, variant).Describe(material, null, _depth);
        }
        var sight = new FaceSight(
            placement * _view.ViewProjection,
            new Vector2(_area.Width, _area.Height) / 2,
            FaceSight.Back(Face(material, placement), FrontIsCounterClockwise(placement)),
            _hiddenSight
        );
        if (material.Shader.NearestFaceOnly)
            DrawNearestFace(model.Mesh!, material.Shader, sight);
        // A see-through model is light on the card for its faces, and finding the ones to leave out costs more, unless
        // it has a great many, as a field of stars has: most of them lie off the screen, behind the eye or under the
        // interface. The faces kept keep their order, so they blend as before.
        else if (material.Shader.Blending == Blending.Opaque)
            gpu.Draw(model.Mesh!, sight);
        else if (model.Mesh!.Indices.Length >= SeeThroughIndicesWorthCulling)
            gpu.Draw(model.Mesh!, sight, inOrder: true);
        else
            gpu.Draw(model.Mesh!, inOrder: true);
    }

    /// <remarks>
    /// Seen from outside, a convex mesh with its back faces culled has one face over each pixel, which is already the
    /// nearest, so it takes one draw that writes its depth as it goes; anything else takes its depth first.
    /// </remarks>
    void DrawNearestFace(Mesh mesh, Shader shader, in FaceSight sight)
    {
        if (shader.TwoSided || !ConvexMeshes.Is(mesh))
            DrawDepthOnly(mesh, sight);
        _gl.DepthMask(true);
        gpu.Draw(mesh, sight);
    }

    /// <summary>Draws like models that follow each other in a list, as many in each call as the block holds.</summary>
    void DrawCopies(List<DrawList.Item> items, int first, int count, Camera camera)
    {
        var model = (ModelRenderer)items[first].Renderer;
        LightLayer(model.SceneObject.Layer, camera);
        var material = model.MaterialInUse;
        var variant = _layerIsShadowed ? ShaderVariant.ShadowedCopies : ShaderVariant.Copies;
        Use(material, variant, Matrix4x4.Identity);
        Face(material, model.Transform.LocalToWorld);
        var recorded = _keepsDepth && WritesDepth(material.Shader);
        if (recorded)
            gpu.ProgramOf(material.Shader, variant).Describe(material, null, _depth);
        _gl.BindBufferBase(BufferTargetARB.UniformBuffer, SurfaceSource.PlacesBinding, _placesBuffer);
        for (var done = 0; done < count; done += SurfaceSource.MostCopies)
        {
            var copies = Math.Min(count - done, SurfaceSource.MostCopies);
            for (var copy = 0; copy < copies; copy++)
            {
                _places[copy] = items[first + done + copy].Renderer.Transform.LocalToWorld;
                if (recorded)
                    _depth.Add(model.Mesh!, material.Shader, _places[copy]);
            }
            _gl.BufferData(
                BufferTargetARB.UniformBuffer,
                new ReadOnlySpan<Matrix4x4>(_places, 0, copies),
                BufferUsageARB.StreamDraw
            );
            gpu.Draw(model.Mesh!, copies, inOrder: material.Shader.Blending != Blending.Opaque);
        }
    }

    /// <summary>How many models from the given one on can be drawn as copies of it, with no quads between them.</summary>
    static int AlikeModels(List<DrawList.Item> items, int first)
    {
        var model = (ModelRenderer)items[first].Renderer;
        if (model.MaterialInUse.Shader.NearestFaceOnly)
            return 1;
        var mirrored = model.Transform.LocalToWorld.GetDeterminant() < 0;
        var count = 1;
        while (
            first + count < items.Count
            && items[first + count] is { Renderer: ModelRenderer next } item
            && item.BatchesBefore == items[first].BatchesBefore
            && next.Mesh == model.Mesh
            && next.MaterialInUse == model.MaterialInUse
            && next.SceneObject.Layer == model.SceneObject.Layer
            && next.Transform.LocalToWorld.GetDeterminant() < 0 == mirrored
        )
            count++;
        return count;
    }

    static bool WritesDepth(Shader shader) => shader.Blending == Blending.Opaque || shader.NearestFaceOnly;

    void LightLayer(int layer, Camera camera)
    {
        if (layer == _litLayer)
            return;
        _litLayer = layer;
        _layerIsShadowed = _shadowSun is not null && _shadowSun == ViewUniforms.KeyLightOf(_litLayer);
        _view.TakeLights(_litLayer, camera);
        UploadView();
    }

    /// <returns>Whether back faces are dropped.</returns>
    bool Face(Material material, Matrix4x4 placement)
    {
        var culled = !material.Shader.TwoSided;
        gpu.Switch(EnableCap.CullFace, culled);
        _gl.FrontFace(FrontIsCounterClockwise(placement) ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        return culled;
    }

    // Meshes wind clockwise from the front; a mirrored placement and the flip into a texture each turn that round.
    bool FrontIsCounterClockwise(Matrix4x4 placement) => placement.GetDeterminant() < 0 != _toTexture;

    void DrawDepthOnly(Mesh mesh, in FaceSight sight)
    {
        _gl.ColorMask(false, false, false, false);
        _gl.DepthMask(true);
        gpu.Draw(mesh, sight);
        _gl.ColorMask(true, true, true, true);
    }

    void DrawSky(Skybox sky, Camera camera)
    {
        var inScene = _view.ViewProjection;
        var turn = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(camera.Transform.Rotation));
        _view.ViewProjection = turn * Projections.Perspective(camera.ViewAngle, camera.Aspect, 0.01f, 10) * Flip;
        UploadView();
        DrawDistant(SkyCube, sky.Material);
        DrawDistant(sky.Stars, sky.StarMaterial, camera);
        _view.ViewProjection = inScene;
        UploadView();
    }

    /// <param name="culledBy">The camera whose view leaves out the parts of the mesh it can't see, if any.</param>
    void DrawDistant(Mesh? mesh, Material? material, Camera? culledBy = null)
    {
        if (mesh is null || material is null)
            return;
        Use(material, ShaderVariant.Distant, Matrix4x4.Identity);
        _gl.Disable(EnableCap.CullFace);
        _gl.DepthMask(false);
        if (culledBy is null)
            gpu.Draw(mesh, inOrder: true);
        else
            SkySectors.Of(mesh).Draw(gpu, culledBy.Transform.Forward, culledBy.ViewAngle, culledBy.Aspect);
    }

    /// <remarks>
    /// Soft light goes into the coarse layer. Light added commutes, and none of it writes depth, so a run of added light
    /// that holds soft light is drawn as two: the soft light into the layer, then the rest of the run and the layer
    /// added to the picture, before whatever comes next in the order.
    /// </remarks>
    void DrawBlended(Camera camera)
    {
        var blended = _list.Blended;
        var drawn = 0;
        for (var index = 0; index < blended.Count; index++)
        {
            if (blended[index].Renderer is not ModelRenderer)
                continue;
            for (; drawn < blended[index].BatchesBefore; drawn++)
                DrawPiece(new Piece(0, 0, drawn), camera);
            var count = AlikeModels(blended, index);
            DrawPiece(new Piece(index, count, -1), camera);
            index += count - 1;
        }
        for (; drawn < _list.Quads.Batches.Length; drawn++)
            DrawPiece(new Piece(0, 0, drawn), camera);
        CloseCoarseLight(camera);
        _coarse.Finish(camera, _coarseRun);
    }

    /// <summary>Draws a run of like blended models, or else the quad batch of the piece.</summary>
    void DrawPiece(Piece piece, Camera camera)
    {
        var material =
            piece.Models > 0
                ? _list.Blended[piece.FirstModel].Renderer.MaterialInUse
                : _list.Quads.Batches[piece.Batch].Style.Material;
        // A surface that writes its nearest face's depth must keep its place in the order.
        var adds = material?.Shader is { Blending: Blending.Additive, NearestFaceOnly: false };
        if (piece.Models == 0 && adds && material!.Soft && CoarseLight.Serves(_surface))
        {
            _coarseIsOpen = true;
            _softBatches.Add(piece.Batch);
        }
        else if (_coarseIsOpen && adds)
            _heldBack.Add(piece);
        else
        {
            CloseCoarseLight(camera);
            DrawNow(piece, camera);
        }
    }

    void CloseCoarseLight(Camera camera)
    {
        if (!_coarseIsOpen)
            return;
        _coarseIsOpen = false;
        if (
            _coarse.Begin(
                camera,
                _coarseRun,
                _surface!,
                _area.X,
                _area.Bottom,
                _area.Width,
                _area.Height,
                Recipe(camera)
            )
        )
        {
            foreach (var batch in _softBatches)
                DrawQuads(batch);
        }
        _softBatches.Clear();
        _coarseRun++;
        _surface!.Bind();
        _gl.Viewport(_area.X, _area.Bottom, (uint)_area.Width, (uint)_area.Height);
        foreach (var piece in _heldBack)
            DrawNow(piece, camera);
        _heldBack.Clear();
        _coarse.AddTo();
    }

    /// <summary>What the soft light of the run that closes now is drawn from.</summary>
    LightRecipe Recipe(Camera camera)
    {
        var recipe = _coarse.SpareRecipe(camera, _coarseRun);
        recipe.Clear();
        recipe.Add(_surface, new Vector4(_area.X, _area.Bottom, _area.Width, _area.Height));
        recipe.TakeView(_view);
        recipe.AddRange(_depth);
        foreach (var batch in _softBatches)
        {
            var (style, first, count) = _list.Quads.Batches[batch];
            var material = MaterialOf(style);
            var variant = style.Clip is null ? ShaderVariant.Plain : ShaderVariant.Clipped;
            recipe.Add(material.Shader, _list.Quads.Vertices.Slice(first * 4, count * 4));
            recipe.Add(material, new Vector4((int)variant, style.DepthTested ? 1 : 0, 0, 0));
            if (style.Texture is not null)
                recipe.Add(style.Texture);
            if (style.Clip is var (min, max, softness))
            {
                recipe.Add(null, new Vector4(min, max.X, max.Y));
                recipe.Add(null, new Vector4(softness, 0, 0));
            }
            gpu.ProgramOf(material.Shader, variant).Describe(material, style.Texture, recipe);
        }
        return recipe;
    }

    void DrawNow(Piece piece, Camera camera)
    {
        if (piece.Models == 1)
            DrawModel((ModelRenderer)_list.Blended[piece.FirstModel].Renderer, camera);
        else if (piece.Models > 1)
            DrawCopies(_list.Blended, piece.FirstModel, piece.Models, camera);
        else
            DrawQuads(piece.Batch);
    }

    void DrawQuads(int batch)
    {
        var (style, first, count) = _list.Quads.Batches[batch];
        var variant = style.Clip is null ? ShaderVariant.Plain : ShaderVariant.Clipped;
        var program = Use(MaterialOf(style), variant, Matrix4x4.Identity, style.Texture, style.DepthTested);
        if (style.Material?.Shader.Blending is Blending.Opaque)
            _depth.Unknown();
        if (style.Clip is var (min, max, softness))
        {
            program.Set("uClipArea", new Vector4(min, max.X, max.Y));
            program.Set("uClipSharpness", new Vector4(Vector2.One / Vector2.Max(softness, new Vector2(1e-6f)), 0, 0));
        }
        _gl.Disable(EnableCap.CullFace);
        _quads.Bind();
        var under = _under.Box.IsEmpty ? 0 : Math.Clamp(_under.FirstQuad - first, 0, count);
        if (under > 0)
            DrawAroundCover(first, under);
        var own = _under.Box.IsEmpty ? 0 : Math.Clamp(_under.FirstQuad + _under.Quads - first, under, count) - under;
        if (own > 0 && MaterialOf(style).Shader.Blending == Blending.Alpha)
        {
            DrawCoverBody(first + under, own);
            DrawAroundCover(first + under, own);
            under += own;
        }
        if (count > under)
            gpu.DrawBound((first + under) * 6, (count - under) * 6);
    }

    static Material MaterialOf(in QuadStyle style) =>
        style.Material ?? (style.Texture is null ? PlainColour : PlainQuads);

    /// <summary>
    /// Draws the cover's own quads where it hides all, without blending: it is opaque there, so blending would only
    /// read each pixel to keep none of it.
    /// </summary>
    void DrawCoverBody(int first, int count)
    {
        var box = _under.Box;
        gpu.Switch(EnableCap.Blend, false);
        _gl.Enable(EnableCap.ScissorTest);
        _gl.Scissor(box.X, box.Y, (uint)box.Width, (uint)box.Height);
        gpu.DrawBound(first * 6, count * 6);
        _gl.Disable(EnableCap.ScissorTest);
        gpu.Switch(EnableCap.Blend, true);
    }

    /// <summary>
    /// Draws quads only in the strips round what the cover hides: the software renderer passes over every pixel of a
    /// face it is handed, even one that fails the depth test, but not over the tiles outside the scissor.
    /// </summary>
    void DrawAroundCover(int first, int under)
    {
        var strips = _under.Box.Around(_area.X + _area.Width, _area.Bottom + _area.Height);
        _gl.Enable(EnableCap.ScissorTest);
        foreach (var strip in (ReadOnlySpan<PixelBox>)[strips.Below, strips.Above, strips.Left, strips.Right])
        {
            if (strip.IsEmpty)
                continue;
            _gl.Scissor(strip.X, strip.Y, (uint)strip.Width, (uint)strip.Height);
            gpu.DrawBound(first * 6, under * 6);
        }
        _gl.Disable(EnableCap.ScissorTest);
    }

    GpuProgram Use(
        Material material,
        ShaderVariant variant,
        Matrix4x4 placement,
        Texture? texture = null,
        bool depthTested = true
    )
    {
        var shader = material.Shader;
        var surface = gpu.ProgramOf(shader, variant);
        surface.Use(material, texture);
        surface.Program.Set("uModel", placement);
        gpu.Switch(EnableCap.DepthTest, _behind || depthTested && !shader.IgnoresDepth);
        _gl.DepthMask(shader.Blending == Blending.Opaque);
        UseBlending(shader.Blending);
        return surface.Program;
    }

    // Alpha is coverage in a texture; on the screen it marks what glows, which a see-through surface only dims.
    void UseBlending(Blending blending)
    {
        const BlendingFactor Zero = BlendingFactor.Zero,
            One = BlendingFactor.One,
            Rest = BlendingFactor.OneMinusSrcAlpha;
        gpu.Switch(EnableCap.Blend, blending != Blending.Opaque);
        if (blending == Blending.Alpha)
            _gl.BlendFuncSeparate(One, Rest, _toTexture ? One : Zero, Rest);
        else if (blending == Blending.Additive)
            _gl.BlendFuncSeparate(One, One, Zero, One);
        else if (blending == Blending.Multiply)
            _gl.BlendFuncSeparate(BlendingFactor.DstColor, Rest, Zero, One);
    }

    /// <summary>Like models that follow each other in the blended list, or else (with none) a batch of quads.</summary>
    readonly record struct Piece(int FirstModel, int Models, int Batch);
}
