/*
 * Shows the reward of one quest in a popup and claims it when the player confirms. Show opens the
 * popup and hands the quest to Fill, which sorts the reward into two grids: counted goods in one,
 * and in the other the special items from Extras followed by the cards. Fill then lays out both
 * grids, centres short rows and starts the fade. TakeRewardAndClose claims for the quest that the
 * last Fill stored, so Fill has to run before it.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Quests;

/// <summary>The whole reward of a finished quest, before the player takes it.</summary>
public class QuestRewardInfoPopup : Behaviour
{
    public const string PopupName = "EventsQuests/QuestRewardInfoPopup";
    const float FadeInDelay = 0.2f;
    const float AlmostTransparent = 0.01f;

    [Wired]
    internal RewardItemView _itemTemplate = null!;

    [Wired]
    internal RewardItemView _identifiableTemplate = null!;

    [Wired]
    internal SceneObject _countablesParent = null!;

    [Wired]
    internal TableLayout _countablesGrid = null!;

    [Wired(Optional = true)]
    internal ScrollView? _countablesPanel;

    [Wired(Optional = true)]
    internal CenterSceneObject? _centeringCountables;

    /// <summary>
    /// The limit is inclusive: 6 goods are still centred, while 7 start at the first item.
    /// </summary>
    internal int _maxCountablesToCenter = 6;

    [Wired]
    internal SceneObject _identifiablesParent = null!;

    [Wired]
    internal GridLayout _identifiablesGrid = null!;

    [Wired(Optional = true)]
    internal ScrollView? _identifiablesPanel;

    [Wired(Optional = true)]
    internal CenterSceneObject? _centeringIdentifiables;

    internal int _maxIdentifiablesToCenter = 5;

    [Wired(Optional = true)]
    internal CenterSceneObject? _centeringGeneral;

    [Wired(Optional = true)]
    internal SpriteWidget? _advisorIcon;

    [Wired(Optional = true)]
    internal LabelWidget? _title;

    /// <summary>
    /// These panels are nearly transparent from the start of Fill until FadeInDelay has passed,
    /// which hides the layout steps of the next frame.
    /// </summary>
    internal List<Widget> _panelsToRefresh = [];

    internal List<RewardItemView> _countables = [];
    internal List<RewardItemView> _shownRewards = [];

    QuestModel? _data;
    QuestReward? _reward;

    public QuestModel? Quest => _data;
    /// <summary>
    /// Builds a new list at each read and leaves out inactive views, so the result does not follow
    /// a later Fill.
    /// </summary>
    public IReadOnlyList<RewardItemView> Countables => _countables.FindAll(view => view.SceneObject.IsActive);
    public IReadOnlyList<RewardItemView> Identifiables => _shownRewards.FindAll(view => view.SceneObject.IsActive);

    public static void Show(QuestModel quest) =>
        PopUpController.Instance.showPopUp(PopupName)?.GetInChildren<QuestRewardInfoPopup>(true)?.Fill(quest);

    public void Fill(QuestModel? quest)
    {
        // A null quest leaves the earlier contents and the stored quest as they were.
        if (quest == null)
            return;
        _itemTemplate.SceneObject.SetActive(false);
        _identifiableTemplate.SceneObject.SetActive(false);
        _data = quest;
        // The constant rewards from the configuration are used only when the quest gives no
        // rewards of its own.
        _reward = quest.GetQuestRewards() ?? quest.Config.GetQuestConstRewards();
        _advisorIcon?.SpriteName = AtlasManager.GetAdvisorPicName(quest.ViewConfig.Advisor);
        _title?.Text = quest.LocalizedTitle;

        // Entries of zero or less get no view. With 100 of one good, 0 of another and 2 surprises,
        // goods ends with one entry and surprises is 2.
        var goods = _reward.Entities.Quantities.Where(entry => entry.Value > 0).ToList();
        int surprises = goods.Where(entry => entry.Key == EntityType.Surprise).Sum(entry => entry.Value);
        // This must follow the sum above, which reads the surprises from the same list; they are
        // shown in the second grid instead.
        goods.RemoveAll(entry => entry.Key == EntityType.Surprise);
        AppUtils.AdjustViewsCount(_countables, _countablesGrid.SceneObject, _itemTemplate, goods.Count, true);
        for (int i = 0; i < goods.Count; i++)
            _countables[i].ShowEnumerableReward(goods[i].Key, goods[i].Value);

        var extras = Extras(_reward, surprises);
        var cards = ((IEnumerable<CardModel>?)_reward.Entities.Identifiables ?? []).ToList();
        AppUtils.AdjustViewsCount(
            _shownRewards,
            _identifiablesGrid.SceneObject,
            _identifiableTemplate,
            extras.Count + cards.Count,
            true
        );
        // Extras fill the first views and cards follow: with 3 extras and 2 cards, the extras take
        // indexes 0 to 2 and the cards 3 and 4.
        for (int i = 0; i < extras.Count; i++)
            extras[i](_shownRewards[i]);
        for (int i = 0; i < cards.Count; i++)
            _shownRewards[extras.Count + i].ShowIdentifiableReward(cards[i]);

        _countablesParent.SetActive(goods.Count > 0);
        _identifiablesParent.SetActive(extras.Count + cards.Count > 0);
        MainLoopInstance.RepositionAfterSmallDelay(_countablesGrid as IRepositionable);
        MainLoopInstance.RepositionAfterSmallDelay(_identifiablesGrid as IRepositionable);
        Center(_centeringCountables, _countablesPanel, goods.Count <= _maxCountablesToCenter);
        Center(_centeringIdentifiables, _identifiablesPanel, extras.Count + cards.Count <= _maxIdentifiablesToCenter);
        if (_centeringGeneral is { } general)
        {
            // Centres at once and again on the next frame; OrNull covers an object that has been
            // destroyed in between.
            general.CenterTableAlign();
            MainLoopInstance.ExecuteAtNextFrame(() => general.OrNull()?.CenterTableAlign());
        }
        FadeIn();
    }

    public void OkButtonClicked() => TakeRewardAndClose();

    public void TakeRewardAndClose()
    {
        // The popup closes before the claim is sent, and nothing is claimed if no quest was ever
        // filled in.
        PopUpController.Instance.closePopup();
        if (_data != null)
            QuestsController.Instance.SendClaimRewardRequest(_data.Id, null);
        EventsQuestsView.Instance?.OnBackPressed();
    }

    /// <summary>
    /// Leaves the panels dimmed, so the next opening does not flash old contents at full alpha.
    /// </summary>
    protected override void DisableHook() => _panelsToRefresh.ForEach(panel => panel.Alpha = AlmostTransparent);

    /// <summary>The award, the service, the asteroid and one item for each surprise, ahead of the cards.</summary>
    static List<Action<RewardItemView>> Extras(QuestReward reward, int surprises)
    {
        // Collects actions instead of filling views directly, because the number of extras must be
        // known before the views are created.
        var extras = new List<Action<RewardItemView>>();
        if (reward.Award != "")
            extras.Add(view => view.ShowAchievment(reward.Award));
        if (reward.PremiumServiceName != "")
        {
            // A service that is missing from the configuration counts as not durable.
            bool durable =
                PremiumServicesConfig.Instance.Configs.GetValueOrDefault(reward.PremiumServiceName) is
                { Durable: true };
            extras.Add(view =>
                view.ShowPremiumService(reward.PremiumServiceName, reward.PremiumServiceDuration, durable)
            );
        }
        if (reward.RewardBaseType != BaseType.NONE)
            extras.Add(view => view.ShowAsteroidReward(reward.RewardBaseType));
        // Each surprise gets its own view with a count of 1, so 3 surprises make three items.
        for (int i = 0; i < surprises; i++)
            extras.Add(view => view.ShowEnumerableReward(EntityType.Surprise, 1));
        return extras;
    }

    /// <summary>A few items stand centred; a longer row starts at its first item, as a scrolled list would.</summary>
    static void Center(CenterSceneObject? centering, ScrollView? panel, bool few)
    {
        panel?.ResetPosition();
        MainLoopInstance.ExecuteAtNextFrame(() => panel.OrNull()?.ResetPosition());
        if (centering == null)
            return;
        centering.Enabled = few;
        if (!few)
        {
            // Clears any offset that centring gave to a shorter row before.
            centering.Transform.LocalPosition = Vector3.Zero;
            return;
        }
        centering.CenterTableAlign();
        MainLoopInstance.ExecuteAtNextFrame(() => centering.OrNull()?.StartCenterTableAlign());
    }

    void FadeIn()
    {
        _panelsToRefresh.ForEach(panel => panel.Alpha = AlmostTransparent);
        // The alpha goes from 0.01 to 1 in a single step after 0.2 seconds, not gradually.
        CallLater(() => _panelsToRefresh.ForEach(panel => panel.Alpha = 1), FadeInDelay);
    }
}
