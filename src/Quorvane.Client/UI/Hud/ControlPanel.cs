/*
 * Keeps the head-up panel in step with the shown base and opens the feature windows from its
 * buttons. Setup waits one frame after the first: Begin then subscribes to the one-second timer,
 * avatar changes and base changes, and DestroyHook removes those subscriptions. Base changes
 * refresh the avatar, the ownership markers and the access level, while the clock and the expiry
 * warning are checked in every frame. The expiry members share one path: find a base that expires
 * soon, then build its text and remaining time from its id.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Missions;
using Quorvane.Client.Net;
using Quorvane.Client.Profile;
using Quorvane.Client.Social;
using Quorvane.Client.Trade;

namespace Quorvane.Client.UI;

/// <summary>The HUD's main panel: whose base is shown, the clock, the expiry warning and the feature buttons.</summary>
public class ControlPanel : Behaviour
{
    /// <summary>
    /// Marks "no base expires soon" in the results of GetSoonExpiredBaseId; it must not be used to
    /// look a base up.
    /// </summary>
    const long NoBase = -1;

    [Wired(Optional = true)]
    internal LabelWidget? _clockLable;

    [Wired(Optional = true)]
    internal AvatarView? _avatar;

    [Wired(Optional = true)]
    internal AvatarView? _avatar2;

    [Wired(Optional = true)]
    internal SceneObject? _currPlayerShown;

    [Wired(Optional = true)]
    internal SceneObject? _otherPlayerShown;

    [Wired(Optional = true)]
    internal SceneObject? _allyPlayerShown;

    [Wired(Optional = true)]
    internal SceneObject? _enemyPlayerShown;

    [Wired(Optional = true)]
    internal LabelWidget? _accessLevelLabel;

    [Wired(Optional = true)]
    internal SceneObject? _encyclopediaParent;
    /// <summary>
    /// When set, Begin starts the anchor fixing on this panel's transform.
    /// </summary>
    internal bool _fixingWidgetAnchors;

    [Wired(Optional = true)]
    internal LabelWidget? _time;

    [Wired(Optional = true)]
    internal SceneObject? _asteroidExpirationAlert;

    [Wired(Optional = true)]
    internal LabelWidget? _asteroidExpirationLabel;

    [Wired(Optional = true)]
    internal LabelWidget? _asteroidExpirationTime;

    /// <summary>
    /// The whole second last seen by UpdateClock, kept so that the label is rewritten only when it
    /// changes.
    /// </summary>
    long _shownSecond;

    internal static bool HasWiki => !string.IsNullOrEmpty(ConfigGamePortals.GetCurr().WikiURL);

    /// <summary>
    /// A static entry beside the instance method OnAuctionButtonClick, from which its name differs
    /// only in the first letter's case. The sender is not used.
    /// </summary>
    public static void onAuctionButtonClick(SceneObject? sender)
    {
        AuctionView.Show();
    }

    public static void ShowSettings(SceneObject? sender) => GraphicsSettingBehaviour.Show();

    /// <summary>
    /// The entry to the deuterium top-up, which is bought through the platform's store; this edition has none, and
    /// offers the entry only where a build turns in-app purchases on.
    /// </summary>
    /// <summary>Raised after the encyclopedia was asked for, for the quest that waits on it.</summary>
    public static event Action? WikiOpened;

    public static void ShowBuyDeuterium() => NotYet.Open("Deuterium purchase");

    public static void OnWikiClicked(SceneObject? sender)
    {
        if (!HasWiki)
            return;

        string? address = ConfigGamePortals.GetCurr().WikiURL;
        // If the address could not be opened, the player is shown it instead. The event below is
        // raised in both cases, so a listener learns of the request and not of its success.
        if (!URLTools.OpenURL(address, QuorvaneLocalization.getValue("WIKIPEDIA_TITLE")))
            AlertWithLink.ShowToCopy("ENCYCLOPEDIA_NOT_OPENED", URLTools.AddressOf(address) ?? "");
        WikiOpened?.Invoke();
    }

    public void OnShopButtonClick() => ShopView2.Show();

    public void OnScienceButtonClick() => ScienceViewPopup.Show();

    public void OnDiplomacyButtonClick() => DiplomacyPopup.Show();

    public void OnInternalMailButtonClick() => MailPopupView.Show();

    public void OnMissionsButtonClick() => MissionsPopup.Show();

    public void OnAuctionButtonClick() => AuctionView.Show();

    public void OnRatingButtonClick() => RatingView.Show();

    public void OnPremiumPressed() => PremiumServicesView.Show();

    public void OnSettingsButtonClicked() => ShowSettings(SceneObject);

    public void OnWikiPressed() => OnWikiClicked(SceneObject);

    public void OnNotImplementedButtonClicked() =>
        PopUpController.Instance.showAlertWithMessageKey(AppGlobalConstants.ErrorCodes.FeatureInDevelopment);

    public void OnAsteroidExpirationPressed()
    {
        // The base is looked up again at the moment of the press, so nothing happens if none
        // qualifies any longer.
        if (GetSoonExpiredBaseId() is not NoBase and var baseId)
            PopUpController.Instance.showAlertWithMessageKey(GetSoonExpiredText(baseId));
    }

    public void SetAvatar()
    {
        // In the base scene the avatar follows the player being visited; in other scenes it is the
        // current player's. Without a name the previous avatar stays.
        var name = Scene.CurrentScene == Scene.Base ? BaseView2.ShownPlayer?.Name : PlayerModel.CurrPlayerName;
        if (string.IsNullOrEmpty(name))
            return;

        _avatar?.SetUser(name);
        _avatar2?.SetUser(name);
    }

    public void OnShownBaseChanged()
    {
        // Ownership can be decided only when both players are known; until then the panel keeps
        // its earlier state.
        if (BaseView2.ShownPlayer is not { } shown || PlayerModel.CurrPlayer is not { } current)
            return;

        SetAvatar();
        var isOwn = shown.Id == current.Id;
        _currPlayerShown?.SetActive(isOwn);
        _otherPlayerShown?.SetActive(!isOwn);
        // The ally and enemy markers are chosen only for someone else's base: an ally turns on the
        // first, anyone else the second.
        if (!isOwn)
        {
            _allyPlayerShown?.SetActive(shown.IsAlly);
            _enemyPlayerShown?.SetActive(!shown.IsAlly);
        }

        // Shows the level as its number. With no shown base the cast yields null, which formats as
        // an empty text.
        _accessLevelLabel?.Text = $"{(int?)BaseView2.ShownBase?.AccessLevel}";
    }

    /// <summary>
    /// Writes the server tick as a time, despite its name. With no base shown or during an entered
    /// battle, the label keeps its last text.
    /// </summary>
    public void ShowResources()
    {
        if (BaseView2.ShownBase != null && !BattleSession.Current.BattleEntered)
            _time?.Text = AppGlobalVariables.ServerTick.ToTimeString();
    }

    /// <summary>
    /// Runs in every frame but formats the time only when the whole second differs: 12:00:05.2 and
    /// 12:00:05.9 give the same second, so the later call leaves the label alone.
    /// </summary>
    public void UpdateClock()
    {
        var now = AppGlobalVariables.ShownTime;
        var second = now.Ticks / TimeSpan.TicksPerSecond;
        if (second != _shownSecond)
            _clockLable?.Text = now.ToString("HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        _shownSecond = second;
    }

    public void UpdateAsteroidExpirationLabel()
    {
        if (BaseView2.ShownPlayer == null || _asteroidExpirationAlert == null)
            return;

        var baseId = GetSoonExpiredBaseId();
        // The warning is switched before the early return, so it also disappears once no base
        // qualifies.
        _asteroidExpirationAlert.SetActive(baseId != NoBase);
        if (baseId == NoBase)
            return;

        _asteroidExpirationLabel?.Text = GetSoonExpiredText(baseId);
        _asteroidExpirationTime?.Text = TimeLeftOf(ShownPlayersBase(baseId));
    }

    /// <summary>
    /// Returns the first match in the order of the player's list, which need not be the base that
    /// expires soonest. Outside the player's bases the result is NoBase.
    /// </summary>
    public long GetSoonExpiredBaseId() =>
        BaseView2.IsPlayersBase ? BaseView2.ShownPlayer?.Bases.Find(ExpiresSoon)?.Id ?? NoBase : NoBase;

    /// <summary>
    /// The id must belong to the shown player's bases, as one just returned by GetSoonExpiredBaseId
    /// does; the lookup result is used without a null check.
    /// </summary>
    public string GetSoonExpiredText(long baseId)
    {
        var asteroid = ShownPlayersBase(baseId);
        return string.Format(
            QuorvaneLocalization.getValue("GAME_ASTEROID_EXPIRATION_TOP_PANEL_ALERT"),
            asteroid.Name,
            TimeLeftOf(asteroid)
        );
    }

    /// <summary>
    /// The panel may be gone by the next frame; OrNull then skips Begin, so no subscriptions are
    /// made after DestroyHook has run.
    /// </summary>
    protected override void FirstFrameHook() => MainLoopInstance.ExecuteAtNextFrame(() => this.OrNull()?.Begin());

    protected override void FrameTick()
    {
        UpdateAsteroidExpirationLabel();
        UpdateClock();
    }

    /// <summary>
    /// These events outlive the panel and would go on calling it. If Begin never ran, removing the
    /// handlers has no effect.
    /// </summary>
    protected override void DestroyHook()
    {
        SingleTimer.OnceASecond -= ShowResources;
        PlayerShortInfoManager.OnOwnAvatarChanged -= SetAvatar;
        BaseView2.OnCurrentIndexBaseChanged -= OnShownBaseChanged;
    }

    static IReadonlyBaseModel ShownPlayersBase(long baseId) => BaseView2.ShownPlayer!.GetBaseModel(baseId)!;

    /// <summary>
    /// An expiration time of 0 means that the base does not expire. With expiry at 1000, tick 900
    /// and an interval of 200, the remaining 100 is below 200 and the base qualifies. At tick 1100
    /// the difference is -100, so an overdue base qualifies too.
    /// </summary>
    static bool ExpiresSoon(IReadonlyBaseModel asteroid) =>
        asteroid.ExpirationTime != 0
        && asteroid.ExpirationTime - AppGlobalVariables.ServerTick
            < BasesConfig.Instance.LifetimeExpireUINotificationInterval;

    /// <summary>
    /// An overdue base shows zero and not a negative time.
    /// </summary>
    static string TimeLeftOf(IReadonlyBaseModel asteroid) =>
        Math.Max(asteroid.ExpirationTime - AppGlobalVariables.ServerTick, 0).ToDayHourMinutesSecondsString(3);

    void Begin()
    {
        _encyclopediaParent?.SetActive(HasWiki);
        SingleTimer.OnceASecond += ShowResources;
        PlayerShortInfoManager.OnOwnAvatarChanged += SetAvatar;
        // Called by hand because the base may have been chosen before this subscription, and no
        // event would then report it.
        OnShownBaseChanged();
        BaseView2.OnCurrentIndexBaseChanged += OnShownBaseChanged;
        if (_fixingWidgetAnchors)
            AppUtils.StartFixingWidgetAnchors(Transform);
        ShowResources();
    }
}
