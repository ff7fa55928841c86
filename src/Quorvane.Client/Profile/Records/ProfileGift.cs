namespace Quorvane.Client.Profile;

/// <summary>A gift that one player sent to another.</summary>
public class ProfileGift(CommandData data)
{
    public readonly long date = data.GetLong("time");
    public readonly string text = data.GetString("text");
    public readonly string senderUserName = data.GetString("username").ToUpperInvariant();

    public GiftInfo? Info { get; } =
        data.GetCommandDataOrNull("info") is { } info
            ? new GiftInfo(info.MemberAt<GiftCategory>("category"), info.GetString("type"))
            : null;
}

/// <summary>The kind of a gift.</summary>
public record GiftInfo(GiftCategory category, string type);
