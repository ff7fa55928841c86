/*
 * Shows one cannon with its shells and passes taps and drags on to the owner of the list. The
 * short Init fills the row and leaves it read-only; the longer one calls it first and then adds
 * the callbacks and dragging if there are shells to move. CreateHook subscribes to the widgets and
 * remembers where the draggable shell belongs, and OnWeaponDropped puts it back there. Update runs
 * at the end of Init and on each frame to keep the repair state current.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Fleet;

/// <summary>One cannon slot of the armory: its picture, the shells it holds, and its repair.</summary>
public class StarBaseCannonItemUI : StarbaseSlotRow
{
    public const string EmptySlotSprite = "icon_slot_clear";

    [Wired(Optional = true)]
    internal SceneObject? _weaponInfoGroup;

    [Wired(Optional = true)]
    internal DragDropItem? _draggingItem;

    [Wired(Optional = true)]
    internal SpriteWidget? _cannonIcon,
        _weaponIcon,
        _weaponCircle;

    [Wired(Optional = true)]
    internal LabelWidget? _weaponCount;

    /// <summary>The loaded shells: a tap unloads them, or tells what they are.</summary>
    [Wired(Optional = true)]
    internal WidgetListener? _weaponBtn;

    [Wired(Optional = true)]
    internal SceneObject? _weaponCountFrame;

    IReadonlyStarbaseCannonModel? data;
    Transform? _shellHome;
    int _shellHomeIndex;
    /// <summary>
    /// Null while the row is read-only; a tap then opens the shell's info popup instead.
    /// </summary>
    Action<IReadonlyStarbaseCannonModel>? _onShellPressed;
    Action<DragDropContainer?, IReadonlyStarbaseCannonModel>? _onShellDropped;

    public IReadonlyStarbaseCannonModel? Cannon => data;

    protected override IReadonlyStarbaseEquipmentModel? Slot => data;

    public IReadonlyStarbaseModel? info => ShownStarbase;

    public void Init(IReadonlyStarbaseCannonModel cannon, long baseId)
    {
        (data, _baseId) = (cannon, baseId);
        ShowNeededLevel(cannon);
        // Needs both a shell type and a non-zero quantity, so a type left on an emptied cannon
        // does not show as loaded.
        bool armed = cannon.weaponType != EntityType.None && cannon.quantity != 0;
        if (_weaponIcon != null)
        {
            _weaponIcon.SpriteName = armed ? AtlasManager.GetEntityPicName(cannon.weaponType) : EmptySlotSprite;
            _weaponIcon.SceneObject.SetActive(armed);
        }
        // A quantity of -1 hides the counter and its frame, while 0 is still shown as a number.
        bool counted = cannon.quantity != -1;
        _weaponCount?.SceneObject.SetActive(counted);
        _weaponCountFrame?.SetActive(counted);
        _weaponCount?.Text = cannon.quantity.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _cannonIcon?.SpriteName = cannon.Ico;
        _weaponCircle?.SpriteName = AtlasManager.GetSectorBubble(cannon.sector);
        (_onShellPressed, _onShellDropped) = (null, null);
        // Rows are reused, so the rights of the previous cannon are withdrawn here; the longer
        // Init grants them anew.
        _draggingItem?.Enabled = false;
        Update();
    }

    public void Init(
        IReadonlyStarbaseCannonModel cannon,
        long baseId,
        bool callbacksEnabled,
        Action<IReadonlyStarbaseCannonModel> onShellPressed,
        Action<DragDropContainer?, IReadonlyStarbaseCannonModel> onShellDropped
    )
    {
        Init(cannon, baseId);
        // Returning here leaves the row read-only, as the short Init has just set it.
        if (cannon.quantity <= 0 || !callbacksEnabled)
            return;
        (_onShellPressed, _onShellDropped) = (onShellPressed, onShellDropped);
        _draggingItem?.Enabled = true;
    }

    public void OnWeaponClick()
    {
        // A quantity of -1 passes this check, and as such a row gets no callbacks, the tap opens
        // the info popup.
        if (data is not { } cannon || cannon.weaponType == EntityType.None || cannon.quantity == 0)
            return;
        if (_onShellPressed != null)
            _onShellPressed(cannon);
        else
            WeaponInfoPopup.Show(
                cannon.weaponType,
                cannon.quantity,
                _baseId,
                ShownStarbase?.Id ?? -1,
                true,
                ShownSelection.Player?.Id ?? -1
            );
    }

    void OnWeaponPressed(SceneObject _) => OnWeaponClick();

    public void OnWeaponDropped(DragDropContainer? target)
    {
        if (_draggingItem != null)
        {
            // The shell sits inside the cannon's circle, not at the row's own origin.
            _draggingItem.Transform.SetParent(_shellHome ?? Transform);
            // The index counts among the parent's children, so it is set after the parent.
            _draggingItem.Transform.SiblingIndex = _shellHomeIndex;
            _draggingItem.Transform.LocalPosition = Vector3.Zero;
            _draggingItem.UpdateTable();
        }
        // Comes last because the receiver may fill this row again, and the shell should be back in
        // place by then.
        if (data != null)
            _onShellDropped?.Invoke(target, data);
    }

    public override void OnFinishRepairingClick()
    {
        if (FullControl && data != null)
            StarbaseController.OnFinishCannonRepairing(data, _baseId);
    }

    void Update()
    {
        if (data == null)
            return;
        // When UpdateRepair returns true and no repair is running, the shell group keeps its
        // present state. Otherwise it follows IsOpen.
        if (UpdateRepair(FullControl) && !data.repairing)
            return;
        _weaponInfoGroup?.SetActive(IsOpen);
    }

    protected override void CreateHook()
    {
        _weaponBtn?.Clicked += OnWeaponPressed;
        // The home is read once at creation, before a drag can move the shell; without a draggable
        // item there is nothing to remember.
        if (_draggingItem == null)
            return;
        (_shellHome, _shellHomeIndex) = (_draggingItem.Transform.Parent, _draggingItem.Transform.SiblingIndex);
        _draggingItem.OnDrop += OnWeaponDropped;
    }

    protected override void DestroyHook()
    {
        _weaponBtn?.Clicked -= OnWeaponPressed;
        _draggingItem?.OnDrop -= OnWeaponDropped;
    }

    protected override void FrameTick() => Update();
}
