/*
 * Gathers the strings shared by the mail's code, among them text keys and a link colour.
 */
namespace Quorvane.Client.Social;

/// <summary>Text keys and buff names of the mail.</summary>
public static class InternalMailConstants
{
    public const string CONTACT_ALREADY_ADDED = "CONTACT_ALREADY_ADDED";
    public const string GAME_FIND_NOT_FOUND_LBL = "GAME_FIND_NOT_FOUND_LBL";
    public const string SEARCH_CONTACT_MIN_LENGTH = "SEARCH_CONTACT_MIN_LENGTH";
    public const string IMAIL_ALL_LABEL = "IMAIL_ALL_LABEL";
    public const string IMAIL_NO_SELECTED_LETTER_REMOVE = "IMAIL_NO_SELECTED_LETTER_REMOVE";
    public const string IMAIL_NO_SELECTED_LETTER_ARCHIVE = "IMAIL_NO_SELECTED_LETTER_ARCHIVE";
    public const string LINK_COLOR = "0645AD";
    /// <summary>
    /// MailModel.InitModel passes this name and the next to the contact limits it creates, each
    /// beside the base size from the role's config.
    /// </summary>
    public const string kCommonMaxSizePredicate = "USER/INTERNAL_MAIL/CONTACT_LIST/COMMON/MAX_SIZE";
    public const string kIgnoreMaxSizePredicate = "USER/INTERNAL_MAIL/CONTACT_LIST/IGNORE/MAX_SIZE";
}
