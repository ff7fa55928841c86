/*
 * Keeps its own text, caret and selection over the InputWidget of the same object and writes the
 * result back to it. CreateHook installs OnValidation as the input's validator, which turns each
 * typed character into an edit here. Typing, pasting and erasing all go through Insert, which
 * replaces the selection, updates the input and shows the caret anew. OnValidation, OnKey and
 * FrameTick first call AdoptOutsideChange, because an edit based on an outdated text would
 * overwrite the input's newer one. While the field has focus, FrameTick also handles held keys and
 * draws the selection and the caret.
 */
using System.Collections;

namespace Quorvane.Client.Interface;

/// <summary>The full text editor: it takes over the caret of the input on its object, and adds the text menu and a clear button.</summary>
public class UIInputExtended : SelectableText
{
    const float SpringStrength = 100;

    /// <summary>Whether the caret is a character in the shown text rather than a label of its own.</summary>
    public bool useClassicCarat;
    public string caratChar = "|";
    public Color caratColor = Color.White;

    /// <summary>The seconds of one fade of the caret; 0 makes it blink hard.</summary>
    public float caratTweenSpeed = 0.4f;
    public bool blinkingCarat = true;
    public float blinkTime = 0.5f;

    [Wired(Optional = true)]
    public Widget? selectedState;

    [Wired(Optional = true)]
    public ButtonWidget? clearButton;

    [Wired(Optional = true)]
    public WidgetPanel? panel;

    [Wired(Optional = true)]
    public ScrollView? drgPanel;

    /// <summary>
    /// Stays null with the classic caret, which is part of the label's text.
    /// </summary>
    LabelWidget? caratLabel;
    ColorTween? mCaratTween;
    /// <summary>
    /// True in the phase in which the caret is shown.
    /// </summary>
    bool mBlink;
    /// <summary>
    /// Lets FrameTick clean up later when OnSelect held back LoseFocus because the menu was open.
    /// </summary>
    bool _hasFocusMarks;
    /// <summary>
    /// The validator that the input had before CreateHook put OnValidation in its place; Insert
    /// still consults it.
    /// </summary>
    CharacterFilter? _ownersFilter;

    /// <summary>The field that last took the focus; the text menu acts on it.</summary>
    static readonly SessionLocal<UIInputExtended?> CurrentHeld = new();

    public static UIInputExtended? current
    {
        get => CurrentHeld.Value.OrNull();
        private set => CurrentHeld.Value = value;
    }

    protected override LabelWidget mLabel => mInput.Label;

    protected override Vector2 PointerPosition => WidgetEvents.Pointer.Position;

    InputWidget mInput => field ??= SceneObject.Get<InputWidget>()!;

    public static string GetFromClipboard() => Device.Clipboard;

    public string GetText(bool withCarat) =>
        withCarat && useClassicCarat && mBlink ? Text.Insert(caratTextPosition, caratChar) : Text;

    public void Cut()
    {
        // Copy does nothing for a password, so going on would delete the selection without copying
        // it.
        if (mLabel.IsPassword)
            return;

        Copy();
        DeleteSelectedText();
    }

    public void Paste()
    {
        // In a single-line field "a\r\nb" is pasted as "a b". Other control characters, such as
        // tabs, are dropped.
        var pasted = GetFromClipboard().ReplaceLineEndings(mMultiLine ? "\n" : " ");
        Insert(pasted.Where(character => character is >= ' ' or '\n'));
    }

    /// <summary>
    /// Inserting nothing replaces the selection by nothing; without a selection the text stays as
    /// it is.
    /// </summary>
    public void DeleteSelectedText() => Insert("");

    public void Clear()
    {
        SetModel("", 0);
        UpdateInput(withCarat: true);
    }

    /// <summary>Writes the text into the field. A classic caret goes into the label only, never into the value.</summary>
    public void UpdateInput(bool withCarat)
    {
        if (mInput.Text != Text)
            mInput.EditTo(Text);
        // If the input kept something other than what was written, the text here follows the
        // input.
        AdoptOutsideChange();
        clearButton?.SceneObject.SetActive(Text.Length > 0 && Text != mInput.DefaultText);
        if (useClassicCarat && mInput.IsSelected)
            mLabel.Text = GetText(withCarat);
    }

    /// <summary>Takes every typed character for itself, so that the field adds nothing at its end.</summary>
    public char OnValidation(string currentText, char nextChar)
    {
        AdoptOutsideChange();
        if (nextChar == '\b')
            EraseTo(TextSteps.Previous(Text, caratTextPosition, byWord: false));
        else
            Insert([nextChar]);
        return '\0';
    }

    /// <summary>
    /// Must run again after useClassicCarat changes, to make or remove the separate label.
    /// </summary>
    public void SetCaratChar()
    {
        if (useClassicCarat)
        {
            caratLabel?.SceneObject.Destroy();
            caratLabel = null;
        }
        else
            caratLabel ??= MakeCaratLabel();
    }

    public void UpdateCaratChar()
    {
        if (caratLabel == null)
            return;

        // With a fade the tween changes the colour and the label stays enabled; without one,
        // mBlink switches it on and off.
        caratLabel.Enabled = caratTweenSpeed > 0 || mBlink;
        caratLabel.Transform.Position = new Vector3(caratWorldPosition, mLabel.Transform.Position.Z);
        var place = caratLabel.Transform.LocalPosition;
        // Rounds down to whole local units, so 10.7 becomes 10 and -1.5 becomes -2.
        caratLabel.Transform.LocalPosition = new Vector3(MathF.Floor(place.X), MathF.Floor(place.Y), place.Z);
    }

    /// <summary>
    /// Shows the caret in full and starts the waiting time afresh, so it does not vanish while it
    /// moves. The old routine has to stop first, or two loops would both flip mBlink.
    /// </summary>
    public void ResetBlink()
    {
        mBlink = true;
        mCaratTween?.Play(forward: true);
        mCaratTween?.Rewind();
        mCaratTween?.Enabled = false;
        StopAllRoutines();
        if (IsLive)
            StartRoutine(Blink());
    }

    public void SpringDragPanelToCarat()
    {
        if (drgPanel == null)
            return;

        panel ??= drgPanel.Panel;
        // Measures how far the caret lies from the middle of the clip area. At height -130 with a
        // clip height of 200 it is 30 beyond the edge; with a label 20 high the content moves up
        // by 50.
        var height = drgPanel.Transform.PointToLocal(new Vector3(caratWorldPosition, 0)).Y - panel.ClipCenter.Y;
        var beyond = MathF.Abs(height) - panel.ClipSize.Y / 2;
        if (beyond <= 0)
            return;

        var move = -MathF.Sign(height) * (mLabel.Size.Y + beyond);
        PanelSpring.Begin(
            drgPanel.SceneObject,
            drgPanel.Transform.LocalPosition + new Vector3(0, move, 0),
            SpringStrength
        );
    }

    internal void OnSelect(bool isSelected)
    {
        // Focus lost to the open menu or during a forced selection keeps the selection and the
        // focus marks.
        if (isSelected)
            GainFocus();
        else if (!UITextMenu.isOpen && !mForceSelect)
            LoseFocus();
    }

    // Commands come as key events rather than by polling, so that they keep their order among the typed characters.
    internal override void OnKey(Key key)
    {
        base.OnKey(key);
        if (!Enabled || !WidgetEvents.IsCommandHeld)
            return;

        AdoptOutsideChange();
        Action? command = key switch
        {
            Key.A => SelectAll,
            Key.C => Copy,
            Key.X => Cut,
            Key.V => Paste,
            _ => null,
        };
        command?.Invoke();
    }

    // A view that the field lies in is scrolled by the toolkit already.
    internal void OnScroll(float delta)
    {
        if (Enabled && drgPanel != SceneObject.GetInParents<ScrollView>())
            drgPanel?.Scroll(delta);
    }

    protected override bool IsHeld(Key key) => Keyboard.IsHeld(key);

    protected override bool WasPressed(Key key) => Keyboard.WasPressed(key);

    protected override void TakeFocus() => mInput.IsSelected = true;

    protected override void OpenMenu() =>
        UITextMenu.Open(isTextSelected, GetFromClipboard().Length > 0, !string.IsNullOrWhiteSpace(Text), isInput: true);

    protected override void OnCaratMoved()
    {
        mLabel.KeepInView(mInput.IsSelected ? caratTextPosition : null);
        SpringDragPanelToCarat();
        ResetBlink();
    }

    /// <summary>
    /// The input's text is taken over first. The input's own caret is then switched off, since this
    /// class draws one.
    /// </summary>
    protected override void CreateHook()
    {
        AdoptOutsideChange();
        base.CreateHook();
        clearButton?.Clicked += Clear;
        selectedState?.Alpha = 0;
        (_ownersFilter, mInput.Validator) = (mInput.Validator, OnValidation);
        mInput.HasCaret = false;
        // In a multi-line field a submit becomes a line break in OnSubmitted, so editing has to go
        // on.
        mInput.KeepsFocusOnSubmit |= mMultiLine;
        mInput.Submitted += OnSubmitted;
        drgPanel ??= SceneObject.GetInParents<ScrollView>();
        SetCaratChar();
    }

    protected override void EnableHook() => ResetBlink();

    protected override void DisableHook()
    {
        base.DisableHook();
        LoseFocus();
    }

    protected override void FrameTick()
    {
        // The flag is cleared only after the focus is taken, because GainFocus reads it to leave
        // the caret where it was.
        if (mForceSelect)
            TakeFocus();
        mForceSelect = false;
        TrackHover();
        AdoptOutsideChange();
        // While the menu is open, keys do not move the caret and the highlight stays as it is.
        if (UITextMenu.isOpen)
            return;

        if (mInput.IsSelected)
        {
            // Keys come first, so that the highlight and the caret are drawn at their new places
            // in the same frame.
            HandleKeys();
            UpdateSelection();
            UpdateCaratChar();
        }
        else if (_hasFocusMarks)
            LoseFocus();
        UpdateInput(withCarat: true);
    }

    protected override void HandleKeys()
    {
        base.HandleKeys();
        if (IsDue(Key.Delete))
            EraseTo(TextSteps.Next(Text, caratTextPosition, byWord: false));
    }

    void GainFocus()
    {
        current = this;
        AdoptOutsideChange();
        // Ordinary focus puts the caret at the end; a return from the menu or an existing
        // selection keeps it.
        if (!mForceSelect && !isTextSelected)
            SetModel(Text, Text.Length);
        ShowFocusMarks(true);
        OnCaratMoved();
    }

    void LoseFocus()
    {
        Reset();
        mLabel.KeepInView(null);
        ShowFocusMarks(false);
    }

    void ShowFocusMarks(bool areShown)
    {
        _hasFocusMarks = areShown;
        selectedState?.Alpha = areShown ? 1 : 0;
        caratLabel.OrNull()?.SceneObject.SetActive(areShown);
    }

    void OnSubmitted(string text)
    {
        if (mMultiLine)
            Insert("\n");
    }

    // The field's owner may set its text at any time.
    void AdoptOutsideChange()
    {
        if (mInput.Text != Text)
            SetModel(mInput.Text, mInput.Text.Length);
    }

    void EraseTo(int place)
    {
        // Without a selection, the part between the place and the caret becomes one: caret 3 and
        // place 2 erase the character at 2. A place equal to the caret erases nothing, and an
        // existing selection is erased instead of that part.
        if (!isTextSelected)
            selectionStart = place;
        DeleteSelectedText();
    }

    /// <summary>Replaces the selection by as much of the typed text as the field's limit and filter admit.</summary>
    void Insert(IEnumerable<char> typed)
    {
        // Typing X over places 1 to 3 of "hello" leaves "hlo" with the caret at 1, then gives
        // "hXlo" with the caret at 2.
        var caret = isTextSelected ? selection.Start : caratTextPosition;
        var text = Text.Remove(caret, selectedText.Length);
        foreach (var character in typed)
        {
            // The filter sees the text as built so far and may change a character or reject it
            // with '\0'. Characters beyond the limit are dropped one by one.
            var accepted = _ownersFilter?.Invoke(text, character) ?? character;
            if (accepted != '\0' && (mInput.MaxLength <= 0 || text.Length < mInput.MaxLength))
                text = text.Insert(caret++, accepted.ToString());
        }

        // The new text must be stored before UpdateInput, which writes it to the input.
        SetModel(text, caret);
        UpdateInput(withCarat: true);
        OnCaratMoved();
    }

    IEnumerator Blink()
    {
        while (blinkingCarat)
        {
            // Waiting comes before the first flip, so the caret stays solid for blinkTime after
            // each reset.
            yield return Wait.RealSeconds(blinkTime);
            mCaratTween?.Enabled = true;
            mBlink = !mBlink;
        }
    }

    LabelWidget MakeCaratLabel()
    {
        var carat = WidgetTools.AddChild(SceneObject, "_Carat").Add<LabelWidget>();
        (carat.Font, carat.Text, carat.Depth, carat.Color, carat.Size) = (
            mLabel.Font,
            caratChar,
            mLabel.Depth + 1,
            caratColor,
            mLabel.Size
        );
        if (blinkingCarat && caratTweenSpeed > 0)
        {
            mCaratTween = ColorTween.Begin(carat.SceneObject, caratTweenSpeed, caratColor.WithAlpha(0));
            (mCaratTween.Curve, mCaratTween.Repeat) = (TweenCurve.EaseOut, TweenRepeat.PingPong);
        }

        // Starts hidden; ShowFocusMarks switches it on with the focus.
        carat.SceneObject.SetActive(false);
        return carat;
    }
}
