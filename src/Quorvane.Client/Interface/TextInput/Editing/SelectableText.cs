namespace Quorvane.Client.Interface;

/// <summary>What an edited field and a copyable label share: a caret, a selection, its highlight and the text menu.</summary>
public abstract class SelectableText : Behaviour
{
    protected const int NoAnchor = -1;
    const float mKeyRate = 0.025f;
    const float mHoldKeyTime = 0.5f;

    public bool textSelection = true;

    /// <summary>The highlight's shader; without one it is a translucent tint, which suits light text on dark ground.</summary>
    public Shader? selectionShader;
    public Color selectionColor = Color.Cyan;

    protected int selectionStart = NoAnchor;
    protected bool mForceSelect;

    bool mMouseSelect;
    bool mSelectWord;
    float mKeyPress;
    float mKeyUpdate;
    SceneObject? mLastHover;

    public int caratTextPosition { get; private set; }

    public int lineOfCarat => mLabel.LineOf(caratTextPosition);

    public Vector2 caratWorldPosition
    {
        get
        {
            var gap = mLabel.BoxOf(lineOfCarat, caratTextPosition, caratTextPosition);
            return mLabel.Transform.PointToWorld(new Vector3(gap.At(0, 0.5f), 0)).AsVector2();
        }
    }

    /// <summary>The two ends in order; without an anchor the first is −1.</summary>
    public (int Start, int End) selection =>
        (Math.Min(selectionStart, caratTextPosition), Math.Max(selectionStart, caratTextPosition));

    public bool isTextSelected => selectionStart != NoAnchor && selectionStart != caratTextPosition;

    public string selectedText => isTextSelected ? Text[selection.Start..selection.End] : "";

    public bool isShiftPressed => IsHeld(Key.LeftShift) || IsHeld(Key.RightShift);

    public bool mMultiLine => mLabel.IsMultiLine;

    protected abstract LabelWidget mLabel { get; }

    protected abstract Vector2 PointerPosition { get; }

    protected string Text { get; private set; } = "";

    static bool IsRightButton => WidgetEvents.Pointer.Id == -2;

    static bool IsPrimaryPointer => WidgetEvents.Pointer.Id >= -1;

    SelectionHighlight Highlight => field ??= new SelectionHighlight(mLabel, selectionShader);

    public static void SetToClipboard(string text) => Device.Clipboard = text;

    public void SetCaratTo(int pos)
    {
        if (pos >= 0 && pos <= Text.Length)
            caratTextPosition = pos;
        OnCaratMoved();
    }

    public void SetCaratTo(int line, int pos) => SetCaratTo(LinePosToStringPos(line, pos));

    public void SetCaratToWorldPos(Vector2 worldPos)
    {
        if (WorldToTextPos(worldPos) is var (line, column))
            SetCaratTo(line, column);
    }

    /// <summary>The place in the text of a column of a printed line; −1 when the text has no such line.</summary>
    public int LinePosToStringPos(int line, int pos) =>
        line < 0 || line >= mLabel.LineCount ? -1 : mLabel.SpanOf(line).Start + pos;

    /// <summary>
    /// The printed line and column at a point; none above or below the text. A point on a character stands for the
    /// place after it, one beyond the line's end for its end, and one before its start for its start.
    /// </summary>
    public (int Line, int Column)? WorldToTextPos(Vector2 worldPos)
    {
        var point = mLabel.Transform.PointToLocal(new Vector3(worldPos, mLabel.Transform.Position.Z)).AsVector2();
        if (point.Y > mLabel.BoxOf(0, 0, 0).Top || point.Y < mLabel.BoxOf(mLabel.LineCount - 1, 0, 0).Bottom)
            return null;

        var line = mLabel.LineOf(Math.Min(mLabel.IndexAt(point), Text.Length));
        var (start, end) = mLabel.SpanOf(line);
        var index = start;
        while (index < Math.Min(end, Text.Length) && mLabel.BoxOf(line, start, index).Right < point.X)
            index++;
        return (line, index - start);
    }

    public void MoveCaratLeft() => MoveTo(TextSteps.Previous(Text, caratTextPosition, byWord: false));

    public void MoveCaratRight() => MoveTo(TextSteps.Next(Text, caratTextPosition, byWord: false));

    public void MoveCaratUp() => MoveByLines(1);

    public void MoveCaratDown() => MoveByLines(-1);

    /// <summary>Comes before every move by key: with Shift the selection grows, without it the selection ends.</summary>
    public void ShiftSelection()
    {
        if (!isShiftPressed || !textSelection)
            Reset();
        else if (selectionStart == NoAnchor)
            selectionStart = caratTextPosition;
    }

    public void SelectAll() => SelectRange(0, Text.Length);

    public void Copy()
    {
        if (isTextSelected && !mLabel.IsPassword)
            SetToClipboard(selectedText);
    }

    public void ClearSelection() => Highlight.Clear();

    public void Reset()
    {
        ClearSelection();
        selectionStart = NoAnchor;
    }

    public void UpdateSelection()
    {
        if (textSelection && isTextSelected)
            Highlight.Show(selection.Start, selection.End, selectionColor);
        else
            ClearSelection();
    }

    /// <summary>Takes the focus back after a menu command, with the caret and the selection where they are.</summary>
    public virtual void Select(bool menuSelect) => mForceSelect = menuSelect;

    internal void OnHover(bool isOver) => UITextCursor.SetShown(isOver);

    internal void OnClick()
    {
        if (Enabled && IsRightButton)
            OpenMenu();
    }

    internal virtual void OnKey(Key key)
    {
        if (Enabled && UITextMenu.isOpen)
            UITextMenu.instance?.SceneObject.Send(nameof(OnKey), key);
    }

    internal void OnPress(bool isPressed)
    {
        if (!Enabled || isShiftPressed || !IsPrimaryPointer)
            return;

        mMouseSelect = isPressed && textSelection;
        if (!mMouseSelect)
            return;

        TakeFocus();
        Reset();
        MoveCaratToPointer();
        selectionStart = caratTextPosition;
    }

    internal void OnDrag()
    {
        if (mMouseSelect)
            MoveCaratToPointer();
    }

    /// <summary>Double clicks take turns selecting everything and the word under the pointer.</summary>
    internal void OnDoubleClick()
    {
        if (!Enabled || !IsPrimaryPointer)
            return;

        mSelectWord = !mSelectWord;
        if (mSelectWord)
        {
            SelectAll();
            return;
        }

        var start = Text.AsSpan(0, caratTextPosition).LastIndexOfAny(' ', '\n') + 1;
        SelectRange(start, TextSteps.Next(Text, start, byWord: true));
    }

    protected abstract bool IsHeld(Key key);

    protected abstract bool WasPressed(Key key);

    protected abstract void TakeFocus();

    protected abstract void OpenMenu();

    protected virtual void OnCaratMoved() { }

    protected override void CreateHook()
    {
        if (mMultiLine)
            mLabel.Pivot = Pivot.TopLeft;
    }

    protected override void DisableHook()
    {
        Reset();
        mMouseSelect = mForceSelect = false;
        if (mLastHover == SceneObject)
            UITextCursor.Hide();
    }

    protected void SetModel(string text, int caret)
    {
        (Text, caratTextPosition) = (text, caret);
        Reset();
    }

    protected void TrackHover()
    {
        var hovered = WidgetEvents.Hovered;
        if (hovered != mLastHover && (hovered == SceneObject || mLastHover == SceneObject))
            UITextCursor.SetShown(hovered?.Get<SelectableText>() != null);
        mLastHover = hovered;
    }

    protected virtual void HandleKeys()
    {
        if (IsDue(Key.Left))
            MoveCaratLeft();
        if (IsDue(Key.Right))
            MoveCaratRight();
        if (IsDue(Key.Up))
            MoveCaratUp();
        if (IsDue(Key.Down))
            MoveCaratDown();
        if (WasPressed(Key.Home))
            MoveTo(0);
        if (WasPressed(Key.End))
            MoveTo(Text.Length);
    }

    /// <summary>True when a key goes down, and again and again once it has been held for a while.</summary>
    protected bool IsDue(Key key)
    {
        if (WasPressed(key))
        {
            mKeyPress = Clock.RealTime + mHoldKeyTime;
            return true;
        }

        if (!IsHeld(key) || Clock.RealTime <= mKeyPress || Clock.RealTime <= mKeyUpdate)
            return false;

        mKeyUpdate = Clock.RealTime + mKeyRate;
        return true;
    }

    void SelectRange(int start, int end)
    {
        selectionStart = start;
        SetCaratTo(end);
    }

    void MoveTo(int pos)
    {
        ShiftSelection();
        SetCaratTo(pos);
    }

    void MoveByLines(int linesUp)
    {
        ShiftSelection();
        SetCaratToWorldPos(caratWorldPosition + new Vector2(0, linesUp * mLabel.Transform.WorldScale.Y));
    }

    void MoveCaratToPointer()
    {
        if (WidgetEvents.MainCamera is not { } camera)
            return;

        var world = camera.ToWorld(new Vector3(PointerPosition, 0)).AsVector2();
        // A single line is taller to the pointer than its print, so only the way along it counts.
        SetCaratToWorldPos(mMultiLine ? world : world with { Y = caratWorldPosition.Y });
    }
}
