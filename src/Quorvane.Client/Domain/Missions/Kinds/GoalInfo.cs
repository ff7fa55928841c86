/*
 * Ties the mission types offered as attack goals to localization keys, as shared static instances.
 * The text is looked up on every read of getLocalizedName, not stored with the goal.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>A goal that the attack window offers, with the key of its name.</summary>
public record GoalInfo(MissionType type, string name)
{
    public static readonly GoalInfo RobberyGoal = new(MissionType.ROBBERY, "ATTACK_POPUP_ROBBERY");
    public static readonly GoalInfo Capture = new(MissionType.CAPTURE, "ATTACK_POPUP_CAPTURE");
    public static readonly GoalInfo CaptureEmptyAsteroid = new(
        MissionType.CAPTURE_EMPTY_ASTEROID,
        "ATTACK_POPUP_CAPTURE_EMPTY"
    );
    public static readonly GoalInfo TransportLordsGoal = new(MissionType.LORDS_RELOCATION, "ATTACK_POPUP_TRANSPORT");
    /// <summary>
    /// The key is the enum member's own name, so renaming that member would change which text is
    /// looked up.
    /// </summary>
    public static readonly GoalInfo AssistanceGoal = new(
        MissionType.ATTACK_ASSISTANCE,
        nameof(MissionType.ATTACK_ASSISTANCE)
    );
    public static readonly GoalInfo HelpGoal = new(MissionType.SUPPORT, nameof(MissionType.SUPPORT));

    public string getLocalizedName => QuorvaneLocalization.getValue(name);
}
