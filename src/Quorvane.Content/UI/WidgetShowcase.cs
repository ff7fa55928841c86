/*
 * Lays out a window of text fields, counters, labels, slides and pictures, and gives them sample
 * data to act on. Build runs Texts, Numbers and Pictures on the view, and these store widgets in
 * the wired fields while they make the nodes. The hooks rely on those fields: CreateHook puts the
 * first slide up, and FirstFrameHook subscribes to the pager and the picker and fills in sample
 * values. From then on a page change leads to ShowRange, and the picker's three callbacks lead to
 * SetQuantity.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;
using Quorvane.Client.UI;

namespace Quorvane.Content;

/// <summary>A window in which the client's own widgets can be seen and tried together.</summary>
public class WidgetShowcase : Behaviour
{
    public const string PopupName = "Showcase/Widgets";
    /// <summary>
    /// With the pager's page size of 20 this makes three pages, the last one only part filled: 20,
    /// 20 and 5.
    /// </summary>
    const int Items = 45;

    [Wired]
    internal PaginationView _pager = null!;

    [Wired]
    internal LabelWidget _range = null!;

    [Wired]
    internal PlusMinusBehaviourWithAcceleration _picker = null!;

    [Wired]
    internal InputWidget _line = null!;

    [Wired]
    internal InputWidget _letter = null!;

    [Wired]
    internal UiInputExtension _caretInText = null!;

    [Wired]
    internal LabelWidget _copyable = null!;

    [Wired]
    internal RenderedObjectTexture _model = null!;

    [Wired]
    internal ConfigurableSpriteView _served = null!;

    [Wired]
    internal EntityTypeView _entity = null!;

    [Wired]
    internal TimeOutputLabel _duration = null!;

    [Wired]
    internal ResourceView _stock = null!;

    [Wired]
    internal WaitingArrowWithBlackout _waiting = null!;

    [Wired]
    internal ContentSlider _slides = null!;

    /// <summary>
    /// Not negative at any time, since SetQuantity is the only writer and raises a lower number to
    /// zero.
    /// </summary>
    public int Quantity { get; private set; }

    /// <summary>
    /// Swaps between the two indexes: 1 - 0 gives 1, and 1 - 1 gives 0. This holds only while
    /// Slides makes exactly two pages; a third would not be reached.
    /// </summary>
    internal void OnNextSlidePressed() => _slides.ShowContent(1 - _slides.ShownInd, moveLeft: true);

    protected override void CreateHook() => _slides.ShowContentInstantly(0);

    protected override void FirstFrameHook()
    {
        _pager.OnPageChanged += _ => ShowRange();
        _pager.SetItemsCount(Items, resetPage: true);
        // Called directly as well, so that the label is filled whether or not setting the count
        // raises the page event.
        ShowRange();
        // The first two callbacks turn a number of steps into a new total, while the third is
        // given the total itself; as all end in SetQuantity, they share its lower bound.
        _picker.Subscribe(steps => SetQuantity(Quantity + steps), steps => SetQuantity(Quantity - steps), SetQuantity);
        SetQuantity(0);
        _model.Show(Templates.Build(() => BuildingModels.Make(EntityType.PowerPlant, stage: 2, cells: 1)));
        _served.Show(url: null, "science_research", atlasName: null);
        _entity.Init(EntityType.Bazooka);
        // The property takes milliseconds: 26.5 hours are 95,400,000, a value that runs past one
        // day.
        _duration.Duration = TimeSpan.FromHours(26.5).TotalMilliseconds;
        _waiting.ShowWaiting();
    }

    [Template("UI/Mobile/" + PopupName)]
    static SceneObject Build() =>
        Window<WidgetShowcase>(
            "Widgets",
            WindowSize.Full,
            view => Row(view.Texts().Fill(), view.Numbers().Fill(), view.Pictures().Width(280).FillHeight()).Gap(32)
        );

    /// <summary>
    /// The inputs under "Validators" are stored in no field, so the component attached to each does
    /// all the checking. The minutes input sets only the upper bound of 59 and leaves the lower one
    /// as the validator has it.
    /// </summary>
    Node Texts() =>
        Column(
                Section(
                    "Text",
                    Field("One line", _line = Input("Type here", maxLength: 40)),
                    Field("Several lines", _letter = TextArea("Write a letter")),
                    Field("Caret in the text", CaretInText()),
                    Field("Text to copy", Stack(_copyable = Text("Drag over these words to select them").Selectable()))
                ),
                Section(
                    "Validators",
                    Row(
                        Field(
                            "1 to 100",
                            Input()
                                .Width(104)
                                .With<InputValidator>(check => (check.minNumValue, check.maxNumValue) = (1, 100))
                        ),
                        Field("Minutes", Input().Width(104).With<TimeInputValidator>(check => check.maxNumValue = 59))
                    )
                )
            )
            .Gap(24);

    Node CaretInText()
    {
        // Kept in a variable because it is used twice: as a child of the stack, and as the label
        // that the input component writes to.
        var label = Label(null, Emoticons.Style).Pad(12, 8);
        return Stack(label, Space(0).With<UIInputAddOn>())
            .Height(Theme.ControlHeight)
            .Backed(Chrome.Well)
            .Touchable()
            .As<UiInputExtension>(input => (input.Label, input.MaxLength) = (label, 24))
            .Into(out _caretInText);
    }

    Node Numbers() =>
        Column(
                Section("Paging", _range = Text().Centered(), _pager = Pager(pageSize: 20)),
                Section("Quantity", _picker = PlusMinus()),
                Section(
                    "Labels",
                    Stat("Duration", _duration = Value().As<TimeOutputLabel>()),
                    Stat(
                        "Stock",
                        _stock = View<ResourceView>(view =>
                        {
                            (view._resource, view._showCapacity) = (EntityType.Minerals, true);
                            return Row(view._label = Value().RightAligned(), view._ico = Icon().Size(24));
                        })
                    )
                ),
                Section("Slides", Slides(), Button("Next slide", nameof(OnNextSlidePressed)))
            )
            .Gap(24);

    Node Slides()
    {
        // The order matters: the slider gets these pages' transforms in the same order, and the
        // index given to ShowContent counts along it.
        Node[] pages = [Stack(Value("First slide").Centered()).Fill(), Stack(Value("Second slide").Centered()).Fill()];
        var back = Sprite(Chrome.Well).Fill();
        var frame = Stack([back, .. pages]).Height(56);
        var clip = frame.SceneObject.Add<WidgetPanel>(panel => panel.Clips = true);
        // The height is fixed at 56 but the width is known only once the frame is arranged, so the
        // clip range is set again from the size of each arrangement.
        frame.Box.Arranged += size => clip.ClipRange = new Vector4(0, 0, size.X, size.Y);
        return frame
            .As<ContentSlider>(slider =>
                (slider._back, slider._contents) = (back, [.. pages.Select(page => page.SceneObject.Transform)])
            )
            .Into(out _slides);
    }

    Node Pictures() =>
        Section(
            "Pictures",
            Well(_model = ModelPicture("Showcase model", radius: 1.2f).Size(264, 220)),
            _served = ServedPicture(280, 140),
            _entity = View<EntityTypeView>(view =>
                CardRow(
                    Stack(view._productWeaponBubbleIco = Icon().Size(52), view._productIco = Icon()),
                    view._productTitle = Value()
                )
            ),
            Stack(Space(72), _waiting = Waiting())
        );

    /// <summary>
    /// The pager's indexes count from zero and the text from one, so a StartInd of 20 reads as
    /// "Items 21".
    /// </summary>
    void ShowRange() => _range.Text = $"Items {_pager.StartInd + 1} to {_pager.EndInd + 1} of {Items}";

    void SetQuantity(int quantity)
    {
        // Taking 5 steps from a quantity of 3 gives -2, which is kept as 0; the input is then
        // rewritten from the kept value, not from the one asked for.
        Quantity = Math.Max(quantity, 0);
        _picker._input!.Text = $"{Quantity}";
    }
}
