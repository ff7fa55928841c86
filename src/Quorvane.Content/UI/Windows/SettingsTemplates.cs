/*
 * Builds the settings window and the dialogs for graphics quality and account repair, without
 * holding any state. Settings puts its window together from Picture, Sound, Battle, Interface and
 * Links, which all take the same GraphicsSettingBehaviour and store their controls in its fields
 * while making them. Leaving out one of these calls therefore leaves the fields it sets
 * unassigned, besides removing its part of the window. Options, Volume and Link are the small
 * layouts that these sections share.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using Quorvane.Client.Login;

namespace Quorvane.Content;

/// <summary>The settings window, and the dialogs about graphics quality and repairing an account.</summary>
static class SettingsTemplates
{
    /// <summary>
    /// Shared by the quality and resolution lists, so that they line up under each other; the
    /// captions take what is left of the row.
    /// </summary>
    const float ListWidth = 200;

    /// <summary>
    /// The two columns each fill the width they are given and hang from the top, so sections of
    /// unequal height still start level. The button for leaving the account names no handler, since
    /// the LogOutButton component attached to it does that work. The spacer after it pushes the
    /// apply button to the far end of the row.
    /// </summary>
    [Template("UI/Mobile/Base/SettingsPopup")]
    static SceneObject Settings() =>
        Window<GraphicsSettingBehaviour>(
            "SETTINGS_TITLE",
            new WindowSize(920),
            view =>
                Column(
                        Row(
                                Column(Picture(view), Sound(view))
                                    .Gap(Theme.Margin)
                                    .Align(Pivot.TopLeft)
                                    .At(Pivot.Top)
                                    .FillWidth(),
                                Column(Battle(view), Interface(view))
                                    .Gap(Theme.Margin)
                                    .Align(Pivot.TopLeft)
                                    .At(Pivot.Top)
                                    .FillWidth()
                            )
                            .Gap(32),
                        Divider(),
                        Row(view._aboutCreatorsLabel = Muted(), Links(view)),
                        Row(
                                Button(Glyph.Sync, "SETTINGS_SYNC", nameof(view.OnSyncClick)),
                                Button(Glyph.Wrench, "SETTINGS_SELF_REPAIR", nameof(view.OnSelfRepairClick)),
                                Button(Glyph.Logout, "EXIT_ACCOUNT_OPTION", null).With<LogOutButton>(),
                                Spacer(),
                                Button("DIALOG_APPLY", nameof(view.OnApplyClick), Emphasis.Primary).Width(160)
                            )
                            .Gap(12)
                    )
                    .Gap(12)
        );

    /// <summary>
    /// CheckboxFace hands out its mark through the out variable before As runs, so the mark can be
    /// given to the component that switches it. What is stored in the view is the component's node,
    /// not the bare face.
    /// </summary>
    [Template("UI/Mobile/General/QualityConfirmPopup")]
    static SceneObject QualityProposal() =>
        DialogWindow<QualityConfirmationPopup>(
            "SETTINGS_QUALITY",
            view =>
                Column(
                    Signed(Glyph.Speedometer, Theme.Accent, view._confirmationText = Message().Lines(3)),
                    view._dontShowMore = CheckboxFace("SETTINGS_DONT_ASK_AGAIN", out var mark)
                        .As<CheckboxWith3States>(box => box._check = mark),
                    Buttons(
                        Button("DIALOG_NO", nameof(view.OnCancelPressed)),
                        Button("DIALOG_YES", nameof(view.OnOkPressed), Emphasis.Primary)
                    )
                )
        );

    /// <summary>
    /// The two texts lie in one stack and take the same place: one speaks of a repair after an
    /// error, the other of a repair asked for. Neither is hidden here, so it is up to
    /// SelfRepairView which one is seen.
    /// </summary>
    [Template("UI/Mobile/General/SelfRepairPopup")]
    static SceneObject SelfRepair() =>
        DialogWindow<SelfRepairView>(
            "SELF_REPAIR_TITLE",
            view =>
                Column(
                    Row(
                            Icon(Glyph.Wrench, Theme.Action),
                            Stack(
                                    view._repairSuggestText = Paragraph("SELF_REPAIR_AFTER_ERROR").FillWidth(),
                                    view._repairOnRequestText = Paragraph("SELF_REPAIR_ON_REQUEST").FillWidth()
                                )
                                .FillWidth()
                        )
                        .Gap(Theme.Margin),
                    Buttons(
                        Button("DIALOG_CANCEL", nameof(view.OnClosePressed)),
                        Button("SELF_REPAIR_START", nameof(view.OnRepairPressed), Emphasis.Primary)
                    )
                ),
            nameof(SelfRepairView.OnClosePressed)
        );

    /// <summary>
    /// Registers the same dialog under a second path. It calls SelfRepair anew, so each path builds
    /// its own objects, and a change to that layout shows under both.
    /// </summary>
    [Template("UI/Mobile/General/SelfRepairPopupLoading")]
    static SceneObject SelfRepairWhileLoading() => SelfRepair();

    /// <summary>
    /// EnableIfAnyEnabled is given the quality list as the object to check and the row's first
    /// child, the caption, as the one to control. The caption is found by its index, so it must
    /// stay first in the row; a node put before it would be controlled in its place. The list is
    /// already stored when With runs, because the row's arguments are evaluated first.
    /// </summary>
    static Node Picture(GraphicsSettingBehaviour view) =>
        Section(
            "SETTINGS_GRAPHICS",
            Row(
                    Text("SETTINGS_QUALITY").FillWidth(),
                    view._qualityList = IconDropDown(nameof(view.OnSelectionChange), ListWidth)
                )
                .With<EnableIfAnyEnabled>(caption =>
                    (caption._checkedObjects, caption._controlledObj) = (
                        [view._qualityList.SceneObject],
                        caption.Transform.GetChild(0).SceneObject
                    )
                ),
            Row(
                Text("SETTINGS_RESOLUTION").FillWidth(),
                view._resolutionPopUpList = DropDown(nameof(view.OnResolutionChange)).Width(ListWidth)
            ),
            Options(
                view._fullScreen = Checkbox("SETTINGS_FULL_SCREEN"),
                view._advancedEffects = Checkbox("SETTINGS_ADVANCED_EFFECTS"),
                view._fps = Checkbox("SETTINGS_SHOW_FPS")
            )
        );

    /// <summary>
    /// Each slider is made and stored in the view while the arguments are evaluated, and Volume
    /// only places it. The two sliders report to separate handlers, so effects and music change
    /// independently.
    /// </summary>
    static Node Sound(GraphicsSettingBehaviour view) =>
        Section(
            "SETTINGS_SOUND",
            Volume(
                Glyph.VolumeHigh,
                "SETTINGS_EFFECTS_VOLUME",
                view._soundSlider = Slider(nameof(view.OnSoundSliderChange))
            ),
            Volume(Glyph.Music, "SETTINGS_MUSIC_VOLUME", view._musicSlider = Slider(nameof(view.OnMusicSliderChange)))
        );

    /// <summary>
    /// These boxes name no handler, unlike the lists and sliders; their state is reached through
    /// the view's fields.
    /// </summary>
    static Node Battle(GraphicsSettingBehaviour view) =>
        Section(
            "SETTINGS_BATTLE",
            Options(
                view._alternativeInterfaceInFight = Checkbox("SETTINGS_ALTERNATIVE_INTERFACE"),
                view._trajectoryInFight = Checkbox("SETTINGS_TRAJECTORY"),
                view._battleMessages = Checkbox("SETTINGS_BATTLE_MESSAGES"),
                view._battleResetWeapons = Checkbox("SETTINGS_RESET_WEAPON"),
                view._moveScreenArrowBorder = Checkbox("SETTINGS_EDGE_ARROWS")
            )
        );

    static Node Interface(GraphicsSettingBehaviour view) =>
        Section(
            "SETTINGS_INTERFACE",
            Options(
                view._windowsAnimation = Checkbox("SETTINGS_WINDOW_ANIMATION"),
                view._showExplorationNotifications = Checkbox("SETTINGS_EXPLORATION_NOTICES"),
                view._chatHideOtherLangs = Checkbox("SETTINGS_OTHER_LANGUAGES"),
                view._visualizationModes = Checkbox("SETTINGS_SEASONAL_LOOK")
            )
        );

    /// <summary>
    /// The wiki button names its handler, while the other three are stored as listeners and have
    /// none yet, so their clicks have to be attached through the fields.
    /// </summary>
    static Node Links(GraphicsSettingBehaviour view) =>
        Row(
                view._wikiParent = Button("SETTINGS_WIKI", nameof(view.OnWikiClicked), Emphasis.Quiet),
                view._moreGamesButton = Link("FORUM_TITLE"),
                view._supportButton = Link("SUPPORT_TITLE"),
                view._privacyButton = Link("PRIVACY_TITLE")
            )
            .RightAligned()
            .Packed();

    /// <summary>
    /// Passes null for the handler and adds a WidgetListener instead, which is also the type of the
    /// node returned, so that the caller can store it as such.
    /// </summary>
    static Node<WidgetListener> Link(string key) => Button(key, null, Emphasis.Quiet).As<WidgetListener>();

    /// <summary>
    /// Takes the boxes as separate arguments or as one sequence, and keeps them closer together
    /// than the window's sections, 2 apart against a margin.
    /// </summary>
    static Node Options(params IEnumerable<Node?> checkboxes) => Column(checkboxes).Gap(2);

    /// <summary>
    /// The caption's width is fixed at 96 so that the sliders of different rows start at the same
    /// place, whatever the length of their words; the slider takes the rest.
    /// </summary>
    static Node Volume(Glyph glyph, string key, Node slider) =>
        Row(Icon(glyph).Tint(Theme.Muted), Text(key).Width(96), slider.FillWidth());
}
