/*
 * Fills one tree of a captain in one of two layouts. Show stores the captain and tree, then picks
 * the strip if the captain has a special skill in this category and the strip is wired, and the
 * plain grid otherwise. The strip is drawn by UpdateScrolledView from _scrollShift, which the
 * previous and next buttons move by one. Both layouts keep their own list of views made from the
 * same template.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Generals;

/// <summary>
/// One skill tree of a captain: its skills in a grid, or, once he has reached a special piloting skill, a strip of
/// five paged around his best one.
/// </summary>
public class SkillTreeView : Behaviour
{
    public const int ScrollItemsSize = 5;
    const int MostPlainSkills = 7;
    const float SkillScale = 0.9f;

    [Wired(Optional = true)]
    internal LabelWidget? _spentSkills;

    [Wired]
    internal SkillView _skillViewTemplate = null!;

    [Wired(Optional = true)]
    internal GridLayout? _skillsGrid,
        _skillsGridScrolled;

    [Wired(Optional = true)]
    internal SceneObject? _notScrolledParent,
        _scrolledParent;

    [Wired(Optional = true)]
    internal ButtonWidget? _prevButton,
        _nextButton;

    /// <summary>
    /// Index of the first skill in the strip; -1 means not chosen yet. It is kept between redraws,
    /// so an update does not throw the player back to the first page.
    /// </summary>
    int _scrollShift = -1;
    LordInfo? _lord;
    TreeSkillInfo? _skillsTree;
    TreeSkillCategory _category;
    readonly List<SkillView> _skillViews = [];
    readonly List<SkillView> _skillViewsScrolled = [];

    /// <summary>
    /// Never more than the tree holds, so a tree of 3 skills gives 3 and cannot be scrolled.
    /// </summary>
    public int ShownSkillsCount => Math.Min(ScrollItemsSize, _skillsTree?.skills.Count ?? 0);
    public int ScrollShift => _scrollShift;
    public IReadOnlyList<SkillView> SkillViews => _scrolledParent?.IsActive == true ? _skillViewsScrolled : _skillViews;

    public void Show(LordInfo captain, TreeSkillInfo tree, TreeSkillCategory category)
    {
        (_lord, _skillsTree, _category) = (captain, tree, category);
        _spentSkills?.Text = tree.SpentSkillPoints.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _skillViewTemplate.SceneObject.SetActive(false);
        if (LordInfo.GetSpecialSkillInd(captain, category) != -1 && _scrolledParent != null)
        {
            _notScrolledParent?.SetActive(false);
            _scrolledParent.SetActive(true);
            UpdateScrolledView();
            return;
        }
        _notScrolledParent?.SetActive(true);
        _scrolledParent?.SetActive(false);
        if (_skillsGrid == null)
            return;
        // The plain grid stops at the first seven skills even if the tree has more.
        int count = Math.Min(MostPlainSkills, tree.skills.Count);
        AppUtils.AdjustViewsCount(_skillViews, _skillsGrid.SceneObject, _skillViewTemplate, count, sortedNames: true);
        for (int i = 0; i < count; i++)
            ShowSkill(_skillViews[i], tree.skills[i]);
        _skillsGrid.Reposition();
    }

    void UpdateScrolledView()
    {
        if (_lord is not { } captain || _skillsTree is not { } tree || _skillsGridScrolled == null)
            return;
        int count = tree.skills.Count;
        if (_scrollShift == -1)
        {
            int best = captain.BestPilotingSkill?.SkillIndInTree ?? 0;
            // Puts one skill before the best one where there is room, and never runs past the end.
            // With 8 skills, a best index of 3 gives 2, while 6 gives min(5, 3) = 3, so the strip
            // shows 3 to 7.
            _scrollShift = Math.Max(0, Math.Min(best - 1, count - ShownSkillsCount));
        }
        AppUtils.AdjustViewsCount(
            _skillViewsScrolled,
            _skillsGridScrolled.SceneObject,
            _skillViewTemplate,
            ShownSkillsCount,
            sortedNames: true
        );
        for (int i = 0; i < ShownSkillsCount; i++)
            ShowSkill(_skillViewsScrolled[i], tree.skills[i + _scrollShift]);
        _skillsGridScrolled.Reposition();
        _prevButton?.IsEnabled = _scrollShift > 0;
        // The last start is the count less the shown ones: with 8 skills the button goes off at 3.
        _nextButton?.IsEnabled = _scrollShift < count - ShownSkillsCount;
    }

    void ShowSkill(SkillView view, SkillInfo skill)
    {
        // The captain is attached before the view is shown, because SkillView falls back on him
        // when no captain window is open.
        skill.lord = _lord;
        view.SceneObject.SetActive(true);
        view.Show(skill);
        view.Transform.LocalScale = new Vector3(SkillScale, SkillScale, 1);
    }

    public void OnPrevPressed()
    {
        _scrollShift = Math.Max(0, _scrollShift - 1);
        UpdateScrolledView();
    }

    public void OnNextPressed()
    {
        // Stops at the last full strip; with no tree the limit is 0.
        _scrollShift = Math.Min((_skillsTree?.skills.Count ?? 0) - ShownSkillsCount, _scrollShift + 1);
        UpdateScrolledView();
    }

    /// <summary>
    /// Forgets the page, so the next strip drawn is centred on the best skill again.
    /// </summary>
    protected override void EnableHook() => _scrollShift = -1;
}
