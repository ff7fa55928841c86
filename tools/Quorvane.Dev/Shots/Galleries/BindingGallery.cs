/*
 * Builds a window whose widgets are tied by name to a Purse, to show data flowing from the model
 * to the screen and back. Template lays out the widgets and gives them their binding names, and
 * Init joins the window to the model through an AppFacade and fills it once. While notifications
 * are registered, the Purse observes the current player, rebuilds its holdings on each update and
 * announces what changed. The order form works on the Order inside the same Purse. Binding names
 * are plain strings that match the lowercase members of the model classes, so the two must be
 * renamed together.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Content;
using static Quorvane.Content.KitBindings;
using static Quorvane.Content.KitControls;
using static Quorvane.Content.KitLayouts;
using static Quorvane.Content.KitPictures;
using static Quorvane.Content.KitTexts;
using static Quorvane.Content.KitWindows;

namespace Quorvane.Dev;

/// <summary>A screen of bound widgets: the player's currencies on the left, and an order form that writes back on the right.</summary>
sealed class BindingGallery : BaseSceneController
{
    const string PopupName = "Gallery/Binding";

    /// <summary>
    /// These fields are assigned while Template builds the layout, which gives outside code direct
    /// access to the widgets. They are not usable before Open has returned.
    /// </summary>
    public SpriteWidget Richest = null!;
    public InputWidget Amount = null!;
    public SliderWidget Share = null!;
    public DropDownWidget Goods = null!;

    public Purse Model { get; } = new();

    /// <summary>The row whose button was clicked last.</summary>
    public Holding? Picked { get; private set; }

    public static BindingGallery Open() => Gallery.Open<BindingGallery>(PopupName, Template);

    /// <summary>
    /// The facade is created with the model before the first update, so there is something bound
    /// when UpdateData announces its changes. Calling UpdateData by hand fills the rows at once,
    /// without waiting for the player to change.
    /// </summary>
    public override void Init()
    {
        base.Init();
        _facade = new AppFacade(this, Model);
        Model.UpdateData(PlayerModel.Current);
    }

    public override void registerNotifications() => PlayerModel.Current.AddObserver(Model);

    /// <summary>
    /// Goes through CurrPlayer with a null check, unlike the registration, because the player may
    /// already be gone when the window closes.
    /// </summary>
    public override void unRegisterNotifications() => PlayerModel.CurrPlayer?.RemoveObserver(Model);

    /// <summary>
    /// Called by name from the row buttons, which pass the data of the clicked row. The method's
    /// parameter therefore has to match the type of the items in the holdings list.
    /// </summary>
    internal void OnPicked(Holding holding) => Picked = holding;

    static SceneObject Template() =>
        Window<BindingGallery>(
            "Bound widgets",
            new WindowSize(860, 440),
            view => Row(Holdings(view).Fill(), OrderForm(view).Fill()).Gap(32)
        );

    /// <summary>
    /// The card row serves as the template for each item of the list. Inside it, "holdings.title"
    /// means the title of that row's item, while "richest.title" outside it reads a single object
    /// of the model.
    /// </summary>
    static Node Holdings(BindingGallery view) =>
        Section(
            "From the server",
            Row(
                view.Richest = Icon().Size(48).Bound("richest.picture"),
                Value().Bound("richest.title", "Most of all: {0}")
            ),
            BoundRows(
                "holdings",
                CardRow(
                        Icon().Bound("holdings.picture"),
                        Text().Bound("holdings.title"),
                        Value().RightAligned().Bound("holdings.count")
                    )
                    .Clickable()
                    .With<DataButtonObserverBehaviour>(button =>
                        (button.EventName, button.functionName) = (".", nameof(OnPicked))
                    )
            ),
            Filler()
        );

    /// <summary>
    /// Names that begin with a dot are relative to the order record, so ".count" is the order's
    /// count, while "goods" is looked up on the Purse. The slider and the number field share
    /// ".count", so a change in one shows in the other, and ".limit" supplies the slider's range.
    /// The two freighter notes are captured as they are built, before the switch that uses them:
    /// the first shows while isLarge is true, the second while it is false.
    /// </summary>
    static Node OrderForm(BindingGallery view) =>
        Record(
            "order",
            order =>
                Section(
                    "Written back",
                    Row(
                        Muted("Goods").FillWidth(),
                        view.Goods = DropDown()
                            .With<PopUpListDataObserverBehaviour>(list =>
                                (
                                    list.EventName,
                                    list._dataReference,
                                    list._itemDataEventName,
                                    list._sourceDataEventName
                                ) = ("goods", order, ".title", ".good")
                            )
                    ),
                    Row(
                        view.Share = Slider()
                            .FillWidth()
                            .With<SliderDataObserverBehaviour>(slider =>
                                (slider.EventName, slider._dataReference, slider._sourceDataEventName) = (
                                    ".count",
                                    order,
                                    ".limit"
                                )
                            ),
                        view.Amount = NumberInput()
                            .With<InputDataObserverBehaviour>(input =>
                                (input.EventName, input._dataReference) = (".count", order)
                            )
                    ),
                    Value()
                        .With<MultyLabelObserverBehaviour>(label =>
                            (label._events, label._format) = ([".count", ".good.title"], "Order: {0} of {1}")
                        ),
                    Checkbox("A large order").With<CheckboxObserver>(box => box.EventName = ".isLarge"),
                    Stack(
                            Muted("It needs a freighter").FillWidth().Into(out SceneObject large),
                            Muted("It fits a courier").FillWidth().Into(out SceneObject small)
                        )
                        .With<BooleanDataSwitchActiveObserverBehaviour>(note =>
                            (note.EventName, note._listenObjects, note._disabledObjects) = (
                                ".isLarge",
                                [large],
                                [small]
                            )
                        ),
                    Stat(
                        "Placed",
                        Value()
                            .With<TimeDateLabelObserverBehaviour>(date =>
                                (date.EventName, date._showMode) = (
                                    ".placed",
                                    TimeDateLabelObserverBehaviour.ShowMode.TIME_DATE
                                )
                            )
                    ),
                    Stat(
                        "Expires in",
                        Value().With<CountDownLabelObserverBehaviour>(timer => timer.EventName = ".expires")
                    ),
                    Filler()
                )
        );

    /// <summary>
    /// As a record it compares by type and count, not by instance. The order's microchip therefore
    /// equals the separate microchip entry in goods, since both have a count of zero.
    /// </summary>
    public sealed record Holding(EntityType type, int count = 0)
    {
        public string title => QuorvaneLocalization.GetCountableTitle(type);
        public string? picture => AtlasManager.GetEntityPicName(type);
    }

    public sealed class Order
    {
        public Holding good = new(EntityType.Microchip);
        public int count = 20;
        public int limit = 80;
        public DateTime placed = AppUtils.serverTime;
        /// <summary>
        /// Counted in milliseconds on the server's tick clock, unlike placed, which is a DateTime.
        /// The 26 hours add 93,600,000 to the current tick.
        /// </summary>
        public long expires = AppGlobalVariables.ServerTick + (long)TimeSpan.FromHours(26).TotalMilliseconds;

        /// <summary>
        /// With the limit of 80 the border is 40: the starting count of 20 is not large, 40 still
        /// isn't, and 41 is. Integer division rounds an odd limit down, so 81 gives 40 as well.
        /// </summary>
        public bool isLarge => count > limit / 2;
    }

    /// <summary>The screen's model, which follows the player.</summary>
    public sealed class Purse : IObserver
    {
        /// <summary>
        /// The order here is the order of the rows on the screen. It also settles ties for the
        /// richest holding, since MaxBy keeps the first of equal counts.
        /// </summary>
        static readonly EntityType[] Currencies = [EntityType.Credits, EntityType.Deuterium, EntityType.Tritium];

        public List<Holding> holdings = [];
        public List<Holding> goods = [new(EntityType.Minerals), new(EntityType.Microchip), new(EntityType.Minibot)];
        public Order order = new();

        /// <summary>
        /// Computed from holdings on each read, and null when the player has none of the
        /// currencies.
        /// </summary>
        public Holding? richest => holdings.MaxBy(holding => holding.count);

        /// <summary>
        /// Ignores its argument and reads the current player. Currencies at zero are left out: 500
        /// credits, 20 deuterium and no tritium give two rows, with credits as the richest.
        /// </summary>
        public void UpdateData(IObservable data)
        {
            holdings =
            [
                .. Currencies
                    .Select(type => new Holding(type, PlayerModel.Current.EntitiesCount(type)))
                    .Where(holding => holding.count > 0),
            ];
            Binding.dataModelChanged(this, nameof(holdings));
            // The richest holding has no setter that could announce it, so it must be announced
            // whenever holdings is replaced, and after the replacement.
            Binding.dataModelChanged(this, nameof(richest));
        }
    }
}
