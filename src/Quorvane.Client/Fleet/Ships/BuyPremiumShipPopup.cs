/*
 * Shows what a premium ship gives and costs, and sends the purchase. DataHasChanged fills the
 * window from the skill's config and compares the skill's place in the tree with the lord's best
 * piloting skill to choose between the buy button and a notice of the skill needed. OnBuyPressed
 * later uses the skill kept there. ShowBuffs is static and also takes a second, coloured list.
 */
using System.Globalization;
using System.Text;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Fleet;

/// <summary>The purchase of a piloting skill's premium ship for deuterium: its picture, bonuses and price.</summary>
public class BuyPremiumShipPopup : BaseDataTypeObserverBehaviour<SkillInfo>
{
    public const string PopupName = "Hangar/BuyPremiumShipPopup";

    [Wired(Optional = true)]
    internal SpriteWidget? _shipPicture;

    [Wired(Optional = true)]
    internal LabelWidget? _requiredDeuterium,
        _bonuses,
        _requiredSkill;

    [Wired(Optional = true)]
    internal ScrollView? _descriptionPanel;

    [Wired(Optional = true)]
    internal SceneObject? _requiredSkillParent,
        _buyButtonParent;

    SkillInfo? _skill;

    public override void DataHasChanged(string key, SkillInfo? skill)
    {
        Transform.LocalScale = Vector3.One;
        _skill = skill;
        // The skill is stored before this check, so without a ship config the widgets keep their
        // earlier content while _skill is already the new one.
        if (skill?.GetConfig() is not { ShipConfig: { } ships } config)
            return;
        // The picture's box in the window keeps it within its bounds, never enlarged.
        if (_shipPicture != null)
            AtlasManager.SetBigImageForShip(ships.PremiumShipType, _shipPicture);
        if (_bonuses != null)
            ShowBuffs(_bonuses, skill.currLevelConfig?.GetBuffsForShip(true, ships) ?? [], null);
        _requiredDeuterium?.Text = ships.PremiumShipPrice.Deuterium.ToString(CultureInfo.InvariantCulture);

        int best = skill.lord?.BestPilotingSkill?.SkillIndInTree ?? 0;
        int index = config.SkillIndInTree;
        // With a best index of 2, a skill at 2 shows the buy button, one at 3 shows the required
        // skill, and one at 1 shows neither.
        _buyButtonParent?.SetActive(index == best);
        _requiredSkillParent?.SetActive(index > best);
        // The format puts the level word before the number: title T and word L give "T, L1".
        if (index > best)
            _requiredSkill?.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0}, {2}{1}",
                config.GetLocalizedTitle(),
                1,
                QuorvaneLocalization.getValue("HANGAR_SKILLS_LEVEL")
            );
        _descriptionPanel?.ResetPosition();
    }

    public static void ShowBuffs(LabelWidget label, List<BuffInfo> buffs, List<BuffInfo>? premiumBuffs)
    {
        var text = new StringBuilder();
        Append(text, buffs);
        if (premiumBuffs != null)
        {
            // The colour tag must be closed after the premium lines, and both tags are written
            // even for an empty list.
            text.Append("[F800FF]");
            Append(text, premiumBuffs);
            text.Append("[-]");
        }
        label.Text = text.ToString();
    }

    public void OnBuyPressed()
    {
        // Both windows close even when the skill has no lord; only the purchase is skipped then.
        PopUpController.Instance.closePopup();
        Registered<ICaptainPanels>.Current.CloseSkillWindow();
        if (_skill?.lord is { } lord)
            Registered<ICaptainEquipment>.Current.BuyPremiumShip(lord);
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    static void Append(StringBuilder text, List<BuffInfo> buffs)
    {
        // Hidden bonuses are left out, and each visible one ends with a line break, including the
        // last.
        foreach (var buff in buffs.Where(buff => buff.IsVisible))
            text.Append(buff.GetLocalizedBuffView()).Append(' ').Append(buff.LocalizedBuffLimitsView).Append('\n');
    }
}
