/*
 * Presents one piloting skill's ship in two forms and lets the viewer switch between them. Show
 * opens the popup and hands over to Init, which derives both ship types from the skill's name,
 * fetches their templates, builds two ship models and selects the common tab. SelectTab then keeps
 * the mark, the rendered ship and the battle figures in step. The models belong to this popup and
 * are destroyed when Init runs again or the popup is destroyed.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Fleet;

/// <summary>
/// The ship of a piloting skill, large and turning, with a tab for its common and its premium form, the battle figures
/// of the form shown and, for a general who may buy the premium form, the button that offers it.
/// </summary>
public class ZoomedShipPopup : Behaviour
{
    public const string PopupName = "Hangar/ZoomedShipPopup";
    public const int CommonTab = 0;
    public const int PremiumTab = 1;
    const int FirstPremiumShipType = 100;

    [Wired]
    internal RenderedObjectTexture _texture = null!;

    internal List<SceneObject> _tabMarks = [];

    [Wired(Optional = true)]
    internal BuyPremiumShipButton? _buyButton;

    [Wired(Optional = true)]
    internal ShipBattleStatsView? _stats;

    SceneObject? _commonTemplate,
        _premiumTemplate;
    ShipModel? _commonShip,
        _premiumShip;
    SkillInfo? _skill;
    /// <summary>
    /// Stays -1 until Init selects the first tab.
    /// </summary>
    int _selectedTab = -1;

    public int SelectedTab => _selectedTab;
    public SkillInfo? Skill => _skill;
    public bool BuyButtonShown => _buyButton?.SceneObject.IsActive == true;

    /// <summary>
    /// Does nothing more when the popup does not open or holds no ZoomedShipPopup among its
    /// children.
    /// </summary>
    public static void Show(SkillInfo skill, long lordId, EntityType lordType) =>
        PopUpController.Instance.showPopUp(PopupName)?.GetInChildren<ZoomedShipPopup>()?.Init(skill, lordId, lordType);

    /// <summary>The ship of a piloting skill: its name ends in the number of the common ship type.</summary>
    public static ShipType SkillNameToShipType(string skillName, bool isPremium)
    {
        // Only the last character counts: a name ending in 3 gives 3, or 103 for the premium form.
        // An empty name or one ending in a non-digit gives 0, or 100.
        int number = skillName.Length > 0 && char.IsAsciiDigit(skillName[^1]) ? skillName[^1] - '0' : 0;
        return (ShipType)(isPremium ? number + FirstPremiumShipType : number);
    }

    public void Init(SkillInfo skill, long lordId, EntityType lordType)
    {
        var common = SkillNameToShipType(skill.Name, false);
        var premium = SkillNameToShipType(skill.Name, true);
        _skill = skill;
        _commonTemplate = Registered<IBaseTemplates>.Current.HangarShipTemplate(common);
        _premiumTemplate = Registered<IBaseTemplates>.Current.HangarShipTemplate(premium);
        // Init can run again on the same popup, so the earlier models are destroyed before the
        // fields are overwritten.
        DestroyShips();
        long baseId = ShownSelection.BaseId;
        long playerId = ShownSelection.Player?.Id ?? -1;
        _commonShip = new ShipModel(common, baseId, lordId, playerId, lordType, 0, [], []);
        _premiumShip = new ShipModel(premium, baseId, lordId, playerId, lordType, 0, [], []);
        // SelectTab reads the templates and models, so it must come after they are set.
        SelectTab(CommonTab);

        var captain = PlayerModel.CurrPlayer?.GetGeneralById(lordId, false);
        int index = skill.GetConfig()?.SkillIndInTree ?? 0;
        // The offer needs a general of the current player who does not own the premium form and
        // has the piloting skill above level 0. An owner starts on the premium tab instead.
        // UpdateAccessibility activates the button itself and gets the general's own skill, not
        // the one passed to Init.
        if (captain == null)
            _buyButton?.SceneObject.SetActive(false);
        else if (captain.IsShipPremiumByInd(index))
        {
            SelectTab(PremiumTab);
            _buyButton?.SceneObject.SetActive(false);
        }
        else if (captain.GetSkill(TreeSkillCategory.PILOT, skill.Name).Level > 0)
            _buyButton?.UpdateAccessibility(captain.GetSkill(TreeSkillCategory.PILOT, skill.Name));
        else
            _buyButton?.SceneObject.SetActive(false);
    }

    public void OnCommonTabPressed() => SelectTab(CommonTab);

    public void OnPremiumTabPressed() => SelectTab(PremiumTab);

    /// <summary>
    /// Before Init the models are null, and the view then leaves its labels unchanged.
    /// </summary>
    public void SetDescription(bool isPremium) => _stats?.Show(isPremium ? _premiumShip : _commonShip);

    public void OnClosePressed()
    {
        _texture.Hide();
        PopUpController.Instance.closePopup();
    }

    void SelectTab(int tab)
    {
        _selectedTab = tab;
        _tabMarks.SingleOut(tab);
        // The ship on show is taken down first, so that the two forms are not mixed.
        _texture.Hide();
        _texture.Show(tab == PremiumTab ? _premiumTemplate : _commonTemplate);
        SetDescription(tab == PremiumTab);
    }

    /// <summary>
    /// Clears the fields after destroying, so a repeated call finds nothing left to destroy.
    /// </summary>
    void DestroyShips()
    {
        _commonShip?.Destroy();
        _premiumShip?.Destroy();
        (_commonShip, _premiumShip) = (null, null);
    }

    protected override void DestroyHook() => DestroyShips();
}
