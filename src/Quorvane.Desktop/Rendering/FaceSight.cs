namespace Quorvane.Desktop;

/// <summary>
/// How one draw sees a mesh: from its own space to the clip space of the draw, the half size in pixels of the area it
/// draws into, which winding on the screen the card drops (none for a two-sided surface), and what of the area the
/// interface hides.
/// </summary>
readonly record struct FaceSight(Matrix4x4 ToClip, Vector2 HalfSize, Winding Dropped, HiddenSight Hidden = default)
{
    /// <summary>The winding that back faces have on the screen, where they are dropped.</summary>
    public static Winding Back(bool culled, bool frontIsCounterClockwise) =>
        !culled ? Winding.None
        : frontIsCounterClockwise ? Winding.Clockwise
        : Winding.CounterClockwise;
}

/// <summary>The way a face's corners turn on the screen, with y upwards as the card counts it.</summary>
enum Winding
{
    None,
    Clockwise,
    CounterClockwise,
}
