using Quorvane.Client.Core;

namespace Quorvane.Client.Profile;

/// <summary>A page of the paged avatar chooser, whose slots are one radio group.</summary>
public class AvatarPage : ProfilePage
{
    [Wired]
    internal AvatarSlot _slotTemplate = null!;

    readonly List<AvatarSlot> _slots = [];

    public IReadOnlyList<AvatarSlot> Slots => _slots;

    public override void Init(PageBehaviour parent)
    {
        base.Init(parent);
        _slots.Clear();
    }

    public override void AddItem(object item)
    {
        var slot = _slotTemplate.Copy(Transform);
        // The grid orders its tiles by name.
        slot.SceneObject.Name = AppUtils.GetItemName(ItemCount);
        slot.Build((AvatarInfo)item, this);
        slot.CheckBox.Group = Transform;
        _slots.Add(slot);
        base.AddItem(item);
    }

    public void ChooseAvatar(AvatarInfo info) => (Parent as AvatarPageBehaviour)?.ChooseAvatar(info);
}
