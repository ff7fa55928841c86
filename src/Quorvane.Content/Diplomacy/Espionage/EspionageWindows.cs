/*
 * Builds three espionage windows in code: each method marked Template returns a scene object whose
 * root is an observer view, and the lambda handed to Window lays out its content. While the layout
 * is built, nodes are assigned to fields of the view, which is how the view gets hold of the parts
 * it works with. Other values are connected by path strings given to Bound, and buttons by the
 * names of the view's methods. Avatar and Portrait build the player's picture, and Option builds
 * one sabotage card. No game rule is decided here: the code only wires layout to the views.
 */
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Interface;
using Quorvane.Client.Profile;

namespace Quorvane.Content;

/// <summary>The windows of espionage: a war's bases, a sabotage, and a hunt for another player's spies.</summary>
static class EspionageWindows
{
    /// <summary>
    /// The other avatar sizes follow from this one. With 64 the picture is 64, the silhouette 64 -
    /// 16 = 48, and the frame and the stack around them 64 + 4 = 68, so the frame stands out 2
    /// beyond the picture on each side. Change the size here and the three keep their proportions
    /// to each other only by those fixed differences.
    /// </summary>
    const float AvatarSide = 64;

    /// <summary>
    /// The template path is an attribute argument, so it must be a compile-time constant, and
    /// PopupName with it. The drop-down and the card work on the same data: the list is given
    /// ".currentBaseInfo" as its source event, and the access and spies figures are bound to paths
    /// below it, so renaming that path means changing all three places. The sabotage figure has no
    /// binding; its label is stored in _sabotage instead, as the note under the name is in
    /// _secondaryAccess. The close handler is named through the class because view exists only
    /// inside the lambda.
    /// </summary>
    [Template("UI/Mobile/" + EspionagePopUpObserver.PopupName)]
    static SceneObject Espionage() =>
        Window<EspionagePopUpObserver>(
            "ESPIONAGE_TITLE",
            WindowSize.Wide,
            view =>
                Column(
                        Row(
                                Avatar(".getUserName"),
                                Column(Heading().Bound(".userName"), view._secondaryAccess = Note()).FillWidth()
                            )
                            .Gap(16),
                        Field(
                            "ESPIONAGE_BASE",
                            DropDown()
                                .FillWidth()
                                .With<WarBasePopUpListDataObserverBehaviour>(list =>
                                    (
                                        list.EventName,
                                        list._dataReference,
                                        list._itemDataEventName,
                                        list._sourceDataEventName
                                    ) = (".bases", view, ".name", ".currentBaseInfo")
                                )
                        ),
                        Card(
                                Stat(
                                    "ESPIONAGE_ACCESS",
                                    Value().Bound(".currentBaseInfo.accessLevel", "ESPIONAGE_ACCESS_OF")
                                ),
                                Stat("ESPIONAGE_SPIES", Value().Bound(".currentBaseInfo.spies")),
                                Stat("ESPIONAGE_SABOTAGE", view._sabotage = Value())
                            )
                            .FillWidth(),
                        Filler(),
                        Buttons(
                            Button(Glyph.Eye, "ESPIONAGE_INSPECT", nameof(view.OnInspectBasePressed)),
                            Button(Glyph.AccountPlus, "ESPIONAGE_ADD_SPIES", nameof(view.OnAddSpiesPressed)),
                            Button(Glyph.Home, "ESPIONAGE_EVACUATE", nameof(view.OnEvacuatePressed)),
                            Button(
                                Glyph.Flash,
                                "ESPIONAGE_SABOTAGE_BUTTON",
                                nameof(view.OnSabotagePressed),
                                Emphasis.Primary
                            )
                        )
                    )
                    .Gap(Theme.Margin),
            nameof(EspionagePopUpObserver.OnClosePressed)
        );

    /// <summary>
    /// The four Option calls are arguments of one Grid call, and C# evaluates arguments from left
    /// to right, so their ticks reach view._selectionParents in the order habitat, shells, starbase
    /// repair, minerals. Moving a card therefore also moves its tick in that collection, and code
    /// that goes by position there would be affected. The bound paths are plain strings that the
    /// compiler does not check, so a spelling such as ".habitatPercanteg" must stay equal to the
    /// name on the data side. The cancel button and the window's own close control share
    /// OnClosePressed.
    /// </summary>
    [Template("UI/Mobile/" + SabotagePopUpObserver.PopupName)]
    static SceneObject Sabotage() =>
        Window<SabotagePopUpObserver>(
            "SABOTAGE_TITLE",
            WindowSize.Wide,
            view =>
                Column(
                        Row(
                            Paragraph("SABOTAGE_HINT").Lines(2).FillWidth(),
                            IconButton(Glyph.InformationOutline, nameof(view.OnSabotageInfoClick), Emphasis.Quiet)
                        ),
                        Stat("SABOTAGE_TARGET", Value().Bound(".destinationBaseInfo.name")),
                        Stat("SABOTAGE_SPIES", Value().Bound(".mySpies")),
                        Stat("SABOTAGE_EFFECTIVE_SPIES", Value().Bound(".spiesAfter")),
                        Grid(
                            2,
                            Option(
                                view,
                                Glyph.Home,
                                "SABOTAGE_TYPE_HABITAT",
                                ".habitatPercanteg",
                                nameof(view.OnSabotageHabitatPressed)
                            ),
                            Option(
                                view,
                                Glyph.Bullseye,
                                "SABOTAGE_TYPE_SHELL_PRODUCTION",
                                ".productionPercanteg",
                                nameof(view.OnSabotageShellsPressed)
                            ),
                            Option(
                                view,
                                Glyph.Wrench,
                                "SABOTAGE_TYPE_STARBASE_REPAIR",
                                ".repairPercanteg",
                                nameof(view.OnSabotageStarbaseRepairPressed)
                            ),
                            Option(
                                view,
                                Glyph.Pickaxe,
                                "SABOTAGE_TYPE_MINERALS_PRODUCTION",
                                ".mineralsPercanteg",
                                nameof(view.OnSabotageMineralsPressed)
                            )
                        ),
                        Buttons(
                            Button("SABOTAGE_CANCEL", nameof(view.OnClosePressed)),
                            Button("SABOTAGE_SEND", nameof(view.OnSendClick), Emphasis.Primary)
                        )
                    )
                    .Gap(Theme.Gap),
            nameof(SabotagePopUpObserver.OnClosePressed)
        );

    /// <summary>
    /// The number of spies to send and the number available are separate bindings: ".spies" between
    /// the minus and plus buttons, and ".currentBase.spies" after them with its own text key. The
    /// buttons only name handlers on the view, and this layout sets no limit on the number.
    /// _timeObject receives the whole cooldown row, icon and caption included, while _timelabel is
    /// just the time inside it, so the row can be handled as one and the time written on its own.
    /// Both the row and the send button start visible, since neither is hidden here.
    /// </summary>
    [Template("UI/Mobile/" + CounterEspionagePopUpObserver.PopupName)]
    static SceneObject CounterEspionage() =>
        Window<CounterEspionagePopUpObserver>(
            "COUNTER_ESPIONAGE_TITLE",
            WindowSize.Dialog,
            view =>
                Column(
                        Row(
                                View<AvatarView>(avatar =>
                                {
                                    // The outer view takes its reference to the avatar here,
                                    // inside the avatar's own builder, where the AvatarView
                                    // instance is at hand. That extra statement is why this lambda
                                    // has a block body and an explicit return, unlike the other
                                    // builders.
                                    view._avatar = avatar;
                                    // The name label goes to the avatar's _usernameLabel field, so
                                    // it belongs to the avatar view and has no bound path, unlike
                                    // the heading in the espionage window, which is bound to
                                    // ".userName". That is also why the text column sits inside
                                    // the avatar's builder: the label has to be created where
                                    // avatar is in scope.
                                    return Row(
                                            Portrait(avatar),
                                            Column(
                                                    avatar._usernameLabel = Heading(),
                                                    Paragraph("COUNTER_ESPIONAGE_HINT").Lines(3).FillWidth()
                                                )
                                                .FillWidth()
                                        )
                                        .Gap(16)
                                        .FillWidth();
                                })
                            )
                            .Gap(16),
                        Field(
                            "COUNTER_ESPIONAGE_BASE",
                            DropDown()
                                .FillWidth()
                                .With<PopUpListDataObserverBehaviour>(list =>
                                    (
                                        list.EventName,
                                        list._dataReference,
                                        list._itemDataEventName,
                                        list._sourceDataEventName
                                    ) = (".bases", view, ".name", ".currentBase")
                                )
                        ),
                        Card(
                                Stat("COUNTER_ESPIONAGE_ENEMY_SPIES", Value().Bound(".activity.spies")),
                                Stat("COUNTER_ESPIONAGE_ATTEMPTS", Value().Bound(".activity.banishAttempts")),
                                Stat("COUNTER_ESPIONAGE_LOST", Value().Bound(".activity.lostedSpies"))
                            )
                            .FillWidth(),
                        Row(
                                Muted("COUNTER_ESPIONAGE_SPIES").FillWidth(),
                                IconButton(Glyph.Minus, nameof(view.OnSliderDecrease)).Named("Fewer"),
                                Value().Bound(".spies").Width(48).Centered(),
                                IconButton(Glyph.Plus, nameof(view.OnSliderIncrease)).Named("More"),
                                Muted().Bound(".currentBase.spies", "COUNTER_ESPIONAGE_OF").Width(96)
                            )
                            .Gap(8),
                        view._timeObject = Row(
                                Icon(Glyph.TimerSand).Size(20).Tint(Theme.Muted),
                                Muted("COUNTER_ESPIONAGE_COOLDOWN").FillWidth(),
                                view._timelabel = Value().Width(120).RightAligned()
                            )
                            .Gap(8),
                        Buttons(
                            Button("COUNTER_ESPIONAGE_CANCEL", nameof(view.OnClosePressed)),
                            view._btnSendSpies = Button(
                                "COUNTER_ESPIONAGE_SEND",
                                nameof(view.OnSendCounterEspionageClick),
                                Emphasis.Primary
                            )
                        )
                    )
                    .Gap(Theme.Gap),
            nameof(CounterEspionagePopUpObserver.OnClosePressed)
        );

    /// <summary>
    /// Gives a portrait that follows a data path: the node carries both an AvatarView, which holds
    /// the picture, and an AvatarObserver, which is told the path and which view to work on. The
    /// espionage window calls it with ".getUserName". Where the window's view holds the avatar
    /// itself, as in the counter-espionage window, Portrait is used directly and no observer is
    /// added.
    /// </summary>
    static Node Avatar(string path)
    {
        // The builder lambda and the observer lambda share this captured variable. It is null
        // until the builder has run and stored the AvatarView in it, so View has to run its lambda
        // before With runs the second one; in the other order the observer would be given a null
        // view.
        AvatarView? shown = null;
        return View<AvatarView>(avatar => Portrait(shown = avatar))
            .With<AvatarObserver>(observer => (observer.EventName, observer._view) = (path, shown));
    }

    /// <summary>A player who has picked no picture shows a silhouette.</summary>
    static Node Portrait(AvatarView avatar) =>
        Stack(
                Icon(Glyph.Account).Size(AvatarSide - 16).Tint(Theme.Muted),
                avatar._avatarTexture = Picture().Size(AvatarSide),
                Sprite(Chrome.Frame).Size(AvatarSide + 4).Tint(Theme.Accent)
            )
            .Size(AvatarSide + 4);

    /// <summary>The four kinds in two columns; their markers are made in the order of the view's kinds.</summary>
    static Node Options(SabotagePopUpObserver view)
    {
        var habitat = Option(
            view,
            Glyph.Home,
            "SABOTAGE_TYPE_HABITAT",
            ".habitatPercanteg",
            nameof(view.OnSabotageHabitatPressed)
        );
        var shells = Option(
            view,
            Glyph.Bullseye,
            "SABOTAGE_TYPE_SHELL_PRODUCTION",
            ".productionPercanteg",
            nameof(view.OnSabotageShellsPressed)
        );
        var repair = Option(
            view,
            Glyph.Wrench,
            "SABOTAGE_TYPE_STARBASE_REPAIR",
            ".repairPercanteg",
            nameof(view.OnSabotageStarbaseRepairPressed)
        );
        var mining = Option(
            view,
            Glyph.Pickaxe,
            "SABOTAGE_TYPE_MINERALS_PRODUCTION",
            ".mineralsPercanteg",
            nameof(view.OnSabotageMineralsPressed)
        );
        return Row(Column(habitat, repair).FillWidth(), Column(shells, mining).FillWidth()).Gap(Theme.Gap);
    }

    /// <summary>
    /// One sabotage card: title is a text key, strength a data path, and handler the name of a
    /// method on the view. For the habitat card these are "SABOTAGE_TYPE_HABITAT",
    /// ".habitatPercanteg" and "OnSabotageHabitatPressed". The click is set on the card row as a
    /// whole, not on the icon or the tick. The tick is what goes into view._selectionParents, while
    /// the stack around it keeps its size of 24, so the strength figure does not shift with the
    /// tick. Each call passes in one more tick, so call it once per kind.
    /// </summary>
    static Node Option(SabotagePopUpObserver view, Glyph glyph, string title, string strength, string handler) =>
        CardRow(
                Icon(glyph).Tint(Theme.Accent),
                Text(title).FillWidth(),
                Value().Bound(strength, "SABOTAGE_STRENGTH").Width(56).RightAligned(),
                Stack(Icon(Glyph.CheckCircle).Tint(Theme.Action).Into(view._selectionParents)).Size(24)
            )
            .Pad(12, 8)
            .FillWidth()
            .OnClick(handler);
}
