namespace Quorvane.Toolkit;

/// <summary>
/// An immediate-mode interface for developers' tools: drawers call its controls in every pass, in pixels from the top
/// left corner of the screen, and a control's answer (pressed, toggled, edited) comes back at once. It lays controls
/// out in columns and rows, scrolls, clips and takes the pointer and the keys for itself while a drawer says so.
/// </summary>
public static class ImmediateGui
{
    public const float LineHeight = 24;
    const float TextSize = 15;
    const float Spacing = 4;
    const float Padding = 8;
    const float WheelStep = 48;
    const float NarrowLabel = 200;

    static readonly Color Panel = Color.FromHex(0x0E1A2B, 0.94f);
    static readonly Color Edge = Color.FromHex(0x24486B);
    static readonly Color Raised = Color.FromHex(0x16283F);
    static readonly Color Text = Color.FromHex(0xE6F0FA);
    static readonly Color Accent = Color.FromHex(0x35C4F0);

    static readonly SessionLocal<List<(int Order, Action Drawer)>> DrawersHeld = new(() => []);
    static List<(int Order, Action Drawer)> Drawers => DrawersHeld.Value;
    static readonly SessionLocal<List<TextureWidget>> BoxesHeld = new(() => []);
    static List<TextureWidget> Boxes => BoxesHeld.Value;
    static readonly SessionLocal<List<LabelWidget>> LabelsHeld = new(() => []);
    static List<LabelWidget> Labels => LabelsHeld.Value;
    static readonly SessionLocal<List<Frame>> FramesHeld = new(() => []);
    static List<Frame> Frames => FramesHeld.Value;
    static readonly SessionLocal<List<ShownControl>> ShownHeld = new(() => []);
    static List<ShownControl> Shown => ShownHeld.Value;
    static readonly SessionLocal<List<ShownControl>> DrawnHeld = new(() => []);
    static List<ShownControl> Drawn => DrawnHeld.Value;
    static readonly SessionLocal<Dictionary<int, Vector2>> ScrollSizesHeld = new(() => []);
    static Dictionary<int, Vector2> ScrollSizes => ScrollSizesHeld.Value;
    static readonly SessionLocal<List<Action>> RunningHeld = new(() => []);
    static List<Action> Running => RunningHeld.Value;
    static readonly SessionLocal<Frame?> _screenHeld = new();
    static ref Frame? _screen => ref _screenHeld.Ref;

    static readonly SessionLocal<ImmediateLayer?> _layerHeld = new();
    static ref ImmediateLayer? _layer => ref _layerHeld.Ref;
    static readonly SessionLocal<int> _boxCountHeld = new();
    static ref int _boxCount => ref _boxCountHeld.Ref;
    static readonly SessionLocal<int> _labelCountHeld = new();
    static ref int _labelCount => ref _labelCountHeld.Ref;
    static readonly SessionLocal<int> _controlIdHeld = new();
    static ref int _controlId => ref _controlIdHeld.Ref;
    static readonly SessionLocal<int> _focusHeld = new(() => -1);
    static ref int _focus => ref _focusHeld.Ref;
    static readonly SessionLocal<int> _depthHeld = new();
    static ref int _depth => ref _depthHeld.Ref;
    static readonly SessionLocal<Vector2> _pointerHeld = new();
    static ref Vector2 _pointer => ref _pointerHeld.Ref;
    static readonly SessionLocal<bool> _pressedHeld = new();
    static ref bool _pressed => ref _pressedHeld.Ref;

    static readonly SessionLocal<int> LayerHeld = new(() => Layers.Named("Immediate"));

    /// <summary>The layer that the interface is drawn on; no other camera should see it.</summary>
    public static int Layer => LayerHeld.Value;

    static readonly SessionLocal<bool> TakesInputHeld = new();

    /// <summary>Whether the controls hear the pointer and the keys; drawers that take the input set it.</summary>
    public static ref bool TakesInput => ref TakesInputHeld.Ref;

    static readonly SessionLocal<Color> TintHeld = new(() => Color.White);

    /// <summary>Colours the next controls, as a tint over their own colours.</summary>
    public static ref Color Tint => ref TintHeld.Ref;

    static readonly SessionLocal<bool> BoldHeld = new();

    /// <summary>Draws the next labels in the bold face.</summary>
    public static ref bool Bold => ref BoldHeld.Ref;

    /// <summary>Whether a one-line or multi-line field holds the keys.</summary>
    public static bool HasFocus => _focus >= 0;

    /// <summary>The captions and places of the controls of the last pass, for tests and for the recorder.</summary>
    public static IReadOnlyList<ShownControl> Controls => Shown;

    /// <summary>The width and height of the screen in pixels.</summary>
    public static Vector2 Screen => new(Display.Width, Display.Height);

    /// <summary>Adds a drawer; lower orders draw first, so higher ones lie on top.</summary>
    public static void Register(Action drawer, int order = 0)
    {
        _layer = ImmediateLayer.Ensure();
        Drawers.RemoveAll(entry => entry.Drawer == drawer);
        var place = Drawers.FindIndex(entry => entry.Order > order);
        Drawers.Insert(place < 0 ? Drawers.Count : place, (order, drawer));
    }

    public static void Unregister(Action drawer) => Drawers.RemoveAll(entry => entry.Drawer == drawer);

    internal static void RunPass(ImmediateLayer layer)
    {
        _layer = layer;
        (_boxCount, _labelCount, _controlId, _depth) = (0, 0, 0, 0);
        (Tint, Bold) = (Color.White, false);
        var mouse = Mouse.Position;
        _pointer = new Vector2(mouse.X, Display.Height - mouse.Y);
        _pressed = Mouse.WasPressed(0);
        // A press anywhere takes the keys from the field that has them, unless it lands on that field again.
        if (_pressed || !TakesInput)
            _focus = -1;
        Drawn.Clear();
        Frames.Clear();
        Frames.Add(ScreenFrame());
        // A drawer may add or remove drawers; the pass runs those that stood at its start.
        Running.Clear();
        foreach (var (_, drawer) in Drawers)
            Running.Add(drawer);
        foreach (var drawer in Running)
            DebugLog.Guard(drawer, static draw => draw());
        for (var i = _boxCount; i < Boxes.Count; i++)
            Boxes[i].IsHidden = true;
        for (var i = _labelCount; i < Labels.Count; i++)
            Labels[i].IsHidden = true;
        Shown.Clear();
        Shown.AddRange(Drawn);
    }

    /// <summary>A framed panel with a title at its top.</summary>
    public static void Box(Rect place, string title = "")
    {
        DrawRect(Inset(place, -1), Edge);
        DrawRect(place, Panel);
        var titleBar = new Rect(place.X, place.Y + 4, place.Width, LineHeight);
        if (title.Length > 0 && DrawText(titleBar, title, Text, centered: true, bold: true) is not null)
            Drawn.Add(new ShownControl(title, titleBar, ControlKind.Label));
    }

    /// <summary>A plain panel without a frame, to set controls off from what lies behind.</summary>
    public static void Backdrop(Rect place) => DrawRect(place, Panel);

    /// <summary>Lays the next controls out in a place of their own, until <see cref="EndArea"/>.</summary>
    public static void BeginArea(Rect place) => Frames.Add(new Frame(place, Intersect(place, Current.Clip)));

    public static void EndArea() => Pop();

    /// <summary>The next controls stand side by side, until <see cref="EndHorizontal"/>.</summary>
    public static void BeginHorizontal()
    {
        Frames.Add(new Frame(Current.Room, Current.Clip) { IsRow = true });
    }

    public static void EndHorizontal()
    {
        var row = Current;
        Pop();
        Advance(new Rect(row.Place.X, row.Place.Y, row.Width, row.Height));
    }

    /// <summary>The next controls stand one under the other in a column of a width, until <see cref="EndVertical"/>.</summary>
    public static void BeginVertical(float width)
    {
        var room = Current.Room;
        Frames.Add(new Frame(new Rect(room.X, room.Y, width, room.Height), Current.Clip));
    }

    public static void EndVertical()
    {
        var column = Current;
        Pop();
        Advance(new Rect(column.Place.X, column.Place.Y, column.Place.Width, column.Height));
    }

    /// <summary>
    /// Scrolls what follows, until <see cref="EndScrollView"/>, in a view of the given size; the wheel over the view
    /// moves it, and a position past the end shows the end.
    /// </summary>
    public static Vector2 BeginScrollView(Vector2 position, float width, float height)
    {
        var id = ++_controlId;
        var place = Next(width, height);
        var content = ScrollSizes.GetValueOrDefault(id);
        var end = MathF.Max(0, content.Y - height);
        if (TakesInput && Mouse.Wheel != 0 && place.Contains(_pointer))
            position.Y = MathF.Min(position.Y, end) - Mouse.Wheel * WheelStep;
        // A position past the end stays there, so that a view asked to show its end keeps following it as it grows.
        position.Y = MathF.Max(0, position.Y);
        var inner = new Rect(
            place.X,
            place.Y - MathF.Min(position.Y, end),
            width - Padding,
            MathF.Max(content.Y, height)
        );
        Frames.Add(new Frame(inner, Intersect(place, Current.Clip)) { ScrollId = id, ScrollPlace = place });
        return position;
    }

    public static void EndScrollView()
    {
        var view = Current;
        ScrollSizes[view.ScrollId] = new Vector2(view.Place.Width, view.Height);
        Pop();
        Advance(view.ScrollPlace);
    }

    public static void Space(float pixels) => Advance(Next(Current.IsRow ? pixels : 0, Current.IsRow ? 0 : pixels));

    /// <summary>A label of a width, or of its text's; a narrow width that would cut the text grows to fit it.</summary>
    public static void Label(string text, float width = 0) =>
        Label(Next(width >= NarrowLabel ? width : MathF.Max(width, Measure(text)), LineHeight), text);

    public static void Label(Rect place, string text)
    {
        if (DrawText(place, text, Text, centered: false, Bold) is { } shown)
            Drawn.Add(new ShownControl(text, shown, ControlKind.Label));
    }

    /// <summary>A label of several lines, as high as its text.</summary>
    public static void TextBlock(string text)
    {
        foreach (var line in text.Split('\n'))
            Label(line.TrimEnd('\r'), Current.IsRow ? 0 : Current.Room.Width);
    }

    public static bool Button(string caption, float width = 0) =>
        Button(Next(width > 0 ? width : Measure(caption) + 2 * Padding, LineHeight), caption);

    public static bool Button(Rect place, string caption)
    {
        var id = ++_controlId;
        if (Visible(place) is null)
            return false;
        var hit = Hits(place);
        DrawRect(place, hit is not null ? Accent.WithAlpha(0.45f) : Raised);
        DrawRect(new Rect(place.X, place.MaxY - 1, place.Width, 1), Edge);
        DrawText(place, caption, Text, centered: true, Bold);
        Drawn.Add(new ShownControl(caption, place, ControlKind.Button) { Id = id });
        return hit == true;
    }

    public static bool Toggle(bool value, string caption, float width = 0) =>
        Toggle(Next(width > 0 ? width : Measure(caption) + LineHeight + Padding, LineHeight), value, caption);

    public static bool Toggle(Rect place, bool value, string caption)
    {
        ++_controlId;
        if (Visible(place) is null)
            return value;
        var box = new Rect(place.X + 3, place.Y + (place.Height - LineHeight) / 2 + 4, LineHeight - 8, LineHeight - 8);
        DrawRect(Inset(box, -1), Edge);
        DrawRect(box, value ? Accent : Raised);
        DrawText(
            new Rect(place.X + LineHeight, place.Y, place.Width - LineHeight, place.Height),
            caption,
            Text,
            false,
            Bold
        );
        Drawn.Add(new ShownControl(caption, place, ControlKind.Toggle, value));
        return Hits(place) == true ? !value : value;
    }

    /// <summary>A one-line field; a maximum length of 0 takes any, and a masked field shows stars.</summary>
    public static string TextField(string text, float width = 200, int maxLength = 0, bool masked = false) =>
        TextField(Next(width, LineHeight), text, maxLength, masked);

    public static string TextField(Rect place, string text, int maxLength = 0, bool masked = false) =>
        Field(place, text ?? "", maxLength, masked, multiLine: false);

    /// <summary>A field of several lines, in which Return starts a new line.</summary>
    public static string TextArea(string text, float width = 0, float height = 96) =>
        Field(Next(width > 0 ? width : Current.Room.Width, height), text ?? "", 0, false, multiLine: true);

    /// <summary>A row of buttons of which one is chosen; gives the chosen index.</summary>
    public static int Toolbar(int selected, IReadOnlyList<string> captions) =>
        SelectionGrid(selected, captions, Math.Max(captions.Count, 1));

    /// <summary>Buttons in rows of a number of columns, of which one is chosen; gives the chosen index.</summary>
    public static int SelectionGrid(int selected, IReadOnlyList<string> captions, int columns, float width = 0)
    {
        if (captions.Count == 0)
            return selected;
        var rows = (captions.Count + columns - 1) / columns;
        var cell = width > 0 ? width / columns : captions.Max(Measure) + 2 * Padding;
        var place = Next(cell * columns, rows * (LineHeight + Spacing) - Spacing);
        for (var i = 0; i < captions.Count; i++)
        {
            var at = new Rect(
                place.X + i % columns * cell,
                place.Y + i / columns * (LineHeight + Spacing),
                cell - Spacing,
                LineHeight
            );
            var tint = Tint;
            Tint = i == selected ? Tint * Accent : Tint;
            if (Button(at, captions[i]))
                selected = i;
            Tint = tint;
        }
        return selected;
    }

    /// <summary>Whether a screen point, in pixels from the top left, falls on a control of the last pass.</summary>
    public static bool Covers(Vector2 point) => Shown.Exists(control => control.Place.Contains(point));

    static string Field(Rect place, string text, int maxLength, bool masked, bool multiLine)
    {
        var id = ++_controlId;
        if (Visible(place) is null)
            return text;
        if (Hits(place) == true)
            _focus = id;
        var focused = _focus == id && TakesInput;
        if (focused)
            text = Edit(text, maxLength, multiLine);
        DrawRect(Inset(place, -1), focused ? Accent : Edge);
        DrawRect(place, Color.FromHex(0x060A14, 0.9f));
        var shown = masked ? new string('*', text.Length) : text;
        var lines = multiLine ? shown.Split('\n') : [shown];
        for (var i = 0; i < lines.Length && (i + 1) * LineHeight <= place.Height + 1; i++)
        {
            var caret = focused && i == lines.Length - 1 ? "|" : "";
            DrawText(
                new Rect(place.X + 4, place.Y + i * LineHeight, place.Width - 8, LineHeight),
                lines[i] + caret,
                Text,
                false,
                false
            );
        }
        Drawn.Add(new ShownControl(text, place, ControlKind.Field) { Id = id });
        return text;
    }

    static string Edit(string text, int maxLength, bool multiLine)
    {
        foreach (var stroke in Keyboard.Strokes)
        {
            if (stroke.Key == Key.None)
                text += stroke.Text;
            else if (stroke is { Key: Key.V, Control: true })
                text += Device.Clipboard;
            else if (stroke is { Key: Key.C, Control: true })
                Device.Clipboard = text;
            else if (stroke.Key == Key.Backspace && text.Length > 0)
                text = text[..^1];
            else if (stroke.Key == Key.Enter && multiLine)
                text += "\n";
        }
        return maxLength > 0 && text.Length > maxLength ? text[..maxLength] : text;
    }

    /// <summary>Gives a field the keys, as a click on it would.</summary>
    public static void Focus(ShownControl field) => _focus = field.Id;

    static bool? Hits(Rect place)
    {
        if (!TakesInput || !place.Contains(_pointer) || !Current.Clip.Contains(_pointer))
            return null;
        return _pressed;
    }

    static Frame Current => Frames[^1];

    /// <summary>The whole screen, made again only when its size changes, so that a quiet pass allocates nothing.</summary>
    static Frame ScreenFrame()
    {
        var screen = new Rect(0, 0, Display.Width, Display.Height);
        if (_screen is null || _screen.Place != screen)
            _screen = new Frame(screen, screen);
        (_screen.Width, _screen.Height) = (0, 0);
        return _screen;
    }

    static void Pop()
    {
        if (Frames.Count > 1)
            Frames.RemoveAt(Frames.Count - 1);
    }

    /// <summary>The place of the next control of a size in the flow; a width of 0 takes the whole room.</summary>
    static Rect Next(float width, float height)
    {
        var frame = Current;
        var room = frame.Room;
        var place = frame.IsRow
            ? new Rect(room.X, room.Y, width, height)
            : new Rect(room.X, room.Y, width > 0 ? MathF.Min(width, room.Width) : room.Width, height);
        Advance(place);
        return place;
    }

    static void Advance(Rect place)
    {
        var frame = Current;
        if (frame.IsRow)
        {
            frame.Width = place.MaxX - frame.Place.X + Spacing;
            frame.Height = MathF.Max(frame.Height, place.Height);
        }
        else
        {
            frame.Height = MathF.Max(frame.Height, place.MaxY - frame.Place.Y + Spacing);
            frame.Width = MathF.Max(frame.Width, place.Width);
        }
    }

    static Rect? Visible(Rect place)
    {
        var clip = Current.Clip;
        return place.Y >= clip.Y - 1 && place.MaxY <= clip.MaxY + 1 && place.X < clip.MaxX && place.MaxX > clip.X
            ? place
            : null;
    }

    static float Measure(string text)
    {
        var label = ClaimLabel();
        (label.Text, label.Font, label.MaxLines, label.LineWidth) = (text, Bold ? Font.SemiBold : Font.Regular, 1, 0);
        var width = label.PrintedSize.X;
        label.IsHidden = true;
        _labelCount--;
        return MathF.Ceiling(width) + 4;
    }

    static void DrawRect(Rect place, Color color)
    {
        if (Visible(place) is null || _layer is null)
            return;
        var box = Boxes.Count > _boxCount ? Boxes[_boxCount] : Make<TextureWidget>(Boxes);
        _boxCount++;
        box.Texture = Texture.White;
        (box.Pivot, box.Color, box.Depth, box.IsHidden) = (Pivot.TopLeft, color * Tint, ++_depth, false);
        box.Size = place.Size;
        box.Transform.LocalPosition = ToLocal(place.Min);
    }

    static Rect? DrawText(Rect place, string text, Color color, bool centered, bool bold)
    {
        if (Visible(place) is null || _layer is null || text.Length == 0)
            return null;
        var label = ClaimLabel();
        (label.Text, label.Font, label.MaxLines, label.UsesMarkup) = (
            text,
            bold ? Font.SemiBold : Font.Regular,
            1,
            false
        );
        label.LineWidth = (int)MathF.Max(1, place.Width - (centered ? 4 : 2));
        (label.Color, label.Depth, label.IsHidden) = (color * Tint, ++_depth, false);
        label.Pivot = centered ? Pivot.Center : Pivot.Left;
        var anchor = centered ? place.Center : new Vector2(place.X + 2, place.Y + place.Height / 2);
        label.Transform.LocalPosition = ToLocal(anchor);
        return place;
    }

    static LabelWidget ClaimLabel()
    {
        var label = Labels.Count > _labelCount ? Labels[_labelCount] : Make<LabelWidget>(Labels);
        _labelCount++;
        label.Size = new Vector2(TextSize, TextSize);
        return label;
    }

    static T Make<T>(List<T> pool)
        where T : Widget, new()
    {
        var holder = _layer!.SceneObject.AddChild($"{typeof(T).Name} {pool.Count}");
        holder.Layer = Layer;
        var widget = holder.Add<T>();
        pool.Add(widget);
        return widget;
    }

    static Vector3 ToLocal(Vector2 pixel) => new(pixel.X - Display.Width / 2f, Display.Height / 2f - pixel.Y, 0);

    static Rect Inset(Rect place, float by) =>
        new(place.X + by, place.Y + by, place.Width - 2 * by, place.Height - 2 * by);

    static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        return Rect.Spanning(min, Vector2.Max(min, Vector2.Min(a.Max, b.Max)));
    }

    /// <summary>A place that lays controls out: a column, or a row when <see cref="IsRow"/> is set.</summary>
    sealed class Frame(Rect place, Rect clip)
    {
        public Rect Place { get; } = place;
        public Rect Clip { get; } = clip;
        public bool IsRow { get; init; }
        public int ScrollId { get; init; }
        public Rect ScrollPlace { get; init; }
        public float Width { get; set; }
        public float Height { get; set; }

        /// <summary>What is left for the next control.</summary>
        public Rect Room =>
            IsRow
                ? new Rect(Place.X + Width, Place.Y, MathF.Max(0, Place.Width - Width), Place.Height)
                : new Rect(Place.X, Place.Y + Height, Place.Width, MathF.Max(0, Place.Height - Height));
    }
}
