/*
 * Measures a row's upper and lower edge in the list's coordinates and remembers where they were
 * last recorded. The list stacks rows by comparing these edges and moving rows by the difference.
 * It then calls OnReposition, after which ShouldBeRepositioned stays false until an edge moves
 * again.
 */
namespace Quorvane.Client.Interface;

/// <summary>A row of a <see cref="DynamicContentUIPanel"/>, measured by markers at its upper and lower edge.</summary>
public class DynamicContentItem : Behaviour
{
    const float eps = 0.001f;

    [Wired]
    internal Transform _topMarker = null!;

    [Wired]
    internal Transform _bottomMarker = null!;
    Transform? panelTransform;
    float _lastUpdateTopYPanelLocal;
    float _lastUpdateBottomYPanelLocal;

    public Transform TopMarker => _topMarker;
    public Transform BottomMarker => _bottomMarker;

    /// <summary>
    /// Catches a row that grew or shrank as well as one that moved. The tolerance keeps rounding
    /// from causing endless repositioning.
    /// </summary>
    public bool ShouldBeRepositioned =>
        MathF.Abs(Top - _lastUpdateTopYPanelLocal) > eps || MathF.Abs(Bottom - _lastUpdateBottomYPanelLocal) > eps;

    internal float Top => HeightOf(_topMarker);
    internal float Bottom => HeightOf(_bottomMarker);

    public void Init(DynamicContentUIPanel list) => panelTransform = list.Transform;

    public void GetYInPanelLocal(out float top, out float bottom) => (top, bottom) = (Top, Bottom);

    public void OnReposition() => GetYInPanelLocal(out _lastUpdateTopYPanelLocal, out _lastUpdateBottomYPanelLocal);

    internal void MoveUp(float distance) => Transform.LocalPosition += new Vector3(0, distance, 0);

    /// <summary>
    /// Heights grow upwards. Until Init has supplied the list they are world heights, which can't
    /// be compared with those of initialized rows.
    /// </summary>
    float HeightOf(Transform marker) => (panelTransform?.PointToLocal(marker.Position) ?? marker.Position).Y;
}
