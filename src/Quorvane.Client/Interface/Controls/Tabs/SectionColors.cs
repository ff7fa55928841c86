namespace Quorvane.Client.Interface;

/// <summary>The sections of a list whose backgrounds show which one is selected and which one is under the pointer.</summary>
public abstract class SectionColors : Behaviour
{
    internal List<SceneObject> _unicalListSections = [];
    public bool hover_on_checked;
    internal Color _hover_color;
    internal Color _unchecked_color;
    internal Color _checked_color;

    public abstract void OnHover(SceneObject section);

    public abstract void OnOut(SceneObject section);

    protected static SpriteWidget? BackOf(SceneObject? section) =>
        section.OrNull()?.Transform.Find("back")?.SceneObject.Get<SpriteWidget>();

    protected Color ColorFor(bool isChecked) => isChecked ? _checked_color : _unchecked_color;

    /// <summary>Colours a background unless it is the checked one or hovering is not shown.</summary>
    protected void Highlight(SceneObject section, Color color)
    {
        if (!hover_on_checked && BackOf(section) is { } back && back.Color != _checked_color)
            back.Color = color;
    }

    protected void ListenToSections(string clickHandler)
    {
        foreach (var section in _unicalListSections)
        {
            ButtonMessage.AddTo(section, SceneObject, clickHandler);
            ButtonMessage.AddTo(section, SceneObject, nameof(OnHover), WidgetTrigger.HoverIn);
            ButtonMessage.AddTo(section, SceneObject, nameof(OnOut), WidgetTrigger.HoverOut);
        }
    }
}
