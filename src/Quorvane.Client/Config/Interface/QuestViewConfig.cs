/*
 * Holds the display data of one quest or event and decides whether it may be seen in a given
 * status. Texts and pictures are fixed at construction, while the hiding rules come from
 * QuestsVisualizationConfig, looked up by name when visibility is first asked for. That lets the
 * record be built before the visualisation configuration exists. The result is then kept in the
 * record.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Config;

/// <summary>How a quest or a kind of event is shown: its texts, advisor and picture.</summary>
public class QuestViewConfig(
    string name,
    string title,
    string description,
    string? associatedPicURL,
    PointerToScience? associatedScience,
    PointerToBuilding? associatedBuilding,
    PointerToBullet? associatedBullet,
    Advisors advisor,
    string associatedPicName,
    string associatedPicAtlasName,
    bool visible,
    List<string>? stringFieldsForSubstitution,
    List<string>? entityTypeFieldsForSubstitution
)
{
    /// <summary>
    /// Meaningful only after InitIsHidden has run; until then it is false whatever the
    /// configuration says.
    /// </summary>
    bool _hiddenByPlatform;
    /// <summary>
    /// Null means the hiding rules have not been read yet; an empty list means they were read and
    /// no status is hidden.
    /// </summary>
    List<QuestStatus>? _hiddenStatuses;

    public string Name { get; } = name;
    public string Title { get; } = title;
    public string Description { get; } = description;
    public string? AssociatedPicURL { get; } = associatedPicURL;
    public string AssociatedPicAtlasName { get; } = associatedPicAtlasName;
    public string AssociatedPicName { get; } = associatedPicName;
    public PointerToScience? AssociatedScience { get; } = associatedScience;
    public PointerToBuilding? AssociatedBuilding { get; } = associatedBuilding;
    public PointerToBullet? AssociatedBullet { get; } = associatedBullet;
    public Advisors Advisor { get; } = advisor;
    public List<string>? StringFieldsForSubstitution { get; } = stringFieldsForSubstitution;
    public List<string>? EntityTypeFieldsForSubstitution { get; } = entityTypeFieldsForSubstitution;
    /// <summary>
    /// Set from the constructor's visible argument, so a record that has texts but is configured as
    /// not visible also gives false here.
    /// </summary>
    public bool LocalizationExists { get; } = visible;

    /// <summary>What stands for a quest or an event that has no texts; a new one each time, since it keeps its own hiding.</summary>
    public static QuestViewConfig Missing(bool visible) =>
        new(
            "NoName",
            "No title",
            "No description",
            "",
            null,
            null,
            null,
            Advisors.MAIN,
            "no pic",
            "no pic atlas",
            visible,
            null,
            null
        );

    /// <summary>Offers are never visible here: the offer wall shows them.</summary>
    public bool Visible(QuestStatus currStatus)
    {
        // Must come before the checks below, which read both cached fields.
        if (_hiddenStatuses == null)
            InitIsHidden();
        return LocalizationExists
            && !_hiddenByPlatform
            && !Registered<IOfferwall>.Current.IsOffer(Name)
            && !_hiddenStatuses!.Contains(currStatus);
    }

    /// <summary>
    /// Reads both rules again on each call, so calling it refreshes a record whose cached rules
    /// predate a newly loaded visualisation configuration.
    /// </summary>
    public void InitIsHidden()
    {
        _hiddenStatuses = QuestsVisualizationConfig.Instance.GetHiddenStatuses(Name);
        _hiddenByPlatform = QuestsVisualizationConfig.Instance.IsHiddenOnCurrPlatform(Name);
    }
}
