/*
 * Stores the links per portal and remembers which portal the player uses. The constructor reads
 * the portals and becomes the current instance; SetPortal then picks one, and GetCurr returns its
 * links. The choice is kept in the instance, so SetPortal has to be called again after a new
 * document is read.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The web links of each portal, and which portal is the player's.</summary>
public class ConfigGamePortals : BaseDataConfigInfo
{
    static readonly SessionLocal<ConfigGamePortals?> _instanceHeld = new();
    static ref ConfigGamePortals? _instance => ref _instanceHeld.Ref;

    readonly Dictionary<GamePortal, ConfigGamePortal> _portals = [];
    /// <summary>
    /// Until SetPortal is called this is the enum member with value 0.
    /// </summary>
    GamePortal _playersPortal;

    public ConfigGamePortals(CommandData data)
    {
        _instance = this;
        var portals = data.GetCommandData("GamePortals");
        foreach (var portal in MemberNames.Known<GamePortal>(portals.GetKeys()))
            _portals[portal] = new ConfigGamePortal(portals.GetCommandData(portal.ToString()));
    }

    public static void SetPortal(GamePortal playersPortal)
    {
        // Without an instance the assignment is skipped. The error below is logged in that case
        // too, as null differs from true. A portal without an entry is still remembered, and
        // GetCurr then falls back to empty links.
        _instance?._playersPortal = playersPortal;
        if (_instance?._portals.ContainsKey(playersPortal) != true)
            DebugLog.Error($"Game portal {playersPortal} not found in configs");
    }

    /// <summary>The links of the player's portal; all empty when it has no entry.</summary>
    public static ConfigGamePortal GetCurr() =>
        _instance?._portals.GetValueOrDefault(_instance._playersPortal) ?? new ConfigGamePortal();

    /// <summary>The links of one portal. The button of an empty link is hidden.</summary>
    public class ConfigGamePortal
    {
        /// <summary>
        /// Leaves the links empty, including the Steam one, whose default applies only when a
        /// record is read.
        /// </summary>
        public ConfigGamePortal() { }

        public ConfigGamePortal(CommandData data)
        {
            WikiURL = data.GetString("WikiURL");
            HelpWithPaymentsURL = data.GetString("HelpWithPaymentsURL");
            PaymentURL = data.GetString("PaymentURL");
            // Unlike the other links this one may be null, so callers must allow for that.
            WithdrawTritiumURL = data.TryGetString("WithdrawTritiumURL");
            PrivacyPolicyURL = data.GetString("PrivacyPolicyURL");
            TermsAndConditionsURL = data.GetString("TermsAndConditionsURL");
            SupportURL = data.GetString("SupportURL");
            ForumURL = data.GetString("ForumURL");
            PromocodesSellingLink = data.GetString("PromocodesSellingLink", "");
            // The default is a format text, whose place {0} has to be filled before use.
            PaymentSteamURL = data.GetString("PaymentSteamURL", "https://drennow.example/shop/steam/?authKey={0}");
        }

        public string WikiURL { get; } = "";
        public string HelpWithPaymentsURL { get; } = "";
        public string PaymentURL { get; } = "";
        public string? WithdrawTritiumURL { get; }
        public string PrivacyPolicyURL { get; } = "";
        public string TermsAndConditionsURL { get; } = "";
        public string SupportURL { get; } = "";
        public string ForumURL { get; } = "";
        public string PromocodesSellingLink { get; } = "";
        public string PaymentSteamURL { get; } = "";
    }
}
