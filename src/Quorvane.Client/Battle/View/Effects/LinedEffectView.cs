/*
 * Stretches every part of a beam between two points. UpdateView can be called again as the ends
 * move: it sets lines, meshes, tweeners and end pieces afresh from the two points, without
 * building on the previous call.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Scenery;

namespace Quorvane.Client.Battle;

/// <summary>A beam between two points: the death ray and the momentary lasers.</summary>
public class LinedEffectView : PoolItemWithAftereffect
{
    [Wired]
    internal List<LineStrip> _linesFromStartToEnd = [];

    [Wired]
    internal List<Transform> _meshesFromStartToEnd = [];

    [Wired]
    internal List<LineRendererTweener> _lineTweenersFromStartToEnd = [];

    [Wired]
    internal List<SceneObject> _onEnd = [];

    [Wired]
    internal List<SceneObject> _onStart = [];

    Vector3 _start;
    Vector3 _end;

    public float Length { get; private set; }

    public void UpdateView(Vector3 start, Vector3 end)
    {
        (_start, _end) = (start, end);
        Length = Vector3.Distance(start, end);
        foreach (var line in _linesFromStartToEnd)
            line.SetPoints(start, end);
        foreach (var mesh in _meshesFromStartToEnd)
        {
            // A mesh is centred on the beam and stretched along Z by its length: from (0, 0, 0) to
            // (10, 0, 0) it sits at (5, 0, 0) with a Z scale of 10. A beam of no length has no
            // direction, so the old rotation stays.
            mesh.Position = (start + end) / 2;
            if (Length > 0)
                mesh.Rotation = Quaternion.Facing(end - start, Vector3.Forward);
            mesh.LocalScale = new Vector3(1, 1, Length);
        }
        foreach (var tweener in _lineTweenersFromStartToEnd)
            tweener.StartTween(start.XY, end.XY);
        foreach (var item in _onEnd)
            Place(item.Transform, end, start);
        foreach (var item in _onStart)
            Place(item.Transform, start, end);
    }

    /// <summary>
    /// Puts a piece at one end, turned towards the other. When both points coincide, its rotation
    /// is kept.
    /// </summary>
    static void Place(Transform item, Vector3 at, Vector3 facing)
    {
        item.Position = at;
        if (facing != at)
            item.Rotation = Quaternion.Facing(facing - at, Vector3.Forward);
    }
}
