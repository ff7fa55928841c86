/*
 * Gives slot rows their common state and clicks, while the derived row supplies the slot through
 * Slot and decides how a running repair is finished. The row finds its base through _baseId, which
 * the derived class must set before the access and level checks mean anything. UpdateRepair draws
 * the repair state and tells the caller by its result whether the slot is broken.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Fleet;

/// <summary>What a cannon's and a radar's row share: the level that opens the slot, and a repair with its progress.</summary>
public abstract class StarbaseSlotRow : Behaviour
{
    [Wired(Optional = true)]
    internal SceneObject? _levelNeedsGroup;

    [Wired(Optional = true)]
    internal LabelWidget? _needsLevelLabel;

    [Wired(Optional = true)]
    internal SceneObject? _repairBtn,
        _finishRepairingBtn;

    [Wired(Optional = true)]
    internal SliderWidget? _repairProgressbar;

    [Wired(Optional = true)]
    internal LabelWidget? _repairTimeLabel;

    /// <summary>
    /// The two times are refreshed by UpdateRepair only for a broken slot, so they may be stale for
    /// a sound one.
    /// </summary>
    protected long _endRepairingTime,
        _startRepairingTime,
        _baseId;

    protected abstract IReadonlyStarbaseEquipmentModel? Slot { get; }

    public IReadonlyBaseModel? ShownBase => ShownSelection.Player?.GetBaseModel(_baseId);

    public IReadonlyStarbaseModel? ShownStarbase => ShownBase?.Starbase;

    /// <summary>
    /// False also when the base can't be found, since null equals no access level.
    /// </summary>
    protected bool FullControl => ShownBase?.AccessLevel == ObtainedAccessLevel.FULL_CONTROLL;

    /// <summary>
    /// A slot with accessible level 5 is closed at starbase level 4 and open at 5. A missing
    /// starbase counts as level 0.
    /// </summary>
    protected bool IsOpen => Slot is { } slot && (ShownStarbase?.Level ?? 0) >= slot.accessibleLevel;

    protected void ShowNeededLevel(IReadonlyStarbaseEquipmentModel slot) =>
        _needsLevelLabel?.Text =
            QuorvaneLocalization.getValue("STARBASE_ACCESSIBLE_LEVEL_TITLE") + slot.accessibleLevel;

    /// <summary>Draws the repair part; false when the slot is sound.</summary>
    protected bool UpdateRepair(bool finishAllowed)
    {
        if (Slot is not { } slot)
            return false;
        if (!slot.broken)
        {
            _repairProgressbar?.SceneObject.SetActive(false);
            _repairTimeLabel?.SceneObject.SetActive(false);
            _repairBtn?.SetActive(false);
            _finishRepairingBtn?.SetActive(false);
            // The level hint is switched only for a sound slot; a broken one leaves it as it was.
            _levelNeedsGroup?.SetActive(!IsOpen);
            return false;
        }
        _repairProgressbar?.SceneObject.SetActive(slot.repairing);
        _repairTimeLabel?.SceneObject.SetActive(slot.repairing);
        // A broken slot shows either the start button or the running repair, never both.
        _repairBtn?.SetActive(!slot.repairing && FullControl);
        _finishRepairingBtn?.SetActive(slot.repairing && finishAllowed);
        (_endRepairingTime, _startRepairingTime) = (slot.GetEndRepairingTime, slot.GetStartRepairingTime);
        if (slot.repairing)
        {
            long now = AppGlobalVariables.ServerTick;
            _repairTimeLabel?.Text = Math.Max(_endRepairingTime - now, 0).ToDayHourMinutesSecondsString(3);
            long span = _endRepairingTime - _startRepairingTime;
            // With start 1000, end 5000 and now 2000 the bar stands at 0.25. A span of zero or
            // less shows it full and avoids the division.
            _repairProgressbar?.Value = span > 0 ? Math.Clamp((float)(now - _startRepairingTime) / span, 0, 1) : 1;
        }
        return true;
    }

    public void OnClick()
    {
        if (Slot != null)
            StarbaseEquipmentInfoPopup.Show(Slot, _baseId);
    }

    public void OnRepairClick()
    {
        // Access is checked again at the click, since the button may have been drawn before the
        // access changed.
        if (FullControl && Slot != null)
            StarbaseEquipmentRepairPopup.Show(Slot, _baseId);
    }

    /// <summary>Finishes the running repair at once, for deuterium.</summary>
    public abstract void OnFinishRepairingClick();
}
