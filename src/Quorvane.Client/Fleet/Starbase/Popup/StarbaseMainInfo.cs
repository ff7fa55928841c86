/*
 * Shows the figures of one starbase and follows its changes as an observer. SetStarbase looks the
 * starbase up by base and player id, moves the subscription to it and redraws; later notifications
 * redraw through UpdateView. The enable and disable hooks add and remove the subscription, so a
 * hidden view isn't notified.
 */
using System.Globalization;
using Quorvane.Client.Buffs;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Fleet;

/// <summary>A starbase's level, hit points, shells against the limit and radars, each part shown only where it stands.</summary>
public class StarbaseMainInfo : Behaviour, IObserver
{
    IReadonlyStarbaseModel? _starbase;
    IReadonlyBaseModel? _home;

    [Wired(Optional = true)]
    internal StarbaseSwitchView? _switch;

    [Wired(Optional = true)]
    internal SpriteWidget? _ico;

    [Wired(Optional = true)]
    internal LabelWidget? _level,
        _cannonsCount,
        _radarRadius,
        _radarsCount,
        _radarsCountAndLimit,
        _hp,
        _shellsCountAndLimit;

    [Wired(Optional = true)]
    internal SliderWidget? _shellsSlider;

    public void SetStarbase(long baseId, long playerId)
    {
        // Must come before the field is replaced, or the former starbase would go on notifying
        // this view.
        _starbase?.RemoveObserver(this);
        _home = PlayerModel.GetPlayer(playerId)?.GetBaseModel(baseId);
        _starbase = _home?.Starbase;
        // A hidden view only remembers the starbase; EnableHook subscribes once it is shown.
        if (SceneObject.IsActiveInScene)
            _starbase?.AddObserver(this);
        UpdateView();
    }

    public void UpdateView()
    {
        // Without a starbase the labels keep their last contents.
        if (_starbase is not { } starbase)
            return;
        if (_ico != null)
            AtlasManager.SetBuildingPicture(starbase.BuildingType, starbase.Level, _ico);
        _level?.Text = Number(starbase.Level);
        _cannonsCount?.Text = Number(starbase.ExistingCannonsCount);
        _radarRadius?.Text = Number(starbase.RadarRadius);
        _radarsCount?.Text = Number(starbase.ExistingRadarsCount);
        _radarsCountAndLimit?.Text = $"{Number(starbase.WorkingRadarsCount)}/{Number(starbase.ExistingRadarsCount)}";
        _hp?.Text = Number(starbase.HealthLimit);
        _shellsCountAndLimit?.Text = $"{Number(starbase.ShellsCount)}/{Number(starbase.WeaponLimit)}";
        // 150 shells of 200 give 0.75, and 250 of 200 are held at 1. A limit of 0 gives an empty
        // slider and avoids the division.
        _shellsSlider?.Value =
            starbase.WeaponLimit > 0 ? Math.Clamp((float)starbase.ShellsCount / starbase.WeaponLimit, 0, 1) : 0;
        if (_home != null)
            _switch?.Init(_home);
    }

    public void OnHPBuffsPressed() => ShowBuffable(_starbase?.HealthLimitBuffable);

    public void OnRadiusBuffsPressed() => ShowBuffable(_starbase?.RadarRadiusBuffable);

    public void OnShellsBuffsPressed() => ShowBuffable(_starbase?.WeaponLimitBuffable);

    static void ShowBuffable(BuffableInt? buffable)
    {
        if (buffable != null)
            BuffablePopup.Show(buffable, ownBuffables: false);
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    void IObserver.UpdateData(IObservable data) => UpdateView();

    protected override void EnableHook()
    {
        _starbase?.AddObserver(this);
        // Changes made while the view was disabled were not observed, so it is redrawn on return.
        UpdateView();
    }

    protected override void DisableHook() => _starbase?.RemoveObserver(this);
}
