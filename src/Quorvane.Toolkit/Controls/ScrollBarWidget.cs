namespace Quorvane.Toolkit;

/// <summary>A track with a thumb that shows and sets how far something is scrolled. It hides when everything fits.</summary>
public sealed class ScrollBarWidget : Behaviour
{
    const float ShortestThumb = 24;

    float _grip;

    public event Action<ScrollBarWidget>? Changed;

    /// <summary>The track; it and the thumb are children of the bar, with central pivots.</summary>
    public Widget? Background { get; set; }

    public Widget? Thumb { get; set; }
    public bool IsVertical { get; set; } = true;

    /// <summary>The share of the content that is in view; 1 when all of it is.</summary>
    public float BarSize { get; private set; } = 1;

    public float Alpha => BarSize < 1 ? 1 : 0;

    /// <summary>0 at the top or left, 1 at the other end.</summary>
    public float Value
    {
        get;
        set
        {
            var clamped = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            if (clamped == field)
                return;
            field = clamped;
            Refresh();
            Changed?.Invoke(this);
        }
    }

    Vector2 Way => IsVertical ? -Vector2.UnitY : Vector2.UnitX;
    float TrackLength => Vector2.Dot(Background?.Size ?? Vector2.One, Vector2.Abs(Way));
    float ThumbLength => MathF.Min(MathF.Max(TrackLength * BarSize, ShortestThumb), TrackLength);
    float Travel => TrackLength - ThumbLength;
    float ThumbPlace => (Value - 0.5f) * Travel;
    Vector2 Middle => Background?.Transform.LocalPosition.AsVector2() ?? Vector2.Zero;
    float PointerPlace => Vector2.Dot(WidgetEvents.PointerIn(Transform) - Middle, Way);

    public void Show(float value, float barSize)
    {
        if (barSize != BarSize)
        {
            BarSize = barSize;
            Refresh();
        }
        Value = value;
    }

    protected override void EnableHook() => Refresh();

    internal void OnPress(bool isDown)
    {
        if (!isDown)
            return;
        var fromThumb = PointerPlace - ThumbPlace;
        _grip = MathF.Abs(fromThumb) <= ThumbLength / 2 ? fromThumb : 0;
        OnDrag();
    }

    internal void OnDrag()
    {
        if (Enabled && Travel > 0)
            Value = (PointerPlace - _grip) / Travel + 0.5f;
    }

    void Refresh()
    {
        SceneObject.Get<Collider>()?.Enabled = BarSize < 1;
        Background?.Alpha = Alpha;
        if (Thumb == null)
            return;
        Thumb.Alpha = Alpha;
        Thumb.Size = IsVertical ? Thumb.Size with { Y = ThumbLength } : Thumb.Size with { X = ThumbLength };
        Thumb.Transform.LocalPosition = new Vector3(Middle + Way * ThumbPlace, Thumb.Transform.LocalPosition.Z);
    }
}
