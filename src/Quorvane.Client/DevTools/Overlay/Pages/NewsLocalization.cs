/*
 * Holds the draft of one language of a news item and turns it into the record that is sent. The
 * editor writes straight into the public fields, and ToRecord reads them when the letter is built,
 * leaving the draft unchanged. Optional parts (replays, profile name, icons) are left out of the
 * record while they are empty, but title and text are set even when blank. AddReplay and
 * RemoveReplay keep the replay lists in step, which ToRecord relies on.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.DevTools;

/// <summary>One language of a news item being composed in the overlay; the three replay lists run side by side.</summary>
public sealed class NewsLocalization
{
    public string _newsTitle = "";
    public string _newsText = "";
    /// <summary>
    /// Entry i of the ids, names and decorations describes one replay, so the lists must keep equal
    /// lengths; add and remove through the methods below.
    /// </summary>
    public List<string> _newsReplayIds = [];
    public List<string> _newsReplayNames = [];
    public List<string> _newsReplayDecorations = [];
    public string _newsIconInListSpriteName = "";
    public string _newsIconInListAtlasName = "";
    public string _newsIconInListURL = "";
    public string _newsIconInTextSpriteName = "";
    public string _newsIconInTextAtlasName = "";
    public string _newsIconInTextURL = "";
    public string _newsIconBigSpriteName = "";
    public string _newsIconBigAtlasName = "";
    public string _newsIconBigURL = "";
    public string _profileUsername = "";

    /// <summary>The record that the news feed reads for this language.</summary>
    public CommandData ToRecord()
    {
        var record = new CommandData(new Dictionary<string, object?>());
        // Double quotes become apostrophes in the record only, so a title typed as The "Big" raid
        // goes out as The 'Big' raid.
        record.SetString("title", _newsTitle.Replace('"', '\''));
        record.SetString("text", _newsText.Replace('"', '\''));
        // The ids set the number of replays, and the other two lists are read at the same index; a
        // shorter one would throw here.
        if (_newsReplayIds.Count > 0)
            record.SetArray(
                "replays",
                _newsReplayIds
                    .Select(
                        (id, i) =>
                            (object)
                                new CommandData(
                                    new Dictionary<string, object?>
                                    {
                                        ["name"] = _newsReplayNames[i],
                                        ["id"] = id,
                                        ["battleDecorations"] = _newsReplayDecorations[i],
                                    }
                                )
                    )
                    .ToList()
            );
        if (_profileUsername.Length > 0)
            record.SetString("profileUsername", _profileUsername);
        AddIcon(record, "icoInList", _newsIconInListSpriteName, _newsIconInListAtlasName, _newsIconInListURL);
        AddIcon(record, "icoInText", _newsIconInTextSpriteName, _newsIconInTextAtlasName, _newsIconInTextURL);
        AddIcon(record, "icoBig", _newsIconBigSpriteName, _newsIconBigAtlasName, _newsIconBigURL);
        return record;
    }

    public void AddReplay()
    {
        _newsReplayIds.Add("");
        _newsReplayNames.Add("");
        _newsReplayDecorations.Add("");
    }

    public void RemoveReplay(int index)
    {
        _newsReplayIds.RemoveAt(index);
        _newsReplayNames.RemoveAt(index);
        _newsReplayDecorations.RemoveAt(index);
    }

    /// <summary>
    /// The sprite name decides whether there is an icon at all: an atlas or URL typed without it is
    /// dropped, while a sprite alone gives a record with just spriteName.
    /// </summary>
    static void AddIcon(CommandData record, string key, string sprite, string atlas, string url)
    {
        if (sprite.Length == 0)
            return;
        var icon = new CommandData(new Dictionary<string, object?>());
        icon.SetString("spriteName", sprite);
        if (atlas.Length > 0)
            icon.SetString("spriteAtlas", atlas);
        if (url.Length > 0)
            icon.SetString("spriteURL", url);
        record.SetCommandData(key, icon);
    }
}
