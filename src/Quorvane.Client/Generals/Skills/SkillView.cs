using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Generals;

/// <summary>One skill of a tree: its picture, title and level, and whether it can be learned, is complete or premium.</summary>
public class SkillView : Behaviour
{
    [Wired(Optional = true)]
    internal LabelWidget? _title,
        _level;

    [Wired(Optional = true)]
    internal SpriteWidget? _ico;

    [Wired(Optional = true)]
    internal SceneObject? _accessibleParent,
        _notAccessibleParent,
        _completedParent,
        _premiumParent;

    SkillInfo? _skill;

    public SkillInfo? Skill => _skill;

    public void Show(SkillInfo skill)
    {
        _skill = skill;
        var captain = CaptainPopup.Instance.OrNull()?.Captain ?? skill.lord;
        bool premium =
            skill.Category == TreeSkillCategory.PILOT
            && skill.GetConfig() is { } config
            && captain?.IsShipPremiumByInd(config.SkillIndInTree) == true;
        _title?.Text = skill.GetLocalizedTitle();
        _ico?.SpriteName = skill.GetLocalizedPicName(premium);
        _level?.Text = skill.Level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        bool maxed = skill.Level >= skill.LevelCount;
        _premiumParent?.SetActive(premium);
        _completedParent?.SetActive(maxed && !premium);
        _notAccessibleParent?.SetActive(!maxed && !premium && !skill.Accessible);
        _accessibleParent?.SetActive(!maxed && !premium && skill.Accessible);
        SceneObject.Name = $"Skill{skill.Name}";
    }

    public void OnClick()
    {
        if (_skill is not { } skill)
            return;
        // The window that holds the tree may have been closed; the skill then keeps the captain it was shown for.
        var captain = CaptainPopup.Instance.OrNull()?.Captain ?? skill.lord;
        if (captain == null)
            return;
        skill.lord = captain;
        SkillInfoView.Show(skill, captain);
    }
}
