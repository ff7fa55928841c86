/*
 * Writes one requirement into whichever of its optional widgets are wired, skipping the rest;
 * Clear uses the same path to blank and hide the line.
 */
namespace Quorvane.Client.Interface;

/// <summary>One line of what a process needs, marked by whether the player has it.</summary>
public class RequirementView : Behaviour
{
    [Wired(Optional = true)]
    internal SceneObject? _parentObj;

    [Wired(Optional = true)]
    internal LabelWidget? _description;

    [Wired(Optional = true)]
    internal Widget? _status;

    [Wired(Optional = true)]
    internal SceneObject? _notFulfilledParent;

    internal Color _okColor = StatusColors.Green;
    internal Color _noColor = StatusColors.Red;

    public void UpdateRequirement(string description, bool fulfilled, bool requirementExists)
    {
        _parentObj?.SetActive(requirementExists);
        _description?.Text = description;
        // Red needs a requirement that exists and is not met; one that does not exist gets the OK
        // colour whatever fulfilled says.
        _status?.Color = fulfilled || !requirementExists ? _okColor : _noColor;
        _notFulfilledParent?.SetActive(!fulfilled);
    }

    public void Clear() => UpdateRequirement("", fulfilled: true, requirementExists: false);
}
