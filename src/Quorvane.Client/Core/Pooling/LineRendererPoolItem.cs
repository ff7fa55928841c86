/*
 * Sizes and fills the points of a pooled line; SetVertexCount has to come before SetPosition,
 * which writes only to an index that exists.
 */
using System.Runtime.InteropServices;

namespace Quorvane.Client.Core;

/// <summary>A pooled line that returns to the pool by itself.</summary>
public class LineRendererPoolItem : TimeoutPoolItemDestructor
{
    LineStrip? _lineRenderer;

    public void SetVertexCount(int count)
    {
        if (_lineRenderer != null)
            CollectionsMarshal.SetCount(_lineRenderer.Points, count);
    }

    public void SetPosition(int index, Vector3 position) => _lineRenderer?.Points[index] = position;

    /// <summary>
    /// Replaces the inherited search for effects, which then runs at the first switch.
    /// </summary>
    protected override void CreateHook() => _lineRenderer = SceneObject.Get<LineStrip>();
}
