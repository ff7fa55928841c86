/*
 * Explains one skill of a captain and lets the player learn its next level. Show works out whether
 * the skill's ship is premium for that captain and passes both to DataHasChanged, which fills
 * every label and switch in one pass from the skill and its config. LevelText and RequirementText
 * build the longer texts, and either may be empty when there is nothing to tell. OnLearnPressed
 * hands the skill to GeneralController and closes the window when the answer comes, so the window
 * does not redraw itself after learning.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Generals;

/// <summary>
/// A skill of a captain: what its current and next levels do, what the next one requires, and the button that learns
/// it.
/// </summary>
public class SkillInfoView : Popup2Parameters<SkillInfo, bool>
{
    public const string PopupName = "Hangar/SkillInfoPopup";
    const string Red = "FF0000";
    const string White = "FFFFFF";

    public static SkillInfoView? Instance
    {
        get => InSession<SkillInfoView?>.Value;
        private set => InSession<SkillInfoView?>.Value = value;
    }

    [Wired(Optional = true)]
    internal SpriteWidget? _icon;

    [Wired(Optional = true)]
    internal LabelWidget? _title,
        _description,
        _currLevelAndTotal,
        _currLevel,
        _nextLevel,
        _requiredPoints,
        _currLevelBuffs,
        _nextLevelBuffs,
        _requiredSkill;

    [Wired(Optional = true)]
    internal SceneObject? _nextLevelTitle,
        _requiredPointsParent,
        _requiredBackground,
        _footer,
        _zoomButton;

    [Wired(Optional = true)]
    internal ButtonWidget? _learnButton;

    [Wired(Optional = true)]
    internal BuyPremiumShipButton? _buyPremiumButton;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _learnWaiting;

    internal List<SceneObject> _hideOnNotOwnCap = [];

    /// <summary>The word for a level in the requirement line.</summary>
    internal string _levelKey = "LEVEL";

    SkillInfo? _skill;

    public SkillInfo? Skill => _skill;

    public static void Show(SkillInfo skill, LordInfo captain) =>
        PopUpController
            .Instance.showPopUp(PopupName)
            ?.Get<SkillInfoView>()
            ?.DataHasChanged(
                skill,
                skill.GetConfig() is { } config && captain.IsShipPremiumByInd(config.SkillIndInTree)
            );

    public static void Close()
    {
        // closePopup is not told which window to close, so it is called only while this one is
        // really on screen; otherwise it could close another.
        if (Instance.OrNull() is { } open && open.SceneObject.IsActiveInScene)
            PopUpController.Instance.closePopup();
    }

    public override void DataHasChanged(SkillInfo skill, bool isPremiumShip)
    {
        Instance = this;
        Transform.LocalScale = Vector3.One;
        _skill = skill;
        _learnButton?.IsEnabled = skill.IsLearnable;
        // A skill with no captain attached counts as not the player's own, which hides the
        // purchase button and the parts meant for the owner.
        bool own = skill.lord?.EquippingAllowed == true;
        int levels = skill.LevelCount;
        _currLevelAndTotal?.Text = $"{skill.Level}/{levels}";
        _currLevel?.Text = skill.Level.ToString(CultureInfo.InvariantCulture);
        _title?.Text = skill.GetLocalizedTitle();
        _description?.Text = skill.GetDescription;
        bool pilot = skill.Category == TreeSkillCategory.PILOT;
        // Premium pictures and buffs apply to piloting skills only, whatever the caller passes for
        // the other trees.
        bool premiumBuffs = isPremiumShip && pilot;
        _icon?.SpriteName = skill.GetLocalizedPicName(premiumBuffs);

        var config = skill.GetConfig();
        _currLevelBuffs?.Text = LevelText(config, skill.currLevelConfig, skill.Level, premiumBuffs, pilot);
        // When no next level exists, the fully upgraded text takes its place, or nothing if the
        // skill has no config.
        _nextLevelBuffs?.Text = skill.nextLevelConfig is { } next
            ? LevelText(config, next, skill.Level + 1, premiumBuffs, pilot)
            : config?.GetFullyUpgradedLocalizedDescription() ?? "";

        // With 5 levels, level 4 still shows "5" as the next one and its price in points; level 5
        // empties both and hides the titles and the footer.
        bool maxed = skill.Level >= levels;
        _nextLevel?.Text = maxed ? "" : (skill.Level + 1).ToString(CultureInfo.InvariantCulture);
        _requiredPoints?.Text = maxed
            ? ""
            : (skill.nextLevelConfig?.skillPoints ?? 0).ToString(CultureInfo.InvariantCulture);
        _requiredPointsParent?.SetActive(!maxed);
        _nextLevelTitle?.SetActive(!maxed);
        _footer?.SetActive(!maxed);
        _zoomButton?.SetActive(config?.ShipConfig != null);
        // The purchase button is for skills that carry a ship, on a captain whose equipment may be
        // changed. It decides its own state there and is hidden in all other cases.
        if (config?.ShipConfig != null && own)
            _buyPremiumButton?.UpdateAccessibility(skill);
        else
            _buyPremiumButton?.SceneObject.SetActive(false);

        string requirement = RequirementText(skill, config);
        // An empty requirement hides the line and its background together, so no bare frame is
        // left.
        _requiredSkill?.SceneObject.SetActive(requirement != "");
        _requiredBackground?.SetActive(requirement != "");
        _requiredSkill?.Text = requirement;
        _hideOnNotOwnCap.SetAllActive(own);
    }

    /// <summary>What a level gives: the buffs on the ship for a piloting skill, the level's description otherwise.</summary>
    static string LevelText(
        SkillConfigInfo? config,
        SkillLevelConfigInfo? level,
        int levelNumber,
        bool premiumBuffs,
        bool pilot
    ) =>
        config == null ? ""
        : level == null ? config.GetZeroLevelLocalizedDescription()
        : pilot ? level.GetLocalizedBuffsForShip(premiumBuffs, config.ShipConfig)
        : config.GetLevelLocalizedDescription(levelNumber);

    string RequirementText(SkillInfo skill, SkillConfigInfo? config)
    {
        string text = "";
        if (skill.RequiredSkillForNextLevel is { } required)
            text = string.Format(
                CultureInfo.InvariantCulture,
                "[{3}]{0}, {2}{1}[-]",
                required.GetLocalizedTitle(),
                required.Level,
                QuorvaneLocalization.getValue(_levelKey),
                skill.NotLearnedRequiredSkillForNextLevel != null ? Red : White
            );
        // The limit on dreadnoughts is told only before the first level is learned. It is added to
        // the text above, and its leading space parts the two when both apply.
        if (skill.Level == 0 && config?.ShipConfig is { } ships && ShipKinds.IsDreadnought(ships.DefaultShipType))
        {
            // True if one of the player's captains already flies such a ship. With no current
            // player it is false, so the line stays white.
            bool hasOne =
                PlayerModel.CurrPlayer?.OwnLords.Any(lord => ShipKinds.IsDreadnought(lord.ship.shipType)) == true;
            text += string.Format(
                CultureInfo.InvariantCulture,
                " [{1}]{0}[-]",
                QuorvaneLocalization.getValue("ONLY_ONE_DREADNOUGHT_PER_PLAYER"),
                hasOne ? Red : White
            );
        }
        return text;
    }

    public void OnLearnPressed()
    {
        // Needs both a shown skill and its captain; otherwise the press does nothing.
        if (_skill is not { lord: { } captain } skill)
            return;
        _learnWaiting?.ShowWaiting();
        // The captain may have moved on since the window was filled. If the window shows level 2
        // and he now has level 3, his current skill replaces the shown one, so the request starts
        // from the level he really has.
        var current = captain.GetSkill(skill.Category, skill.Name);
        if (current.Level != skill.Level)
            _skill = skill = current;
        GeneralController.LearnSkill(
            skill,
            captain,
            _ =>
            {
                // The answer itself is ignored: the wait ends and the window closes either way.
                // The arrow is checked again because it may be gone by the time the answer
                // arrives.
                _learnWaiting.OrNull()?.Hide();
                OnClosePressed();
            }
        );
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    public void ShowZoomedShipPopup()
    {
        if (_skill?.lord is { } captain)
            ZoomedShipPopup.Show(_skill, captain.Id, captain.type);
    }
}
