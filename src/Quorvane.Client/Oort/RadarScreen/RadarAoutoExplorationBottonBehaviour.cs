namespace Quorvane.Client.Oort;

/// <summary>
/// Keeps the automatic-exploration button after the last row of a sector's items while they all fit, and anchored at
/// the foot of their panel once the list scrolls, so that it is never scrolled out of reach.
/// </summary>
public class RadarAoutoExplorationBottonBehaviour : Behaviour
{
    const float Fits = 0.97f;
    const float Noticeable = 0.01f;

    [Wired]
    internal ScrollView _panel = null!;

    /// <summary>The end of the scrolled list.</summary>
    [Wired]
    internal Transform _table = null!;

    [Wired(Optional = true)]
    internal Anchor? _anchor;

    /// <summary>
    /// Room as high as the button at the end of the list while the button floats over the panel's foot, so that the
    /// last row can scroll clear of it and the list keeps its length wherever the button stands.
    /// </summary>
    [Wired(Optional = true)]
    internal SceneObject? _roomUnderButton;

    internal float _currScrollSize;

    protected override void FrameTick()
    {
        if (_panel.VerticalBar.OrNull() is not { } bar || MathF.Abs(bar.BarSize - _currScrollSize) <= Noticeable)
            return;
        _currScrollSize = bar.BarSize;
        bool fits = _currScrollSize >= Fits;
        var parent = fits ? _table : _panel.Transform.Parent;
        if (parent != null && Transform.Parent != parent)
            Transform.SetParent(parent, keepWorldPose: false);
        _anchor?.Enabled = !fits;
        _roomUnderButton?.SetActive(!fits);
    }
}
