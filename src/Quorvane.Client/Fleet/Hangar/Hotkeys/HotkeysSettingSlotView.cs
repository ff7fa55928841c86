using Quorvane.Client.Battle;

namespace Quorvane.Client.Fleet;

/// <summary>One weapon slot in the binding of keys: the key it fires on, and whether it is the one being bound.</summary>
public class HotkeysSettingSlotView : Behaviour
{
    [Wired(Optional = true)]
    internal SceneObject? _selection;

    [Wired(Optional = true)]
    internal LabelWidget? _keyLabel;

    bool _selected;
    int _slotIndex;
    HotkeysSettingView? _owner;

    public int SlotIndex => _slotIndex;

    public bool Selected
    {
        get => _selected;
        set
        {
            _selected = value;
            _selection?.SetActive(value);
        }
    }

    public void Init(bool selected, int slotInd, HotkeysSettingView allHotkeys)
    {
        (_slotIndex, _owner) = (slotInd, allHotkeys);
        Selected = selected;
        UpdateHotkey();
    }

    public void UpdateHotkey() =>
        _keyLabel?.Text = ShootingHotkeys.LabelOf(ShootingHotkeys.GetHotkeysBySlot(_slotIndex));

    public void OnClick() => _owner?.SetSelectedSlot(_slotIndex);
}
