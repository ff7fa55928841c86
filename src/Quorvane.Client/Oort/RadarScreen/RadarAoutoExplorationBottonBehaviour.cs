namespace Quorvane.Client.Oort;

/// <summary>
/// Keeps the automatic-exploration button after the last row of a sector's items while they all fit, and anchored at
/// the foot of their panel once the list scrolls, so that it is never scrolled out of reach. While it stands at the
/// foot, the panel shows its rows only above it, so that it covers none of their buttons.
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

    /// <summary>The panel's clip as its layout last made it, and as it was cut here for the button.</summary>
    Vector4 _laidOutClip,
        _cutClip;

    /// <summary>Where the template puts the button above the panel's foot.</summary>
    Vector2? _footOffset;

    protected override void FrameTick()
    {
        KeepRowsAboveButton();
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

    /// <summary>The layout sets the clip again whenever it arranges the panel, so it is cut again each frame.</summary>
    void KeepRowsAboveButton()
    {
        var panel = _panel.Panel;
        var clip = panel.ClipRange;
        // Scrolling slides the cut clip, keeping its size: the laid-out clip slides with it, or the list would be cut
        // once more at every step of a scroll until nothing of it showed.
        if (clip != _cutClip)
            _laidOutClip =
                clip.Z == _cutClip.Z && clip.W == _cutClip.W
                    ? _laidOutClip + new Vector4(clip.X - _cutClip.X, clip.Y - _cutClip.Y, 0, 0)
                    : clip;
        if (_anchor == null)
            return;
        _footOffset ??= _anchor.Offset;
        // The button stands as far above the foot as its middle is, so the rows end as far above its top.
        float foot = _anchor.Enabled ? _footOffset.Value.Y * 2 : 0;
        _cutClip = _laidOutClip with { Y = _laidOutClip.Y + foot / 2, W = MathF.Max(0, _laidOutClip.W - foot) };
        panel.ClipRange = _cutClip;
        // The anchor keeps to the clip's edge, which has moved up by the cut.
        _anchor.Offset = _footOffset.Value - new Vector2(0, foot);
    }
}
