/*
 * Keeps a text and a caret, turns keyboard and pointer events into changes of both, and mirrors
 * the result in a label. Typed text, paste and Delete run inside Edit, which refreshes the label
 * afterwards and tells the listeners if the text differs. Within it, Insert and Erase both end in
 * Replace, which swaps the selection for new text and writes RawText without touching the label.
 * Moving the caret skips Edit and goes straight to MoveCaret. EnsureInit has to run before
 * UpdateLabel first writes to the label, because the placeholder and its colour are read from
 * there.
 */
namespace Quorvane.Toolkit;

/// <summary>Decides what a typed character becomes; '\0' swallows it.</summary>
public delegate char CharacterFilter(string text, char next);

/// <summary>The characters that an input accepts.</summary>
public enum InputKind
{
    Any,
    Integer,
    Decimal,
}

/// <summary>
/// An editable text shown in a label, whose text at first use is the placeholder. Enter submits it, and its own object
/// is sent "OnInputChanged" after every edit that the player makes.
/// </summary>
public class InputWidget : ValueControl
{
    public const string ChangedMessage = "OnInputChanged";

    const float BlinkSeconds = 0.53f;

    readonly TextCaret _caret = new();
    /// <summary>
    /// Seconds since MoveCaret last ran; it restarts the blink, so that the caret stays visible
    /// while it is being moved.
    /// </summary>
    float _sinceCaretMoved;
    /// <summary>
    /// True while Edit runs a change, so that an edit made within another one leaves the reporting
    /// to the outer one.
    /// </summary>
    bool _isEditing;

    public InputWidget() => Handler = "OnSubmit";

    public event Action<string>? Submitted;
    public event Action<string>? Changed;

    static readonly SessionLocal<InputWidget?> CurrentHeld = new();

    /// <summary>The input that is submitting just now.</summary>
    public static InputWidget? Current
    {
        get => CurrentHeld.Value;
        private set => CurrentHeld.Value = value;
    }

    public LabelWidget Label { get; set; } = null!;

    /// <summary>The longest text; 0 for any.</summary>
    public int MaxLength { get; set; }

    public InputKind Kind { get; set; }
    public CharacterFilter? Validator { get; set; }
    public bool IsPassword { get; set; }
    public bool UsesMarkup { get; set; }

    /// <summary>Whether the label's text is the first value rather than only the placeholder.</summary>
    public bool StartsWithLabelText { get; set; }

    /// <summary>Off when another behaviour keeps the caret: its validator then also gets Backspace, as '\b'.</summary>
    public bool HasCaret { get; set; } = true;

    /// <summary>Whether it stays selected after Enter, as a chat line does.</summary>
    public bool KeepsFocusOnSubmit { get; set; }

    public Color TextColor { get; set; } = Color.White;

    /// <summary>An object that is shown while the input is selected.</summary>
    public SceneObject? FocusMark { get; set; }

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get
        {
            EnsureInit();
            return RawText;
        }
        set
        {
            EnsureInit();
            // An equal text leaves the caret and selection where they are, though the label is
            // still refreshed. Setting the text here doesn't raise Changed; EditTo does.
            if ((value ?? "") != RawText)
            {
                RawText = value ?? "";
                MoveCaret(RawText.Length, extend: false);
            }
            UpdateLabel();
        }
    }

    /// <summary>The placeholder, shown while the text is empty.</summary>
    public string DefaultText
    {
        get
        {
            EnsureInit();
            return RawDefaultText;
        }
        set
        {
            EnsureInit();
            RawDefaultText = value;
            UpdateLabel();
        }
    }

    public bool IsSelected
    {
        get => WidgetEvents.Selected == SceneObject;
        set
        {
            // Without this test, setting false on an input that isn't selected would take the
            // selection away from another object. DisableHook relies on it.
            if (value != IsSelected)
                WidgetEvents.Selected = value ? SceneObject : null;
        }
    }

    public int CaretPosition => _caret.Position;
    public string SelectedText => RawText[_caret.Start.._caret.End];

    /// <summary>The text, for subclasses that write it without showing it.</summary>
    [Copied]
    protected string RawText { get; set; } = "";

    [Copied]
    protected string RawDefaultText { get; set; } = "";

    [Copied]
    protected Color DefaultColor { get; set; }

    [Copied]
    protected bool IsInitialised { get; set; }

    public void SelectAll()
    {
        // The first call puts the anchor at 0 and the second moves only the caret, which therefore
        // ends up behind the last character.
        MoveCaret(0, extend: false);
        MoveCaret(Text.Length, extend: true);
    }

    /// <summary>Replaces the text as an edit by the player does, telling the listeners.</summary>
    public void EditTo(string text) => Edit(() => Text = text);

    public void Submit()
    {
        Current = this;
        // Read before the selection is dropped, so that whatever deselecting sets off can't alter
        // what is submitted.
        var text = Text;
        if (!KeepsFocusOnSubmit)
            IsSelected = false;
        Submitted?.Invoke(text);
        Report(text);
        Current = null;
    }

    protected void EnsureInit()
    {
        if (IsInitialised)
            return;
        // Set before Init runs, so that an override of Init can use Text or DefaultText without
        // starting Init again.
        IsInitialised = true;
        Init();
    }

    protected virtual void Init()
    {
        Label ??= SceneObject.GetInChildren<LabelWidget>(true)!;
        (RawDefaultText, DefaultColor) = (Label.Text, Label.Color);
        if (StartsWithLabelText)
            RawText = Label.Text;
    }

    /// <summary>Takes typed text, in which '\b' is Backspace and '\n' is Enter.</summary>
    protected virtual void Append(string typed)
    {
        foreach (var character in typed)
        {
            // Only '\0' stops the Backspace here; with any other answer, or without a validator,
            // it erases as usual.
            if (character == '\b' && !HasCaret && Validator?.Invoke(RawText, character) == '\0')
                continue;

            if (character == '\b')
                Erase(TextSteps.Previous(RawText, _caret.Position, WidgetEvents.IsCommandHeld));
            else if (character != '\n' || (Label.IsMultiLine && HasCaret && !WidgetEvents.IsCommandHeld))
                Insert(character);
            else
            {
                // Whatever follows this Enter in the same batch is dropped: "ab\ncd" typed into an
                // empty single-line input submits "ab". As this happens inside Edit, Submitted
                // comes before Changed, and a listener that empties the text again leaves no
                // change to report.
                Submit();
                return;
            }
        }
    }

    protected virtual void UpdateLabel()
    {
        // Cuts a text that was set by code, then pulls the caret back into it: with a MaxLength of
        // 5, "abcdefgh" becomes "abcde" and a caret at 8 goes to 5.
        if (MaxLength > 0 && RawText.Length > MaxLength)
            RawText = RawText[..MaxLength];
        (_caret.Position, _caret.Anchor) = (
            Math.Min(_caret.Position, RawText.Length),
            Math.Min(_caret.Anchor, RawText.Length)
        );
        var showsPlaceholder = RawText.Length == 0 && !IsSelected;
        Label.Text = showsPlaceholder ? RawDefaultText : RawText;
        Label.Color = showsPlaceholder ? DefaultColor : TextColor;
        // The placeholder stays readable in a password input.
        Label.IsPassword = IsPassword && !showsPlaceholder;
        Label.UsesMarkup = UsesMarkup;
        if (HasCaret)
            Label.Caret = IsSelected ? _caret : null;
    }

    protected internal virtual void OnSelect(bool isSelected)
    {
        // Runs for selecting and deselecting alike. UpdateLabel goes by IsSelected and not by the
        // argument, so the selection must have changed before this call.
        EnsureInit();
        MoveCaret(RawText.Length, extend: false);
        UpdateLabel();
    }

    protected override void FrameTick()
    {
        var isSelected = IsSelected;
        FocusMark?.SetActive(isSelected);
        if (!isSelected)
            return;
        _sinceCaretMoved += Clock.UnscaledDelta;
        // Lit for the first half of each 1.06 second cycle: 0.6 seconds after a move it is dark,
        // and at 1.2 (0.14 into the next cycle) lit again.
        _caret.IsLit = _sinceCaretMoved % (2 * BlinkSeconds) < BlinkSeconds;
    }

    protected override void DisableHook() => IsSelected = false;

    internal void OnInput(string typed) => Edit(() => Append(typed));

    internal void OnPress(bool isDown)
    {
        if (isDown)
            MoveCaretToPointer(WidgetEvents.IsShiftHeld);
    }

    /// <summary>
    /// Extends from the anchor that the press left behind, which is what makes a drag select.
    /// </summary>
    internal void OnDrag() => MoveCaretToPointer(extend: true);

    internal void OnDoubleClick()
    {
        if (HasCaret)
            SelectAll();
    }

    internal void OnKey(Key key)
    {
        // Escape leaves without submitting and keeps the text. A key for which CaretGoal has no
        // answer is tried as a command.
        if (key == Key.Escape)
            IsSelected = false;
        else if (HasCaret && CaretGoal(key) is { } goal)
            MoveCaret(goal, WidgetEvents.IsShiftHeld);
        else if (HasCaret)
            Edit(() => RunCommand(key));
    }

    void Edit(Action change)
    {
        if (!Enabled)
            return;
        var (before, isNested) = (Text, _isEditing);
        _isEditing = true;
        change();
        // Restored before the events are raised, so an edit that a Changed listener makes is
        // reported in its own right.
        _isEditing = isNested;
        UpdateLabel();
        // Compared after UpdateLabel has applied MaxLength, so characters that were cut off again
        // don't count as a change.
        if (RawText == before || isNested)
            return;
        Changed?.Invoke(RawText);
        SceneObject.Send(ChangedMessage, this);
    }

    void RunCommand(Key key)
    {
        if (key == Key.Delete)
            Erase(TextSteps.Next(RawText, _caret.Position, WidgetEvents.IsCommandHeld));
        if (!WidgetEvents.IsCommandHeld)
            return;
        if (key == Key.A)
            SelectAll();
        // Has to come before the cut below, which erases the selection that is copied here. An
        // empty selection leaves the clipboard as it was.
        if (key is Key.C or Key.X && SelectedText.Length > 0 && !IsPassword)
            Device.Clipboard = SelectedText;
        // Passing the caret's own place means that a cut without a selection removes nothing.
        if (key == Key.X && !IsPassword)
            Erase(_caret.Position);
        if (key == Key.V)
            Paste(Device.Clipboard);
    }

    void Paste(string text)
    {
        // Goes through Insert one character at a time, so pasted text meets the same filters as
        // typed text. On a single line "a\r\nb" arrives as "a b", and an Integer input takes only
        // the digits of "1 2".
        foreach (var character in text.ReplaceLineEndings(Label.IsMultiLine ? "\n" : " "))
            Insert(character);
    }

    int? CaretGoal(Key key)
    {
        var (at, byWord) = (_caret.Position, WidgetEvents.IsCommandHeld);
        // With a selection and no Shift, Left and Right go to its near end instead of stepping on
        // from the caret.
        var collapses = _caret.Start != _caret.End && !WidgetEvents.IsShiftHeld;
        var layout = Label.Layout;
        var (line, x) = layout.Locate(at);
        return key switch
        {
            Key.Left => collapses ? _caret.Start : TextSteps.Previous(RawText, at, byWord),
            Key.Right => collapses ? _caret.End : TextSteps.Next(RawText, at, byWord),
            Key.Up => line > 0 ? layout.IndexAt(line - 1, x) : 0,
            Key.Down => line < layout.Lines.Count - 1 ? layout.IndexAt(line + 1, x) : RawText.Length,
            Key.Home => byWord ? 0 : layout.IndexAt(line, 0),
            Key.End => byWord ? RawText.Length : layout.IndexAt(line, float.MaxValue),
            _ => null,
        };
    }

    void MoveCaretToPointer(bool extend)
    {
        if (HasCaret && IsSelected)
            MoveCaret(Label.IndexAt(WidgetEvents.PointerIn(Label.Transform)), extend);
    }

    void MoveCaret(int position, bool extend)
    {
        // Clamps to the present text, so RawText must be updated before the caret is moved. Unless
        // extending, the anchor follows and the selection is empty.
        _caret.Position = Math.Clamp(position, 0, RawText.Length);
        if (!extend)
            _caret.Anchor = _caret.Position;
        (_caret.IsLit, _sinceCaretMoved) = (true, 0);
    }

    /// <summary>Removes the selection, or without one what lies between the caret and another place.</summary>
    void Erase(int upTo)
    {
        // Makes a selection of the stretch to be removed: with the caret at 3 in "abc" and a goal
        // of 2, "c" is selected and then replaced by nothing.
        if (_caret.Start == _caret.End)
            _caret.Anchor = upTo;
        Replace("");
    }

    void Insert(char typed)
    {
        if (typed < ' ' && typed != '\n')
            return;
        // A lone zero gives way to a digit, or a click to its left would turn a typed 3 into 30.
        if (Kind != InputKind.Any && RawText == "0" && char.IsAsciiDigit(typed))
            SelectAll();
        // The validator, the kind and the length are judged as if the selection were already gone,
        // so a full input still lets a character replace selected ones.
        var rest = RawText.Remove(_caret.Start, _caret.End - _caret.Start);
        var accepted = Validator?.Invoke(rest, typed) ?? typed;
        if (accepted != '\0' && KindAccepts(rest, accepted) && (MaxLength <= 0 || rest.Length < MaxLength))
            Replace(accepted.ToString());
    }

    /// <summary>
    /// Judges the character that the validator returned, not the typed one. A minus fits only at
    /// the very start: "12" takes it with the caret at 0 but not at 1.
    /// </summary>
    bool KindAccepts(string rest, char next) =>
        Kind == InputKind.Any
        || char.IsAsciiDigit(next)
        || (next == '-' && _caret.Start == 0 && !rest.Contains('-'))
        || (next == '.' && Kind == InputKind.Decimal && !rest.Contains('.'));

    void Replace(string inserted)
    {
        // For example, "abcd" with 1 to 3 selected and "x" inserted becomes "axd", with the caret
        // at 2.
        var start = _caret.Start;
        RawText = RawText[..start] + inserted + RawText[_caret.End..];
        MoveCaret(start + inserted.Length, extend: false);
    }
}
