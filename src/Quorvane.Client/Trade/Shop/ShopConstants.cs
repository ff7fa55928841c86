/*
 * Gathers the strings that the shop shares with server messages and sprite lookups.
 * ShopController2 writes requests with some of these keys and reads them back from the same
 * request when the answer comes.
 */
namespace Quorvane.Client.Trade;

/// <summary>Message keys and sprite names of the shop.</summary>
public static class ShopConstants
{
    public const string currency = "currency";
    public const string type = "type";
    public const string subType = "subType";
    public const string value = "value";
    /// <summary>
    /// The name and the text differ: the category travels under "tabName".
    /// </summary>
    public const string productCategory = "tabName";
    /// <summary>
    /// From here on the values are sprite names. Their spelling, odd or not, has to match the
    /// sprites, so don't tidy it.
    /// </summary>
    public const string credits_ico = "credits_ico";
    public const string contracct_ico = "contract_icon";
    public const string clock_ico = "clock_icon";
    public const string tritium_ico = "tritiy-icon";
    public const string deuterium_ico = "deyteriy_icon-smal";
    public const string buble_green = "buble_green";
    public const string buble_purple = "buble_purple";
    public const string buble_red = "buble_red";
    public const string buble_orange = "buble_orange";
    public const string buble_blue = "buble_blue";
    /// <summary>
    /// The three slots share one sprite.
    /// </summary>
    public const string weapon_slot_1 = "weapon_ico_2";
    public const string weapon_slot_2 = "weapon_ico_2";
    public const string weapon_slot_3 = "weapon_ico_2";
    public const string minibot_icon = "minibot_icon_big";
    public const string microchip_icon = "microchip_ico";
    public const string titel_weapon_icon = "seporation_icon";
    public const string titel_missile_icon = "weapon-class-icon";
    public const string titel_unique_icon = "title_purple";
}
