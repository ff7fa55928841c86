/*
 * Opens the profile popup for a player, loads his profile and keeps the window current. Show turns
 * aliens away and passes the name to Init, which asks ProfileController2 for the model;
 * OnProfileLoaded then stores it, observes it and draws it. UpdateView redraws everything from
 * that model, and runs when the model, the clans or diplomacy change. ShownPlayer, shared through
 * the session, decides whether the profile is the player's own, and the button handlers pass it to
 * the other windows.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Profile.Replays;

namespace Quorvane.Client.Profile;

/// <summary>
/// The profile window of a player, the own one or another's: who he is, his record of play, generals, clan, awards and
/// gifts, and the way to what one may do about him.
/// </summary>
public class ProfileView2 : Behaviour, IObserver
{
    public const string PopupName = "Profile/ProfilePopup";
    public const int AchievementsPageSize = 5;
    public const int GiftsPageSize = 5;

    [Wired(Optional = true)]
    internal AvatarView? _avatar;

    [Wired]
    internal SceneObject _ownPlayerProfileParent = null!,
        _otherPlayerProfileParent = null!;

    [Wired(Optional = true)]
    internal LabelWidget? _unionButtonLabel;

    [Wired]
    internal LabelWidget _overallRating = null!,
        _basesConquered = null!,
        _aliensDestroyed = null!,
        _arenaWins = null!,
        _baseDefenses = null!,
        _captures = null!;

    /// <summary>
    /// Used only together with the template below: if either is missing, no general widgets are
    /// made, but the marks and the note for an empty list still follow the number of generals.
    /// </summary>
    [Wired(Optional = true)]
    internal TableLayout? _capsGrid;

    [Wired(Optional = true)]
    internal CaptainView? _capTemplate;

    /// <summary>The light of one mark for each place for a general; the first as many as he has are lit.</summary>
    [Wired(Optional = true)]
    internal List<SceneObject> _capsCounters = [];

    [Wired]
    internal SceneObject _clanCreateParent = null!,
        _clanInvitesParent = null!,
        _clanInfoParent = null!,
        _otherClanParent = null!;

    [Wired]
    internal LabelWidget _clanInfoLabel = null!,
        _clanInvitesCount = null!,
        _noClanLabel = null!,
        _otherClanLabel = null!;

    [Wired]
    internal TableLayout _awardsGrid = null!,
        _giftsGrid = null!;

    [Wired]
    internal AchievementView _awardTemplate = null!;

    [Wired]
    internal GiftView _giftTemplate = null!;

    [Wired]
    internal LabelWidget _awardsCount = null!,
        _giftsCount = null!;

    [Wired]
    internal ButtonWidget _previousAwards = null!,
        _nextAwards = null!,
        _previousGifts = null!,
        _nextGifts = null!;

    /// <summary>Say why a list is empty.</summary>
    [Wired(Optional = true)]
    internal SceneObject? _noGenerals,
        _noAwards,
        _noGifts;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _waiting,
        _contactsUnionWaiting;

    /// <summary>The name of the player whose profile is shown, or was last, in upper case.</summary>
    static readonly SessionLocal<string> ShownPlayerHeld = new(() => "");
    public static string ShownPlayer
    {
        get => ShownPlayerHeld.Value;
        private set => ShownPlayerHeld.Value = value;
    }

    /// <summary>
    /// Null from the start of a load until its answer; UpdateView and the handlers that need the
    /// profile do nothing in that time.
    /// </summary>
    ProfileModel? _observedModel;
    ProfileShelf<ProfileAward, AchievementView>? _awards;
    ProfileShelf<ProfileGift, GiftView>? _gifts;
    readonly List<CaptainView> _shownCaps = [];

    /// <summary>
    /// Carries the wish to open the replays from Init to the loaded profile, and is used up there.
    /// </summary>
    bool _openReplaysOnLoad;

    /// <summary>
    /// The comparison is case-sensitive and ShownPlayer is in upper case, so it holds only if
    /// CurrPlayerName is in upper case too.
    /// </summary>
    public static bool IsOwnProfile => ShownPlayer == PlayerModel.CurrPlayerName;
    public PersonalData? ShownPersonalData => _observedModel?.PersonalData;
    public ProfileData? ShownProfileData => _observedModel?.ProfileData;
    public ProfileModel? Model => _observedModel;

    public static void Show(string playerName) => Show(playerName, false);

    public static void Show(string playerName, bool openReplays)
    {
        // Checked before ShownPlayer changes, so a refused alien leaves the name of the last shown
        // profile as it was.
        if (DiplomacyService.GetPlayerTypeFromName(playerName) == PlayerType.ALIEN)
        {
            PopUpController.Instance.showAlertWithMessageKey("ALIEN_PROFILE_TIP");
            return;
        }
        // Set before the popup is shown, so that IsOwnProfile already speaks of the new player
        // while the popup is being enabled.
        ShownPlayer = playerName.ToUpperInvariant();
        PopUpController.Instance.showPopUp(PopupName)?.Get<ProfileView2>()?.Init(playerName, openReplays);
    }

    public void Init(string userName, bool shouldOpenReplays)
    {
        // Lets go of the former player's model first; otherwise its later changes would still
        // redraw this window.
        _observedModel?.RemoveObserver(this);
        _observedModel = null;
        // An empty name stands for the player himself.
        ShownPlayer = string.IsNullOrEmpty(userName) ? PlayerModel.CurrPlayerName : userName.ToUpperInvariant();
        if (IsOwnProfile)
            RankController.OnOwnProfileOpened();
        _waiting?.ShowWaiting();
        // Kept to tell a late answer from the current one: if B is asked for before A has been
        // answered, A's answer finds ShownPlayer at B and is dropped.
        string requested = ShownPlayer;
        ProfileController2.GetRecentModel(
            requested,
            true,
            (model, error) =>
            {
                if (this.Exists() && requested == ShownPlayer)
                    OnProfileLoaded(model, error);
            }
        );
        _openReplaysOnLoad = shouldOpenReplays;
    }

    void OnProfileLoaded(ProfileModel? model, string error)
    {
        _waiting?.Hide();
        if (model == null)
        {
            // closePopup names no window, so it runs before the alert opens and not after.
            PopUpController.Instance.closePopup();
            PopUpController.Instance.showAlertWithMessageKey(error);
            return;
        }
        if (!model.OwnProfile)
            Slot13Controller.ReportIfCheater(model.Name, model.Lords);
        _observedModel = model;
        // Paired with the RemoveObserver in Init and in DestroyHook. Disabling the window does not
        // end it, so a hidden profile goes on following its model.
        model.AddObserver(this);
        UpdateView();
        if (_openReplaysOnLoad)
        {
            // Cleared before the replays open, so that they open once for each request.
            _openReplaysOnLoad = false;
            BattleRepliesPopupView.Show(ShownPlayer);
        }
    }

    /// <summary>
    /// Serves both the profile's model and the clans' model; which of them changed makes no
    /// difference, as everything is redrawn.
    /// </summary>
    void IObserver.UpdateData(IObservable data) => UpdateView();

    public void UpdateView()
    {
        if (_observedModel == null)
            return;
        if (ShownPersonalData is { } personal)
            _avatar?.SetUser(personal.Name);
        _ownPlayerProfileParent.SetActive(IsOwnProfile);
        _otherPlayerProfileParent.SetActive(!IsOwnProfile);
        UpdateUnionLabel();
        // The personal data can be there without the profile data. Then only the avatar and the
        // choice between own and other are drawn, and the rest keeps what it showed.
        if (ShownProfileData is not { } profile)
            return;
        var statistics = profile.Statistics;
        _overallRating.Text = Number(statistics.playerPlace);
        _basesConquered.Text = Number(statistics.enemyBaseSuccessfulAttacksNum);
        _aliensDestroyed.Text = Number(statistics.destroyedAlienBasesNum);
        _arenaWins.Text = Number(statistics.arenaWinsNum);
        _baseDefenses.Text = Number(statistics.baseSuccessfulDefensesNum);
        _captures.Text = Number(statistics.capturedAsteroidsNum);
        ShowGenerals(_observedModel.Lords);
        UpdateClan(profile);
        // Every full redraw puts both strips back to their first item; only the arrows, through
        // Move, keep a later place.
        Awards.Show(profile.Awards, resetOffset: true);
        Gifts.Show(profile.Gifts, resetOffset: true);
    }

    void ShowGenerals(List<LordInfo> lords)
    {
        if (_capsGrid != null && _capTemplate != null)
        {
            // Brings the number of widgets to the number of generals, which the loop below relies
            // on when it indexes both lists alike.
            AppUtils.AdjustViewsCount(_shownCaps, _capsGrid.SceneObject, _capTemplate, lords.Count, sortedNames: true);
            for (int i = 0; i < lords.Count; i++)
            {
                _shownCaps[i].SetIsInProfile();
                _shownCaps[i].SetObservedCaptain(lords[i]);
                _shownCaps[i].SetNeirbours(lords);
            }
            MainLoopInstance.RepositionAfterSmallDelay(_capsGrid);
        }
        _noGenerals?.SetActive(lords.Count == 0);
        // With 3 generals and 5 marks the first three are lit; with more generals than marks all
        // are lit.
        for (int i = 0; i < _capsCounters.Count; i++)
            _capsCounters[i].SetActive(i < lords.Count);
    }

    void UpdateUnionLabel()
    {
        if (_unionButtonLabel == null || ShownProfileData is not { } profile)
            return;
        var status = profile.UnionStatus;
        // Someone who is neither a contact nor in any union state gets the label for adding a
        // contact. For the others, an offer already sent to him comes before the plain status.
        _unionButtonLabel.Text =
            profile.IsInContacts || status != UnionStatus.NONE
                ? DiplomacyService.instance.HasUnionOfferTo(ShownPlayer)
                    ? QuorvaneLocalization.getValue("DIPLOMACY_OUTCOMING_UNION_TITLE")
                    : QuorvaneLocalization.getFormat("PROFILE_UNION_STATUS_{0}", status)
                : QuorvaneLocalization.getFormat("IMAIL_ADD_CONTACTS_WINDOW", status);
    }

    void UpdateClan(ProfileData profile)
    {
        // All four blocks are hidden first, so each way out below has only to show its own, and
        // none is left from an earlier draw.
        _clanCreateParent.SetActive(false);
        _clanInvitesParent.SetActive(false);
        _clanInfoParent.SetActive(false);
        _otherClanParent.SetActive(false);
        string noClan = QuorvaneLocalization.getValue("PROFILE_NO_CLAN");
        if (!IsOwnProfile)
        {
            _otherClanParent.SetActive(true);
            _otherClanLabel.Text = profile.Statistics.clanName is { Length: > 0 } clan ? clan : noClan;
            return;
        }
        string ownClan = PlayerModel.CurrPlayer?.ClanName ?? "";
        // The own clan comes from the current player, not from the loaded statistics, and is
        // written back there because OnClanInfoPressed reads the name from the statistics.
        profile.Statistics.clanName = ownClan;
        if (ownClan.Length > 0)
        {
            _clanInfoParent.SetActive(true);
            _clanInfoLabel.Text = ownClan;
            return;
        }
        int invites = ClansModel.Instance.InvitesIncoming.Count;
        // Invitations and creating a clan exclude each other: with 2 invitations the first block
        // shows with the count 2, with none the player is offered to create a clan.
        _clanInvitesParent.SetActive(invites > 0);
        _clanCreateParent.SetActive(invites == 0);
        _clanInvitesCount.Text = Number(invites);
        _noClanLabel.Text = noClan;
    }

    /// <summary>The strips hold five widgets each, however many awards and gifts there are, and page through them.</summary>
    ProfileShelf<ProfileAward, AchievementView> Awards =>
        _awards ??= new(
            _awardsGrid,
            _awardTemplate,
            _awardsCount,
            _noAwards,
            _previousAwards,
            _nextAwards,
            AchievementsPageSize,
            (award, view) => view.Show(award)
        );

    /// <summary>
    /// Built at first use because it takes the wired widgets, which are null until they are filled
    /// in. It is then kept, since it holds the place reached in the list.
    /// </summary>
    ProfileShelf<ProfileGift, GiftView> Gifts =>
        _gifts ??= new(
            _giftsGrid,
            _giftTemplate,
            _giftsCount,
            _noGifts,
            _previousGifts,
            _nextGifts,
            GiftsPageSize,
            (gift, view) => view.Show(gift)
        );

    public void OnNextAwardsPressed() => MoveAwards(1);

    public void OnPreviousAwardsPressed() => MoveAwards(-1);

    public void OnNextGiftsPressed() => MoveGifts(1);

    public void OnPreviousGiftsPressed() => MoveGifts(-1);

    /// <summary>
    /// With 12 awards, the next arrow moves from item 0 to 5 and then to 10, where the last two are
    /// shown and the arrow is disabled. Before the profile has loaded, a press does nothing.
    /// </summary>
    void MoveAwards(int pages)
    {
        if (ShownProfileData is { } profile)
            Awards.Move(profile.Awards, pages);
    }

    void MoveGifts(int pages)
    {
        if (ShownProfileData is { } profile)
            Gifts.Move(profile.Gifts, pages);
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    public void OnClanInfoPressed()
    {
        // A true value stops the clan window from opening, here and in the two handlers below.
        if (!ClanController.ShowErrorIfUnderDevelopment)
            ClanView.Show(ClansModel.Instance.GetClan(ShownProfileData?.Statistics.clanName));
    }

    public void OnClanCreatePressed()
    {
        if (!ClanController.ShowErrorIfUnderDevelopment)
            CreateClanView.Show();
    }

    public void OnClanInvitesPressed()
    {
        if (!ClanController.ShowErrorIfUnderDevelopment)
            ClanInvitationsView.Show();
    }

    public void OnInventoryClick() => InventoryPopup.Show();

    public void OnChangeAvatarPanelClick() => AccountSettingsView2.Show(AccountSettingsView2.Tabs.Avatar);

    public void OnAccountSettingsClick() => AccountSettingsView2.Show();

    public void OnAvatarPagesClick() => AvatarPageBehaviour.Show();

    public void OnSendGiftClick() => ChooseGiftView.Show();

    public void OnBattleRepliesClick() => BattleRepliesPopupView.Show(ShownPlayer);

    public void OnRatingClick() => RatingView.Show(ShownPlayer);

    public void OnSendMessageClick() => Registered<IFeatureWindows>.Current.WriteTo(ShownPlayer);

    public void OnStartChatClick()
    {
        // Taken before the popup closes, because ShownPlayer is shared and may name another player
        // afterwards.
        string name = ShownPlayer;
        PopUpController.Instance.closePopup();
        Registered<IFeatureWindows>.Current.StartPrivateChat(name);
    }

    public void OnInspectPressed()
    {
        if (ShownProfileData == null)
            return;
        var relation = DiplomacyService.instance.getRelation(ShownPlayer, PlayerType.USER);
        // A neutral player has no relation window to show; the player gets a message instead.
        if (relation.relationship == DiplomacyRelationship.NEUTRAL)
            PopUpController.Instance.showAlertWithMessageKey("PROFILE_ALERTS_SEND_SPIES");
        else
            DiplomacyRelationView.ShowRelation(relation);
    }

    /// <summary>
    /// Each press takes one step, by how things stand: a union is broken, a stranger is added to
    /// the contacts, and a contact without an open offer is sent one. While an offer to him is
    /// open, and there is no union, a press does nothing.
    /// </summary>
    public void OnOfferUnionClick()
    {
        if (ShownProfileData is not { } profile)
            return;
        string name = ShownPlayer;
        if (profile.UnionStatus == UnionStatus.UNION)
        {
            _contactsUnionWaiting?.ShowWaiting();
            DiplomacyService.instance.UnionBreak(name, success => AfterUnionRequest(success, "UNION_IS_BREAK"));
        }
        else if (!profile.IsInContacts)
        {
            _contactsUnionWaiting?.ShowWaiting();
            // False is passed whatever the outcome, so adding a contact shows no message here; the
            // waiting mark is hidden and the label written anew.
            Registered<IMailContacts>.Current.Add(name, success => AfterUnionRequest(false, ""));
        }
        else if (!DiplomacyService.instance.HasUnionOfferTo(name))
        {
            _contactsUnionWaiting?.ShowWaiting();
            DiplomacyService.instance.UnionCreateOffer(
                name,
                success => AfterUnionRequest(success, "PROFILE_UNION_SEND")
            );
        }
    }

    /// <summary>
    /// Common end of the three requests. The message is a localization key and is shown only on
    /// success, while the waiting mark and the label are put right after a failure too.
    /// </summary>
    void AfterUnionRequest(bool success, string message)
    {
        // The answer can arrive after the window was destroyed, and its widgets must not be
        // touched then.
        if (!this.Exists())
            return;
        _contactsUnionWaiting?.Hide();
        if (success)
            PopUpController.Instance.showMessage(QuorvaneLocalization.getValue(message));
        UpdateUnionLabel();
    }

    protected override void EnableHook()
    {
        ClansModel.Instance.AddObserver(this);
        DiplomacyService.OnDiplomacyChange += OnDiplomacyChange;
        // The templates serve only to be copied; left active, they would show as empty entries
        // beside the real ones.
        _awardTemplate.SceneObject.SetActive(false);
        _giftTemplate.SceneObject.SetActive(false);
        _capTemplate?.SceneObject.SetActive(false);
        // Catches up with changes of clans and diplomacy that were not heard while the window was
        // disabled.
        UpdateView();
    }

    protected override void DisableHook()
    {
        // Both subscriptions are made again at each enabling, so leaving one out here would make
        // it pile up or keep a hidden window redrawing.
        ClansModel.Instance.RemoveObserver(this);
        DiplomacyService.OnDiplomacyChange -= OnDiplomacyChange;
    }

    protected override void DestroyHook() => _observedModel?.RemoveObserver(this);

    /// <summary>
    /// The reason is not looked at: any change may alter the union label, and the whole view is
    /// drawn again.
    /// </summary>
    void OnDiplomacyChange(DiplomacyChangedReason reason) => UpdateView();

    /// <summary>
    /// The invariant culture keeps the numbers the same whatever the system's language.
    /// </summary>
    static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
