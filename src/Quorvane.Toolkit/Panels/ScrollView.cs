namespace Quorvane.Toolkit;

/// <summary>
/// Scrolls the clipping panel on its object by dragging, the wheel and scroll bars. It scrolls by moving that object,
/// and always eases back until its content is within bounds.
/// </summary>
public sealed class ScrollView : Behaviour
{
    const float ReturnRate = 16;
    const float GlideDecay = 5;
    const float WheelRate = 18;
    const float Settled = 0.05f;

    Vector2 _velocity;
    Vector2 _draggedThisFrame;
    Vector2 _wheelToGo;
    bool _isShowingOnBars;

    /// <summary>1 for each axis along which the content moves.</summary>
    public Vector2 Axes { get; set; } = Vector2.UnitY;

    /// <summary>Where content rests when it is smaller than the view, and where it goes back to on a reset.</summary>
    public Pivot Home { get; set; } = Pivot.TopLeft;

    /// <summary>Room kept before and after the content.</summary>
    public Vector2 Margin { get; set; }

    /// <summary>Units scrolled by one notch of the wheel.</summary>
    public float WheelStep { get; set; } = 72;

    public ScrollBarWidget? HorizontalBar { get; set; }
    public ScrollBarWidget? VerticalBar { get; set; }
    public bool IsDragged { get; private set; }

    public WidgetPanel Panel => field ??= SceneObject.GetOrAdd<WidgetPanel>();

    /// <summary>The bounds of the content's widgets in the panel's space.</summary>
    public Bounds ContentBounds => WidgetTools.RelativeBounds(Transform);

    /// <summary>How far the view has scrolled: (0, 0) shows the content's top left corner, (1, 1) its bottom right.</summary>
    public Vector2 Amount
    {
        get => Measure().Amount;
        set
        {
            Stop();
            var extent = Measure();
            MoveBy(extent.MoveTo(Vector2.Clamp(value, Vector2.Zero, Vector2.One) * extent.Range, Home.Share()) * Axes);
        }
    }

    public void ResetPosition() => Amount = Home.Share();

    public void MoveBy(Vector2 move)
    {
        Panel.Slide(move);
        UpdateScrollBars();
    }

    public void MoveBy(Vector3 move) => MoveBy(move.AsVector2());

    /// <summary>Scrolls by notches of the wheel; positive ones go towards the start.</summary>
    public void Scroll(float notches)
    {
        if (!Enabled)
            return;
        StopSpring();
        _wheelToGo += (Axes.Y > 0 ? -Vector2.UnitY : Vector2.UnitX) * notches * WheelStep;
    }

    /// <summary>Brings the content within bounds at once instead of easing it there.</summary>
    public void RestrictWithinBounds() => MoveBy(Overshoot(Measure()));

    public void UpdateScrollBars() => ShowOnBars(Measure());

    /// <summary>Ends any glide, wheel motion and spring.</summary>
    public void Stop()
    {
        _velocity = _wheelToGo = Vector2.Zero;
        StopSpring();
    }

    /// <summary>Follows a pointer that moved by a number of screen pixels.</summary>
    public void Drag(Vector2 pixels)
    {
        if (!Enabled)
            return;
        if (!IsDragged)
            Stop();
        IsDragged = true;
        var extent = Measure();
        var move = WidgetEvents.ToUnits(pixels, Transform) * Axes * Vector2.Min(extent.Range, Vector2.One);
        if (Overshoot(extent).Length() > 1)
            move *= 0.4f;
        _draggedThisFrame += move;
        MoveBy(move);
    }

    protected override void CreateHook()
    {
        HorizontalBar?.Changed += OnBarChanged;
        VerticalBar?.Changed += OnBarChanged;
    }

    protected override void DisableHook()
    {
        IsDragged = false;
        _velocity = _wheelToGo = Vector2.Zero;
    }

    protected override void LateFrameTick()
    {
        var elapsed = MathF.Max(Clock.UnscaledDelta, 0.001f);
        IsDragged &= WidgetEvents.IsAnyPointerDown;
        if (IsDragged)
            _velocity = Vector2.Lerp(_velocity, _draggedThisFrame / elapsed, 0.5f);
        else if (SceneObject.Get<PanelSpring>() is not { Enabled: true })
            Glide(elapsed);
        _draggedThisFrame = Vector2.Zero;
        UpdateScrollBars();
    }

    static float Share(float rate, float elapsed) => 1 - MathF.Exp(-rate * elapsed);

    void Glide(float elapsed)
    {
        var wheel = _wheelToGo * Share(WheelRate, elapsed);
        _wheelToGo -= wheel;
        _velocity *= 1 - Share(GlideDecay, elapsed);
        var step = wheel + _velocity * elapsed;
        if (step.Length() > Settled)
            Panel.Slide(step);

        var overshoot = Overshoot(Measure());
        if (overshoot.Length() < Settled)
            return;
        var isAtOnce = wheel.Length() > Settled || overshoot.Length() < 1;
        Panel.Slide(isAtOnce ? overshoot : overshoot * Share(ReturnRate, elapsed));
        _velocity = _wheelToGo = Vector2.Zero;
    }

    Vector2 Overshoot(Extent extent) =>
        extent.MoveTo(Vector2.Clamp(extent.Scrolled, Vector2.Zero, extent.Range), Home.Share()) * Axes;

    Extent Measure()
    {
        var view = Panel.ClipSize;
        if (!WidgetTools.TryMeasure(Transform, Transform, out var content))
            return new Extent(Vector2.Zero, view, view);
        var viewCorner = Panel.ClipCenter + new Vector2(-view.X, view.Y) / 2;
        var scrolled = new Vector2(viewCorner.X - content.Min.X, content.Max.Y - viewCorner.Y) + Margin;
        return new Extent(scrolled, content.Size.AsVector2() + 2 * Margin, view);
    }

    void ShowOnBars(Extent extent)
    {
        _isShowingOnBars = true;
        var shown = extent.View / Vector2.Max(extent.View + extent.Range, Vector2.One);
        HorizontalBar.OrNull()?.Show(extent.Amount.X, shown.X);
        VerticalBar.OrNull()?.Show(extent.Amount.Y, shown.Y);
        _isShowingOnBars = false;
    }

    void OnBarChanged(ScrollBarWidget bar)
    {
        if (!_isShowingOnBars && this.Exists())
            Amount = bar == HorizontalBar ? Amount with { X = bar.Value } : Amount with { Y = bar.Value };
    }

    void StopSpring() => SceneObject.Get<PanelSpring>()?.Enabled = false;

    /// <summary>How far right and down the view is from the content's top left corner, and the sizes of both.</summary>
    readonly record struct Extent(Vector2 Scrolled, Vector2 Content, Vector2 View)
    {
        public Vector2 Range => new(Beyond(Content.X - View.X), Beyond(Content.Y - View.Y));

        public Vector2 Amount =>
            Vector2.Clamp(Scrolled / Vector2.Max(Range, Vector2.One), Vector2.Zero, Vector2.One)
            * Vector2.Min(Range, Vector2.One);

        public Vector2 MoveTo(Vector2 scrolled, Vector2 home) =>
            (scrolled + Vector2.Min(Content - View, Vector2.Zero) * home - Scrolled) * new Vector2(-1, 1);

        // Rounding must not make content that just fits scrollable.
        static float Beyond(float excess) => excess < 1 ? 0 : excess;
    }
}
