using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Net;

/// <summary>A gift that one player sent to another.</summary>
public class ProfileGift
{
    public readonly long date;
    public readonly string text;
    public readonly string senderUserName;

    public ProfileGift(CommandData data) => (date, text, senderUserName, Info) = Parse(data);

    /// <summary>A gift made here, as the sender sees it before his next load; the name is kept as given.</summary>
    public ProfileGift(string sender, string type, GiftCategory category, string text, long sendTime)
    {
        (date, this.text, senderUserName) = (sendTime, text, sender);
        Info = new GiftInfo(category, type);
    }

    /// <summary>The kind of the gift; a gift recorded without one shows the sender's message alone.</summary>
    public GiftInfo? Info { get; private set; }

    public string Name => Info is { } info ? Localized("PROFILE_GIFTS_{0}_{1}_NAME", info) : "";
    public string SpriteName => Info is { } info ? Localized("PROFILE_GIFTS_{0}_{1}_ICON", info) : "";
    public string PicURL => Info is { } info ? ProfileConfigGiftInfo.GetPicURL(info.category, info.type) : "";

    public void ApplyCommandData(CommandData data)
    {
        var (_, _, _, info) = Parse(data);
        Info = info;
    }

    static (long, string, string, GiftInfo?) Parse(CommandData data) =>
        (
            data.GetLong("time"),
            data.GetString("text"),
            data.GetString("username").ToUpperInvariant(),
            data.GetCommandDataOrNull("info") is { } info ? new GiftInfo(info) : null
        );

    static string Localized(string format, GiftInfo info) =>
        QuorvaneLocalization.getFormat(format, info.category, info.type);
}

/// <summary>The kind of a gift.</summary>
public record GiftInfo(GiftCategory category, string type)
{
    public GiftInfo(CommandData data)
        : this(data.MemberAt<GiftCategory>("category"), data.GetString("type")) { }
}
