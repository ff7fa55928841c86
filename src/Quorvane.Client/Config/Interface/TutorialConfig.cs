/*
 * Keeps the once-shown tutorial chapters, keyed by the control that starts them, and answers
 * lookups about their steps and triggers. Construction only stores the document;
 * InitWithTutorialVersion must run before chapters can be found, because the version selects the
 * section to read. Until then lookups give null or false. DeserializeSteps is shared with
 * QuestsVisualizationConfig, which uses it for quest tutorials.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The short tutorials that play once, when a control is first shown or pressed.</summary>
public class TutorialConfig : BaseDataConfigInfo
{
    /// <summary>
    /// Doubles as the "still to be built" flag: it is set to null once the chapters have been read.
    /// </summary>
    CommandData? _document;
    Dictionary<string, OnceShownTutorialChapter> _chapters = [];

    public TutorialConfig(CommandData data)
    {
        Instance = this;
        _document = data;
    }

    static readonly SessionLocal<TutorialConfig> InstanceHeld = new();
    public static TutorialConfig Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    /// <summary>
    /// Must produce the same text as the chapter keys in the configuration. Id 7 with the name
    /// "Buy" gives "7 Buy"; with a null or empty name it gives "7".
    /// </summary>
    public static string GetKey(int tutorialControlId, string? tutorialControlName) =>
        string.IsNullOrEmpty(tutorialControlName)
            ? $"{tutorialControlId}"
            : $"{tutorialControlId} {tutorialControlName}";

    /// <summary>
    /// OfType drops the nulls among the deserialised results, so the list can be shorter than the
    /// "Steps" array.
    /// </summary>
    public static List<TutorialStep> DeserializeSteps(CommandData record) =>
        [.. record.OptionalRecordList("Steps").Select(TutorialStepSerializer.Deserialize).OfType<TutorialStep>()];

    /// <summary>Builds the chapters of a tutorial version. Once that has worked, later calls change nothing.</summary>
    public void InitWithTutorialVersion(string? tutorialVersion)
    {
        if (_document is null)
            return;
        _chapters = [];
        var section = string.IsNullOrEmpty(tutorialVersion)
            ? _document
            : _document.GetCommandDataOrNull(tutorialVersion);
        if (section is null)
            DebugLog.Info(
                "platform-dependant tutorial not found for tutorial version = "
                    + ConfigMaster.PlatformDependant.TutorialVersion
            );
        // Leaving here keeps the document, so a later call with another version can still succeed;
        // meanwhile the chapters are empty.
        if (section?.GetCommandDataOrNull("OnceShownTutorials") is not { } chapters)
            return;
        foreach (var (controlKey, chapter) in chapters.NamedRecords())
            _chapters[controlKey] = new OnceShownTutorialChapter(chapter);
        // Reached only after every chapter was built, so an exception in the loop above leaves the
        // document in place for another attempt.
        _document = null;
    }

    public List<TutorialStep>? GetVisualizationSteps(int tutorialControlId, string? tutorialControlName) =>
        Chapter(tutorialControlId, tutorialControlName)?.Steps;

    public TutorialControlKey? GetDeactivateTutorialOnKey(TutorialControlKey activateKey) =>
        Chapter(activateKey.Id, activateKey.Name)?.DeactivationControlKey;

    public bool TutorialExistsOnShowingControl(int tutorialControlId, string? tutorialControlName) =>
        Chapter(tutorialControlId, tutorialControlName)?.ActivateOnViewed ?? false;

    public bool TutorialExistsOnPressingControl(int tutorialControlId, string? tutorialControlName) =>
        Chapter(tutorialControlId, tutorialControlName)?.ActivateOnPressed ?? false;

    /// <summary>Each chapter's steps, under the key of the control that starts it.</summary>
    public IEnumerable<(string Key, List<TutorialStep> Steps)> ChapterSteps =>
        _chapters.Select(chapter => (chapter.Key, chapter.Value.Steps));

    OnceShownTutorialChapter? Chapter(int id, string? name) => _chapters.GetValueOrDefault(GetKey(id, name));

    /// <summary>One such tutorial: what starts it, what cuts it short, and its steps.</summary>
    public class OnceShownTutorialChapter(CommandData data)
    {
        public bool ActivateOnViewed { get; } = data.GetBool("ActivateOnViewed");
        public bool ActivateOnPressed { get; } = data.GetBool("ActivateOnPressed");

        /// <summary>
        /// Null when nothing cuts the chapter short. A missing name becomes empty, which GetKey
        /// treats like null, so the control is then identified by its id alone.
        /// </summary>
        public TutorialControlKey? DeactivationControlKey { get; } =
            data.GetCommandDataOrNull("DeactivatesOnHidingControl") is { } control
                ? new TutorialControlKey(
                    control.GetInt("TutorialControlId"),
                    control.GetString("TutorialControlName", "")
                )
                : null;

        public List<TutorialStep> Steps { get; } = DeserializeSteps(data);
    }
}
