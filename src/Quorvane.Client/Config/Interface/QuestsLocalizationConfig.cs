/*
 * Parses the quest texts once, at construction, into view records keyed by quest name, and answers
 * lookups from that table. Each record takes its picture from different fields depending on
 * whether the mobile interface is in use. Quests missing from the table get a fresh placeholder,
 * so callers need no null check.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The texts and pictures of the quests in the player's language.</summary>
public class QuestsLocalizationConfig : LocalizationConfig
{
    const string NoPicture = "no pic";

    readonly Dictionary<string, QuestViewConfig> _questsViewConfigs = [];

    public QuestsLocalizationConfig(ConfigAssetStruct assetStruct, string jsonData)
        : base(assetStruct, jsonData)
    {
        Instance = this;
        var document =
            CommandData.FromString(jsonData, "quests.json")
            ?? throw new FormatException("The quest texts are not a JSON object");
        // The first record of a name wins; a later duplicate is logged and dropped without
        // stopping the load. Records lacking a name all become "no name", so the second of them
        // counts as a duplicate.
        foreach (var quest in document.GetRecordsOrEmpty("quests").Select(ReadQuest))
        {
            if (!_questsViewConfigs.TryAdd(quest.Name, quest))
                DebugLog.Error("_questsViewConfigs has duplicate key " + quest.Name);
        }
    }

    static readonly SessionLocal<QuestsLocalizationConfig> InstanceHeld = new();
    public static QuestsLocalizationConfig Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    /// <summary>A quest without texts gets a record that is never visible.</summary>
    public QuestViewConfig GetQuestConfig(string questName) =>
        _questsViewConfigs.GetValueOrDefault(questName) ?? QuestViewConfig.Missing(visible: false);

    /// <summary>
    /// Missing fields get visible placeholder texts rather than failing, so one incomplete record
    /// does not stop the others from loading. The two substitution lists are not read from this
    /// data and stay null.
    /// </summary>
    static QuestViewConfig ReadQuest(CommandData quest)
    {
        var (atlas, sprite, url) = ReadPicture(quest);
        return new QuestViewConfig(
            quest.TryGetString("name") ?? "no name",
            quest.TryGetString("title") ?? "no title",
            quest.TryGetString("description") ?? "no description",
            url,
            PointerToScience.Of(quest),
            PointerToBuilding.Of(quest),
            PointerToBullet.Of(quest),
            quest.ContainsKey("type") ? quest.MemberAt<Advisors>("type") : Advisors.MAIN,
            sprite,
            atlas,
            quest.GetBool("visible", true),
            null,
            null
        );
    }

    static (string Atlas, string Sprite, string? Url) ReadPicture(CommandData quest)
    {
        // The interface kind is checked while parsing, so a later change of MobileUI does not
        // alter records already built.
        if (!AppGlobalVariables.MobileUI)
            return (
                quest.TryGetString("iconFromClientAtlas") ?? NoPicture,
                quest.TryGetString("iconFromClientPicName") ?? NoPicture,
                quest.TryGetString("iconFromServerURL")
            );
        // The placeholder names apply only when the whole mobilePic record is absent; a field
        // missing inside it is read through GetStringOrEmpty instead.
        return quest.GetCommandDataOrNull("mobilePic") is { } picture
            ? (
                picture.GetStringOrEmpty("AtlasName"),
                picture.GetStringOrEmpty("PicName"),
                picture.GetStringOrEmpty("URL")
            )
            : (NoPicture, NoPicture, null);
    }
}
