/*
 * Fills a popup that describes one starbase slot and, for a cannon, lists the shown player's buffs
 * that touch its damage. Show opens the popup and passes the slot and base id to Init, which sets
 * the texts and picture and goes on to the damage blocks only for a cannon. Each block works with
 * two predicates: a concrete one from GetPredicate that picks the buffs, and a general one that is
 * handed to the block's view. GetPredicate reads the fields set by Init, so Init has to run first.
 */
using System.Globalization;
using Quorvane.Client.Buffs;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Fleet;

/// <summary>What a cannon or radar slot of a starbase is: its picture, name, description and, for a cannon, the buffs on its damage.</summary>
public class StarbaseEquipmentInfoPopup : Behaviour
{
    public const string PopupName = "Starbase/StarbaseEquipmentInfoPopUp";

    /// <summary>
    /// Positions 0 to 6 say where the weapon stands and 7 takes the name of the value. For base 7
    /// with starbase 12 it starts "/BASE_ID/7/LORD_ID/12/" and ends, for the damage factor, in
    /// "/DAMAGE_FACTOR/".
    /// </summary>
    const string CannonPredicate =
        "/BASE_ID/{0}/LORD_ID/{1}/LORD_TYPE/{2}/SHIP_TYPE/{3}/WEAPON_SECTOR_INDEX/{4}/WEAPON_CATEGORY/{5}/WEAPON_TYPE/{6}/{7}/";
    const string DamageFactor = "DAMAGE_FACTOR";
    const string DamageMax = "DAMAGE_MAX";
    const string DamageMin = "DAMAGE_MIN";

    [Wired]
    internal LabelWidget _descriptionLabel = null!,
        _titleLabel = null!;

    [Wired(Optional = true)]
    internal SpriteWidget? _icon;

    [Wired(Optional = true)]
    internal TableLayout? _buffsTable;

    [Wired(Optional = true)]
    internal BuffsView? _buffableDetailsTemplate;

    /// <summary>The button that opens the sources of the cannon's damage; a radar has none.</summary>
    [Wired(Optional = true)]
    internal SceneObject? _damageDetailsButton;

    [Wired(Optional = true)]
    internal ScrollView? _buffsPanel;

    /// <summary>
    /// Null until the first cannon is shown, then kept and refilled by later calls instead of being
    /// cloned again.
    /// </summary>
    BuffsView? _damageFactorBuffable,
        _damageMaxBuffable,
        _damageMinBuffable;

    IReadonlyStarbaseEquipmentModel? _data;
    /// <summary>
    /// The slot cast to its kind, or null if it is of another kind. A null here is how the class
    /// tells that no cannon is shown.
    /// </summary>
    IReadonlyStarbaseCannonModel? _cannondData;
    IReadonlyStarbaseRadarModel? _radarData;
    long _baseId;

    public static void Show(IReadonlyStarbaseEquipmentModel slot, long baseId) =>
        PopUpController.Instance.showPopUp(PopupName)?.Get<StarbaseEquipmentInfoPopup>()?.Init(slot, baseId);

    public void Init(IReadonlyStarbaseEquipmentModel slot, long baseId)
    {
        (_data, _baseId) = (slot, baseId);
        (_cannondData, _radarData) = (slot as IReadonlyStarbaseCannonModel, slot as IReadonlyStarbaseRadarModel);
        _descriptionLabel.Text = slot.GetLocalizeDescription;
        _titleLabel.Text = slot.GetLocalizeName;
        _icon?.SpriteName = QuorvaneLocalization.getImageValue(slot.GetLocalizeSpriteName + "_PICTURE");
        _damageDetailsButton?.SetActive(_cannondData != null);
        if (_cannondData == null)
        {
            // An earlier Init for a cannon may have left its blocks visible, so they are hidden
            // for a slot without damage. Entries that were not created yet are null and skipped.
            foreach (var block in new[] { _damageFactorBuffable, _damageMaxBuffable, _damageMinBuffable })
                block?.SceneObject.SetActive(false);
            return;
        }
        ShowDamageBuffs(_cannondData);
    }

    /// <summary>The full buff predicate of one value of the shown cannon.</summary>
    public string GetPredicate(string buffableName)
    {
        // A missing player, base or starbase doesn't stop the predicate: the id falls back to 0
        // and both types to the plain starbase.
        var starbase = ShownSelection.Player?.GetBaseModel(_baseId)?.Starbase;
        return string.Format(
            CultureInfo.InvariantCulture,
            CannonPredicate,
            _baseId,
            starbase?.Id ?? 0,
            Entity.EntityTypeToName(starbase?.BuildingType ?? EntityType.Starbase),
            (starbase?.ShipType ?? ShipType.STARBASE).ToString(),
            (int)(_cannondData?.sector ?? WeaponSector.Undefined),
            "NONE",
            "*",
            buffableName
        );
    }

    public void ShowDamageBuffDetails()
    {
        if (_cannondData != null)
            BuffableInfoPopupView.Show(GetPredicate(DamageFactor));
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    /// <summary>
    /// The template only serves as a source for copies; ShowBlock switches each copy on or off by
    /// itself.
    /// </summary>
    protected override void EnableHook() => _buffableDetailsTemplate?.SceneObject.SetActive(false);

    void ShowDamageBuffs(IReadonlyStarbaseCannonModel cannon)
    {
        if (_buffsTable == null || _buffableDetailsTemplate == null)
            return;
        _damageFactorBuffable ??= MakeBlock();
        _damageMaxBuffable ??= MakeBlock();
        _damageMinBuffable ??= MakeBlock();

        // This sector comes from the configuration by the cannon's index, while GetPredicate uses
        // the sector held by the cannon itself.
        var sector = (int)StarbaseConfig.Instance.GetSectorByIndex(cannon.index);
        // Doubled braces come out as single ones in an interpolated string, so the text keeps a
        // literal ${BASE_ID}, and only the sector is filled in here.
        ShowBlock(
            _damageFactorBuffable,
            DamageFactor,
            $"/BASE_ID/${{BASE_ID}}/LORD_ID/*/LORD_TYPE/STARBASE/SHIP_TYPE/*/WEAPON_SECTOR_INDEX/{sector.ToString(CultureInfo.InvariantCulture)}/WEAPON_CATEGORY/*/WEAPON_TYPE/*/DAMAGE_FACTOR/"
        );
        ShowBlock(_damageMaxBuffable, DamageMax, LordDamagePredicate(DamageMax));
        ShowBlock(_damageMinBuffable, DamageMin, LordDamagePredicate(DamageMin));

        // Runs after the blocks are switched on or off, since their visibility decides what the
        // table has to arrange.
        _buffsTable.Reposition();
        _buffsPanel?.ResetPosition();
    }

    static string LordDamagePredicate(string name) =>
        "/BASE_ID/*/LORD_ID/${LORD_ID}/LORD_TYPE/STARBASE/SHIP_TYPE/*/WEAPON_SECTOR_INDEX/*/WEAPON_CATEGORY/*/WEAPON_TYPE/*/"
        + name
        + "/";

    BuffsView MakeBlock() =>
        ClassUtils.Instantiate(_buffableDetailsTemplate!.SceneObject, _buffsTable!.Transform).Get<BuffsView>()!;

    void ShowBlock(BuffsView block, string name, string descriptorPredicate)
    {
        var pairs = MatchingBuffs(GetPredicate(name));
        block.SceneObject.SetActive(pairs.Count > 0);
        if (pairs.Count > 0)
            block.Show(pairs, descriptorPredicate);
    }

    /// <summary>The shown player's buffs that meet the given predicate, in the order the player holds them.</summary>
    static List<BuffConfigAndDescriptorPair> MatchingBuffs(string predicate)
    {
        // A buff made only for comparison, so that the intersection test of buffs can be used to
        // match a predicate.
        var probe = new Buff(new BuffConfig(predicate), null, null);
        return
        [
            .. (ShownSelection.Player?.Buffs.GetBuffs() ?? [])
                .Where(buff => buff.IntersectionExists(probe))
                .Select(buff => new BuffConfigAndDescriptorPair(buff.Config, buff.Descriptor)),
        ];
    }
}
