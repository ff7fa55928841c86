/*
 * Draws the science trees from the storage of ScienceService and keeps them current. Enabling the
 * window redraws the tree, the progress and the queue, then subscribes it to the service; each
 * notice repeats that redraw, while the frame tick refreshes only the running research's progress
 * and times. Tiles, links and queued tiles sit in lists matched by index to the storage or the
 * config, so each list is sized before it is filled. Show also puts the queue panel back to
 * closed, and whether that panel is out decides how much of the tree's clip is cut away.
 */
using System.Globalization;
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Generals;

/// <summary>
/// The science window: the four trees as one picture of tiles and links, the science under research with its progress,
/// the slide-out research queue, and the premium offers that speed research up or open the queue.
/// </summary>
public class ScienceViewPopup : Behaviour, IObserver
{
    public const string PopupName = "Science/SciencePopup";

    [Wired(Optional = true)]
    internal ScrollView? _draggablePanel;

    [Wired]
    internal SceneObject _itemsParent = null!;

    /// <summary>Holds the links, beneath the tiles; without it they lie among the tiles.</summary>
    [Wired(Optional = true)]
    internal SceneObject? _linksParent;

    [Wired]
    internal ScienceItemView _itemTemplate = null!;

    [Wired]
    internal ScienceLinkView _linkTemplate = null!;

    [Wired(Optional = true)]
    internal ScienceItemView? _learnedScienceView;

    [Wired(Optional = true)]
    internal SceneObject? _emptyQueueParent;

    [Wired(Optional = true)]
    internal SceneObject? _notEmptyQueueParent;

    [Wired(Optional = true)]
    internal SliderWidget? _researchProgress;

    [Wired(Optional = true)]
    internal LabelWidget? _researchProgressPercents;

    [Wired(Optional = true)]
    internal LabelWidget? _researchedScienceName;

    [Wired(Optional = true)]
    internal LabelWidget? _remainingTime;

    [Wired(Optional = true)]
    internal LabelWidget? _endDateTime;

    [Wired(Optional = true)]
    internal LabelWidget? _totalResearchSpeed;

    [Wired(Optional = true)]
    internal LabelWidget? _totalResearchSpeed2;

    [Wired(Optional = true)]
    internal PositionTween? _queueTweenPosition;

    [Wired(Optional = true)]
    internal SceneObject? _queueOpened;

    [Wired(Optional = true)]
    internal SceneObject? _queueClosed;

    [Wired(Optional = true)]
    internal TableLayout? _queueItemsParent;

    [Wired(Optional = true)]
    internal SceneObject? _queueNoItemsParent;

    [Wired(Optional = true)]
    internal List<SceneObject> _queueIcons = [];

    [Wired(Optional = true)]
    internal SceneObject? _premiumNotEnabledParent;

    [Wired(Optional = true)]
    internal SceneObject? _boostButtonParent;

    [Wired(Optional = true)]
    internal SceneObject? _boostedParent;

    /// <summary>
    /// Shift and scale turn a grid position into a panel position. The negative Y scale makes rows
    /// run downwards.
    /// </summary>
    internal Vector3 _positionShift = new(100, -70, 0);
    internal Vector3 _positionScale = new(180, -130, 0);

    readonly List<ScienceItemView> _shownItems = [];
    /// <summary>
    /// The height now taken off the tree's clip for the queue. ClipTreeAboveQueue needs it to work
    /// out the uncut height and to give back exactly what was taken.
    /// </summary>
    float _treeClipCut;
    readonly List<ScienceLinkView> _shownLinks = [];
    readonly List<ScienceItemView> _shownQueuedItems = [];
    bool _queueShown;

    public static ScienceViewPopup? Instance
    {
        get => InSession<ScienceViewPopup?>.Value;
        private set => InSession<ScienceViewPopup?>.Value = value;
    }

    public bool QueueShown => _queueShown;
    public IReadOnlyList<ScienceItemView> ShownItems => _shownItems;
    public IReadOnlyList<ScienceItemView> ShownQueuedItems => _shownQueuedItems;
    /// <summary>
    /// Counts the active links only, so a hidden one left in the list adds nothing.
    /// </summary>
    public int ShownLinksCount => _shownLinks.Count(link => link.SceneObject.IsActive);

    static ScienceService Service => ScienceService.instance;

    public static void Show()
    {
        // Without a window of this type there is nothing to set up. Otherwise the queue starts
        // closed and the tree returns to its starting scroll position each time the window is
        // shown.
        if (PopUpController.Instance.showPopUp(PopupName)?.GetInChildren<ScienceViewPopup>() is not { } window)
            return;
        window.InitQueuePanel();
        window._draggablePanel?.ResetPosition();
    }

    public void InitView() => InitQueuePanel();

    public void UpdateView()
    {
        UpdateTab(true);
        UpdateProgressAndQueue();
    }

    /// <summary>
    /// Scales first and shifts after: (2, 3) gives 2 * 180 + 100 = 460 across and 3 * -130 - 70 =
    /// -460 down.
    /// </summary>
    public Vector3 GetScienceScreenPos(Vector2 position) =>
        new Vector3(position.X * _positionScale.X, position.Y * _positionScale.Y, 0) + _positionShift;

    /// <summary>
    /// Gives -1 for a tile that is not in the queue, such as one of the tree.
    /// </summary>
    public int GetIndInQueue(ScienceItemView tile) => _shownQueuedItems.IndexOf(tile);

    /// <summary>
    /// Does nothing unless forced, and leaves the tiles as they are while the service has no
    /// storage.
    /// </summary>
    public void UpdateTab(bool force)
    {
        if (!force || Service.Storage is not { } storage)
            return;
        _itemTemplate.SceneObject.SetActive(false);
        AppUtils.AdjustViewsCount(_shownItems, _itemsParent, _itemTemplate, storage.allSciences.Count);
        // Tile i shows science i. The -1 stands where a queued tile gets its queue index, and the
        // tile's own studied-slot flag is handed back to it so that a redraw does not change it.
        for (var i = 0; i < storage.allSciences.Count; i++)
            _shownItems[i].Show(storage.allSciences[i], -1, _shownItems[i]._isCurrStudiedSlot);
        UpdateLinks();
    }

    public void UpdateLinks()
    {
        _linkTemplate.SceneObject.SetActive(false);
        var config = SciencesVisualizationConfig.Instance;
        // Link i runs from start i to end i, so the config must hold an end for each start; a
        // shorter list of ends would throw here.
        AppUtils.AdjustViewsCount(_shownLinks, _linksParent ?? _itemsParent, _linkTemplate, config.LinkStarts.Count);
        for (var i = 0; i < config.LinkStarts.Count; i++)
            _shownLinks[i].Show(GetScienceScreenPos(config.LinkStarts[i]), GetScienceScreenPos(config.LinkEnds[i]));
    }

    public void UpdateProgressAndQueue()
    {
        // No storage means nothing to draw from, so the queue, the speed and the offers all keep
        // their last state.
        if (Service.Storage is not { } storage)
            return;
        var studied = storage.studiedScience;
        _emptyQueueParent?.SetActive(studied == null);
        _notEmptyQueueParent?.SetActive(studied != null);
        string speed = Service.ResearchPoinsGeneration.ToString(CultureInfo.InvariantCulture);
        _totalResearchSpeed?.Text = speed;
        _totalResearchSpeed2?.Text = speed;
        if (_learnedScienceView != null)
        {
            _learnedScienceView.SceneObject.SetActive(studied != null);
            if (studied != null)
                _learnedScienceView.Show(studied, -1, isCurrStudiedSlot: true);
        }
        UpdateCurrScienceTime();

        // Icon i is lit when more than i sciences wait: with two queued, icons 0 and 1 are lit and
        // the others are dark.
        for (var i = 0; i < _queueIcons.Count; i++)
            _queueIcons[i].SetActive(storage.studiedQueue.Count > i);
        if (_queueItemsParent != null)
        {
            AppUtils.AdjustViewsCount(
                _shownQueuedItems,
                _queueItemsParent.SceneObject,
                _itemTemplate,
                storage.studiedQueue.Count,
                sortedNames: true
            );
            for (var i = 0; i < storage.studiedQueue.Count; i++)
            {
                // Queued tiles come from the same template as the tree's, but the table lays them
                // out. The config position is therefore switched off and the scale set to full
                // size before the tile is shown with its place in the queue.
                _shownQueuedItems[i]._positionFromConfig = false;
                _shownQueuedItems[i].Transform.LocalScale = Vector3.One;
                _shownQueuedItems[i].Show(storage.studiedQueue[i].science, i, isCurrStudiedSlot: false);
            }
            // The table is laid out only after the loop has filled the tiles, and through the main
            // loop rather than at once.
            MainLoopInstance.RepositionAfterSmallDelay(_queueItemsParent);
        }
        _queueNoItemsParent?.SetActive(storage.studiedQueue.Count == 0);

        var boost = BaseModel.PremiumServices?.GetServiceForBase(
            PremiumServicesConfig.AccelerateScienceServiceName,
            BaseView2.ShownBaseId
        );
        // There are three cases: no service shows the offer, an active one shows the boosted mark,
        // and one that exists but is not active shows neither.
        _boostButtonParent?.SetActive(boost == null);
        _boostedParent?.SetActive(boost is { Active: true });
    }

    /// <summary>Without research points nothing moves, so no remaining time or end date is shown.</summary>
    public void UpdateCurrScienceTime()
    {
        // Runs on each frame tick as well as on full redraws. With no science under research it
        // leaves the old texts alone, and UpdateProgressAndQueue hides their side of the window if
        // that parent is wired.
        if (Service.Storage?.studiedScience is not { } science)
            return;
        _researchProgress?.Value = science.LearningProgress;
        _researchProgressPercents?.Text = science.ShownDetailedProgress;
        // Names the level being researched, not the one reached: a science at level 2 is shown
        // with 3. The bracketed code colours the number and [-] ends the colour.
        _researchedScienceName?.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}  [FF9900]{1}[-]",
            science.getLocalizedTitle,
            science.level + 1
        );
        bool moving = Service.SciencePointsPerSecond > 0;
        // The time left is in milliseconds, as EndDate adds it; the cast drops any fraction of
        // one.
        _remainingTime?.Text = moving ? ((long)science.leftTime).ToDayHourMinutesSecondsString(3) : "";
        _endDateTime?.Text = moving ? EndDate(science.leftTime) : "";
    }

    /// <summary>Two-digit day and month, four-digit year, and the 24-hour time.</summary>
    public static string EndDate(double leftTime) =>
        AppGlobalVariables
            .ShownTime.AddMilliseconds(leftTime)
            .ToString("dd/MM/yyyy HH:mm", CultureInfo.InvariantCulture);

    public void InitQueuePanel()
    {
        _queueShown = false;
        if (_queueTweenPosition != null)
        {
            // Closes the panel without an animation: the tween is pointed forward, rewound to its
            // start and then stopped, so it does not slide out by itself.
            _queueTweenPosition.Play(true);
            _queueTweenPosition.Rewind();
            _queueTweenPosition.Enabled = false;
        }
        _queueClosed?.SetActive(true);
        _queueOpened?.SetActive(false);
        // Must follow the reset of _queueShown, which makes the cut 0 and gives the tree back
        // whatever height an open queue had taken.
        ClipTreeAboveQueue();
        // The offer shows both when there is no premium service and when there is one that is not
        // active.
        _premiumNotEnabledParent?.SetActive(
            BaseModel.PremiumServices?.GetPremiumAccountOrSubscriptionService() is not { Active: true }
        );
    }

    public void OnShowHideQueuePressed()
    {
        _queueShown = !_queueShown;
        // The new state is also the direction: true plays the tween forward to open, false plays
        // it back to close.
        _queueTweenPosition?.Play(_queueShown);
        _queueOpened?.SetActive(_queueShown);
        _queueClosed?.SetActive(!_queueShown);
        ClipTreeAboveQueue();
    }

    /// <summary>While the queue is out the tree shows only above it; the smaller view scrolls to every tile.</summary>
    void ClipTreeAboveQueue()
    {
        if (_draggablePanel == null || _queueTweenPosition?.SceneObject.GetInParents<WidgetPanel>() is not { } queue)
            return;
        var panel = _draggablePanel.Panel;
        // The current height plus the earlier cut is the uncut height; stopping 1 short of it
        // keeps a strip of the tree in view. For a height of 600, no earlier cut and a queue 200
        // high, the cut is min(200, 599) = 200.
        float cut = _queueShown ? Math.Min(queue.ClipRange.W, panel.ClipRange.W + _treeClipCut - 1) : 0;
        // Only the difference is applied, so a second call in the same state changes nothing.
        // Raising the centre by half of it while the height loses all of it keeps the top edge
        // still: centre 0 and height 600 become 100 and 400, so the top stays at 300 and the
        // bottom rises from -300 to -100.
        float change = cut - _treeClipCut;
        // The panel slides as it scrolls and its clip with it, so the clip is changed, never set afresh.
        panel.ClipRange += new Vector4(0, change / 2, 0, -change);
        _treeClipCut = cut;
    }

    public void OnBuyScienceAcceleratePressed() =>
        PremiumServicesView.ShowBuyServiceProposition(null, PremiumServicesConfig.AccelerateScienceServiceName, null);

    public void OnBuyPremiumPressed() =>
        PremiumServicesView.ShowBuyPremiumAccountProposition(
            QuorvaneLocalization.getValue("SCIENCE_QUEUE_BUY_PREM_ACCOUNT_DESCRIPTION"),
            null
        );

    /// <summary>The research speed of every base of the shown player, and their sum.</summary>
    /// <summary>The same sciences as tables by tree, beside the research under way and its speed.</summary>
    public void OnScienceScreenPressed() => ScienceScreenController.Show();

    public void OnInfoPressed()
    {
        if (BaseView2.ShownPlayer is not { } player)
            return;
        // Index order keeps the detail lines and the terms of the formula in the same sequence.
        var bases = player.Bases.OrderBy(model => model.Index).ToList();
        List<KeyValuePair<BuffableNumber, string>> lines =
        [
            .. bases.Select(model => new KeyValuePair<BuffableNumber, string>(
                model.ScienceGenerationBuffClone,
                $"{QuorvaneLocalization.getValue("SCIENCE_GENERATION_ON")} {model.Name}"
            )),
        ];
        string description = "";
        // A single base needs no formula. With two bases making 10 and 15 the terms read "10 +
        // 15", and the total after the equals sign is the player's own figure, not a sum made
        // here.
        if (bases.Count > 1)
        {
            string formula = string.Join(
                " + ",
                bases.Select(model => model.ScienceGeneration.ToString(CultureInfo.InvariantCulture))
            );
            description =
                $"{QuorvaneLocalization.getValue("TOTAL_SCIENCE_GENERATION_FORMULA")} {formula} = {player.ResearchPoinsGeneration}";
        }
        Registered<IBuffableDetails>.Current.Show(
            QuorvaneLocalization.getValue("ALL_SCIENCE"),
            description,
            lines,
            ownBuffables: true
        );
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    void IObserver.UpdateData(IObservable observable) => UpdateView();

    protected override void CreateHook() => Instance = this;

    protected override void DestroyHook()
    {
        // Clears the shared reference only if it still points here, so a window destroyed late
        // does not wipe out a newer one.
        if (Instance == this)
            Instance = null;
    }

    protected override void EnableHook()
    {
        // Notices are not received while the window is disabled, so everything is redrawn on
        // enabling to catch up before it subscribes again.
        UpdateTab(true);
        UpdateProgressAndQueue();
        ScienceService.AddObserver(this);
    }

    protected override void DisableHook() => ScienceService.RemoveObserver(this);

    protected override void FrameTick() => UpdateCurrScienceTime();
}
