namespace Quorvane.Toolkit;

/// <summary>
/// A value from 0 to 1 shown as a bar; with a collider the player can set it. It reports on its first frame and at
/// every change, also one made by code.
/// </summary>
public sealed class SliderWidget : ValueControl
{
    bool _hasStarted;

    [Copied]
    float _value;

    public event Action<float>? Changed;

    /// <summary>The bar, with its pivot where it starts. A filled sprite is filled; anything else is scaled.</summary>
    public Transform? Foreground { get; set; }

    public Transform? Thumb { get; set; }
    public bool IsVertical { get; set; }

    /// <summary>The bar's size at 1; taken from the bar when not set.</summary>
    public Vector2 FullSize { get; set; }

    /// <summary>The number of values it can take, ends included; below 2 it takes any.</summary>
    public int Steps { get; set; }

    public float Value
    {
        get => Steps > 1 ? MathF.Round(_value * (Steps - 1)) / (Steps - 1) : _value;
        set
        {
            var before = Value;
            _value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            Refresh();
            if (Value != before && _hasStarted)
                Announce();
        }
    }

    Vector2 Way => IsVertical ? Vector2.UnitY : Vector2.UnitX;
    Vector2 Start => Foreground?.LocalPosition.AsVector2() ?? Vector2.Zero;

    /// <summary>Shows the value again, after the size or the steps were changed.</summary>
    public void Refresh()
    {
        if (FullSize == Vector2.Zero)
            FullSize =
                Foreground?.LocalScale.AsVector2() ?? SceneObject.Get<BoxCollider>()?.Size.AsVector2() ?? default;
        if (Foreground?.SceneObject.Get<SpriteWidget>() is { Kind: SpriteKind.Filled } sprite)
            sprite.FillAmount = Value;
        else
            Foreground?.LocalScale = new Vector3(FullSize * (Vector2.One - Way * (1 - Value)), 1);
        if (Thumb?.LocalPosition is { } place)
        {
            var along = Start + FullSize * Value;
            Thumb.LocalPosition = IsVertical ? place with { Y = along.Y } : place with { X = along.X };
        }
    }

    protected override void FirstFrameHook()
    {
        _hasStarted = true;
        Refresh();
        Announce();
    }

    internal void OnPress(bool isDown)
    {
        if (isDown)
            OnDrag();
    }

    internal void OnDrag()
    {
        if (Enabled)
            Value = Vector2.Dot(WidgetEvents.PointerIn(Transform) - Start, Way) / Vector2.Dot(FullSize, Way);
    }

    internal void OnKey(Key key)
    {
        if (Enabled && key is Key.Left or Key.Right)
            Value += (key == Key.Left ? -1f : 1f) / (Steps > 1 ? Steps - 1 : 10);
    }

    void Announce()
    {
        Changed?.Invoke(Value);
        Report(Value);
    }
}
