namespace Quorvane.Desktop;

/// <summary>
/// What an interface camera showed, batch for batch, so that the batches which show the same as before are known.
/// </summary>
/// <remarks>
/// The corners are kept in the camera's own space: an interface that travels with its camera through the world shows
/// the same pixels. A batch judged the same keeps the corners it was judged by, so that a slow drift adds up to a change.
/// </remarks>
sealed class HeldCamera
{
    // In units of the camera's space, which is about a pixel on an interface's camera.
    const float Tolerance = 0.01f;

    QuadVertex[] _vertices = [];
    QuadBatch[] _batches = [];
    int[] _versions = [];
    (Vector2 Min, Vector2 Max)[] _clips = [];
    QuadVertex[] _nextVertices = [];
    QuadBatch[] _nextBatches = [];
    int[] _nextVersions = [];
    (Vector2 Min, Vector2 Max)[] _nextClips = [];
    int _batchCount;
    Camera? _camera;
    Matrix4x4 _projection;
    Rect _area;
    Clearing _clearing;

    /// <summary>What the camera sees in this frame.</summary>
    public DrawList List { get; } = new();

    public int BatchCount => List.Quads.Batches.Length;

    /// <summary>
    /// Collects what the camera sees; false when it holds something that can't keep still in a picture: a model, a
    /// material of its own, an outline, or a clearing that covers what lies under the interface.
    /// </summary>
    public bool Collect(Camera camera)
    {
        if (camera.Clearing is not (Clearing.Nothing or Clearing.DepthOnly) || !camera.IsOrthographic)
            return false;
        if (camera.SceneObject.Get<LayerOutline>() is { Enabled: true })
            return false;
        List.Collect(camera);
        if (List.Solid.Count > 0 || List.Blended.Count > 0)
            return false;
        foreach (var batch in List.Quads.Batches)
        {
            if (batch.Style is not { Material: null, DepthTested: false })
                return false;
        }
        return true;
    }

    /// <summary>
    /// Adds to <paramref name="still"/>, for each batch, whether it shows the same pictures at the same pixels as
    /// before; a batch that changed is kept as it is now.
    /// </summary>
    public void Compare(Camera camera, List<bool> still)
    {
        var view = camera.View;
        var quads = List.Quads;
        var batches = quads.Batches;
        var sameCamera =
            ReferenceEquals(camera, _camera)
            && (camera.Projection, camera.PixelArea, camera.Clearing) == (_projection, _area, _clearing);
        (_camera, _projection, _area, _clearing) = (camera, camera.Projection, camera.PixelArea, camera.Clearing);
        Fit(ref _nextVertices, quads.Vertices.Length);
        Fit(ref _nextBatches, batches.Length);
        Fit(ref _nextVersions, batches.Length);
        Fit(ref _nextClips, batches.Length);
        for (var index = 0; index < batches.Length; index++)
        {
            var same = sameCamera && index < _batchCount && Repeats(batches[index], index, quads.Vertices, view);
            still.Add(same);
            KeepBatch(index, same ? _batches[index] : batches[index], same, quads.Vertices, view);
        }
        Array.Clear(_batches);
        (_vertices, _nextVertices) = (_nextVertices, _vertices);
        (_batches, _nextBatches) = (_nextBatches, _batches);
        (_versions, _nextVersions) = (_nextVersions, _versions);
        (_clips, _nextClips) = (_nextClips, _clips);
        _batchCount = batches.Length;
    }

    /// <summary>Forgets the camera, so that nothing is held alive by an earlier frame.</summary>
    public void Release()
    {
        _camera = null;
        Array.Clear(_batches);
        _batchCount = 0;
    }

    bool Repeats(in QuadBatch batch, int index, ReadOnlySpan<QuadVertex> vertices, in Matrix4x4 view)
    {
        var before = _batches[index];
        if (
            batch.QuadCount != before.QuadCount
            || (batch.Style with { Clip = null }) != (before.Style with { Clip = null })
            || VersionOf(batch) != _versions[index]
            || !SameClip(batch.Style.Clip, before.Style.Clip, _clips[index], view)
        )
            return false;
        for (var corner = 0; corner < batch.QuadCount * 4; corner++)
        {
            var (now, then) = (vertices[batch.FirstQuad * 4 + corner], _vertices[before.FirstQuad * 4 + corner]);
            if (
                now.Uv != then.Uv
                || now.PackedColor != then.PackedColor
                || Vector3.DistanceSquared(Vector3.Transform(now.Position, view), then.Position) > Tolerance * Tolerance
            )
                return false;
        }
        return true;
    }

    static bool SameClip(QuadClip? now, QuadClip? then, (Vector2 Min, Vector2 Max) seenThen, in Matrix4x4 view)
    {
        if (now is not { } clip || then is not { } before)
            return now is null && then is null;
        var (min, max) = Seen(clip, view);
        return clip.Softness == before.Softness
            && Vector2.DistanceSquared(min, seenThen.Min) <= Tolerance * Tolerance
            && Vector2.DistanceSquared(max, seenThen.Max) <= Tolerance * Tolerance;
    }

    static (Vector2 Min, Vector2 Max) Seen(QuadClip clip, in Matrix4x4 view) =>
        (
            Vector3.Transform(new Vector3(clip.Min, 0), view).AsVector2(),
            Vector3.Transform(new Vector3(clip.Max, 0), view).AsVector2()
        );

    /// <summary>Puts a batch, as it was judged by or as it is now, where it lies in this frame.</summary>
    void KeepBatch(int index, in QuadBatch kept, bool same, ReadOnlySpan<QuadVertex> vertices, in Matrix4x4 view)
    {
        var now = List.Quads.Batches[index];
        _nextBatches[index] = kept with { FirstQuad = now.FirstQuad };
        _nextVersions[index] = same ? _versions[index] : VersionOf(now);
        _nextClips[index] =
            same ? _clips[index]
            : now.Style.Clip is { } clip ? Seen(clip, view)
            : default;
        var (from, to) = (now.FirstQuad * 4, now.QuadCount * 4);
        if (same)
            _vertices.AsSpan(kept.FirstQuad * 4, to).CopyTo(_nextVertices.AsSpan(from));
        else
        {
            for (var corner = 0; corner < to; corner++)
            {
                var vertex = vertices[from + corner];
                _nextVertices[from + corner] = vertex with { Position = Vector3.Transform(vertex.Position, view) };
            }
        }
    }

    static void Fit<T>(ref T[] array, int length)
    {
        if (array.Length < length)
            array = new T[length * 2];
    }

    static int VersionOf(in QuadBatch batch) => batch.Style.Texture?.Version ?? 0;
}
