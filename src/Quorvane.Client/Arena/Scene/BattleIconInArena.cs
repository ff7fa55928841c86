/*
 * Fills an icon from one offered battle and keeps its countdown true while it hangs over its
 * portal. SetData stores the battle and its slot index, sets the looks and switches the portal on.
 * From then on the late tick inherited from the base class reaches Place, which moves the icon and
 * then renews the time left. When the time runs out, the icon asks ArenaButtons to hide the battle
 * and switches the portal off by the stored index.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Arena;

/// <summary>An offered battle over its portal: its kind, the enemy level, a tritium stake and the time left; a click joins it.</summary>
public class BattleIconInArena : BasicIconInArena
{
    static readonly Color TritiumHover = new(0, 1, 0, 1);
    static readonly Color TritiumColor = new(0, 0.7058824f, 0, 1);

    [Wired]
    internal SpriteWidget _icon = null!;

    [Wired(Optional = true)]
    internal SceneObject? _dreadnoughtParent;

    [Wired]
    internal LabelWidget _levelLabel = null!;

    [Wired]
    internal LabelWidget _expireLabel = null!;

    [Wired]
    internal SpriteWidget _tritiumObject = null!;

    internal bool isTritiy;
    internal bool isBoss;
    internal int level;
    PresetBattleModel? _data;
    int _index;
    long _prevShownTime;
    bool _activatedBefore;

    public string? BattleId => _data?.ExistingId;

    /// <summary>
    /// long.MaxValue stands for a battle without an end, and also for an icon without data.
    /// </summary>
    public long ServerEndTime => _data?.EndTime ?? long.MaxValue;

    public void SetData(PresetBattleModel? data, int index)
    {
        // The largest value makes the next tick write the time of the new battle at once, however
        // little it differs from the last one shown. A null battle changes only this and the
        // position; the earlier data and looks stay.
        _prevShownTime = long.MaxValue;
        _worldPos = ArenaButtons.GetBattleIconPosition(index);
        if (data is null)
            return;
        (_data, _index) = (data, index);
        isTritiy = data.IsTritium;
        isBoss = data.Type == BattleType.BossFight;
        level = data.LevelEnemy;
        _tritiumObject.SceneObject.SetActive(isTritiy);
        _commonObject?.SceneObject.SetActive(!isTritiy);
        _levelLabel.Text = level.ToString(CultureInfo.InvariantCulture);
        if (data.Type == BattleType.Quest)
        {
            _icon.SpriteName = ConfigGeneralVisualization.Instance.GetQuestBattleIco(data.BattlePresetType ?? "");
            _icon.Color = Color.White;
            _icon.Transform.LocalScale = new Vector3(40, 33, 1);
        }
        else
        {
            // A boss fight of a level that the configuration has no boss for shows no boss.
            var boss =
                isBoss && ConfigBoss.BossDictionary.TryGetValue(level, out var known) ? known.TypeShip : ShipType.NONE;
            AtlasManager.SetPresetBattleIcon(_icon, boss);
        }
        ArenaButtons.EnablePortal(index, isTritiy);
        // The mark shows only when the kind has a visualization and that one does not ban
        // USER_SHIP_0; an empty kind or a missing visualization hides it.
        _dreadnoughtParent?.SetActive(
            !string.IsNullOrEmpty(data.BattlePresetType)
                && BattleVisualizationConfig.Instance.GetBattleVisualization(data.BattlePresetType) is { } look
                && !look.BannedShips.Contains(ShipType.USER_SHIP_0)
        );
        // Tutorial steps point at the icon of a kind of battle by the kind's name.
        if (SceneObject.Get<ITutorialMark>() is { } control)
            control.Name = data.Type.ToString();
    }

    void UpdateExpiration()
    {
        if (_data is null)
            return;
        if (ServerEndTime == long.MaxValue)
        {
            _expireLabel.Text = Localization.Localize("ARENA_NEVER_EXPIRES");
            return;
        }
        long left = ServerEndTime - AppGlobalVariables.ServerTick;
        // The text is rebuilt only after more than a second has gone: with 60000 shown last, 59000
        // left changes nothing and 58999 does.
        if (_prevShownTime == 0 || _prevShownTime - left > 1000)
        {
            _expireLabel.Text = Math.Max(0, left).ToDayHourMinutesSecondsString(3);
            _prevShownTime = left;
        }
        // At exactly zero the battle still stands; the portal is released only below it.
        if (left < 0)
        {
            ArenaButtons.Instance?.HideBattlePreset(BattleId);
            ArenaButtons.DisablePortal(_index);
        }
    }

    /// <summary>The plates are a little see-through from the first time the icon shows.</summary>
    protected override void EnableHook()
    {
        // The base hook subscribes to the battle list, so without this call the player counts
        // would stop following it.
        base.EnableHook();
        if (_activatedBefore)
            return;
        _activatedBefore = true;
        _tritiumObject.Color = _tritiumObject.Color.WithAlpha(0.8f);
        _commonObject?.Color = _commonObject.Color.WithAlpha(0.8f);
    }

    protected override void Place()
    {
        // Without a main camera the countdown rests as well, not only the placing.
        if (Camera.Main is null)
            return;
        base.Place();
        UpdateExpiration();
    }

    public void OnClick()
    {
        if (_data is not null)
            ArenaButtons.OnSomeBattleClick(_data);
    }

    public override void OnHover(bool isOver)
    {
        base.OnHover(isOver);
        _tritiumObject.Color = isOver ? TritiumHover : TritiumColor;
    }
}
