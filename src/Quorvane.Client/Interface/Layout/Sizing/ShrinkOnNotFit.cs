/*
 * Each frame compares the label's text length with MaxChars and turns shrinking on above it: with
 * 10, ten characters keep full size and eleven may shrink.
 */
namespace Quorvane.Client.Interface;

/// <summary>Lets a label shrink only while its text is long.</summary>
public class ShrinkOnNotFit : Behaviour
{
    public int MaxChars;

    [Wired(Optional = true)]
    internal LabelWidget? _label;
    Vector3 _originScale;

    protected override void CreateHook()
    {
        _label ??= SceneObject.Get<LabelWidget>();
        _originScale = _label?.Transform.LocalScale ?? default;
    }

    protected override void FrameTick()
    {
        if (!_label.Exists())
            return;
        _label.ShrinksToFit = _label.Text.Length > MaxChars;
        // Once the text is short again, the scale recorded at creation is put back.
        if (!_label.ShrinksToFit && _label.Transform.LocalScale != _originScale)
            _label.Transform.LocalScale = _originScale;
    }
}
