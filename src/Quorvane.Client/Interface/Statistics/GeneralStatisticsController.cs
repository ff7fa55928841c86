using Quorvane.Client.Domain;

namespace Quorvane.Client.Interface;

/// <summary>
/// A general's statistics by category: one foldable section a category, listing the bonuses that fall into it and,
/// under each, the cards that give them. At most one section is open at a time.
/// </summary>
public class GeneralStatisticsController : Behaviour
{
    [Wired]
    internal ProfileCategorySlot _categoryTemplate = null!;

    [Wired]
    internal TableLayout _table = null!;

    [Wired(Optional = true)]
    internal ProfileToggleContainer? _toggleContainer;

    List<StatInfo> _data = [];

    public void Build(List<StatInfo> data)
    {
        _data = data;
        _toggleContainer ??= _table.SceneObject.Get<ProfileToggleContainer>();
        _categoryTemplate.SceneObject.SetActive(false);
        foreach (var child in _table.Transform.Children.ToList())
        {
            if (child.SceneObject != _categoryTemplate.SceneObject)
                child.SceneObject.Destroy();
        }
        _toggleContainer?.AllSlots.Clear();
        foreach (var category in data)
        {
            var section = WidgetTools.AddChild(_table.SceneObject, _categoryTemplate.SceneObject);
            section.SetActive(true);
            // A section is as tall as its header and its open fold, not as the room its template keeps.
            foreach (var room in section.Transform.Children)
            {
                if (room.SceneObject.Get<SpaceWidget>() != null)
                    room.SceneObject.SetActive(false);
            }
            var slot = section.Get<ProfileCategorySlot>()!;
            slot.Build(category, _table.SceneObject);
            if (slot.ToggleItem is { } item)
                _toggleContainer?.AllSlots.Add(item);
        }
        _toggleContainer?.Prepare();
        _table.Reposition();
    }

    protected override void EnableHook()
    {
        if (_data.Count > 0)
            Build(_data);
    }
}
