using Quorvane.Client.Domain;

namespace Quorvane.Client.Battle;

/// <summary>The labels by the weapon buttons that name the key of each slot.</summary>
public class HotkeysBattleView : Behaviour
{
    [Wired]
    internal List<LabelWidget> _slotsKeysView = [];

    public void Init(WeaponManager weapons)
    {
        for (var slot = 0; slot < _slotsKeysView.Count; slot++)
        {
            var label = _slotsKeysView[slot];
            var armed = weapons.Weapons.TryGetValue(slot, out var weapon) && weapon.Type != EntityType.None;
            label.SceneObject.SetActive(armed);
            label.Text = ShootingHotkeys.LabelOf(ShootingHotkeys.GetHotkeysBySlot(slot));
        }
    }
}
