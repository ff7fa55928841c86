/*
 * Edits text at a caret that is drawn as a character inside the label, while RawText stays free of
 * it. Append changes RawText at caretPosition, and UpdateLabel then writes the text with the caret
 * into the label and passes the shown text down to UIInputAddOn. The overload of
 * UpdateCaretPosition that takes a number moves the caret and redraws; the one that takes a text
 * bounds the caret, moves it out of emoticons and returns the text to show.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>An input whose caret is a character in the shown text, which never comes to rest inside an emoticon.</summary>
public class UiInputExtension : UIInputWithClipboard
{
    const char CaretMark = '|';
    /// <summary>
    /// Holds the caret's place in its hidden phase, so that shown places count the same in both
    /// phases.
    /// </summary>
    const char HiddenMark = '\u00A0';

    public float blinkingRate = 0.4f;

    bool isCaretShown = true;
    /// <summary>
    /// The text after the last typed character; UpdateLabel compares it with RawText to notice a
    /// text set by other means.
    /// </summary>
    string _typedText = "";

    public UiInputExtension() => HasCaret = false;

    public int caretPosition { get; private set; }

    /// <summary>The text cut at its line feed of the given number, or all of it when it has fewer.</summary>
    public static string ClampLinesCount(string text, int maxLines)
    {
        // With a limit of 2, "a\nb\nc" becomes "a\nb". The trim removes the carriage return that a
        // cut before "\n" leaves behind.
        var lines = text.Split('\n');
        return lines.Length <= maxLines ? text : string.Join('\n', lines[..maxLines]).TrimEnd('\r');
    }

    public void BlinkingCaratChar()
    {
        isCaretShown = !isCaretShown;
        // Only the label is written, so a blink does not make UIInputAddOn refit its colliders.
        if (IsSelected)
            Label.Text = UpdateCaretPosition(RawText);
    }

    public void UpdateCaretPosition(int position)
    {
        (caretPosition, isCaretShown) = (Math.Clamp(position, 0, Text.Length), true);
        UpdateLabel();
    }

    /// <summary>The text as it is shown while it is edited: with the caret, or a space of its own while that blinks.</summary>
    public string UpdateCaretPosition(string processedText)
    {
        // The text may have become shorter than the caret's place, and Insert would throw beyond
        // its end.
        caretPosition = Math.Min(caretPosition, processedText.Length);
        caretPosition = MoveCaretOutOfSmileys(processedText);
        return processedText.Insert(
            caretPosition,
            QuorvaneInput.compositionString + (isCaretShown ? CaretMark : HiddenMark)
        );
    }

    public int MoveCaretOutOfSmileys(string processedText) =>
        FindSmileyAround(processedText, caretPosition)?.End ?? caretPosition;

    /// <summary>The emoticon of the font that has characters on both sides of a place.</summary>
    public (int Start, int End)? FindSmileyAround(string text, int place)
    {
        // Only starts strictly before the place and ends strictly after it count. For a sequence
        // of 2 characters and place 5 the one start tried is 4, which gives (4, 6).
        foreach (var sequence in Label.Font.Symbols.Select(symbol => symbol.Sequence))
            for (var start = Math.Max(place - sequence.Length + 1, 0); start < place; start++)
                if (text.AsSpan(start).StartsWith(sequence))
                    return (start, start + sequence.Length);
        return null;
    }

    internal void OnClick() => UpdateCaretPosition(Text.Length);

    protected override void CreateHook()
    {
        Label ??= SceneObject.GetInChildren<LabelWidget>(includeInactive: true)!;
        Enabled &= Label != null;
        CallRepeating(BlinkingCaratChar, blinkingRate, blinkingRate);
    }

    protected override void OnSelect(bool isSelected)
    {
        // Gaining and losing focus both send the caret to the end, so a caller who wants another
        // place must set it after selecting.
        caretPosition = Text.Length;
        base.OnSelect(isSelected);
    }

    protected override void Append(string typed)
    {
        foreach (var character in typed)
        {
            // In a single-line field a line break submits, and the rest of the typed text is
            // dropped.
            if (character is '\n' or '\r' && !Label.IsMultiLine)
            {
                Submit();
                return;
            }

            if (character == '\b')
                EraseBeforeCaret();
            else if (character is >= ' ' or '\n' or '\r')
                InsertAtCaret(Validator?.Invoke(RawText, character) ?? character);
            (_typedText, isCaretShown) = (RawText, true);
        }
    }

    protected override void UpdateLabel()
    {
        base.UpdateLabel();
        // A text that did not come from typing puts the caret at its end.
        if (RawText != _typedText)
            (_typedText, caretPosition) = (RawText, RawText.Length);
        if (IsSelected)
            Label.Text = UpdateCaretPosition(RawText);
        Label.KeepInView(IsSelected ? caretPosition : null);
        SceneObject.SendDown(nameof(UIInputAddOn.UpdatedLabelText), IsSelected ? Label.Text : RawText);
    }

    void EraseBeforeCaret()
    {
        var start = TextSteps.Previous(RawText, caretPosition, byWord: false);
        RawText = RawText.Remove(start, caretPosition - start);
        caretPosition = start;
    }

    void InsertAtCaret(char character)
    {
        // A '\0' from the validator rejects the character, and a MaxLength of 0 or less means no
        // limit. The character goes in at the old caret place, which then advances by one.
        if (character != '\0' && (MaxLength <= 0 || RawText.Length < MaxLength))
            RawText = RawText.Insert(caretPosition++, character == '\r' ? "\n" : character.ToString());
    }
}
