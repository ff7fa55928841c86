using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Generals;

/// <summary>The window that celebrates a captain's new level, with his picture, ship, level, experience and name.</summary>
public class GeneralLevelUpPopup : BaseDataTypeObserverBehaviour<LordInfo>
{
    public const string PopupName = "Battle/LevelUpPopup";

    static readonly Dictionary<EntityType, string> Pictures = new()
    {
        [EntityType.Spier] = "General_LVLUP5",
        [EntityType.Warrior] = "General_LVLUP6",
        [EntityType.Operative] = "General_LVLUP3",
        [EntityType.Cyborg] = "General_LVLUP2",
        [EntityType.Navigator] = "General_LVLUP1",
        [EntityType.Defender] = "General_LVLUP4",
        [EntityType.Scientist] = "General_LVLUP7",
    };

    [Wired(Optional = true)]
    internal SpriteWidget? _generalIcon,
        _shipIcon;

    [Wired]
    internal LabelWidget _levelNum = null!,
        _nameNum = null!;

    [Wired(Optional = true)]
    internal LabelWidget? _expNum;

    public static void Show(LordInfo cap) => PopUpController.Instance.showPopUpWithData(PopupName, cap);

    public override void DataHasChanged(string key, LordInfo? captain)
    {
        Transform.LocalScale = Vector3.One;
        if (captain == null)
            return;
        SetGeneralIcon(captain.type);
        if (_shipIcon != null)
            AtlasManager.SetBigImageForShip(captain.ship.shipType, _shipIcon);
        _levelNum.Text = captain.level.ToString(CultureInfo.InvariantCulture);
        _expNum?.Text = captain.exp.ToString(CultureInfo.InvariantCulture);
        _nameNum.Text = captain.name;
        SoundController.Instance?.GeneralLevelUpSound();
    }

    public void SetGeneralIcon(EntityType typeLord)
    {
        if (_generalIcon != null && Pictures.TryGetValue(typeLord, out var picture))
            _generalIcon.SpriteName = picture;
    }

    /// <summary>
    /// Closes this window even when another came up above it after it opened (the map refreshes its details window
    /// on its own), so that its OK never closes that window in its place and leaves this one standing.
    /// </summary>
    public void ButtonOkClick() => PopUpController.Instance.CloseIfStacked(SceneObject);
}
