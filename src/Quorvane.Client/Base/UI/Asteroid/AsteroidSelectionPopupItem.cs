using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Base;

/// <summary>One base in the asteroid chooser, with its place and, for a captured one, the time it has left.</summary>
public class AsteroidSelectionPopupItem : ElementSelectionPopupItem
{
    [Wired]
    internal LabelWidget _coo = null!;

    [Wired]
    internal LabelWidget _remainingTime = null!;

    /// <summary>The on and off state of the base's starbase, and its switch for a base under full control.</summary>
    [Wired(Optional = true)]
    internal StarbaseSwitchView? _switch;

    DiplomacyBaseInfo? _aster;

    public override void Show(
        string name,
        Func<string>? secondaryName,
        string ico,
        string secondaryIco,
        object? value,
        string atlasName,
        bool isChecked
    )
    {
        _aster = (DiplomacyBaseInfo)value!;
        _ico?.SpriteName = AtlasManager.GetBaseIconPicName(_aster.Type);
        _name?.Text = _aster.name;
        _coo.Text = _aster.GetFormattedLocationInfo();
        _remainingTime.SceneObject.SetActive(_aster.IsOwn && _aster.index != 0);
        var home = PlayerModel.CurrPlayer?.GetBaseModel(_aster.id);
        _switch?.SceneObject.SetActive(home?.Starbase != null);
        if (home?.Starbase != null)
            _switch?.Init(home);
        UpdateRemainingTime();
    }

    protected override void FrameTick() => UpdateRemainingTime();

    void UpdateRemainingTime()
    {
        if (
            _aster is not null
            && _remainingTime.SceneObject.IsActive
            && PlayerModel.CurrPlayer?.GetBaseModel(_aster.id) is { } model
        )
            _remainingTime.Text = (
                model.ExpirationTime - AppGlobalVariables.ServerTick
            ).ToDayHourMinutesSecondsString();
    }
}
