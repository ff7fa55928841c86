namespace Quorvane.Toolkit;

/// <summary>The sprite and shade of a button's face in one state. Without a sprite name the normal one stays.</summary>
public readonly record struct ButtonFace(string? SpriteName, Color Shade)
{
    public ButtonFace(string? spriteName)
        : this(spriteName, Color.White) { }
}

/// <summary>Gives a clickable object its hover, pressed and disabled looks.</summary>
public class ButtonWidget : Behaviour
{
    bool _isHovered;
    bool _isPressed;

    [Copied]
    bool _isEnabled = true;

    public event Action? Clicked;

    /// <summary>The widget that shows the state.</summary>
    public Widget? Face { get; set; }

    /// <summary>The button's text, for code that changes it.</summary>
    public LabelWidget? Caption { get; set; }

    /// <summary>The widgets that fade while the button is disabled.</summary>
    public List<Widget> Content { get; set; } = [];

    public ButtonFace Normal { get; set; } = new(null);
    public ButtonFace Hover { get; set; } = new(null);
    public ButtonFace Pressed { get; set; } = new(null, new Color(0.75f, 0.75f, 0.75f, 1));
    public ButtonFace Disabled { get; set; } = new(null, new Color(0.5f, 0.5f, 0.5f, 1));

    /// <summary>A disabled button looks it and gets no events: its collider is switched off with it.</summary>
    public bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            _isEnabled = value;
            SceneObject.Get<Collider>()?.Enabled = value;
            Refresh();
        }
    }

    /// <summary>Shows the present state again, after the faces were changed.</summary>
    public void Refresh()
    {
        var look =
            !_isEnabled ? Disabled
            : _isPressed ? Pressed
            : _isHovered ? Hover
            : Normal;
        Face?.Shade = look.Shade;
        if (Face is SpriteWidget sprite && (look.SpriteName ?? Normal.SpriteName) is { } name)
            sprite.SpriteName = name;
        foreach (var widget in Content)
            widget.Shade = new Color(1, 1, 1, _isEnabled ? 1 : 0.55f);
    }

    protected override void EnableHook()
    {
        (_isHovered, _isPressed) = (WidgetEvents.Hovered == SceneObject, false);
        Refresh();
    }

    internal void OnHover(bool isOver) => Show(ref _isHovered, isOver);

    internal void OnPress(bool isDown) => Show(ref _isPressed, isDown);

    internal void OnClick()
    {
        if (Enabled && _isEnabled)
            Clicked?.Invoke();
    }

    void Show(ref bool state, bool value)
    {
        state = value;
        if (Enabled)
            Refresh();
    }
}
