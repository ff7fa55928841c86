/*
 * Shows a skill or a science, whichever Init was last given a value. IsSkill remembers that
 * choice, and OnClick follows it to open the matching details. A null argument leaves the slot
 * showing what it showed before.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Generals;

/// <summary>A small slot with the picture and level of a skill or a science.</summary>
public class SkillSlot : Behaviour
{
    [Wired]
    internal SpriteWidget _skillIco = null!;

    [Wired]
    internal LabelWidget _skillLevelLabel = null!;

    [Wired]
    internal SceneObject _scienceIcon = null!;
    SkillInfo? _skill;
    ScienceInfo? _science;

    public bool IsSkill { get; private set; }

    public void Init(SkillInfo? skill)
    {
        if (skill == null)
            return;
        _scienceIcon.SetActive(false);
        (_skill, IsSkill) = (skill, true);
        _skillIco.SpriteName = skill.GetLocalizedPicName(false);
        ShowLevel(skill.Level, skill.LevelCount);
    }

    public void Init(ScienceInfo? science)
    {
        if (science == null)
            return;
        (_science, IsSkill) = (science, false);
        _skillIco.SpriteName = science.getLocalizedPictureName;
        _skillIco.FitToPicture();
        // Pictures larger than 74 by 64 are shrunk to fit; with scaleUp off, smaller ones keep
        // their size.
        WidgetUtils.ClampSpriteScaleRelatively(_skillIco, 74, 64, scaleUp: false);
        ShowLevel(science.level, science.maxLevel);
    }

    public void OnClick()
    {
        // IsSkill has to be asked first, since a reused slot may hold both a skill and a science:
        // neither Init clears the other's field.
        if (IsSkill && _skill?.GetConfig() is { } config)
            HireLordView.ShowSkillInfo(config, _skill.Level);
        else if (_science != null)
            GeneralInfoPopup.ShowScienceInfo(_science);
    }

    void ShowLevel(int level, int maxLevel) =>
        _skillLevelLabel.Text = $"{QuorvaneLocalization.getValue("LEVEL")}\n{level}/{maxLevel}";
}
