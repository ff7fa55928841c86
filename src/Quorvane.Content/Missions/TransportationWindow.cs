/*
 * Builds the transportation window for both layouts, with one shared row builder for six kinds of
 * goods. The template calls Goods with an index from 0 to 5, and that index picks the kind from
 * TransportationPopUpObserver.Kinds and the callbacks from Handlers. Goods puts the controls of
 * each row into the observer's collections and calls Arrives for the last column, which is bound
 * to data by a path from DataOf. Kinds, Handlers and the order of the Goods calls must therefore
 * agree, or a row would show one kind and move another.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Missions;

namespace Quorvane.Content;

/// <summary>
/// The transportation window: two tabs, resources and cyborgs, each with a row a kind (what stays at the source, the
/// amount by slider, buttons or typing, and what the destination will hold), between the chosen bases.
/// </summary>
static class TransportationWindow
{
    /// <summary>
    /// Width of the stock and arrival columns, used by the headings and the rows alike so that they
    /// line up.
    /// </summary>
    const float StockWidth = 84;

    /// <summary>
    /// Callbacks by row index: minerals, microchips, minibots, workers, pilots, spies. Index 4, for
    /// example, gives the pilots' slider, plus and minus handlers. The three names are plain
    /// strings, so swapping two of them still compiles and makes a control call the wrong method.
    /// Plus comes before minus here, although minus stands first in the row.
    /// </summary>
    static readonly (string Slider, string Plus, string Minus)[] Handlers =
    [
        (
            nameof(TransportationPopUpObserver.OnMineralsSliderChanged),
            nameof(TransportationPopUpObserver.OnIncreaseMineralsClick),
            nameof(TransportationPopUpObserver.DecreaseMineralsClick)
        ),
        (
            nameof(TransportationPopUpObserver.OnMicrochipsSliderChanged),
            nameof(TransportationPopUpObserver.OnIncreaseMicrochipsClick),
            nameof(TransportationPopUpObserver.DecreaseMicrochipsClick)
        ),
        (
            nameof(TransportationPopUpObserver.OnMinibotsSliderChanged),
            nameof(TransportationPopUpObserver.OnIncreaseMinibotsClick),
            nameof(TransportationPopUpObserver.DecreaseMinibotsClick)
        ),
        (
            nameof(TransportationPopUpObserver.OnWorkersSliderChanged),
            nameof(TransportationPopUpObserver.OnIncreaseWorkersClick),
            nameof(TransportationPopUpObserver.DecreaseWorkersClick)
        ),
        (
            nameof(TransportationPopUpObserver.OnPilotsSliderChanged),
            nameof(TransportationPopUpObserver.OnIncreasePilotsClick),
            nameof(TransportationPopUpObserver.DecreasePilotsClick)
        ),
        (
            nameof(TransportationPopUpObserver.OnSpiesChanged),
            nameof(TransportationPopUpObserver.OnIncreaseSpiesClick),
            nameof(TransportationPopUpObserver.DecreaseSpiesClick)
        ),
    ];

    /// <summary>
    /// One method serves both layouts through two attributes. Both tabs are built at once and share
    /// a stack, with the cyborgs hidden at first, so the observer has the controls of all six rows
    /// from the start and a tab switch needs no rebuilding. Rows 0 to 2 are resources and have a
    /// tax column, rows 3 to 5 are cyborgs and have none. The flag given to Heads must match the
    /// one given to the rows below it, or the columns shift.
    /// </summary>
    [Template(PopUpController.MobileUIPath + TransportationPopUpObserver.PopupName)]
    [Template(PopUpController.DesktopUIPath + TransportationPopUpObserver.PopupName)]
    static SceneObject Popup() =>
        Window<TransportationPopUpObserver>(
            "TRANSPORT_TITLE",
            WindowSize.Large,
            view =>
                Column(
                        TabStrip(
                            Tab("TRANSPORT_RESOURCES", nameof(view.SwitchToResources), view._tabMarks),
                            Tab("TRANSPORT_CYBORGS", nameof(view.SwitchToCyborgs), view._tabMarks)
                        ),
                        Row(
                                Column(Caption("TRANSPORT_FROM"), view._sourceSelection = Bases(view)).Gap(4),
                                Icon(Glyph.ArrowRightBold).Size(28).Tint(Theme.Accent),
                                Column(Caption("TRANSPORT_TO"), view._destinationSelection = Bases(view)).Gap(4)
                            )
                            .Gap(Theme.Margin)
                            .Centered(),
                        Stack(
                                Column(
                                        Heads(taxed: true),
                                        Goods(view, 0, taxed: true),
                                        Goods(view, 1, taxed: true),
                                        Goods(view, 2, taxed: true),
                                        Note("TRANSPORT_RESOURCES_HINT").Lines(2)
                                    )
                                    .Gap(Theme.Gap)
                                    .Into(out view._resourcesTab),
                                Column(
                                        Heads(taxed: false),
                                        Goods(view, 3, taxed: false),
                                        Goods(view, 4, taxed: false),
                                        Goods(view, 5, taxed: false),
                                        Row(
                                                Icon(Glyph.TimerOutline).Size(22).Tint(Theme.Accent),
                                                Muted("TRANSPORT_TRAVEL_TIME"),
                                                view._durationLabel = Value().Width(160)
                                            )
                                            .Gap(Theme.Gap)
                                    )
                                    .Gap(Theme.Gap)
                                    .Hidden()
                                    .Into(out view._cyborgsTab)
                            )
                            .FillWidth(),
                        Buttons(
                            Stack(
                                Button("TRANSPORT_SEND", nameof(view.OnTransportClick), Emphasis.Primary),
                                view._waiting = Waiting(0.6f)
                            ),
                            Stack(
                                Button(Glyph.Flash, "TRANSPORT_LOSSLESS", nameof(view.OnTransportLosslessClick)),
                                view._losslessWaiting = Waiting(0.6f)
                            )
                        )
                    )
                    .Gap(Theme.Margin),
            nameof(TransportationPopUpObserver.OnClosePressed)
        );

    /// <summary>
    /// Source and destination lists name the same handler, so the name alone does not tell which of
    /// the two has changed.
    /// </summary>
    static Node<PopupListWithIcons> Bases(TransportationPopUpObserver view) =>
        IconDropDown(nameof(view.OnSelectionChange), 280);

    /// <summary>
    /// Repeats the column widths of Goods: 32 for the icon, StockWidth at both ends and 56 for the
    /// tax. Without tax the entry is null and takes no column, just as in the rows.
    /// </summary>
    static Node Heads(bool taxed) =>
        Row(
                Space(32),
                Caption("TRANSPORT_STAYS").Width(StockWidth).RightAligned(),
                taxed ? Caption("TRANSPORT_TAX").Width(56).RightAligned() : null,
                Caption("TRANSPORT_AMOUNT").FillWidth().Centered(),
                Caption("TRANSPORT_ARRIVES").Width(StockWidth).RightAligned()
            )
            .Gap(Theme.Gap);

    /// <summary>
    /// Names the property of TransportationPopUpData that holds each kind's figures. A kind shown
    /// in a row but absent here makes Arrives throw KeyNotFoundException while the window is being
    /// built.
    /// </summary>
    static readonly Dictionary<EntityType, string> DataOf = new()
    {
        [EntityType.Minerals] = nameof(TransportationPopUpData.MineralsData),
        [EntityType.Microchip] = nameof(TransportationPopUpData.MicrochipsData),
        [EntityType.Minibot] = nameof(TransportationPopUpData.MinibotsData),
        [EntityType.Worker] = nameof(TransportationPopUpData.WorkersData),
        [EntityType.Pilot] = nameof(TransportationPopUpData.PilotsData),
        [EntityType.Spy] = nameof(TransportationPopUpData.SpiesData),
    };

    // What the destination will hold, red while it could not store it.
    static Node<LabelWidget> Arrives(EntityType kind)
    {
        // Kept in a local because the observer's setup below needs the label itself, as well as
        // the chain that returns it.
        var label = Value().Width(StockWidth).RightAligned();
        // The binding path is put together from names, so minerals give
        // ".MineralsData.currentDestinationQuantity". Since nameof supplies both parts, renaming a
        // property keeps the path in step.
        return label
            .With<ResourceOverlimitObserver>(observer =>
                (observer.EventName, observer._type, observer._label) = (".", kind, label)
            )
            .Bound($".{DataOf[kind]}.{nameof(TransportationData.currentDestinationQuantity)}");
    }

    /// <summary>
    /// One row of goods. The source label, slider, input and destination label go into the
    /// observer's collections for each of the six rows, but a tax label only for the taxed ones, so
    /// _taxLabels gets entries from rows 0 to 2 alone. Those are built first, which keeps the row
    /// index usable for the tax labels too.
    /// </summary>
    static Node Goods(TransportationPopUpObserver view, int index, bool taxed)
    {
        // An index outside Kinds or Handlers throws here, so a seventh row needs an entry in both,
        // and one in DataOf.
        var kind = TransportationPopUpObserver.Kinds[index];
        var (slider, plus, minus) = Handlers[index];
        // Slider and buttons have handlers for their own kind, whereas the six inputs are all
        // routed to OnInputChanged on the window's scene object.
        return Row(
                BuildingPanels.IconOf(kind).Size(32),
                Value().Width(StockWidth).RightAligned().Into(view._sourceLabels),
                taxed ? Muted().Width(56).RightAligned().Tint(Theme.Bad).Into(view._taxLabels) : null,
                IconButton(Glyph.Minus, minus, Emphasis.Quiet),
                Slider(slider).FillWidth().Into(view._sliders),
                IconButton(Glyph.Plus, plus, Emphasis.Quiet),
                NumberInput()
                    .With<InputChangedRouter>(router =>
                        (router._target, router._functionName) = (view.SceneObject, nameof(view.OnInputChanged))
                    )
                    .Into(view._inputs),
                Arrives(kind).Into(view._destinationLabels)
            )
            .Gap(Theme.Gap);
    }
}
