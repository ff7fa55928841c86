namespace Quorvane.Client.Interface;

/// <summary>Colours the selected one of a row of tabs; either clicks select, or code does.</summary>
public class TabColorSelection : SectionColors
{
    internal bool _programmaticalChangeColors;
    int _selectedInd;

    public void SetSelection(int ind, bool programmatical = true)
    {
        if (programmatical != _programmaticalChangeColors)
            return;
        _selectedInd = ind;
        ShowChecked(ind);
    }

    public void OnClick(SceneObject? section)
    {
        if (section != null)
            SetSelection(_unicalListSections.IndexOf(section), programmatical: false);
    }

    public override void OnHover(SceneObject section) => Highlight(section, _hover_color);

    public override void OnOut(SceneObject section) =>
        BackOf(section)?.Color = ColorFor(_unicalListSections.IndexOf(section) == _selectedInd);

    protected override void FirstFrameHook() => ListenToSections(nameof(OnClick));

    protected override void EnableHook() => ShowChecked(0);

    void ShowChecked(int ind)
    {
        foreach (var (i, section) in _unicalListSections.Index())
            BackOf(section)?.Color = ColorFor(i == ind);
    }
}
