/*
 * Shows one science and chooses what is visible from its state and level. When the bound science
 * changes, DataHasChanged sets the footer first and then fills the requirement lines: up to two
 * sciences, the research points and the deuterium. Each line goes through handleLabels, which
 * finds its objects by name, so the group constants have to match the names in the scene.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Generals;

/// <summary>
/// The bound information panel of a science: the footer of its state, its next level or the last-level note, and the
/// lines of what its level requires. The labels inside show the science through their own key paths.
/// </summary>
public class ScienceInfoPopUp : BaseRecursiveDataTypeObserverBehaviour<ScienceInfo>
{
    public const float NO_FOOTER_SCALE = 406;
    public const float WITH_FOOTER_SCALE = 550;

    public const string FirstRequirementGroup = "1-label_group_needs";
    public const string PointsGroup = "2-label_group_needs";
    public const string DeuteriumGroup = "3-label_group_needs";
    public const string SecondRequirementGroup = "4-label_group_needs";

    /// <summary>
    /// Each of these may be absent from the scene, so they are reached through null checks.
    /// </summary>
    [Wired(Optional = true)]
    internal SceneObject? _objFooterNeeds,
        _objFooterInProgress,
        _objFooterPaused,
        _objFooterNeedsWithoutQueue,
        _objFooterNeedsWithoutStart,
        _objFooterActivated,
        _objNextLevelInfo,
        _objMaxLevelReached,
        _debugLearn;

    /// <summary>Its height follows whether a footer is shown.</summary>
    [Wired(Optional = true)]
    internal Transform? _background;

    ScienceModel? _model;

    public static ScienceState stateByScience(ScienceInfo science) => science.State;

    public override void Init()
    {
        base.Init();
        _model = getModel<ScienceModel>();
    }

    public override void Dealloc()
    {
        _model = null;
        base.Dealloc();
    }

    /// <summary>
    /// A null science leaves the panel as it was.
    /// </summary>
    public override void DataHasChanged(string key, ScienceInfo? science)
    {
        base.DataHasChanged(key, science);
        if (science == null)
            return;
        CheckFooter(science);
        handleRequirementScience(science);
        handleRequirementSciencePoints(science);
        handleRequirementDeuterium(science);
    }

    /// <summary>
    /// Each footer is tied to one state and all are set in the same pass, so none stays on from the
    /// science or state shown before. In a state without a footer, such as ACTIVATED, they are all
    /// hidden.
    /// </summary>
    public void CheckFooter(ScienceInfo science)
    {
        var state = stateByScience(science);
        bool last = science.level == science.maxLevel;
        _objFooterNeeds?.SetActive(state == ScienceState.Start);
        _objFooterNeedsWithoutQueue?.SetActive(state == ScienceState.StartWithoutQueue);
        _objFooterInProgress?.SetActive(state == ScienceState.PROGRESSING);
        _objFooterPaused?.SetActive(state == ScienceState.SUSPENDED);
        _objFooterNeedsWithoutStart?.SetActive(state == ScienceState.Blocked);
        _objFooterActivated?.SetActive(state == ScienceState.IsDisabled);
        // At level 4 of 5 the next level is shown; at 5 of 5 it gives way to the last-level note.
        _objNextLevelInfo?.SetActive(science.level < science.maxLevel);
        _objMaxLevelReached?.SetActive(last);
        // Needs a client role above CONFIGURATOR, and is hidden once the science is activated.
        _debugLearn?.SetActive(
            AppGlobalVariables.ClientRole > ClientRoleType.CONFIGURATOR && state != ScienceState.ACTIVATED
        );
        // The height follows the level alone: 406 at the last level, 550 below it.
        if (_background != null)
            SceneObjectUtils.setYScale(_background, last ? NO_FOOTER_SCALE : WITH_FOOTER_SCALE);
    }

    /// <summary>
    /// Only the first two links have a line: index 0 fills the first group and index 1 the fourth,
    /// with points and deuterium between them. A missing link hides its group.
    /// </summary>
    public void handleRequirementScience(ScienceInfo science)
    {
        handleLabels(FirstRequirementGroup, science.isLinkExistByIndex(0), requirementNameByIndex(0, science));
        handleLabels(SecondRequirementGroup, science.isLinkExistByIndex(1), requirementNameByIndex(1, science));
    }

    public void handleRequirementSciencePoints(ScienceInfo science)
    {
        int points = science.currentLevelConfig.skillPoints;
        handleLabels(PointsGroup, points > 0, points.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Chooses the config as ActivateScienceCommand does for its cost; change both together, or the
    /// price shown and the resources counted differ. A missing config gives 0, which hides the
    /// line.
    /// </summary>
    public void handleRequirementDeuterium(ScienceInfo science)
    {
        var level = science.isActivated ? science.currentLevelConfig : science.showedCurrentLevelConfig;
        int deuterium = level?.deuterium ?? 0;
        handleLabels(DeuteriumGroup, deuterium > 0, deuterium.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Shows or hides every object of that name below the panel, and writes the text into their labels.</summary>
    public void handleLabels(string name, bool enabled, string text)
    {
        foreach (var group in SceneObjectUtils.recursiveChildsByName(SceneObject, name, findInactive: true))
        {
            group.SetActive(enabled);
            // A hidden group keeps its old text, which does no harm because showing it again
            // passes through here and writes the new one.
            if (!enabled)
                continue;
            foreach (var label in group.GetAllInChildren<LabelWidget>(includeInactive: true))
                label.Text = text;
        }
    }

    public static string requirementNameByIndex(int index, ScienceInfo science)
    {
        // Has to come before requirements is indexed below, since a science may have fewer links
        // than the panel has lines.
        if (!science.isLinkExistByIndex(index))
            return "";
        string color = science.isLinkOpenByIndex(index)
            ? TextColorsConstants.kStabilizedText
            : TextColorsConstants.kWarningText;
        // The color code stands after the prefix, so the prefix keeps the label's own color and
        // the title takes the one chosen above.
        string text =
            QuorvaneLocalization.getValue("SCIENCE_REQUIREMENT")
            + color
            + science.showedNextLevelConfig.requirements[index].GetLocalizedTitleWithLevel();
        // A studied science counts only once activated, and the red alone would not say so.
        return science.IsLinkAwaitingActivationByIndex(index)
            ? text + QuorvaneLocalization.getValue("SCIENCE_REQUIREMENT_NOT_ACTIVATED")
            : text;
    }

    /// <summary>
    /// The callback ignores the result, so the popup closes on success and failure alike; without a
    /// bound science nothing is sent.
    /// </summary>
    public void OnDebugLearnPressed()
    {
        if (_data is { } science)
            ScienceService.SendDebugLearn(science.name, _ => PopUpController.Instance.closePopup());
    }
}
