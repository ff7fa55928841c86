namespace Quorvane.Engine;

/// <summary>The volume that a view and projection show, for skipping what lies outside it.</summary>
public readonly struct Frustum(Matrix4x4 viewProjection)
{
    readonly Matrix4x4 _columns = Matrix4x4.Transpose(viewProjection);

    /// <summary>False only when the box is wholly outside.</summary>
    public bool Touches(Bounds box)
    {
        var centre = new Vector4(box.Center, 1);
        var reach = new Vector4(box.Size / 2, 0);
        for (var axis = 0; axis < 3; axis++)
        {
            if (
                IsBehind(_columns.W + _columns[axis], centre, reach)
                || IsBehind(_columns.W - _columns[axis], centre, reach)
            )
                return false;
        }
        return true;
    }

    static bool IsBehind(Vector4 plane, Vector4 centre, Vector4 reach) =>
        Vector4.Dot(plane, centre) + Vector4.Dot(Vector4.Abs(plane), reach) < 0;
}
