/*
 * Draws one quest and turns clicks on it into requests and popups. SetQuest is the way in: it
 * moves the observer registration from the old quest to the new one and calls UpdateData, which
 * redraws the view from _quest. Later model changes come in through UpdateData too, while
 * FrameTick only keeps the countdown going. Button handlers read _quest when they run, so they act
 * on the quest set last. Title is the one widget that must be wired; a layout leaves out others it
 * does not need, and their steps are skipped.
 */
using System.Text.RegularExpressions;
using Quorvane.Client.Arena;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Quests;

/// <summary>
/// One quest: its advisor, texts, marks, timer, progress bars and paged reward, and the buttons that act on it. The same
/// view is a row of the quests list, the details panel of the quests window and a row of the offer wall.
/// </summary>
public class QuestView : Behaviour, IObserver
{
    const string TipTag = "[FF9933]";
    const string TagEnd = "[-]";
    static readonly Color NotViewedTitle = new(1f, 0.85f, 0.3f);

    [Wired(Optional = true)]
    internal SceneObject? CompletedLabel;

    [Wired(Optional = true)]
    internal SceneObject? FailedLabel;

    [Wired(Optional = true)]
    internal SceneObject? ArchievedParent;

    [Wired(Optional = true)]
    internal ToggleWidget? SelectedCheckbox;

    [Wired(Optional = true)]
    internal SpriteWidget? BigAdvisorAvatar;

    [Wired(Optional = true)]
    internal SpriteWidget? SmallAdvisorAvatar;

    [Wired]
    internal LabelWidget Title = null!;

    [Wired(Optional = true)]
    internal SceneObject? FullDescriptionParent;

    [Wired(Optional = true)]
    internal ScrollView? _fullDescriptionPanel;

    [Wired(Optional = true)]
    internal SceneObject? CutDescriptionParent;

    internal bool _enterBeforeDescriptionAndTip;

    [Wired(Optional = true)]
    internal LabelWidget? Description;

    /// <summary>
    /// The three length limits only decide whether the further-reading button shows; they do not
    /// cut the text.
    /// </summary>
    internal int FullDescriptionMaxLength = 800;

    [Wired(Optional = true)]
    internal LabelWidget? DescriptionWithTip;

    internal int DescriptionWithTipMaxLength = 400;

    [Wired(Optional = true)]
    internal SceneObject? FurtherReadingButton;

    [Wired(Optional = true)]
    internal LabelWidget? Tip;

    internal int TipMaxLength = 300;

    [Wired(Optional = true)]
    internal SceneObject? TipFurtherButton;

    internal string _shownDescription = "";
    internal string _shownTip = "";

    [Wired(Optional = true)]
    internal SpriteWidget? AssociatedPic;

    [Wired(Optional = true)]
    internal TextureWidget? AssociatedPicFromURL;

    [Wired(Optional = true)]
    internal SceneObject? AssociatedPicInfoButton;

    [Wired(Optional = true)]
    internal ConfigurableSpriteView? QuestPic;

    [Wired(Optional = true)]
    internal SceneObject? ClaimRewardButton;

    [Wired(Optional = true)]
    internal SceneObject? CompleteNowButton;

    [Wired(Optional = true)]
    internal SceneObject? CustomActionButton;

    [Wired(Optional = true)]
    internal LabelWidget? CustomActionButtonLabel;

    [Wired(Optional = true)]
    internal SceneObject? CreateBattleButton;

    [Wired(Optional = true)]
    internal SceneObject? RejoinBattleButton;

    [Wired(Optional = true)]
    internal SceneObject? _acceptButtonParent;

    [Wired(Optional = true)]
    internal SceneObject? PaidCompleteButton;

    [Wired(Optional = true)]
    internal SceneObject? DetailsButton;

    [Wired(Optional = true)]
    internal TableLayout? RewardTable;

    /// <summary>
    /// Views reused from page to page; ShowRewardAtPage fits their number to the page before
    /// filling them.
    /// </summary>
    internal List<RewardItemView> RewardItems = [];

    [Wired(Optional = true)]
    internal RewardItemView? _rewardTemplate;

    /// <summary>
    /// Whether SetQuest reports a quest as viewed; switch it off where showing a quest should not
    /// count as reading it.
    /// </summary>
    internal bool _makeViewed = true;

    [Wired(Optional = true)]
    internal CenterSceneObject? _centering;

    [Wired(Optional = true)]
    internal ToggleWidget? UiToggle;

    [Wired(Optional = true)]
    internal QuestsTabView? QuestsTabViewObject;

    [Wired(Optional = true)]
    internal SceneObject? Tweener;

    [Wired(Optional = true)]
    internal ToggleWidget? _contentToggle;

    [Wired(Optional = true)]
    internal RadioButtonHandler? _radioButtonHandler;

    [Wired(Optional = true)]
    internal TutorialControl? _tutorialControl;

    [Wired(Optional = true)]
    internal SceneObject? _nextPageBtn;

    [Wired(Optional = true)]
    internal SceneObject? _prevPageBtn;

    /// <summary>
    /// Must stay above zero, since the page count is divided by it.
    /// </summary>
    internal int _maxPerPage = 6;

    internal bool _tweenOpened;

    [Wired(Optional = true)]
    internal LabelWidget? _archievedCounts;

    [Wired(Optional = true)]
    internal SceneObject? _timerParent;

    [Wired(Optional = true)]
    internal LabelWidget? _timer;

    [Wired(Optional = true)]
    internal LabelWidget? _timer2;

    [Wired(Optional = true)]
    internal TableLayout? _progressbarTable;

    /// <summary>
    /// The number of bars is set by the layout; goals beyond it are not drawn.
    /// </summary>
    internal List<ProgressbarView> _progessbars = [];

    [Wired(Optional = true)]
    internal ProgressbarView? _failingProgessbar;

    QuestModel? _quest;
    int _currentPage;
    int _pagesCount;
    /// <summary>
    /// The whole second last written to the timer labels. Real values are zero or more, so
    /// long.MinValue forces the next write.
    /// </summary>
    long _prevSecondsLeft = long.MinValue;

    public QuestModel? Quest => _quest;
    public string UniqueQuestName { get; private set; } = "";
    public int PagesCount => _pagesCount;
    public int CurrentPage => _currentPage;

    /// <summary>Puts the quest's data cells into a text: "{key}" takes a value as it is, "L{key}" takes it as a text key.</summary>
    public static string InsertQuestCellsValues(QuestModel quest, string text)
    {
        // An archived quest keeps no cells: its text reads without the counts it once named, never with their keys.
        if (quest.DataCells is null)
            return UnfilledCell.Replace(text, "");
        foreach (string key in quest.DataCells?.Keys.AsEnumerable() ?? [])
        {
            string value = quest.CellText(key);
            string localized = $"L{{{key}}}";
            // The "L{key}" form must go first. Replacing "{key}" first would turn "L{name}" into a
            // stray "L" followed by the raw value. The check also spares a localization lookup for
            // texts that do not use this form.
            if (text.Contains(localized))
                text = text.Replace(localized, QuorvaneLocalization.getValue(value));
            text = text.Replace($"{{{key}}}", value);
        }
        return text;
    }

    /// <summary>
    /// Takes one leading space along with the cell, so "Destroy {count} ships" becomes "Destroy
    /// ships" without a double space. Names must start with a letter or an underscore, so "{0}" is
    /// left alone.
    /// </summary>
    static readonly Regex UnfilledCell = new(@" ?L?\{[A-Za-z_][A-Za-z0-9_]*\}", RegexOptions.CultureInvariant);

    /// <summary>On the small screens a tip stands apart: from its colour tag to the last end of a tag, or to the end.</summary>
    public static void SeparateDescriptionParagraphs(string fullDescription, out string description, out string tip)
    {
        int tag = fullDescription.LastIndexOf(TipTag, StringComparison.Ordinal);
        // Outside the mobile interface the whole text stays in the description, colour tag
        // included, and the empty tip tells ShowDescription to use the full layout.
        if (!AppGlobalVariables.MobileUI || tag < 0)
        {
            (description, tip) = (fullDescription, "");
            return;
        }
        description = fullDescription[..tag];
        // An end tag found before the tip's own tag closes some earlier colour, so the tip then
        // runs to the end of the text. "Intro [FF9933]Aim[-]" splits into "Intro " and
        // "[FF9933]Aim": the tip keeps its opening tag but not the closing one.
        int end = fullDescription.LastIndexOf(TagEnd, StringComparison.Ordinal);
        tip = end > tag ? fullDescription[tag..end] : fullDescription[tag..];
    }

    public static bool IsCustomActionButtonEnabled(string questName) => questName == QuestsConfig.RateGame;

    public static string GetCustomActionButtonText(string questName) =>
        IsCustomActionButtonEnabled(questName) ? QuorvaneLocalization.getValue("MISSIONS_RATE_GAME_TITLE") : "";

    /// <summary>Whether the finish-now button has something to charge; a price of exactly no deuterium is the server's own.</summary>
    public static bool HasFinishPrice(EntityContainer? price) =>
        price is { IsEmpty: false }
        && !(
            price.Quantities.Count == 1
            && price.Quantities.TryGetValue(EntityType.Deuterium, out int deuterium)
            && deuterium == 0
        );

    public void SetQuest(QuestModel? quest)
    {
        // The old quest must be let go before _quest changes, or its later updates would still
        // redraw this view.
        _quest?.RemoveObserver(this);
        // Setting the same quest again, as in a refresh, keeps an expanded row open.
        if (quest?.Id != _quest?.Id)
            CloseTween();
        if (quest == null)
        {
            // A null quest leaves the view detached, with its last drawn contents still on it.
            DebugLog.Error("QuestView.SetQuest");
            _quest = null;
            return;
        }
        _quest = quest;
        // Two quests may have the same second left; without this reset UpdateTimer would take the
        // new quest's time as already written.
        _prevSecondsLeft = long.MinValue;
        quest.AddObserver(this);
        UpdateData(quest);
        if (_makeViewed && quest is { Viewable: true, Viewed: false })
            QuestsController.Instance.EnqueueQuestViewedRequest(quest.Id);
    }

    /// <summary>
    /// Redraws from _quest and does not look at the argument, so it can be called with whichever
    /// observable raised the change.
    /// </summary>
    public void UpdateData(IObservable observable)
    {
        if (_quest is not { } quest)
            return;
        var config = quest.ViewConfig;
        CompletedLabel?.SetActive(quest.Status == QuestStatus.Completed);
        FailedLabel?.SetActive(false);
        ArchievedParent?.SetActive(quest.Archieved);
        SelectedCheckbox?.IsChecked = false;
        string advisor = AtlasManager.GetAdvisorPicName(config.Advisor);
        BigAdvisorAvatar?.SpriteName = advisor;
        SmallAdvisorAvatar?.SpriteName = advisor;
        Title.Text = quest.LocalizedTitle;
        Title.Color = quest.Viewed ? Color.White : NotViewedTitle;
        ShowDescription(quest);
        UniqueQuestName = config.Name;
        // Three or more bars together with a timer leave no room for pictures on the mobile
        // interface, so both picture methods drop theirs.
        bool compact = AppGlobalVariables.MobileUI && quest.ProgressbarsCount >= 3 && quest.TimeCapped;
        ShowPicture(config, compact);
        ShowQuestPic(config, compact);
        // The pattern covers both statuses, and the flag is required for either of them.
        // SetAcceptButton can override this until the next update.
        _acceptButtonParent?.SetActive(
            quest.CanAcceptToStartTutorialSteps && quest.Status is QuestStatus.Prestarted or QuestStatus.Started
        );
        ShowButtons(quest);
        PaidCompleteButton?.SetActive(
            AppGlobalVariables.ClientRole > ClientRoleType.CONFIGURATOR && quest.Status == QuestStatus.Started
        );
        ShowTimer();
        ShowArchievedCounts();
        ShowProgressbar();
        ShowFailingProgressbar();
        // Names the tutorial control after the quest, which lets a tutorial step tell this row
        // from others that share its control id.
        if (_tutorialControl != null)
            TutorialControl.SetTutorialControlName(quest.Name, _tutorialControl.Transform);
        // An update from the model also brings the reader back to the first reward page.
        ShowRewardAtPage(0);
        // Centering waits for the next frame, when the switches and texts set above are already in
        // place.
        if (_centering is { } centering)
            MainLoopInstance.ExecuteAtNextFrame(() => centering.Center = true);
    }

    /// <summary>Expands the row as a click on its toggle would.</summary>
    public void OpenTween()
    {
        if (_tweenOpened)
            return;
        // This flips the toggle rather than setting it, so a second call would close the row
        // again; the _tweenOpened check above prevents that.
        if (UiToggle != null)
            UiToggle.IsChecked = !UiToggle.IsChecked;
        _tweenOpened = true;
    }

    /// <summary>
    /// Does nothing unless _tweenOpened is set, so SetQuest can call it without checking first.
    /// </summary>
    public void CloseTween()
    {
        if (!_tweenOpened)
            return;
        _radioButtonHandler?.Checked = false;
        _tweenOpened = false;
    }

    /// <summary>Lays the rewards out again, and the panel's own table when the rewards changed its height.</summary>
    public void RewardTableReposition()
    {
        MainLoopInstance.RepositionAfterSmallDelay(RewardTable as IRepositionable);
        if (Transform.Parent?.SceneObject.Get<TableLayout>() is { } table)
            MainLoopInstance.RepositionAfterSmallDelay(table as IRepositionable);
    }

    /// <summary>
    /// Shows the accept button whatever the quest's state, and clears the other actions if the
    /// layout has a claim button. Call it after SetQuest, because UpdateData decides these buttons
    /// anew.
    /// </summary>
    public void SetAcceptButton()
    {
        _acceptButtonParent?.SetActive(true);
        if (ClaimRewardButton == null || _quest == null)
            return;
        ClaimRewardButton.SetActive(_quest.Status == QuestStatus.Completed);
        HideActions();
    }

    /// <summary>
    /// The page counts from zero and must not be negative, as it is used to index the items. A page
    /// past the end shows no items.
    /// </summary>
    public void ShowRewardAtPage(int page)
    {
        if (RewardTable == null || _rewardTemplate == null)
            return;
        _currentPage = page;
        var reward = _quest == null ? null : RewardOf(_quest);
        var items = reward == null ? [] : RewardEntries(reward);
        // Rounds up: 13 items at 6 a page give (13 + 5) / 6 = 3 pages, and page 2 shows the one
        // item left. No items give no pages, which keeps both page buttons off on page 0.
        _pagesCount = (items.Count + _maxPerPage - 1) / _maxPerPage;
        int shown = Math.Clamp(items.Count - _maxPerPage * page, 0, _maxPerPage);
        AppUtils.AdjustViewsCount(RewardItems, RewardTable.SceneObject, _rewardTemplate, shown, sortedNames: true);
        // An item is an action that draws itself into the view it is handed, so goods, cards and
        // services can share the same row of views.
        for (int i = 0; i < shown; i++)
            items[page * _maxPerPage + i](RewardItems[i]);
        MainLoopInstance.RepositionAfterSmallDelay(RewardTable as IRepositionable);
        if (_nextPageBtn != null && _prevPageBtn != null)
        {
            _nextPageBtn.SetActive(_currentPage < _pagesCount - 1);
            _prevPageBtn.SetActive(_currentPage > 0);
        }
    }

    /// <summary>
    /// NextPage and PrevPage take their range from the page buttons, which ShowRewardAtPage shows
    /// only where there is a page to go to.
    /// </summary>
    public void NextPage() => ShowRewardAtPage(_currentPage + 1);

    public void PrevPage() => ShowRewardAtPage(_currentPage - 1);

    public void ShowTimer()
    {
        // A quest whose expiration equals the server tick counts as expired. The timer's
        // visibility is decided only here, so a countdown that runs out reads zero until the next
        // ShowTimer.
        bool shown =
            _quest is { Archieved: false, TimeCapped: true, Status: QuestStatus.Started or QuestStatus.Prestarted }
            && AppGlobalVariables.ServerTick < _quest.ExpirationTime;
        _timerParent?.SetActive(shown);
        _timer2?.SceneObject.SetActive(shown);
        if (shown)
            UpdateTimer();
    }

    /// <summary>
    /// Runs on every frame through FrameTick, so it rewrites the labels only when the whole second
    /// changes.
    /// </summary>
    public void UpdateTimer()
    {
        if (_quest is not { TimeCapped: true, Status: QuestStatus.Started or QuestStatus.Prestarted } quest)
            return;
        long left = quest.ExpirationTime - AppGlobalVariables.ServerTick;
        // With time in milliseconds, 61500 gives 61, and the labels are written again once 60999
        // gives 60. Division drops the fraction towards zero, so -999 to 999 all count as second
        // 0; anything lower is held at 0 as well, which stops the writes after expiry.
        long seconds = left < -999 || quest.Archieved ? 0 : left / 1000;
        if (seconds == _prevSecondsLeft)
            return;
        _prevSecondsLeft = seconds;
        string text = Math.Max(0, left).ToDayHourMinutesSecondsString(3);
        _timer?.Text = text;
        _timer2?.Text = text;
    }

    public void ShowArchievedCounts()
    {
        if (_archievedCounts == null)
            return;
        _archievedCounts.SceneObject.SetActive(_quest is { Archieved: true });
        if (_quest is not { Archieved: true } quest)
            return;
        // A count of zero gets no line: two completions and no failures give a single line, and
        // neither gives an empty text.
        var parts = new List<string>();
        if (quest.ClaimedCount >= 1)
            parts.Add($"[12CC26]{QuorvaneLocalization.getValue("MISSIONS_COMPLETED_TITLE")}[-]:{quest.ClaimedCount}");
        if (quest.FailedCount >= 1)
            parts.Add($"[E81747]{QuorvaneLocalization.getValue("MISSIONS_FAILED_TITLE")}[-]:{quest.FailedCount}");
        _archievedCounts.Text = string.Join("\n", parts);
    }

    public void ShowProgressbar()
    {
        if (_progessbars.Count == 0 || _quest == null)
            return;
        // Goes over the bars, not the goals: with five bars and three goals the last two are
        // switched off, which also clears bars left from an earlier quest.
        for (int i = 0; i < _progessbars.Count; i++)
        {
            if (i < _quest.ProgressbarsCount)
                _progessbars[i]
                    .Init(
                        _quest.GetProgressbarValue(i),
                        _quest.GetProgressbarMaxValue(i),
                        _quest.GetProgressbarEntity(i),
                        _quest.GetProgressbarTitle(i)
                    );
            else
                _progessbars[i].Disable();
        }
        MainLoopInstance.RepositionAfterSmallDelay(_progressbarTable as IRepositionable);
    }

    public void ShowFailingProgressbar()
    {
        if (_failingProgessbar == null)
            return;
        // EntityType.None makes the bar show its title instead of an icon.
        if (_quest is { HasFailingProgressbar: true } quest)
            _failingProgessbar.Init(
                quest.FailingProgressbarValue,
                quest.FailingProgressbarMaxValue,
                EntityType.None,
                quest.FailingProgressbarTitle
            );
        else
            _failingProgessbar.Disable();
    }

    public void OnClaimPressed()
    {
        if (_quest == null)
            return;
        // Checked before the reward window opens, so a player without a general gets the reason
        // instead of a window.
        if (CannotClaimForWantOfGeneral(RewardOf(_quest)))
            PopUpController.Instance.showAlertWithMessageKey("QUESTS_CANT_CLAIM_REWARD_NO_GENERAL_FOR_PREMIUM");
        else
            ShowRewardWindow(_quest.Id);
    }

    public static void ShowRewardWindow(long questId)
    {
        // Looks the quest up again by id, because the caller may hold one that has since been
        // claimed or removed; only a completed quest opens the window.
        if (QuestsModel.Instance.GetQuestById(questId) is not { Status: QuestStatus.Completed } quest)
        {
            DebugLog.Info("QuestView.ShowRewardWindow error");
            return;
        }
        SoundController.Instance?.PlayTakeAward();
        QuestRewardInfoPopup.Show(quest);
    }

    public void OnFinishNowPressed()
    {
        if (_quest?.Config.GetQuestFinishOrFailNowPrice() is not { } price)
            return;
        SpendingConfirmationPopup.Show(
            OnFinishNowConfirmed,
            QuorvaneLocalization.getValue("QUESTS_COMPLETE_NOW_QUESTION"),
            price
        );
    }

    public void OnFinishNowConfirmed(bool confirmed)
    {
        // The answer comes later, when SetQuest may already have cleared the quest.
        if (!confirmed || _quest == null)
            return;
        // True when the config has a finish-now price in deuterium; false means the price just
        // confirmed came without one.
        bool completeOrFail = _quest.Config.GetQuestFinishNowDeuteriumPrice() != null;
        QuestsController.Instance.SendCompleteNow(_quest.Id, completeOrFail);
    }

    /// <summary>Creates the quest's battle once a general at a base has minibots enough; an existing one is left be.</summary>
    public void OnCreateBattlePressed()
    {
        if (_quest is not { } quest)
            return;
        var lords = PlayerModel.Current.OwnLords;
        // The lords are checked as a group: one may have the minibots and another the base.
        // TrueForAll holds for an empty list, so a player with no lords gets the minibots message.
        if (lords.TrueForAll(lord => lord.IsLowOnMinibots))
            PopUpController.Instance.showAlertWithMessageKey("NOT_ENOUGH_MINIBOTS_IN_SHIP");
        else if (!lords.Exists(lord => lord.OwnBase is not null))
            PopUpController.Instance.showAlertWithMessageKey("ALL_IS_GENERALS_BUSY");
        else if (!quest.BattleExists)
            ArenaController.CreateBattle(quest.Id, ResponceForCreateBattleFromCard);
    }

    /// <summary>Joins the quest's battle again, with the waiting window over the lobby's answer.</summary>
    public void OnRejoinBattlePressed()
    {
        if (_quest is not { } quest)
            return;
        if (!PlayerModel.Current.OwnLords.Exists(lord => lord.OwnBase is not null))
            PopUpController.Instance.showAlertWithMessageKey("ALL_IS_GENERALS_BUSY");
        else if (quest.BattleExists)
        {
            // The window goes up before the request, so that a failed answer, however quick, finds
            // it there to hide.
            WaitingTimerPopup.Show();
            ArenaController.JoinBattle(
                quest.BattleId,
                PresetBattleModel.LobbyTypeEnum.Battle,
                ResponceForCreateBattleFromCard
            );
        }
    }

    void ResponceForCreateBattleFromCard(bool success)
    {
        // Redraws first, since the answer may have changed BattleExists, which decides between the
        // create and rejoin buttons.
        if (_quest is { } quest)
            UpdateData(quest);
        if (success)
            BattleLobbyView.ShowFromPresetBattle();
        else
            WaitingTimerPopup.Hide();
    }

    public void OnCustomButtonPressed()
    {
        if (_quest == null || !IsCustomActionButtonEnabled(_quest.Name))
            return;
        EventsQuestsView.Instance?.OnClosePressed();
        RateGameController.Instance.GoToAppStore(_quest.Id);
    }

    public void OnAcceptPressed()
    {
        // The window closes even if the quest cannot be accepted. Disabling this view does not
        // clear _quest, so the quest can still be read afterwards.
        EventsQuestsView.Instance?.OnClosePressed();
        if (_quest is { CanAcceptToStartTutorialSteps: true })
            QuestsController.Instance.AcceptQuest(_quest.Id);
    }

    public void DebugMakeComplete()
    {
        if (_quest != null)
            QuestsController.Instance.SendDebugMakeCompleteRequest(_quest.Id);
    }

    public void OnDetailsPressed()
    {
        if (_quest != null)
            EventsQuestsView.Instance?.OnQuestDetailsPressed(_quest, true);
    }

    public void OnShowDescription()
    {
        if (_quest != null)
            EventsQuestsView.Instance?.OnTextDetailsPressed(_quest.LocalizedDescription, _quest);
    }

    /// <summary>
    /// Starts the row collapsed, with the expanding part switched off and at zero height, and hides
    /// the template so that only its copies show. It then takes up the registration that
    /// DisableHook dropped.
    /// </summary>
    protected override void EnableHook()
    {
        if (Tweener != null)
        {
            Tweener.SetActive(false);
            var scale = Tweener.Transform.LocalScale;
            Tweener.Transform.LocalScale = scale with { Y = 0 };
        }
        _rewardTemplate?.SceneObject.SetActive(false);
        _quest?.AddObserver(this);
    }

    /// <summary>
    /// Stops model changes from redrawing a disabled view. _quest is kept so that EnableHook can
    /// register with it again.
    /// </summary>
    protected override void DisableHook() => _quest?.RemoveObserver(this);

    protected override void FrameTick() => UpdateTimer();

    /// <summary>
    /// Rewards held by the quest itself win; the config's constant ones serve when it has none.
    /// </summary>
    static QuestReward RewardOf(QuestModel quest) => quest.GetQuestRewards() ?? quest.Config.GetQuestConstRewards();

    /// <summary>
    /// True when the reward's service contains at least one that is applied to a general and the
    /// player has no generals. A service missing from the configs does not count, and the player is
    /// read only after such a service is found.
    /// </summary>
    static bool CannotClaimForWantOfGeneral(QuestReward reward) =>
        reward.PremiumServiceName != ""
        && PremiumServicesConfig
            .GetAllServicesInService(reward.PremiumServiceName)
            .Any(service =>
                PremiumServicesConfig.Instance.Configs.GetValueOrDefault(service)?.Type
                == PremiumServicesConfig.PremiumServiceType.APPLYABLE_ON_GENERAL
            )
        && PlayerModel.CurrPlayer!.GeneralsCount == 0;

    /// <summary>The items of a reward in the order in which they are paged: goods, cards, award, service, asteroid.</summary>
    static List<Action<RewardItemView>> RewardEntries(QuestReward reward)
    {
        // Nothing is drawn here; ShowRewardAtPage runs only the entries of its page. Two kinds of
        // goods, one card and an award make four entries, whatever the amounts.
        var entries = new List<Action<RewardItemView>>();
        foreach (var (entity, amount) in reward.Entities.Quantities)
            entries.Add(view => view.ShowEnumerableReward(entity, amount));
        foreach (var card in (IEnumerable<CardModel>?)reward.Entities.Identifiables ?? [])
            entries.Add(view => view.ShowIdentifiableReward(card));
        if (reward.Award != "")
            entries.Add(view => view.ShowAchievment(reward.Award));
        if (reward.PremiumServiceName != "")
            entries.Add(view =>
                view.ShowPremiumService(reward.PremiumServiceName, reward.PremiumServiceDuration, false)
            );
        if (reward.RewardBaseType != BaseType.NONE)
            entries.Add(view => view.ShowAsteroidReward(reward.RewardBaseType));
        return entries;
    }

    void ShowDescription(QuestModel quest)
    {
        if (Description == null)
            return;
        SeparateDescriptionParagraphs(quest.LocalizedDescription, out string description, out string tip);
        (_shownDescription, _shownTip) = (description, tip);
        string prefix = _enterBeforeDescriptionAndTip ? "\n" : "";
        bool further;
        // The two layouts exclude each other, so both parents are switched in either branch; a
        // reused view would otherwise show the last quest's layout as well.
        if (tip == "")
        {
            Description.Text = prefix + description;
            FullDescriptionParent?.SetActive(true);
            CutDescriptionParent?.SetActive(false);
            // Lengths are taken without the prefix but with any colour tags. Exactly 800
            // characters show no button, 801 do.
            further = description.Length > FullDescriptionMaxLength;
        }
        else
        {
            DescriptionWithTip?.Text = prefix + description;
            Tip?.Text = prefix + tip;
            FullDescriptionParent?.SetActive(false);
            CutDescriptionParent?.SetActive(true);
            // Either part can call for the button: a description of 350 passes its limit of 400,
            // but a tip of 310 exceeds 300.
            further = description.Length > DescriptionWithTipMaxLength || tip.Length > TipMaxLength;
        }
        FurtherReadingButton?.SetActive(further);
    }

    void ShowPicture(QuestViewConfig config, bool compact)
    {
        if (AssociatedPic == null)
            return;
        // A null and an empty address both count as none. With an address, or in the compact
        // layout, the atlas picture is switched off and the choice below is not reached.
        if (compact || config.AssociatedPicURL is { Length: > 0 })
        {
            AssociatedPic.SceneObject.SetActive(false);
            AssociatedPicInfoButton?.SetActive(false);
            AssociatedPicFromURL?.SceneObject.SetActive(true);
            if (!compact)
                AssociatedPicFromURL?.Texture = null;
            return;
        }
        AssociatedPicFromURL?.SceneObject.SetActive(false);
        AssociatedPicInfoButton?.SetActive(false);
        AssociatedPic.SceneObject.SetActive(true);
        // The first association found wins: building, then science, then bullet, and last the
        // picture named in the config.
        if (config.AssociatedBuilding is { } building)
        {
            AssociatedPic.Atlas = AtlasManager.GetBuildingAtlas(building.BuildingType);
            AssociatedPic.SpriteName = AtlasManager.GetEntityPicName(building.BuildingType);
        }
        else if (config.AssociatedScience is { } science)
        {
            AssociatedPic.Atlas = AtlasManager.GetSciencePicAtlas(science.Name);
            AssociatedPic.SpriteName = AtlasManager.GetSciencePicName(science.Name);
        }
        else if (config.AssociatedBullet is { } bullet)
            AtlasManager.SetEntityIcon(AssociatedPic, bullet.BulletType);
        else
        {
            AssociatedPic.Atlas = AtlasManager.GetAtlasByName(config.AssociatedPicAtlasName);
            AssociatedPic.SpriteName = config.AssociatedPicName;
        }
        // A quest without a picture of its own shows none rather than a blank.
        AssociatedPic.SceneObject.SetActive(AssociatedPic.Sprite != null);
    }

    /// <summary>
    /// Unlike ShowPicture, this does not look at an associated building or bullet, so a quest with
    /// only one of those leaves the place empty.
    /// </summary>
    void ShowQuestPic(QuestViewConfig config, bool compact)
    {
        if (QuestPic == null)
            return;
        // An empty frame says nothing, so a quest with no picture of any kind leaves the place empty.
        bool pictured =
            config.AssociatedScience != null
            || config.AssociatedPicURL is { Length: > 0 }
            || AtlasManager.GetAtlasByName(config.AssociatedPicAtlasName)?.Find(config.AssociatedPicName) != null;
        QuestPic.SceneObject.SetActive(!compact && pictured);
        if (compact || !pictured)
            return;
        // Science comes before an address or a named picture, and its picture is taken from a
        // fixed atlas.
        if (config.AssociatedScience is { } science)
            QuestPic.Show(null, AtlasManager.GetSciencePicName(science.Name), "MobileIconsAtlas");
        else
            QuestPic.Show(config.AssociatedPicURL, config.AssociatedPicName, config.AssociatedPicAtlasName);
    }

    void ShowButtons(QuestModel quest)
    {
        DetailsButton?.SetActive(true);
        // A completed quest offers only its claim, and one waiting to be accepted must be accepted
        // first, so neither shows the other actions.
        if (quest.Status == QuestStatus.Completed || quest.CanAcceptToStartTutorialSteps)
        {
            ClaimRewardButton?.SetActive(quest.Status == QuestStatus.Completed);
            if (ClaimRewardButton != null)
                HideActions();
            return;
        }
        if (ClaimRewardButton == null)
            return;
        ClaimRewardButton.SetActive(false);
        // Offered only for a started quest with a price that HasFinishPrice accepts; a price of
        // exactly zero deuterium hides it.
        CompleteNowButton?.SetActive(
            quest.Status == QuestStatus.Started && HasFinishPrice(quest.Config.GetQuestFinishOrFailNowPrice())
        );
        bool rateGame = IsCustomActionButtonEnabled(quest.Name) && quest.Status == QuestStatus.Started;
        CustomActionButtonLabel?.Text = GetCustomActionButtonText(quest.Name);
        CustomActionButton?.SetActive(rateGame);
        // A battle needs a started quest with data cells and a named preset. BattleExists then
        // picks one of the two buttons, so they are not shown together.
        bool battle = quest is { Status: QuestStatus.Started, DataCells: not null, BattlePreset: not "" };
        CreateBattleButton?.SetActive(battle && !quest.BattleExists);
        RejoinBattleButton?.SetActive(battle && quest.BattleExists);
    }

    /// <summary>
    /// Leaves the claim, accept, details and paid-complete buttons to the callers.
    /// </summary>
    void HideActions()
    {
        CompleteNowButton?.SetActive(false);
        CustomActionButton?.SetActive(false);
        CreateBattleButton?.SetActive(false);
        RejoinBattleButton?.SetActive(false);
    }
}
