using Quorvane.Client.Fleet;
using Quorvane.Client.Generals;
using Quorvane.Client.UI;

namespace Quorvane.Content;

/// <summary>The hangar's panels: the shown general's ship and training, and the switches that choose him.</summary>
static class HangarPanels
{
    const float PanelWidth = 260;

    /// <summary>
    /// The shown general: his way to the next level, his ship, his training, and the unloading of his shells. Without a
    /// general only the way to the storage is left.
    /// </summary>
    public static Node<GeneralObserver> General() =>
        View<GeneralObserver>(panel =>
                Stack(
                    Column(
                            Sprite(Chrome.Solid)
                                .Tint(Theme.Accent)
                                .Height(4)
                                .FillWidth()
                                .As<GeneralLevelProgressBarObserverBehaviour>(bar => bar.EventName = ".")
                                .Named("LevelBar"),
                            panel._autoLoadView = HangarParts.Compact(nameof(panel.OnShipIconPressed)),
                            panel._trainingButton = Button("HANGAR_TRAIN_GENERAL", nameof(panel.OnTrainingPressed))
                                .Hidden(),
                            panel._trainingInProgressButton = Column(
                                    Row(
                                            Muted("HANGAR_GENERAL_TRAINING").FillWidth(),
                                            panel._trainigTimeLeftLabel = Small()
                                        )
                                        .Gap(Theme.Gap),
                                    panel._trainingProgress = ProgressBar(Theme.Action)
                                )
                                .Gap(2)
                                .FillWidth()
                                .OnClick(nameof(panel.OnTrainingPressed))
                                .Hidden(),
                            Row(Button("HANGAR_UNLOAD_ALL", nameof(panel.OnUnloadAllShellsPressed)), Storage())
                                .Gap(Theme.Gap)
                        )
                        .Gap(Theme.Gap)
                        .Width(PanelWidth)
                        .Pad(Theme.Margin)
                        .Backed(Chrome.Panel)
                        .At(Pivot.TopRight)
                        .Into(panel._generalParts),
                    Storage()
                        .Pad(Theme.Margin)
                        .Backed(Chrome.Panel)
                        .At(Pivot.TopRight)
                        .Hidden()
                        .Into(panel._noGeneralParts),
                    panel._unloadAllWaiting = Waiting()
                )
            )
            .Named("GeneralPanel");

    static Node Storage() => Button("HANGAR_STORAGE", nameof(SceneButtonsView.OnStoragePressed));

    /// <summary>The shown general's shells on a circle around his ship, which stands a little left of and below the middle.</summary>
    public static Node<ShipViewNotBattle> Ring() =>
        HangarParts.Ring(RingRadius).At(Pivot.Center, -45, -25).Named("ShellsRing");

    // Small enough that the circle clears the scene switch under it and the starbase beside it.
    const float RingRadius = 200;

    /// <summary>One switch above each captain card: the lit one goes to battle, a press on another chooses him.</summary>
    public static Node<CaptainSelectionsView> Choice() =>
        View<CaptainSelectionsView>(view =>
            view._grid = Strip(view._itemTemplate = Switch().Named("Choice")).Gap(4).Height(28)
        );

    static Node<CaptainSelectionView> Switch() =>
        View<CaptainSelectionView>(item =>
            Stack(
                    item._activeParent = Row(
                            Icon(Glyph.CheckCircle).Size(16).Tint(Theme.Action),
                            Small("HANGAR_CHOSEN")
                        )
                        .Gap(4)
                        .Align(Pivot.Center),
                    item._notActiveParent = Small("HANGAR_CHOOSE").Tint(Theme.Muted).Centered()
                )
                .Size(CaptainCards.Width, 28)
                .Backed(Chrome.Card)
                .OnClick(nameof(item.OnClick))
        );
}
