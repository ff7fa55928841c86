/*
 * Shows one line with a description, a value for now and a value for later. It is filled from a
 * pair of buffs, from a production order or from a building's use of energy or workers. Only the
 * last way depends on the two consumption flags; it also keeps the building, so that FrameTick can
 * recolour the later value as the base's free amounts change.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Base;

/// <summary>One line of a comparison: a buff, or the energy or workers that a building takes, now and later.</summary>
public class BuffUIPanel : Behaviour
{
    const float IconSide = 24;

    internal bool _isEnergyConsumption;
    internal bool _isWorkersConsumption;

    [Wired]
    internal LabelWidget _description = null!;

    [Wired]
    internal LabelWidget _currentValue = null!;

    [Wired]
    internal LabelWidget _futureValue = null!;

    [Wired(Optional = true)]
    internal SpriteWidget? _currBuffIcon;

    [Wired(Optional = true)]
    internal SpriteWidget? _futureBuffIcon;

    [Wired(Optional = true)]
    internal SceneObject? _currentBuffInfo;

    Building? _building;
    int _futureConsumption;

    public static void SetBuffIcon(SpriteWidget sprite, string predicate)
    {
        sprite.SpriteName = AtlasManager.GetBuffPredicatePictureName(predicate);
        // A predicate without a picture hides the icon. The size is first taken from the new
        // picture and then limited to IconSide, so the name must be set before both steps.
        sprite.SceneObject.SetActive(!string.IsNullOrEmpty(sprite.SpriteName));
        sprite.FitToPicture();
        WidgetUtils.ClampSpriteScaleRelatively(sprite, IconSide, IconSide, false);
    }

    public void TangleToBuffs(BuffConfig? inCurrentBuff, BuffConfig? inFutureBuff)
    {
        // The later buff names the line; the current one does so only when nothing follows it.
        if ((inFutureBuff ?? inCurrentBuff) is { } named)
            Describe(named.LocalizedTitle);
        _currentBuffInfo?.SetActive(inCurrentBuff is not null);
        ShowHalf(inCurrentBuff, _currentValue, _currBuffIcon);
        ShowHalf(inFutureBuff, _futureValue, _futureBuffIcon);
    }

    public void TangleToStartProduction(EntityType productType, int amount)
    {
        Describe(QuorvaneLocalization.getFormat("CONVEYER_ORDER_{0}", Entity.EntityTypeToName(productType)));
        (_currentValue.Text, _futureValue.Text) = ("", $"{amount}");
    }

    public void TangleToBuilding(Building? inBuilding)
    {
        // A panel with neither flag set has nothing to measure and stays as it is. If both are
        // set, workers win in the choices below.
        if (inBuilding is null || !(_isEnergyConsumption || _isWorkersConsumption))
            return;

        _building = inBuilding;
        var next = inBuilding.GetNextConfig(ProcessType.UPGRADE);
        // A building with no further level has no next config, and its later use then counts as 0.
        _futureConsumption = (_isWorkersConsumption ? next?.WorkersConsumption : next?.EnergyConsumption) ?? 0;
        Describe(
            QuorvaneLocalization.getValue(
                _isWorkersConsumption ? "CONSTRUCTION_WORKERS_CONSUMPTION" : "CONSTRUCTION_ENERGY_CONSUMPTION"
            )
        );
        _currentValue.Text =
            $"{(_isWorkersConsumption ? inBuilding.WorkersConsumptionWhenActive : inBuilding.EnergyConsumptionWhenActive)}";
        // A building still in its first construction has no present use to compare with, so that
        // value is hidden.
        _currentValue.SceneObject.SetActive(inBuilding.GetProcessType != ProcessType.CONSTRUCTION);
        _futureValue.Text = $"{_futureConsumption}";
    }

    protected override void FrameTick()
    {
        // Lines filled from buffs or orders have no building and stop here, keeping their colour.
        if (!_building.Exists() || BaseView2.ShownBase is not { } shown)
            return;

        // A building under construction already takes its share out of the free amount, so the
        // share is added back before comparing. With 5 free and 20 held by the building, 25 are
        // available: a use of 24 is white and one of 26 red.
        var underConstruction = _building.GetProcessType == ProcessType.CONSTRUCTION ? _building.BuildingModel : null;
        var available = _isWorkersConsumption
            ? shown.FreeWorkers + (underConstruction?.WorkerConsumption ?? 0)
            : shown.FreeEnergy + (underConstruction?.EnergyConsumption ?? 0);
        _futureValue.Color = _futureConsumption < available ? Color.White : Color.Red;
    }

    static void ShowHalf(BuffConfig? config, LabelWidget value, SpriteWidget? icon)
    {
        // Each format has a part for positive, negative and zero, and zero prints nothing. The
        // percent sign multiplies by 100, so an addition of 5 with a multiplier of 0.15 reads "+5
        // +15%", and with a multiplier of 0 just "+5".
        value.Text = config is null
            ? ""
            : $"{config.Addition:+0.#####;-0.#####;''}{config.Multiplier: +0.###%; -0.###%;''}";
        if (config is not null && icon is not null)
            SetBuffIcon(icon, config.FullPredicate);
    }

    void Describe(string text)
    {
        _description.SceneObject.SetActive(true);
        _description.Text = text;
    }
}
