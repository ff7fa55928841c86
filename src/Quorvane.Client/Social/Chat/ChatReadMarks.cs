using System.Globalization;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Social;

/// <summary>
/// How far the player has read each of his channels, by the time of the newest line read, kept in his preferences as
/// he reads. The server serves a channel's kept lines again at each login and each new subscription, into channels
/// that a log-out, a lost link or a new start of the game has made anew or left alone: up to that time they are no news.
/// </summary>
public static class ChatReadMarks
{
    /// <summary>Enough for every private talk a player keeps up; the marks read longest ago go first.</summary>
    const int MostMarks = 100;
    const string Setting = "ChatReadUntil";

    static readonly SessionLocal<(string Player, Dictionary<string, long> Marks)?> LoadedHeld = new();

    /// <summary>The time up to which the player has read a channel; none is the earliest.</summary>
    public static long ReadUntil(string channelId) =>
        Marks() is { } marks && marks.TryGetValue(channelId, out long until) ? until : long.MinValue;

    /// <summary>Notes how far the channel is read now; a mark never goes back, so lines served again leave it be.</summary>
    public static void Note(ChatChanel chanel)
    {
        long until = chanel.ReadUntil;
        if (until == long.MinValue || Marks() is not { } marks)
            return;
        if (marks.TryGetValue(chanel.ChatId, out long known) && known >= until)
            return;
        marks[chanel.ChatId] = until;
        if (marks.Count > MostMarks)
            marks.Remove(marks.MinBy(mark => mark.Value).Key);
        Preferences.SetString(Key(PlayerModel.CurrPlayerName), Format(marks));
    }

    static Dictionary<string, long>? Marks()
    {
        string player = PlayerModel.CurrPlayerName;
        if (player.Length == 0)
            return null;
        if (LoadedHeld.Value is not { } loaded || loaded.Player != player)
            LoadedHeld.Value = loaded = (player, Parse(Preferences.GetString(Key(player))));
        return loaded.Marks;
    }

    static string Key(string player) => $"{player}_{Setting}";

    /// <summary>A line a channel: the time, a space and the channel's id, which may hold spaces itself.</summary>
    static string Format(Dictionary<string, long> marks) =>
        string.Join('\n', marks.Select(mark => mark.Value.ToString(CultureInfo.InvariantCulture) + " " + mark.Key));

    static Dictionary<string, long> Parse(string text)
    {
        var marks = new Dictionary<string, long>();
        foreach (string line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            int space = line.IndexOf(' ');
            if (space > 0 && long.TryParse(line[..space], CultureInfo.InvariantCulture, out long until))
                marks[line[(space + 1)..]] = until;
        }
        return marks;
    }
}
