using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Quests;

namespace Quorvane.Client.Fleet;

/// <summary>
/// One slot of a ship outside battle: the shells loaded, what automatic loading could still add from stock and what
/// it could not, and the place that shells are dragged onto and away from.
/// </summary>
public class AutoloadSlotView : Behaviour
{
    [Wired(Optional = true)]
    internal SceneObject? _normalParent,
        _lockedParent;

    [Wired(Optional = true)]
    internal LabelWidget? _quantityLabel,
        _availableLabel,
        _notAvailableLabel;

    [Wired(Optional = true)]
    internal SceneObject? _quantityBack,
        _availableBack,
        _notAvailableBack;

    [Wired(Optional = true)]
    internal SpriteWidget? _weaponIcon,
        _weaponBubble;

    [Wired(Optional = true)]
    internal DragDropItem? _dragItem;

    Action<DragDropContainer?, int>? _onSlotItemDropped;
    bool _dropHooked;

    public int SlotIndex { get; private set; }
    public int Quantity { get; private set; }
    public EntityType ShellType { get; private set; } = EntityType.None;

    /// <summary>What the slot shows; a slot without shells shows nothing that could be added either.</summary>
    public void Show(
        EntityType shellType,
        int quantity,
        int quantityAvailable,
        int quantityNotAvailable,
        int slotIndex,
        bool invisible,
        Action<DragDropContainer?, int>? onSlotItemDropped
    )
    {
        _normalParent?.SetActive(!invisible);
        _lockedParent?.SetActive(invisible);
        if (quantity == 0)
            (shellType, quantityAvailable, quantityNotAvailable) = (EntityType.None, 0, 0);
        _onSlotItemDropped = onSlotItemDropped;
        quantityAvailable = Math.Max(quantityAvailable, 0);
        quantityNotAvailable = Math.Max(quantityNotAvailable, 0);
        (SlotIndex, Quantity, ShellType) = (slotIndex, quantity, shellType);

        bool counted = quantityAvailable > 0 || quantityNotAvailable > 0 || quantity > 0;
        ShowCount(_quantityLabel, _quantityBack, counted ? quantity.ToString(CultureInfo.InvariantCulture) : "");
        ShowCount(_availableLabel, _availableBack, Signed(quantityAvailable));
        ShowCount(_notAvailableLabel, _notAvailableBack, Signed(quantityNotAvailable));
        if (_weaponIcon != null)
        {
            _weaponIcon.SceneObject.SetActive(shellType != EntityType.None);
            if (shellType != EntityType.None)
                _weaponIcon.SpriteName = AtlasManager.GetShellIcon(shellType);
            // The tutorial knows a loaded slot by the name of its shell; an empty one has none.
            if (_weaponIcon.Transform.Parent is { } face)
                TutorialControl.SetTutorialControlName(
                    shellType == EntityType.None ? "" : Entity.EntityTypeToName(shellType),
                    face
                );
        }
        _weaponBubble?.SpriteName = AtlasManager.GetWeaponBubblePicName(slotIndex);
        if (_dragItem != null && !_dropHooked)
        {
            _dragItem.OnDrop += OnDropped;
            _dropHooked = true;
        }
    }

    /// <summary>A press on the slot goes to the ship it belongs to, which knows what a press there means.</summary>
    public void OnClick() => SceneObject.GetInParents<ShipViewNotBattle>()?.OnWeaponSlotClicked(this);

    public void EnableDragging(bool enable) => _dragItem?.Enabled = enable;

    public void OnDropped(DragDropContainer? target)
    {
        if (_dragItem != null)
        {
            _dragItem.Transform.SetParent(Transform);
            _dragItem.Transform.LocalPosition = Vector3.Zero;
        }
        _onSlotItemDropped?.Invoke(target, SlotIndex);
    }

    static string Signed(int count) => count == 0 ? "" : count.ToString("+0;-0;0", CultureInfo.InvariantCulture);

    static void ShowCount(LabelWidget? label, SceneObject? back, string text)
    {
        label?.Text = text;
        label?.SceneObject.SetActive(text != "");
        back?.SetActive(text != "");
    }

    protected override void CreateHook()
    {
        _availableBack?.SetActive(false);
        _notAvailableLabel?.SceneObject.SetActive(false);
        _notAvailableBack?.SetActive(false);
    }

    protected override void DestroyHook()
    {
        if (_dropHooked && _dragItem != null)
            _dragItem.OnDrop -= OnDropped;
    }
}
