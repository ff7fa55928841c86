/*
 * Fills the window about the base that BaseView2 shows and runs the prompts that act on that base.
 * Show opens the window and calls UpdateView, which writes the texts, switches the owner's
 * controls and fills in the figures; FrameTick then keeps the remaining time current. The prompts
 * are static and work without the window: a request goes out only after a yes, and a refusal
 * answers the caller's callback with false. The window keeps no copy of the base, so its handlers
 * read whichever base is shown at that moment.
 */
using Quorvane.Client.Buffs;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Base;

/// <summary>The window about the shown asteroid, and the prompts to extend, abandon and rename one.</summary>
public class AsteroidPopup : Behaviour, IObserver
{
    /// <summary>
    /// These eight keys each serve twice: as the title of a row in ShowValues and as the title of
    /// the explanation opened by pressing that row, so both carry the same words.
    /// </summary>
    const string PeopleKey = "BUFFABLE_PEOPLE_STORAGE_CAPACITY";
    const string MinibotsKey = "BUFFABLE_MINIBOTS_STORAGE_CAPACITY";
    const string ShellsKey = "BUFFABLE_SHELLS_STORAGE_CAPACITY";
    const string CrystalsKey = "BUFFABLE_CRYSTALS_STORAGE_CAPACITY";
    const string MiningKey = "BUFFABLE_MINING_SPEED";
    const string MicrochipsKey = "BUFFABLE_MICROCHIP_STORAGE_CAPACITY";
    const string EnergyKey = "BUFFABLE_ENERGY_GENERATION";
    const string ScienceKey = "BUFFABLE_SCIENCE_GENERATION";

    [Wired]
    internal InputWidget _name = null!;

    [Wired]
    internal SpriteWidget _ico = null!;

    [Wired]
    internal SceneObject _remainingDurationParent = null!;

    [Wired]
    internal SceneObject _changeModelParent = null!;

    [Wired]
    internal SceneObject _extendLifeTimeParent = null!;

    [Wired]
    internal SceneObject _counterEspionageParent = null!;

    [Wired]
    internal SceneObject _destroyAsteroidParent = null!;

    [Wired]
    internal LabelWidget _typeName = null!;

    [Wired]
    internal LabelWidget _buffs = null!;

    [Wired]
    internal LabelWidget _remainingDuration = null!;

    [Wired]
    internal LabelWidget _missionSpeed = null!;

    [Wired]
    internal LabelWidget _constructionSpeed = null!;

    [Wired]
    internal LabelWidget _peopleStorage = null!;

    [Wired]
    internal LabelWidget _peopleStorageTitle = null!;

    [Wired]
    internal LabelWidget _minibotStorage = null!;

    [Wired]
    internal LabelWidget _minibotStorageTitle = null!;

    [Wired]
    internal LabelWidget _shellStorage = null!;

    [Wired]
    internal LabelWidget _shellStorageTitle = null!;

    [Wired]
    internal LabelWidget _mineralStorage = null!;

    [Wired]
    internal LabelWidget _mineralStorageTitle = null!;

    [Wired]
    internal LabelWidget _mineralMining = null!;

    [Wired]
    internal LabelWidget _mineralMiningTitle = null!;

    [Wired]
    internal LabelWidget _microchipStorage = null!;

    [Wired]
    internal LabelWidget _microchipStorageTitle = null!;

    [Wired]
    internal LabelWidget _energy = null!;

    [Wired]
    internal LabelWidget _energyTitle = null!;

    [Wired]
    internal LabelWidget _science = null!;

    [Wired]
    internal LabelWidget _scienceTitle = null!;

    /// <summary>
    /// The null-forgiving mark checks nothing, so code that reads this needs a shown base.
    /// UpdateView tests for one before it gets here.
    /// </summary>
    static IReadonlyBaseModel Shown => BaseView2.ShownBase!;

    /// <summary>
    /// UpdateView is called directly because FrameTick refreshes only the remaining time; the other
    /// texts would otherwise wait for a data notice. A window that does not open ends the chain
    /// quietly.
    /// </summary>
    public static void Show() =>
        PopUpController.Instance.showPopUp("Base/Buildings/AsteroidPopup")?.Get<AsteroidPopup>()?.UpdateView();

    public static string GetAsteroidTypeName(BaseType baseType) =>
        QuorvaneLocalization.getFormat("Asteroids_{0}_title", baseType);

    public static string GetAsteroidTypeInfo(BaseType baseType)
    {
        // The buffs' views are joined without a separator, followed by two count lines that each
        // end in a newline. The total of hexes is worked out from mapMaxLines, taken as the radius
        // of the map.
        var config = BasesConfig.Instance.GetBaseConfig(baseType)!;
        return string.Concat(config.Buffs.Select(buff => buff.GetLocalizedBuffView()))
            + Count("RESOURCE_HEXES_COUNT_TITLE", config.GetResourcePositions().Count)
            + Count("HEXES_COUNT_TITLE", HexBuilder.GetHexesCountByRadius(config.mapMaxLines));

        static string Count(string key, int count) =>
            $"[FFFFFF]{QuorvaneLocalization.getValue(key)}[-] [00B4FF]{count}\n";
    }

    /// <summary>
    /// A time already past counts as zero: an expiry of 1000 at tick 1200 gives -200, which
    /// Math.Max raises to 0. The unlimited value is not recognised here, so FrameTick sorts it out
    /// before calling.
    /// </summary>
    public static string GetLocalizedRemainingTime(long expirationTime) =>
        Math.Max(0, expirationTime - AppUtils.serverTick).ToDayHourMinutesSecondsString(3);

    public static void ShowExtendLifeTimePrompt(Action<bool>? onResponse)
    {
        // The id is taken before the question is asked, so a late yes still extends the asteroid
        // the question was about, even if another one is shown by then.
        var baseId = BaseView2.ShownBaseId;
        Registered<IFeatureWindows>.Current.ConfirmSpending(
            Answered(() => BaseController2.ExtendLifeTime(baseId, onResponse), onResponse),
            Question("EXPIRE_SECONDARY_ASTEROID_QUESTION", BasesConfig.Instance.ExtendedLifeTime),
            BasesConfig.Instance.ExtendedLifeTimePrice.Deuterium,
            CurrencyType.DEUTERIUM
        );
    }

    /// <summary>
    /// Abandoning is asked about even when no price is configured: a missing price becomes an empty
    /// container and the question still appears. The time named in the question is the life the
    /// asteroid has left once rejected, not its present remaining time.
    /// </summary>
    public static void ShowRejectAsteroidPrompt(Action<bool>? onResponse)
    {
        var baseId = BaseView2.ShownBaseId;
        Registered<IFeatureWindows>.Current.ConfirmSpending(
            Answered(() => BaseController2.SendDestroyAsteroid(baseId, onResponse), onResponse),
            Question("MAIN_DESTROY_ASTER_CONFIRMATION", BasesConfig.Instance.RejectedAsteroidLifeTime),
            BasesConfig.Instance.RejectAsteroidPrice ?? new EntityContainer()
        );
    }

    public static void ShowChangeAsteroidNamePrompt(string name, Action<bool>? onResponse)
    {
        var price = BaseClient.GetChangeAsteroidNamePrice();
        // With nothing to pay there is nothing to ask, so the free case goes on as if the player
        // had said yes. Both ways meet in OnChangeAsteroidNameConfirmed, which holds the only
        // sending of the request in this class.
        if (price.IsEmpty)
            OnChangeAsteroidNameConfirmed(true, name, onResponse);
        else
            Registered<IFeatureWindows>.Current.ConfirmSpending(
                confirmed => OnChangeAsteroidNameConfirmed(confirmed, name, onResponse),
                QuorvaneLocalization.getValue("GAME_CHANGE_ASTEROID_NAME_CONFIRMATION_QUESTION"),
                price
            );
    }

    /// <summary>
    /// There are three outcomes: a yes with enough funds sends the request, a yes without them
    /// shows an alert and answers false, and a no answers false without an alert. The price is read
    /// again here because the player's funds or the price may have changed while the question was
    /// open.
    /// </summary>
    public static void OnChangeAsteroidNameConfirmed(bool confirmed, string name, Action<bool>? onResponse)
    {
        if (confirmed && BaseClient.GetChangeAsteroidNamePrice().PlayerHasEnough())
        {
            // The callback now travels with the request, and the return keeps it from also being
            // told false below.
            BaseClient.Instance?.SendChangeAsteroidName(name, BaseView2.ShownBaseId, onResponse);
            return;
        }

        if (confirmed)
            Registered<IInterfaceFeatures>.Current.ShowPlaythroughAlert("NOT_ENOUGH_DEUTERIUM");
        onResponse?.Invoke(false);
    }

    /// <summary>
    /// The notice's content is ignored; whatever changed, the whole window is drawn again from the
    /// shown base.
    /// </summary>
    public void UpdateData(IObservable data) => UpdateView();

    public void UpdateView()
    {
        // The prompts call this back after the player or the server has answered, when the window
        // may already be destroyed or no base shown. Everything below relies on both tests.
        if (!this.Exists() || BaseView2.ShownBase is not { Type: var type, Index: var index })
            return;

        var isOwn = BaseView2.IsPlayersBase;
        (_typeName.Text, _buffs.Text, _ico.SpriteName) = (
            GetAsteroidTypeName(type),
            GetAsteroidTypeInfo(type),
            AtlasManager.GetBaseIconPicName(type)
        );
        (_name.MaxLength, _name.Text) = (BasesConfig.Instance.MaxNameLength, Shown.Name);
        // The collider is what lets the field take a click, so switching it off leaves another
        // player's asteroid name readable but not editable.
        _name.SceneObject.Get<Collider>()?.Enabled = isOwn;
        // The base with index 0 has no remaining time and can be neither extended nor abandoned.
        // For another player's base with index 2 the time is shown, but the controls to extend and
        // abandon stay hidden because they also need ownership.
        _remainingDurationParent.SetActive(index > 0);
        _changeModelParent.SetActive(isOwn && BuyPremiumAsteroidView.GetPremiumAsteroidVariantsCount(type) > 0);
        _extendLifeTimeParent.SetActive(isOwn && index > 0);
        _destroyAsteroidParent.SetActive(isOwn && index > 0);
        _counterEspionageParent.SetActive(isOwn && BasesService.instance.isCurrentBaseContainsSpies);
        // Called by hand so that the remaining time is right at once and does not show old text
        // until the next frame.
        FrameTick();
        ShowValues();
    }

    public void OnClosePressed() => Close();

    public void Close() => PopUpController.Instance.closePopup();

    public void OnChangeAsteroidPressed() => BuyPremiumAsteroidView.Show();

    public void OnExtendLifeTimePressed() => ShowExtendLifeTimePrompt(_ => UpdateView());

    public void OnCounterEspionagePressed() =>
        Registered<IFeatureWindows>.Current.ShowCounterEspionage(BaseView2.ShownBaseId);

    public void OnRejectAsteroidPressed() => ShowRejectAsteroidPrompt(null);

    /// <summary>
    /// The answer is ignored on purpose: UpdateView also runs after a refusal and puts the
    /// asteroid's stored name back in place of the typed one.
    /// </summary>
    public void OnAsteroidNameChanged() => ShowChangeAsteroidNamePrompt(_name.Text, _ => UpdateView());

    public void OnPeoplePressed() => ExplainCapacity(EntityCategory.People, PeopleKey);

    public void OnMinibotsPressed() => ExplainCapacity(EntityCategory.Minibot, MinibotsKey);

    public void OnShellsPressed() => ExplainCapacity(EntityCategory.Shell, ShellsKey);

    public void OnCrystalsPressed() => ExplainCapacity(EntityCategory.Resource, CrystalsKey);

    public void OnMicrochipPressed() => ExplainCapacity(EntityCategory.Microchip, MicrochipsKey);

    public void OnMiningSpeedPressed() => OnShowBuffablePressed(Shown.MineralsIncomePerHourBuffClone, MiningKey);

    public void OnEnergyPressed() => OnShowBuffablePressed(Shown.EnergyGenerationBuffClone, EnergyKey);

    public void OnSciencePressed() => OnShowBuffablePressed(Shown.ScienceGenerationBuffClone, ScienceKey);

    public void OnMissionsPressed() => OnShowBuffablePressed(Shown.MissionSpeedBuffClone, "BUFFABLE_MISSIONS_SPEED");

    public void OnConstructionPressed() => OnShowBuffablePressed(ConstructionSpeed(), "BUFFABLE_CONSTRUCTIONS_SPEED");

    protected override void FrameTick()
    {
        // A base with index 0 leaves the label alone, since UpdateView hides its parent. An expiry
        // of long.MaxValue means that the asteroid never runs out, so it gets a word instead of a
        // countdown.
        if (BaseView2.ShownBase is { Index: > 0, ExpirationTime: var expiry })
            _remainingDuration.Text =
                expiry == long.MaxValue
                    ? QuorvaneLocalization.getValue("UNLIMITED")
                    : GetLocalizedRemainingTime(expiry);
    }

    /// <summary>
    /// Here the placeholder stands in the translated text, not in the key, so it is replaced after
    /// the lookup. Trim drops outer spaces of the formatted time, which would show inside the
    /// sentence.
    /// </summary>
    static string Question(string key, long duration) =>
        QuorvaneLocalization.getValue(key).Replace("{0}", duration.ToDayHourMinutesSecondsString(3).Trim());

    /// <summary>
    /// Joins the two ways a question can end. On a yes only the send action runs, and it must carry
    /// onResponse itself; on a no the callback gets false at once. This way one answer does not
    /// call it twice.
    /// </summary>
    static Action<bool> Answered(Action send, Action<bool>? onResponse) =>
        confirmed =>
        {
            if (confirmed)
                send();
            else
                onResponse?.Invoke(false);
        };

    /// <summary>
    /// The result belongs to the caller: ShowValues destroys it after reading, while
    /// OnConstructionPressed hands it to the popup. A base without a main building is reckoned as
    /// level 1.
    /// </summary>
    static BuffableLong ConstructionSpeed() =>
        ConveyorModel.GetConstractionPerformanceBuffable(
            BaseView2.ShownPlayer!.Id,
            Shown.Id,
            -1,
            EntityType.MainBuilding,
            Shown.MainBuilding?.Level ?? 1,
            EntityType.PowerPlant
        );

    static void ExplainCapacity(EntityCategory category, string titleKey) =>
        OnShowBuffablePressed(Shown.GetStorageCapacityBuffClone(category), titleKey);

    /// <summary>
    /// With ownBuffables set the popup takes over the number, so pass a clone or a newly made one,
    /// as the callers here do, and do not use or destroy it afterwards.
    /// </summary>
    static void OnShowBuffablePressed(BuffableNumber buffable, string titleKey)
    {
        var title = QuorvaneLocalization.getValue(titleKey);
        BuffablePopup.Show(
            title,
            "",
            [new(buffable, $"{title} {QuorvaneLocalization.getValue("ON")} {Shown.Name}")],
            ownBuffables: true
        );
    }

    static void ShowValue(LabelWidget title, string key, LabelWidget label, long value) =>
        (title.Text, label.Text) = (QuorvaneLocalization.getValue(key), $"{value}");

    void ShowValues()
    {
        ShowValue(_peopleStorageTitle, PeopleKey, _peopleStorage, Shown.GetStorageCapacity(EntityCategory.People));
        ShowValue(_minibotStorageTitle, MinibotsKey, _minibotStorage, Shown.GetStorageCapacity(EntityCategory.Minibot));
        ShowValue(_shellStorageTitle, ShellsKey, _shellStorage, Shown.GetStorageCapacity(EntityCategory.Shell));
        ShowValue(
            _mineralStorageTitle,
            CrystalsKey,
            _mineralStorage,
            Shown.GetStorageCapacity(EntityCategory.Resource)
        );
        ShowValue(
            _microchipStorageTitle,
            MicrochipsKey,
            _microchipStorage,
            Shown.GetStorageCapacity(EntityCategory.Microchip)
        );
        ShowValue(_mineralMiningTitle, MiningKey, _mineralMining, Shown.MineralsIncomePerHour);
        ShowValue(_energyTitle, EnergyKey, _energy, Shown.EnergyGeneration);
        ShowValue(_scienceTitle, ScienceKey, _science, Shown.ScienceGeneration);
        // Mission speed is a factor and needs scaling, so 1.25 shows as 125%. The construction
        // speed below is already in percent and is printed as it stands.
        _missionSpeed.Text = $"{Maths.Round(Shown.MissionSpeed * 100)}%";
        var construction = ConstructionSpeed();
        _constructionSpeed.Text = $"{construction.Value}%";
        // The number was made only for this reading, so it is released once its value is in the
        // label.
        construction.Destroy();
    }
}
