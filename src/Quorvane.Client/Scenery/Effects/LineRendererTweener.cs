/*
 * Stays idle until StartTween sets the end points and the clock; from then on FrameTick adds the
 * frame time and applies the colour and width for the current Progress. Past the tween time
 * Progress stays at 1, so the end values hold. Another StartTween runs it again from the start.
 */
namespace Quorvane.Client.Scenery;

/// <summary>Draws a beam between two points, and changes its colour and width over a fixed time.</summary>
public class LineRendererTweener : Behaviour
{
    /// <summary>The one on the same object unless set.</summary>
    [Wired(Optional = true)]
    internal LineStrip? _renderer;
    internal float _tweenTime = 1;
    internal bool _tweenColor;
    internal Color _startColor;
    internal Color _endColor;
    internal string _colorNameInShader = Material.ColorName;
    internal bool _useEffectColorTweenerColor;
    internal bool _tweenWidth;
    internal float _startWidth;
    internal float _endWidth;
    internal bool _normalizeUV;

    /// <summary>The length in the world that one repetition of the texture covers.</summary>
    internal float _normalizeUVLength;

    float _elapsedTime;
    EffectColorTweener? _colorTweener;
    bool _tweenStarted;

    /// <summary>
    /// A time of zero or less counts as finished, which also avoids the division.
    /// </summary>
    public float Progress => _tweenTime > 0 ? Maths.Clamp01(_elapsedTime / _tweenTime) : 1;

    LineStrip Line => _renderer ??= SceneObject.Get<LineStrip>()!;

    public void StartTween(Vector2 start, Vector2 end)
    {
        _tweenStarted = true;
        Line.SetPoints(start.WithZ(0), end.WithZ(0));
        InitTime();
        if (_useEffectColorTweenerColor)
            _colorTweener = SceneObject.Get<EffectColorTweener>();
        // A beam 10 long with a _normalizeUVLength of 2.5 gets 4 repeats along it; the tiling
        // across is kept.
        if (_normalizeUV)
            Line.OwnMaterial.SetRepeats(
                new Vector2(Vector2.Distance(start, end) / _normalizeUVLength, Line.OwnMaterial.GetTiling().Y)
            );
    }

    public void InitTime() => _elapsedTime = 0;

    public void UpdateTime() => _elapsedTime += Clock.Delta;

    protected override void FrameTick()
    {
        if (!_tweenStarted)
            return;
        UpdateTime();
        if (_tweenColor)
            Line.OwnMaterial.Set(_colorNameInShader, Tinted(Color.Blend(_startColor, _endColor, Progress)));
        if (_tweenWidth)
            Line.SetWidth(Maths.Blend(_startWidth, _endWidth, Progress));
    }

    /// <summary>
    /// The tweener's colour replaces the blended one, and only the alphas multiply: 0.5 and 0.8
    /// give 0.4. It is read each frame, so a colour set during the tween shows at once.
    /// </summary>
    Color Tinted(Color color) => _colorTweener?.CurrColor is { } tint ? tint.WithAlpha(color.A * tint.A) : color;
}
