/*
 * Lets a game master compose one news item in several languages and send it as a single letter.
 * DrawNews picks a language with the toolbar, creates its draft on request and hands it to
 * DrawEditor, which edits it in place. The drafts sit in an array whose indexes match
 * NewsController.MailLocalizationsList, and the selected index is shared by the drawing steps.
 * Send passes the whole array to NewsLetter, which packs the filled languages, and
 * OnNewsCreateResponse handles the answer. Sending does not clear the drafts.
 */
using System.Text;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Social;

namespace Quorvane.Client.DevTools;

/// <summary>
/// The overlay's news composer: a game master writes a news item in several languages and publishes it as an
/// administration letter to the news box, whose text is Base64 of a JSON record of the languages.
/// </summary>
public static class NewsPage
{
    /// <summary>
    /// One slot for each language of the list, in its order; null means that the language has no
    /// draft. ResetPanelState builds the array in the same way, so the two must change together.
    /// </summary>
    static readonly SessionLocal<NewsLocalization?[]> _newsLocalizations = new(() =>
        new NewsLocalization?[NewsController.MailLocalizationsList.Count]
    );
    static readonly SessionLocal<int> _localizationInd = new();

    /// <summary>Forgets what belonged to the overlay that was destroyed.</summary>
    public static void ResetPanelState() =>
        (_newsLocalizations.Value, _localizationInd.Value) = (
            new NewsLocalization?[NewsController.MailLocalizationsList.Count],
            0
        );

    /// <summary>
    /// Reads the slot again at each call, so a draft added or cleared earlier in a drawing pass is
    /// seen by the lines after it.
    /// </summary>
    static NewsLocalization? CurrLocalization => _newsLocalizations.Value[_localizationInd.Value];

    public static void DrawNews(DebugPanel panel, float width, float height)
    {
        var names = NewsController.MailLocalizationsList;
        ImmediateGui.Label("Create news");
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("Localization");
        // A language that has a draft is marked with "***" before its name, which shows what Send
        // will include.
        _localizationInd.Value = ImmediateGui.Toolbar(
            _localizationInd.Value,
            [.. names.Select((name, i) => (_newsLocalizations.Value[i] is null ? "" : "***") + name)]
        );
        // Offered only for an empty slot; the new draft is already there for the check below, so
        // its editor appears in the same pass.
        if (CurrLocalization is null && ImmediateGui.Button("Add localization for " + names[_localizationInd.Value]))
            _newsLocalizations.Value[_localizationInd.Value] = new NewsLocalization();
        ImmediateGui.EndHorizontal();
        if (CurrLocalization is { } localization)
            DrawEditor(localization);
        if (ImmediateGui.Button("Send"))
            NetworkCommandsProcessor.SendToServer(NewsLetter(_newsLocalizations.Value), OnNewsCreateResponse);
        ImmediateGui.BeginHorizontal();
        if (ImmediateGui.Button("Clear all"))
            Array.Clear(_newsLocalizations.Value);
        // Evaluated after "Clear all", so once that has emptied the slots this button is not
        // drawn.
        if (CurrLocalization is not null && ImmediateGui.Button("Clear curr localization"))
            _newsLocalizations.Value[_localizationInd.Value] = null;
        ImmediateGui.EndHorizontal();
    }

    /// <summary>The letter that publishes the filled languages, in the order of the news feed's list.</summary>
    public static CommandData NewsLetter(IReadOnlyList<NewsLocalization?> localizations)
    {
        var news = new CommandData(new Dictionary<string, object?>());
        for (var i = 0; i < localizations.Count; i++)
        {
            // Empty slots are skipped and leave no key: with slots 0 and 2 filled the record holds
            // two languages. The key is the list's name at the same index, so the drafts must not
            // outnumber the list.
            if (localizations[i] is { } localization)
                news.SetCommandData(NewsController.MailLocalizationsList[i], localization.ToRecord());
        }
        var letter = new CommandData(ServerCommand.InternalMailFromAdministration);
        letter.SetString("theme", NewsController.NewsTheme);
        letter.SetBool("copyToClan", false);
        letter.SetBool("copyToUnion", false);
        letter.SetInt("mailBoxTypeId", NewsController.NewsMailBox);
        // UTF-8 keeps letters of any script, and Base64 turns the bytes into plain ASCII, so the
        // inner JSON's quotes and line breaks need no escaping inside the letter.
        letter.SetString("text", Convert.ToBase64String(Encoding.UTF8.GetBytes(news.ToJson())));
        return letter;
    }

    static void OnNewsCreateResponse(CommandData answer, CommandData? request)
    {
        // The confirmation is shown only when the check finds no error in the answer.
        if (!NetworkCommandsProcessor.ShowErrorIfExists(answer))
            PopUpController.Instance.showAlertWithMessageKey("News created");
    }

    static void DrawEditor(NewsLocalization news)
    {
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("Title");
        news._newsTitle = ImmediateGui.TextField(news._newsTitle, 500);
        ImmediateGui.EndHorizontal();
        ImmediateGui.Label("text");
        news._newsText = ImmediateGui.TextArea(news._newsText, 0, 96);
        for (var i = 0; i < news._newsReplayIds.Count; i++)
        {
            ImmediateGui.BeginHorizontal();
            ImmediateGui.Label("replay name: ");
            news._newsReplayNames[i] = ImmediateGui.TextField(news._newsReplayNames[i], 160);
            ImmediateGui.Label(" id: ");
            news._newsReplayIds[i] = ImmediateGui.TextField(news._newsReplayIds[i], 160);
            ImmediateGui.Label(" decorations: ");
            news._newsReplayDecorations[i] = ImmediateGui.TextField(news._newsReplayDecorations[i], 160);
            var delete = ImmediateGui.Button("Delete");
            ImmediateGui.EndHorizontal();
            // The deletion waits until the row's layout group is closed, so that Begin and End
            // stay paired. The loop then stops because the later replays have moved down by one:
            // after row 1 of 3 is removed, the old row 2 is at index 1. The next pass draws the
            // remaining rows.
            if (delete)
            {
                news.RemoveReplay(i);
                break;
            }
        }
        if (ImmediateGui.Button("Add replay"))
            news.AddReplay();
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("profile username");
        news._profileUsername = ImmediateGui.TextField(news._profileUsername, 200);
        ImmediateGui.EndHorizontal();
        IconRow(
            "icon in list sprite",
            ref news._newsIconInListSpriteName,
            ref news._newsIconInListAtlasName,
            ref news._newsIconInListURL
        );
        IconRow(
            "icon big sprite",
            ref news._newsIconBigSpriteName,
            ref news._newsIconBigAtlasName,
            ref news._newsIconBigURL
        );
        IconRow(
            "icon in text sprite",
            ref news._newsIconInTextSpriteName,
            ref news._newsIconInTextAtlasName,
            ref news._newsIconInTextURL
        );
    }

    /// <summary>
    /// Takes the texts by reference so that one row can edit any of the three icons in place; this
    /// works because they are fields, as a property cannot be passed by ref.
    /// </summary>
    static void IconRow(string caption, ref string sprite, ref string atlas, ref string url)
    {
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label(caption);
        sprite = ImmediateGui.TextField(sprite, 160);
        ImmediateGui.Label("atlas");
        atlas = ImmediateGui.TextField(atlas, 160);
        ImmediateGui.Label("url");
        url = ImmediateGui.TextField(url, 240);
        ImmediateGui.EndHorizontal();
    }
}
