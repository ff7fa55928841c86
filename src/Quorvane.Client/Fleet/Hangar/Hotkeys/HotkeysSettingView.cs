using Quorvane.Client.Battle;
using Quorvane.Client.Core;

namespace Quorvane.Client.Fleet;

/// <summary>The place where the player binds a key to each weapon slot; the next key pressed goes to the chosen slot.</summary>
public class HotkeysSettingView : Behaviour
{
    [Wired(Optional = true)]
    internal SceneObject? _hotkeysParent,
        _weaponsParent;

    [Wired(Optional = true)]
    internal ToggleWidget? _editToggle;

    internal List<HotkeysSettingSlotView> _slots = [];

    static readonly Key[] AllKeys = Enum.GetValues<Key>();

    int _selectedSlot;
    bool _editing;

    public int SelectedSlot => _selectedSlot;
    public bool Editing => _editing;

    public void HotkeysToggleChanged()
    {
        bool on = _editToggle?.IsChecked == true;
        _hotkeysParent?.SetActive(on);
        _weaponsParent?.SetActive(!on);
        _selectedSlot = 0;
        _editing = on;
        if (on)
            SetSelectedSlot(0);
    }

    public void SetSelectedSlot(int slotInd)
    {
        _selectedSlot = slotInd;
        for (int i = 0; i < _slots.Count; i++)
            _slots[i].Init(i == slotInd, i, this);
    }

    protected override void EnableHook() => _editToggle?.IsChecked = false;

    protected override void DisableHook()
    {
        if (_editing)
            HotkeysToggleChanged();
    }

    protected override void FrameTick()
    {
        // Letters typed into a text box, such as a new name for the captain, are no bindings.
        if (!_editing || !QuorvaneInput.anyKeyDown || WidgetEvents.InputHasFocus)
            return;
        foreach (var key in AllKeys)
        {
            if (key is Key.None or Key.MouseLeft or Key.MouseRight || !QuorvaneInput.GetKeyDown(key))
                continue;
            ShootingHotkeys.SetHotkeysForSlot(key, _selectedSlot);
            foreach (var slot in _slots)
                slot.UpdateHotkey();
        }
    }
}
