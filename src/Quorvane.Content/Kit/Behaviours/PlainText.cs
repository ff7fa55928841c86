namespace Quorvane.Content;

/// <summary>Shows a label in its own colour, for texts whose markup is too dark for the panels.</summary>
internal sealed class PlainText : Behaviour
{
    string? _stripped;

    protected override void LateFrameTick()
    {
        if (SceneObject.Get<LabelWidget>() is { } label && label.Text != _stripped)
            label.Text = _stripped = Markup.Strip(label.Text);
    }
}
