/*
 * Fills NewsModel and keeps the list of read ids in the device's preferences. OnLogin must create
 * the model before OnMailReceived can fill it; each mail answer then clears it, adds letters,
 * configured news and attacks, and ends in OnNewsInited. If something is unread, that starts a
 * delayed routine which opens NewsView. The read state lives twice, as Viewed on the item and as
 * an id under PrefsKey, and SetNewsItemViewed updates both.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Social;

/// <summary>
/// Builds the news of a login from the administration's letters and the configured news, and the special events from
/// the incoming attacks; remembers on the device what was read, and opens the window by itself when something is new.
/// </summary>
public static class NewsController
{
    public const string NewsTheme = "News";
    public const int NewsMailBox = (int)MailBoxType.NEWS;
    const int ReadLimit = 50;
    const float ShowingDelay = 5;

    public static readonly IReadOnlyList<string> MailLocalizationsList =
    [
        "RU",
        "RU_PLOMTAR",
        "RU_STEAM",
        "RU_SARNICK",
        "EN",
        "DE",
        "FR",
    ];

    /// <summary>
    /// The key carries the player's name, so several players on one device keep separate read
    /// lists.
    /// </summary>
    public static string PrefsKey => PlayerModel.CurrPlayerName + "_ReadLetters";

    public static void OnLogin() => NewsModel.Create();

    public static void OnLogout() => NewsModel.Destroy();

    /// <summary>
    /// Rebuilds the model from scratch, which keeps repeated answers from doubling items. An answer
    /// with an error leaves it empty. Configured news are added only when the answer holds box "4",
    /// whereas attacks are added even without it.
    /// </summary>
    public static void OnMailReceived(CommandData answer, CommandData? request)
    {
        ClampViewedCount();
        if (NewsModel.Instance is not { } model)
            return;
        model.Clear();
        if (NetworkCommandsProcessor.GetError(answer).Length > 0)
            return;
        if (
            answer.GetCommandDataOrNull("data")?.GetCommandDataOrNull("mailBoxes") is { } boxes
            && boxes.ContainsKey("4")
        )
        {
            foreach (var letter in boxes.GetCommandData("4").OptionalRecordList("items"))
                if (letter.TryGetString("theme") == NewsTheme)
                    AddLetter(model, letter);
            foreach (var record in ConfigNews.Instance?.GetNewsDatas() ?? [])
                AddConfigured(model, record);
        }
        InitNewsFromEvents();
        OnNewsInited();
    }

    static void AddLetter(NewsModel model, CommandData letter)
    {
        var item = new NewsItemModel { Id = letter.GetString("letterId"), Date = letter.GetLong("date") };
        // A letter whose text cannot be parsed is left out of the list.
        if (!ParseNewsTags(letter.GetString("text"), item))
            return;
        item.Viewed = GetViewed(item.Id);
        model.Add(item, false);
    }

    /// <summary>A record that cannot be read is left out, so that it spoils neither the mail nor the other news.</summary>
    static void AddConfigured(NewsModel model, CommandData record)
    {
        try
        {
            if (!record.TextList("DestinationPortals").Contains(PlayerModel.Portal.ToString()))
                return;
            long date = record.GetLong("Date");
            // The date doubles as the id under which the item is remembered as read, so changing
            // the date of a configured record makes it unread again.
            var item = new NewsItemModel { Id = date.ToString(CultureInfo.InvariantCulture), Date = date };
            ParseNewsTagsOneLocalization(record, item);
            item.Viewed = GetViewed(item.Id);
            model.Add(item, false);
        }
        catch (Exception error) when (error is KeyNotFoundException or InvalidCastException or FormatException)
        {
            DebugLog.Warning("A configured news item could not be read: " + error.Message);
        }
    }

    /// <summary>Reads a letter's text, Base64 of JSON or the JSON itself, in the client's language or as one record.</summary>
    public static bool ParseNewsTags(string text, NewsItemModel item)
    {
        string json;
        try
        {
            // Plain JSON ends up in the catch, because its braces and quotes are not Base64
            // characters, and is then used as it stands.
            json = Encoding.UTF8.GetString(Convert.FromBase64String(text));
        }
        catch (FormatException)
        {
            json = text;
        }
        if (CommandDataConverter.FromJsonStringToCommandData(json, "A news letter is not JSON") is not { } record)
            return false;
        string tag = LocalizationTag();
        try
        {
            // A record without an entry for the client's tag is read as if it were the
            // localization itself.
            return ParseNewsTagsOneLocalization(record.GetCommandDataOrNull(tag) ?? record, item);
        }
        catch (Exception error) when (error is KeyNotFoundException or InvalidCastException)
        {
            DebugLog.Warning("A news letter could not be read: " + error.Message);
            return false;
        }
    }

    /// <summary>
    /// The order matters, because the RU variants ask for the bare "RU" and the first match changes
    /// the tag, ruling out the later ones. The _Kelpo suffix goes on any language, so "DE" gives
    /// "DE_Kelpo", and "RU_Kelpo" is no longer eligible for "RU_STEAM".
    /// </summary>
    static string LocalizationTag()
    {
        string tag = AppGlobalVariables.ClientLanguage;
        if (tag == "RU" && AppGlobalVariables.ForPlomtar)
            tag = "RU_PLOMTAR";
        if (tag == "RU" && AppGlobalVariables.ForSarnick)
            tag = "RU_SARNICK";
        if (AppGlobalVariables.ForKelpo)
            tag += "_Kelpo";
        if (tag == "RU" && AppGlobalVariables.ForSteam)
            tag = "RU_STEAM";
        return tag;
    }

    public static bool ParseNewsTagsOneLocalization(CommandData record, NewsItemModel item)
    {
        // Without a text the item stays untouched and false is returned. Otherwise replays are
        // appended to the item's lists, so pass a fresh item: a lone replayId comes first, without
        // a name, followed by the entries of replays.
        if (record.TryGetString("text") is not { } text)
            return false;
        item.Title = record.GetString("title");
        item.Text = text;
        if (record.TryGetString("replayId") is { } replay)
            AddReplay(item, replay, "", "");
        foreach (var entry in record.OptionalRecordList("replays"))
            AddReplay(
                item,
                entry.GetString("id"),
                entry.GetString("name"),
                entry.GetStringOrEmpty("battleDecorations")
            );
        item.IconInList = DeserializeIcon(record.GetCommandDataOrNull("icoInList"));
        item.IconInText = DeserializeIcon(record.GetCommandDataOrNull("icoInText"));
        item.IconBig = DeserializeIcon(record.GetCommandDataOrNull("icoBig"));
        item.ProfileUsername = record.TryGetString("profileUsername");
        return true;
    }

    /// <summary>
    /// The three lists are parallel, one index standing for one replay, so they must grow together.
    /// </summary>
    static void AddReplay(NewsItemModel item, string id, string name, string decorations)
    {
        item.ReplayIds.Add(id);
        item.ReplayNames.Add(name);
        item.ReplayDecorations.Add(decorations);
    }

    /// <summary>
    /// No record, or a record without a sprite name, gives null, which the views take as "no icon".
    /// </summary>
    public static ConfigurableSprite? DeserializeIcon(CommandData? record) =>
        record?.TryGetString("spriteName") is { } sprite
            ? new ConfigurableSprite(sprite, record.TryGetString("spriteAtlas"), record.TryGetString("spriteURL"))
            : null;

    /// <summary>
    /// Appends to the model without clearing it, so a second call without Clear would double the
    /// events.
    /// </summary>
    public static void InitNewsFromEvents()
    {
        if (NewsModel.Instance is not { } model)
            return;
        var events = EventService.instance.Events;
        // Walks from the end, and the model keeps events in the order added, so the last attack in
        // the service becomes event 0.
        for (int i = events.Count - 1; i >= 0; i--)
        {
            if (events[i] is not IncomingRobberyEventInfo robbery)
                continue;
            var text = EventsController.getEventItemDataByItem(robbery).localizationInfo;
            model.Add(
                new NewsItemModel
                {
                    Text = text?.Description ?? "",
                    Title = text?.Title ?? "",
                    Id = robbery.id ?? "",
                    Date = robbery.time,
                    ReplayIds = robbery.battleId is { } battle ? [battle] : [],
                    ReplayNames = [robbery.battleId ?? ""],
                    ReplayDecorations = [""],
                    IconInList = new ConfigurableSprite("military", "MainGUIAtlas", null),
                    IconBig = new ConfigurableSprite("news_events", "MissionsAtlas", null),
                    ProfileUsername = robbery.username,
                    Viewed = GetViewed(robbery.id ?? ""),
                },
                true
            );
        }
    }

    public static void OnNewsInited()
    {
        if (NewsModel.Instance?.UnviewedExist != true)
            return;
        GameController.WaitForPopupsInitedAndCall(() => MainLoopInstance.Instance.StartRoutine(ShowAfterDelay()));
    }

    /// <summary>
    /// Waits until the added frame times reach ShowingDelay, then opens the news once. A tutorial
    /// seen playing during the wait cancels the showing rather than postponing it, and so does a
    /// scene change or a battle at the moment the time is up.
    /// </summary>
    static IEnumerator ShowAfterDelay()
    {
        float elapsed = 0;
        while (true)
        {
            if (elapsed >= ShowingDelay)
            {
                // What the player read meanwhile, from the main building or the mail, needs no showing.
                if (
                    !Scene.IsSceneChanging
                    && !BattleSession.Current.BattleEntered
                    && NewsModel.Instance?.UnviewedExist == true
                )
                    NewsView.Show();
                yield break;
            }
            if (Registered<ITutorialGates>.Current.IsPlaying)
                yield break;
            elapsed += Clock.Delta;
            yield return null;
        }
    }

    /// <summary>
    /// Does nothing for an unknown or already read item, and then onComplete is not called either.
    /// Viewed is set before the callback, so a view refreshing itself there sees the new state.
    /// </summary>
    public static void SetNewsItemViewed(string id, Action? onComplete)
    {
        if (NewsModel.Instance?.GetNews(id) is not { Viewed: false } item)
            return;
        SetViewed(id);
        item.Viewed = true;
        onComplete?.Invoke();
    }

    /// <summary>
    /// Compares whole entries, so "12" is not found in "123,45". An id must not contain a comma,
    /// which separates the entries.
    /// </summary>
    public static bool GetViewed(string id) => Preferences.GetString(PrefsKey).Split(',').Contains(id);

    public static void SetViewed(string id)
    {
        if (id.Length == 0)
            return;
        var parts = Preferences.GetString(PrefsKey).Split(',').ToList();
        if (parts.Contains(id))
            return;
        // New ids go to the end, which lets ClampViewedCount drop the oldest from the front.
        parts.Add(id);
        Preferences.SetString(PrefsKey, string.Join(",", parts));
    }

    /// <summary>
    /// Keeps the last 50 entries: of 53 it skips 53 - 50 = 3, of 20 it skips 20 - 20 = 0. It runs
    /// on a mail answer, so the list may grow past the limit in between.
    /// </summary>
    public static void ClampViewedCount()
    {
        var parts = Preferences.GetString(PrefsKey).Split(',');
        Preferences.SetString(PrefsKey, string.Join(",", parts.Skip(parts.Length - Math.Min(parts.Length, ReadLimit))));
    }
}
