/*
 * Lays out two popups about an asteroid: the large window with its picture, name, values and
 * actions, and the small one for renaming it. The layout code makes each node and, in the same
 * expression, stores it in a field of the popup's view, which is how the view reaches its labels
 * and buttons later. Clicks go the other way, through handler names taken with nameof from the
 * view. Identity and Values fill the two halves of the large window, and Line gives its value rows
 * one common shape.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>The windows about the shown asteroid.</summary>
static class AsteroidWindows
{
    /// <summary>
    /// The title is passed as its own callback because the view keeps hold of it, unlike the fixed
    /// key that Rename passes. Each button goes into a field of its own, so the view can address
    /// them one at a time; the row is packed and right-aligned, so the buttons gather at the right
    /// edge whatever their number.
    /// </summary>
    [Template("UI/Mobile/Base/Buildings/AsteroidPopup")]
    static SceneObject Asteroid() =>
        Window<AsteroidPopup>(
            view => view._typeName = Title(),
            WindowSize.Large,
            view =>
                Column(
                    Row(Identity(view), Values(view)).Gap(24).Fill(),
                    Row(
                            view._changeModelParent = Button(
                                Glyph.SwapHorizontal,
                                "ASTEROID_CHANGE",
                                nameof(view.OnChangeAsteroidPressed)
                            ),
                            view._counterEspionageParent = Button(
                                Glyph.Incognito,
                                "ASTEROID_COUNTER_ESPIONAGE",
                                nameof(view.OnCounterEspionagePressed)
                            ),
                            view._destroyAsteroidParent = Button(
                                "ASTEROID_ABANDON",
                                nameof(view.OnRejectAsteroidPressed),
                                Emphasis.Danger
                            ),
                            view._extendLifeTimeParent = Button(
                                Glyph.ClockPlus,
                                "ASTEROID_EXTEND",
                                nameof(view.OnExtendLifeTimePressed),
                                Emphasis.Primary
                            )
                        )
                        .Packed()
                        .FillWidth()
                        .RightAligned()
                ),
            nameof(AsteroidPopup.OnClosePressed)
        );

    /// <summary>
    /// The input and the button name the same handler, so OnChangeNamePressed has to cope with
    /// being reached from either of them.
    /// </summary>
    [Template("UI/Mobile/Base/ChangeAsteroidNamePopup")]
    static SceneObject Rename() =>
        Window<ChangeAsteroidNamePopup>(
            "ASTEROID_RENAME_TITLE",
            WindowSize.Dialog,
            view =>
                Column(
                        view._nameInput = Input("ASTEROID_NAME", nameof(view.OnChangeNamePressed)),
                        Buttons(Button("ASTEROID_RENAME", nameof(view.OnChangeNamePressed), Emphasis.Primary))
                    )
                    .Gap(Theme.Margin)
        );

    /// <summary>
    /// The fixed width of 340 leaves the rest of the window to Values, which fills. The name here
    /// is an input with its own handler, OnAsteroidNameChanged, apart from the rename popup's. The
    /// time left is stored twice, as the whole stat and as its value, so the view can reach the row
    /// as well as the number.
    /// </summary>
    static Node Identity(AsteroidPopup view) =>
        Column(
                Well(view._ico = Icon().Size(168).At(Pivot.Center)).FillWidth(),
                Field("ASTEROID_NAME_HINT", view._name = Input("ASTEROID_NAME", nameof(view.OnAsteroidNameChanged))),
                view._remainingDurationParent = Stat(
                    "ASTEROID_TIME_LEFT",
                    view._remainingDuration = Value().Tint(Theme.Action)
                ),
                view._buffs = Paragraph().Fill()
            )
            .Width(340)
            .FillHeight();

    /// <summary>
    /// The first eight titles are made without a key, so their wording has to come through the
    /// view's title fields. The last two have fixed keys and no field, and take the free width
    /// themselves because Line does not set it. Minerals appear twice: the entity's picture marks
    /// the mining speed, the Resource category's picture marks the storage.
    /// </summary>
    static Node Values(AsteroidPopup view) =>
        Column(
                Line(
                    Picture(EntityType.Minerals),
                    view._mineralMiningTitle = Text(),
                    out view._mineralMining,
                    nameof(view.OnMiningSpeedPressed)
                ),
                Line(
                    Picture(EntityType.Energy),
                    view._energyTitle = Text(),
                    out view._energy,
                    nameof(view.OnEnergyPressed)
                ),
                Line(
                    Icon(AtlasManager.ScienceIco),
                    view._scienceTitle = Text(),
                    out view._science,
                    nameof(view.OnSciencePressed)
                ),
                Line(
                    Picture(EntityCategory.Resource),
                    view._mineralStorageTitle = Text(),
                    out view._mineralStorage,
                    nameof(view.OnCrystalsPressed)
                ),
                Line(
                    Picture(EntityCategory.People),
                    view._peopleStorageTitle = Text(),
                    out view._peopleStorage,
                    nameof(view.OnPeoplePressed)
                ),
                Line(
                    Picture(EntityCategory.Shell),
                    view._shellStorageTitle = Text(),
                    out view._shellStorage,
                    nameof(view.OnShellsPressed)
                ),
                Line(
                    Picture(EntityCategory.Minibot),
                    view._minibotStorageTitle = Text(),
                    out view._minibotStorage,
                    nameof(view.OnMinibotsPressed)
                ),
                Line(
                    Picture(EntityCategory.Microchip),
                    view._microchipStorageTitle = Text(),
                    out view._microchipStorage,
                    nameof(view.OnMicrochipPressed)
                ),
                Line(
                    Icon(Glyph.Hammer).Tint(Theme.Action),
                    Text("BUFFABLE_CONSTRUCTIONS_SPEED").FillWidth(),
                    out view._constructionSpeed,
                    nameof(view.OnConstructionPressed)
                ),
                Line(
                    Icon(Glyph.RocketLaunch).Tint(Theme.Accent),
                    Text("BUFFABLE_MISSIONS_SPEED").FillWidth(),
                    out view._missionSpeed,
                    nameof(view.OnMissionsPressed)
                )
            )
            .Gap(4)
            .Fill();

    /// <summary>
    /// The enum type of the argument picks between this and the next overload, so an entity and its
    /// category can lead to different pictures.
    /// </summary>
    static Node Picture(EntityType entity) => Icon(AtlasManager.GetEntityPicName(entity));

    static Node Picture(EntityCategory category) => Icon(AtlasManager.GetEntityCategoryPicName(category));

    /// <summary>
    /// Sizes the icon itself, so callers pass theirs unsized. The value has a fixed width of 96 and
    /// is right-aligned, which keeps the numbers in one column from row to row. The label comes
    /// back through the out parameter so that a caller can put it straight into a field of its
    /// view, and the click belongs to the whole row, not just to the arrow.
    /// </summary>
    static Node Line(Node icon, Node title, out LabelWidget value, string handler) =>
        CardRow(
                icon.Size(24),
                title,
                Value().Width(96).RightAligned().Into(out value),
                Icon(Glyph.ChevronRight).Tint(Theme.Muted)
            )
            .Pad(8, 8)
            .OnClick(handler);
}
