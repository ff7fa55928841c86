using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Text entry straight into the label on its object, with a bar for a caret.</summary>
public class Input2 : Behaviour
{
    public const string CaratChar = "|";

    bool _inputInProcess;
    int _pos = -1;

    LabelWidget _label => field ??= SceneObject.Get<LabelWidget>()!;

    public void OnClick()
    {
        if (!_inputInProcess)
            StartInput();
    }

    public void StartInput()
    {
        var text = RemoveCarat();
        _inputInProcess = true;
        Show(text, text.Length);
    }

    public void FinishInput()
    {
        _label.Text = RemoveCarat();
        (_inputInProcess, _pos) = (false, -1);
    }

    /// <summary>The label's text without the caret; any other bar is the player's own.</summary>
    public string RemoveCarat() =>
        _inputInProcess && _pos < _label.Text.Length && _label.Text[_pos] == CaratChar[0]
            ? _label.Text.Remove(_pos, 1)
            : _label.Text;

    public string AddCarat(int pos) => RemoveCarat().Insert(pos, CaratChar);

    public void MoveCarat(int shift) => Show(RemoveCarat(), _pos + shift);

    public void AddSymbols(int pos, string inputString) =>
        Show(RemoveCarat().Insert(pos, inputString), _pos + inputString.Length);

    public void RemoveSymbol()
    {
        if (_pos > 0)
            Show(RemoveCarat().Remove(_pos - 1, 1), _pos - 1);
    }

    /// <summary>Keeps the column, which may run on past the end of a shorter line.</summary>
    /// <remarks>
    /// The caret's line is sought backwards from the caret's own place, so a caret just before a line feed stands at
    /// column −1 of the line after it.
    /// </remarks>
    public void MoveCaratVertically(int lines)
    {
        var text = RemoveCarat();
        var start = (_pos < text.Length ? text.LastIndexOf('\n', _pos) : text.LastIndexOf('\n')) + 1;
        var column = _pos - start;
        var nextFeed = text.IndexOf('\n', start);
        if (lines > 0)
            Show(text, nextFeed < 0 ? text.Length : nextFeed + 1 + column);
        else if (lines < 0 && start > 0)
            Show(text, LineStart(text, start - 1) + column);
    }

    protected override void FrameTick()
    {
        if (!_inputInProcess)
            return;

        if (QuorvaneInput.GetKeyUp(Key.Enter))
            FinishInput();
        else if (QuorvaneInput.GetKeyUp(Key.Left))
            MoveCarat(-1);
        else if (QuorvaneInput.GetKeyUp(Key.Right))
            MoveCarat(1);
        else if (QuorvaneInput.GetKeyUp(Key.Up))
            MoveCaratVertically(-1);
        else if (QuorvaneInput.GetKeyUp(Key.Down))
            MoveCaratVertically(1);
        else if (QuorvaneInput.GetKeyUp(Key.Backspace))
            RemoveSymbol();
        else if (QuorvaneInput.inputString is { Length: > 0 } typed and not "\b")
            AddSymbols(_pos, typed);
    }

    static int LineStart(string text, int place) => text.AsSpan(0, place).LastIndexOf('\n') + 1;

    void Show(string text, int caret)
    {
        _pos = Math.Clamp(caret, 0, text.Length);
        _label.Text = text.Insert(_pos, CaratChar);
    }
}
