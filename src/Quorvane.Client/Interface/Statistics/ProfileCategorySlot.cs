/*
 * Builds one category's section by copying a hidden template row for each bonus, then names the
 * header and directs its clicks. GeneralStatisticsController calls Build on each new section, then
 * puts ToggleItem into the accordion's list.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Client.Interface;

/// <summary>One statistics category: a header that folds it, and its bonuses.</summary>
public class ProfileCategorySlot : Behaviour
{
    [Wired]
    internal TableLayout _table = null!;

    [Wired]
    internal ProfileStatisticsBuffSlot _buffTemplate = null!;

    /// <summary>The header's click, which goes to the toggle container with the header's object.</summary>
    [Wired]
    internal ButtonMessage _btn = null!;

    [Wired]
    internal LabelWidget _categoryName = null!;

    public ProfileToggleItem? ToggleItem => _btn.SceneObject.Get<ProfileToggleItem>();

    public void Build(StatInfo statInfo, SceneObject parent)
    {
        _buffTemplate.SceneObject.SetActive(false);
        foreach (var buff in statInfo.buffs)
        {
            // The copy comes from a template just switched off, so it is switched on before it is
            // filled.
            var row = WidgetTools.AddChild(_table.SceneObject, _buffTemplate.SceneObject);
            row.SetActive(true);
            row.Get<ProfileStatisticsBuffSlot>()!.Build(buff);
        }
        _table.Reposition();
        // The parent is the controller's table object, where the controller also looks for the
        // toggle container.
        _btn.Receiver = parent;
        _categoryName.Text = statInfo.config.LocalizedName;
    }

    public void ClearTable()
    {
        foreach (var row in _table.SceneObject.GetAllInChildren<ProfileStatisticsBuffSlot>())
        {
            // The template is spared because Build copies it for every row.
            if (row != _buffTemplate)
                row.SceneObject.Destroy();
        }
        _table.Reposition();
    }
}
