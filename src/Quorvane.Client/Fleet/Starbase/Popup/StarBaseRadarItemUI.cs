/*
 * Shows one radar's range and repair state. Init stores the radar and fills the labels, then
 * Update, which also runs on each frame, hides the range while the radar is broken. Finishing a
 * repair goes to StarbaseController.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Fleet;

/// <summary>One radar slot of the starbase: its range, the level that opens it, and its repair.</summary>
public class StarBaseRadarItemUI : StarbaseSlotRow
{
    [Wired(Optional = true)]
    internal LabelWidget? _radiusLabel;

    [Wired(Optional = true)]
    internal SceneObject? _radiusGroup;

    IReadonlyStarbaseRadarModel? data;

    protected override IReadonlyStarbaseEquipmentModel? Slot => data;

    public void Init(IReadonlyStarbaseRadarModel radar, long baseId)
    {
        (data, _baseId) = (radar, baseId);
        _radiusLabel?.Text = radar.radarRadius.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ShowNeededLevel(radar);
        Update();
    }

    public override void OnFinishRepairingClick()
    {
        // The press is ignored without full control or before Init has supplied a radar.
        if (FullControl && data != null)
            StarbaseController.OnFinishRadarRepairing(data, _baseId);
    }

    void Update()
    {
        if (data == null)
            return;
        // The argument is false while an alien base is shown; the result decides whether the range
        // is hidden.
        bool broken = UpdateRepair(!AppGlobalVariables.getUIStrategy.isAlienBaseShowed);
        _radiusGroup?.SetActive(!broken);
    }

    protected override void FrameTick() => Update();
}
