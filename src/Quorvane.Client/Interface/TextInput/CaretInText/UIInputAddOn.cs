/*
 * Keeps a clickable box over each character of the shown text and steers the caret of the field
 * above it by the arrow, Home and End keys. UiInputExtension sends the shown text to
 * UpdatedLabelText when it updates its label, which refits the boxes; a clicked box sends its name
 * up to MoveCarat. Every move ends in the field's UpdateCaretPosition, since the field owns the
 * caret. Label places count the caret character while the field is selected, value places do not,
 * and ToTextPlace turns the first into the second.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Moves the caret of the <see cref="UiInputExtension"/> above it by keys, and by a collider over every character.</summary>
public class UIInputAddOn : Behaviour
{
    const float RepeatSeconds = 0.15f;
    const float Lift = -2;

    /// <summary>
    /// The outer index is the printed line and the inner one the column, matching the numbers in
    /// the name of each collider's object.
    /// </summary>
    readonly List<List<BoxCollider>> _collidersByLine = [];
    string _processedText = "";

    UiInputExtension _uiInputExtension => field ??= SceneObject.GetInParents<UiInputExtension>()!;

    LabelWidget _uiLabel => _uiInputExtension.Label;

    SceneObject _colliderParent => field ??= WidgetTools.AddChild(SceneObject, "ColliderParent");

    int Caret => _uiInputExtension.caretPosition;

    public void UpdatedLabelText(string processed)
    {
        _processedText = processed;
        OnInputChanged();
    }

    // The colliders are reused: a press focuses the field, which shows a new text, and the click must still find its target.
    public void OnInputChanged()
    {
        var holder = _colliderParent.Transform;
        holder.Position = _uiLabel.Transform.Position;
        // The lift must follow the assignment of the world position, which would overwrite it.
        holder.LocalPosition += new Vector3(0, 0, Lift);
        holder.LocalScale = _uiLabel.Transform.LocalScale;
        // An empty text counts as no lines, so the loop below removes the colliders of all lines.
        var lines = _processedText.Length == 0 ? 0 : _uiLabel.LineCount;
        for (var line = 0; line < lines; line++)
            AddColliders(line);
        // Lines that are gone lose their colliders but keep their empty lists, so an index still
        // equals its line number.
        for (var line = lines; line < _collidersByLine.Count; line++)
            RemoveCollidersFrom(line, 0);
    }

    /// <param name="clickedColliderName">The numbers of the line and of the character, joined by an underscore.</param>
    public void MoveCarat(string clickedColliderName)
    {
        var numbers = Array.ConvertAll(clickedColliderName.Split('_'), int.Parse);
        var line = Math.Min(numbers[0], _uiLabel.LineCount - 1);
        // With the value "abcd" and the caret at 2 the label shows "ab|cd"; a click on d is shown
        // place 4 and becomes 3. This must be worked out before the selection below, which moves
        // the caret and changes what ToTextPlace compares with.
        var place = ToTextPlace(_uiLabel.SpanOf(line).Start + numbers[1]);
        _uiInputExtension.IsSelected = true;
        _uiInputExtension.UpdateCaretPosition(place);
    }

    public void MoveCaretLeft()
    {
        var text = _uiInputExtension.Text;
        // A step that lands inside an emoticon goes on to its start. With a three-character one at
        // 0 and the caret at 3, the step gives 2 and then 0; left at 2, the caret would be pushed
        // back to 3 by the field.
        var place = TextSteps.Previous(text, Caret, byWord: false);
        _uiInputExtension.UpdateCaretPosition(_uiInputExtension.FindSmileyAround(text, place)?.Start ?? place);
    }

    public void MoveCaretRight() =>
        _uiInputExtension.UpdateCaretPosition(TextSteps.Next(_uiInputExtension.Text, Caret, byWord: false));

    /// <summary>The printed line of a place, counted from 1.</summary>
    public int GetCurrentLine(int caretPosition) => _uiLabel.LineOf(caretPosition) + 1;

    /// <summary>
    /// Line numbers count from 1 here but from 0 in the label. On a line that starts at 10, place
    /// 13 gives 3.
    /// </summary>
    public int GetRelativePositionInLine(int caretPosition, int currentLineNumber) =>
        caretPosition - _uiLabel.SpanOf(currentLineNumber - 1).Start;

    public void RemoveAllColliders()
    {
        for (var line = 0; line < _collidersByLine.Count; line++)
            RemoveCollidersFrom(line, 0);
    }

    protected override void EnableHook() => UpdatedLabelText(_uiInputExtension.Text);

    protected override void DisableHook()
    {
        CancelCalls();
        RemoveAllColliders();
    }

    protected override void FrameTick()
    {
        if (!_uiInputExtension.IsSelected)
        {
            // Without focus, a held arrow key must not go on moving the caret.
            CancelCalls();
            return;
        }

        if (!_uiInputExtension.IsPassword)
            HandleArrows();
        if (QuorvaneInput.GetKeyDown(Key.Home))
            MoveToColumn(GetCurrentLine(Caret), 0);
        if (QuorvaneInput.GetKeyDown(Key.End))
            MoveToColumn(GetCurrentLine(Caret), _processedText.Length);
    }

    void HandleArrows()
    {
        Repeat(Key.Left, MoveCaretLeft);
        Repeat(Key.Right, MoveCaretRight);
        var step =
            QuorvaneInput.GetKeyDown(Key.Up) ? -1
            : QuorvaneInput.GetKeyDown(Key.Down) ? 1
            : 0;
        var line = GetCurrentLine(Caret);
        // A step above the first line or below the last is ignored.
        if (step != 0 && line + step >= 1 && line + step <= _uiLabel.LineCount)
            MoveToColumn(line + step, GetRelativePositionInLine(Caret, line));
    }

    void Repeat(Key key, Action move)
    {
        // The press moves at once; while the key stays down one repeating call does the rest, and
        // its release cancels that call.
        if (QuorvaneInput.GetKeyDown(key))
            move();
        if (!QuorvaneInput.GetKey(key))
            CancelCalls(move);
        else if (!IsCallPending(move))
            CallRepeating(move, RepeatSeconds, RepeatSeconds);
    }

    void MoveToColumn(int lineNumber, int column)
    {
        var (start, end) = _uiLabel.SpanOf(lineNumber - 1);
        _uiInputExtension.UpdateCaretPosition(ToTextPlace(Math.Min(start + column, end)));
    }

    // The caret is a character of the shown text, but not of the value.
    int ToTextPlace(int shownPlace) => _uiInputExtension.IsSelected && shownPlace > Caret ? shownPlace - 1 : shownPlace;

    void AddColliders(int line)
    {
        // Lines are visited upwards from 0, so at most one list is missing at a time; the same
        // holds for the columns below.
        if (line == _collidersByLine.Count)
            _collidersByLine.Add([]);
        var colliders = _collidersByLine[line];
        var (start, end) = _uiLabel.SpanOf(line);
        for (var column = 0; column < end - start; column++)
        {
            if (column == colliders.Count)
                colliders.Add(AddCollider(column, line));
            var box = _uiLabel.BoxOf(line, start + column, start + column + 1);
            colliders[column].Center = new Vector3(box.At(0.5f, 0.5f), 0);
            colliders[column].Size = new Vector3(box.Right - box.Left, box.Top - box.Bottom, 0);
        }

        RemoveCollidersFrom(line, end - start);
    }

    BoxCollider AddCollider(int characterNumber, int lineNumber)
    {
        var target = WidgetTools.AddChild(_colliderParent, $"{lineNumber}_{characterNumber}");
        target.Add<UIClickCollider>();
        return target.Add<BoxCollider>();
    }

    void RemoveCollidersFrom(int line, int column)
    {
        var colliders = _collidersByLine[line];
        // The slice is a copy, so the list itself is shortened only after the loop.
        foreach (var surplus in colliders[column..])
            surplus.SceneObject.Destroy();
        colliders.RemoveRange(column, colliders.Count - column);
    }
}
