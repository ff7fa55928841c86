namespace Quorvane.Client.Interface;

/// <summary>Colours sections that carry a <see cref="UIToggle"/>; a clicked one takes its colour when the pointer leaves.</summary>
public class ToggleColorSelection : SectionColors
{
    Color _before_hover_color;

    public void OnClick(SceneObject? section)
    {
        if (section == null)
            return;
        foreach (var other in _unicalListSections.Where(other => other != section))
            BackOf(other)?.Color = _unchecked_color;
        _before_hover_color = ColorFor(section.Get<UIToggle>() is { isChecked: true });
    }

    public override void OnHover(SceneObject section)
    {
        _before_hover_color = BackOf(section)?.Color ?? _before_hover_color;
        Highlight(section, _hover_color);
    }

    public override void OnOut(SceneObject section) => BackOf(section)?.Color = _before_hover_color;

    protected override void FirstFrameHook() => ListenToSections(nameof(OnClick));
}
