using System.Globalization;
using Quorvane.Client.Core;

namespace Quorvane.Client.Net;

/// <summary>A server push as it was received, with a line about it for the player.</summary>
public class Notification(CommandData? commandData = null)
{
    public const int LETTER_TEXT_SHOWED_LENGTH = 110;

    public CommandData? Data { get; } = commandData;

    public string Message
    {
        get;
        set => field = StringUtils.cutStringByMaxChars(value, LETTER_TEXT_SHOWED_LENGTH, true) ?? "";
    } = "";

    public bool IsMailAutoRemove => Is<MailAutoRemoveNotification>();
    public bool IsAuction => Is<AuctionNotification>();
    public bool IsScience => Is<ScienceNotification>();
    public bool IsProfile => Is<ProfileNotification>();
    public virtual bool IsTradeSale => false;
    public virtual bool IsTradeAutoPurchase => false;
    public virtual bool IsMessageNotification => Message != "";

    public bool Is<T>()
        where T : Notification => this is T;

    /// <summary>The text of a key with the values put into it.</summary>
    internal static string Format(string key, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, QuorvaneLocalization.getValue(key), values);

    protected void SetMessage(string key, params object?[] values) => Message = Format(key, values);
}
