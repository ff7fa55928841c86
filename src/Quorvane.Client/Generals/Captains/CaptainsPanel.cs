/*
 * Fills a row with captain cards and hire cards, and rebuilds it from the current game state
 * whenever something it listens to changes. EnableHook subscribes to base, captain, capacity and
 * mission changes, which lead to UpdateView; DisableHook undoes the same subscriptions. UpdateView
 * takes the captains from GetShownCaps and the number of free places from
 * GetRequiredHirePanelsCount, then adjusts the two card lists to fit. The static methods depend on
 * the current scene, the shown base and the current player, so they can be used without a panel.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Missions;

namespace Quorvane.Client.Generals;

/// <summary>
/// The bottom panel of the base, hangar and fight screens: a card for each captain to show, then hire cards for the
/// free places. It also offers the mandatory hire to a player without captains.
/// </summary>
public class CaptainsPanel : Behaviour, IObserver
{
    public const int GeneralPlaceHoldersCount = 6;

    /// <summary>
    /// The entry at index i is active while more than i captains are shown: with three captains,
    /// entries 0 to 2 are on.
    /// </summary>
    internal List<SceneObject> _captainsCountParents = [];

    [Wired]
    internal CaptainView _captainTemplate = null!,
        _hireCaptainTemplate = null!;

    [Wired]
    internal TableLayout _captainsParent = null!;

    /// <summary>The panel's entrance, played on every screen but the base's.</summary>
    [Wired(Optional = true)]
    internal ControlTweeners? _tweeners;

    List<LordInfo> _capsToShow = [];
    readonly List<CaptainView> _shownCaptains = [];
    readonly List<CaptainView> _shownHirePanels = [];
    /// <summary>
    /// The player subscribed to in EnableHook, kept so that DisableHook releases that same one even
    /// if the current player has changed meanwhile.
    /// </summary>
    PlayerModel? _observedPlayer;
    readonly MissionsChangeSubscription _missionsChange;

    /// <summary>
    /// Created in the constructor because a field initializer cannot refer to an instance method.
    /// </summary>
    public CaptainsPanel() => _missionsChange = new(OnMissionsChanged);

    public static bool ShowOnlyOnShownAster => Scene.CurrentSceneName is Scene.Base or Scene.Hangar;

    /// <summary>
    /// On the base and hangar screens only captains at the shown base are listed, own ones first
    /// and allied ones after them. On other screens all the shown player's own captains are listed,
    /// without allies.
    /// </summary>
    public static List<LordInfo> GetShownCaps()
    {
        if (BaseView2.ShownPlayer is not { } shown)
            return [];
        long baseId = BaseView2.ShownBaseId;
        bool filtered = ShowOnlyOnShownAster;
        List<LordInfo> caps = [.. shown.OwnLords.Where(lord => !filtered || lord.BaseIdOnShownPlayer == baseId)];
        if (filtered)
            caps.AddRange(shown.AlliedLordsArray.Where(lord => lord.BaseIdOnShownPlayer == baseId));
        return caps;
    }

    /// <summary>
    /// Counts by the same rules as GetShownCaps without building the list; a change to one must be
    /// made in the other, or the numbers part.
    /// </summary>
    public static int GetShownCapsCount()
    {
        if (BaseView2.ShownPlayer is not { } shown)
            return 0;
        if (!ShowOnlyOnShownAster)
            return shown.OwnLords.Count;
        long baseId = BaseView2.ShownBaseId;
        return shown.OwnLords.Count(lord => lord.BaseIdOnShownPlayer == baseId)
            + shown.AlliedLordsArray.Count(lord => lord.BaseIdOnShownPlayer == baseId);
    }

    /// <summary>
    /// Gives zero unless the player looks at his own base. With a capacity of 8, 3 generals and 2
    /// captains shown, 5 places are free: the fight screen gets 5 hire cards, the hangar min(6 - 2,
    /// 5) = 4.
    /// </summary>
    public static int GetRequiredHirePanelsCount(int shownCaptainsCount)
    {
        if (
            !BaseView2.IsPlayersBase
            || PlayerModel.CurrPlayer is not { } player
            || BaseView2.ShownPlayer is not { } shown
        )
            return 0;
        int free = player.GeneralsCapacity - shown.GeneralsCount;
        if (Scene.CurrentSceneName == Scene.Fight)
            return Math.Max(0, free);
        // On the base screen only the base with index 0 offers hiring.
        if (Scene.CurrentSceneName == Scene.Base && BaseView2.ShownBaseInd != 0)
            return 0;
        // The outer Max matters when more than six captains are shown, as the difference is then
        // negative.
        return Math.Max(0, Math.Min(GeneralPlaceHoldersCount - shownCaptainsCount, free));
    }

    public static void ShowHireFirstGeneralPopupIfNeeded()
    {
        if (PlayerModel.CurrPlayer is not { } player || BaseView2.ShownPlayer is not { } shown)
            return;
        // Players are compared by name, so the offer does not open while someone else's base is
        // shown.
        if (player.Name != shown.Name)
            return;
        // WasShown keeps the offer from opening again, and a player without any capacity is not
        // asked.
        if (!HireLordView.WasShown && shown.OwnLords.Count == 0 && shown.GeneralsCapacity > 0)
            HireLordView.Show(true);
    }

    public void OnHireCaptainPressed()
    {
        if (PlayerModel.CurrPlayer is not { } player || BaseView2.ShownPlayer is not { } shown)
            return;
        // The free places are counted again at the press, since they may have changed after the
        // card was drawn.
        if (player.GeneralsCapacity - shown.GeneralsCount > 0)
            HireLordView.Show(false);
        else
            PopUpController.Instance.showAlertWithMessageKey("GENERAL_SLOTS_OVERLIMIT");
    }

    public void UpdateView()
    {
        // Events and delayed changes can still call this when the scene object is gone.
        if (!SceneObject.Exists())
            return;
        var caps = _capsToShow = GetShownCaps();
        int hires = GetRequiredHirePanelsCount(caps.Count);
        AppUtils.AdjustViewsCount(
            _shownCaptains,
            _captainsParent.SceneObject,
            _captainTemplate,
            caps.Count,
            sortedNames: true
        );
        AdjustHireCards(caps.Count, hires);
        for (int i = 0; i < caps.Count; i++)
        {
            var card = _shownCaptains[i];
            card._positionParent?.SetActive(Scene.CurrentSceneName == Scene.Fight);
            // The order matters: the kind decides how SetObservedCaptain treats allies, and
            // SetObservedCaptain empties the neighbours that the last call fills.
            card.SetForBottomPanel();
            card.SetObservedCaptain(caps[i]);
            card.SetNeirbours(caps);
        }
        for (int i = 0; i < _captainsCountParents.Count; i++)
            _captainsCountParents[i].SetActive(i < caps.Count);
        MainLoopInstance.RepositionAfterSmallDelay(_captainsParent);
        // The arena shows every own captain; a hungry one among them would fight without his skills.
        if (Scene.CurrentSceneName == Scene.Fight && caps.Exists(cap => cap.IsHungry))
            HungryGeneralsOnArenaAlert.Show();
    }

    /// <summary>The hire cards are numbered after the captains, so that a grid sorted by name shows them last.</summary>
    void AdjustHireCards(int captainsCount, int count)
    {
        AppUtils.AdjustViewsCount(_shownHirePanels, _captainsParent.SceneObject, _hireCaptainTemplate, count);
        // With two captains shown, the numbering of the hire cards starts at 3.
        AppUtils.RenameItems(_shownHirePanels, captainsCount + 1);
    }

    /// <summary>The cards moved with the panel, so their row is laid out again where it came to rest.</summary>
    public void OnTweenFinished()
    {
        _captainsParent.SceneObject.SetActive(false);
        _captainsParent.SceneObject.SetActive(true);
    }

    void IObserver.UpdateData(IObservable data) => UpdateView();

    void OnMissionsChanged(MissionInfo? mission)
    {
        // A mission that updates the generals is skipped here; a null mission does refresh the
        // cards.
        if (mission is not { UpdatesGenerals: true })
            UpdateView();
    }

    protected override void EnableHook()
    {
        // The templates serve only as models for the cards and must not appear in the row
        // themselves.
        _captainTemplate.SceneObject.SetActive(false);
        _hireCaptainTemplate.SceneObject.SetActive(false);
        BaseView2.OnCurrentIndexBaseChanged += UpdateView;
        PlayerModel.OnCaptainsChanged += UpdateView;
        _observedPlayer = PlayerModel.CurrPlayer;
        _observedPlayer?.GeneralsCapacityObservable.AddObserver(this);
        _missionsChange.Follow(_observedPlayer?.Missions);
        if (Scene.CurrentSceneName != Scene.Base && _tweeners != null)
        {
            _tweeners.PlayTweens(true);
            _tweeners.ToggleToggles();
        }
        // Draws the state as it is now, since changes made while the panel was disabled were not
        // received.
        UpdateView();
    }

    protected override void DisableHook()
    {
        // The two events are static, so a handler left behind would keep the disabled panel
        // referenced and still refreshing.
        BaseView2.OnCurrentIndexBaseChanged -= UpdateView;
        PlayerModel.OnCaptainsChanged -= UpdateView;
        _observedPlayer?.GeneralsCapacityObservable.RemoveObserver(this);
        _missionsChange.Follow(null);
        _observedPlayer = null;
    }

    protected override void FrameTick()
    {
        // The player's missions are read anew on each frame, and the cards are rebuilt only when
        // Follow returns true.
        if (_missionsChange.Follow(_observedPlayer?.Missions))
            UpdateView();
    }
}
