namespace Quorvane.Client.Interface;

/// <summary>
/// A straight line of the interface between two points of its own object's space, drawn as a bar stretched and turned
/// between them; a line shorter than half a unit is hidden.
/// </summary>
public class TwoPointLine : Behaviour
{
    [Wired]
    internal SpriteWidget _bar = null!;

    internal float _thickness = 4;

    Vector3 _start;
    Vector3 _end;

    public Vector3 GetPosition(int index) => index == 0 ? _start : _end;

    public void SetPosition(int index, Vector3 point)
    {
        if (index == 0)
            _start = point;
        else
            _end = point;
        Redraw();
    }

    protected override void EnableHook() => Redraw();

    void Redraw()
    {
        if (_bar == null)
            return;
        var way = new Vector2(_end.X - _start.X, _end.Y - _start.Y);
        float length = way.Length();
        _bar.IsHidden = length < 0.5f;
        _bar.Transform.LocalPosition = (_start + _end) / 2;
        _bar.Transform.LocalEuler = new Vector3(0, 0, MathF.Atan2(way.Y, way.X) * 180 / MathF.PI);
        _bar.Size = new Vector2(length, _thickness);
    }
}
