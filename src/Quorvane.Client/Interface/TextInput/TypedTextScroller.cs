namespace Quorvane.Client.Interface;

/// <summary>Keeps the last lines of a growing text in view by letting its label grow upwards.</summary>
public class TypedTextScroller : Behaviour
{
    [Wired]
    internal InputWidget _textSize = null!;
    internal int _maxLineCount = 9;

    Vector3 _startLabelPosition;

    LabelWidget Label => _textSize.Label;

    public float GetLabelHeight(float relativeSize) => relativeSize * Label.Size.Y;

    public void OnInputChanged()
    {
        var isFull = Label.LineCount >= _maxLineCount;
        SetPivot(isFull ? Pivot.BottomLeft : Pivot.TopLeft, Math.Min(Label.LineCount, _maxLineCount));
    }

    public void InputSelected()
    {
        if (Label.Pivot != Pivot.BottomLeft)
            OnInputChanged();
    }

    public void OnSubmit()
    {
        Label.Pivot = Pivot.TopLeft;
        Label.Transform.LocalPosition = _startLabelPosition;
    }

    protected override void FirstFrameHook() => _startLabelPosition = Label.Transform.LocalPosition;

    // A new pivot alone would move the text, so the label goes to where that corner of the view is.
    void SetPivot(Pivot pivot, int linesInView)
    {
        Label.Pivot = pivot;
        var drop = pivot == Pivot.BottomLeft ? GetLabelHeight(linesInView) : 0;
        Label.Transform.LocalPosition = _startLabelPosition - new Vector3(0, drop, 0);
    }
}
