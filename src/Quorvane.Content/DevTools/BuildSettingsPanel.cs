/*
 * Builds the login screen's panel inside a View callback, which stores the widgets in fields of
 * BuildSettingsInputView as it creates them. Buttons carry handler names as strings, and the
 * Presets table supplies those that PresetButton turns into the grid at the bottom. The whole
 * panel and the settings scroll inside it both start hidden, so the view has to reveal them
 * separately.
 */
using Quorvane.Client.DevTools;
using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>The login screen's developer panel of build parameters and presets, hidden unless the build allows it.</summary>
static class BuildSettingsPanel
{
    const float PanelWidth = 420;

    /// <summary>
    /// The handlers must be methods of BuildSettingsInputView, since the buttons sit inside that
    /// view; nameof makes a rename break the build instead of the button. The grid takes the
    /// entries in this order, two to a row, so ten make five rows.
    /// </summary>
    static readonly (string Caption, string Handler)[] Presets =
    [
        ("Prod 101", nameof(BuildSettingsInputView.OnProd101Click)),
        ("QA 100", nameof(BuildSettingsInputView.OnQa100Click)),
        ("Stage", nameof(BuildSettingsInputView.OnStageStageClick)),
        ("Stage ext. test", nameof(BuildSettingsInputView.OnStageExt100Click)),
        ("Autodeploy 100", nameof(BuildSettingsInputView.OnAutodeployClick)),
        ("Prod, no tutorial", nameof(BuildSettingsInputView.OnProdNoTut)),
        ("Prod, tutorial", nameof(BuildSettingsInputView.OnProdTutorial)),
        ("Autodeploy, tutorial", nameof(BuildSettingsInputView.OnAutodeployTutorial)),
        ("Stage ext., tutorial", nameof(BuildSettingsInputView.OnSextTutorial)),
        ("Stage ext., no tutorial", nameof(BuildSettingsInputView.OnSextNoTutorial)),
    ];

    public static Node Make() =>
        View<BuildSettingsInputView>(view =>
            Stack(
                view._showSettingsButtonParent = KitLayouts
                    .Panel(
                        Row(
                                Muted().Set(label => label.Text = "Server"),
                                view._currServer = Value().Set(label => label.Text = "")
                            )
                            .Gap(Theme.Gap),
                        Button(
                                view._buttonLabel = Value()
                                    .Centered()
                                    .Set(label => label.Text = BuildSettingsInputView.ShowCaption),
                                nameof(view.OnShowApplyButtonClicked)
                            )
                            .FillWidth(),
                        view._settingsParent = Scroll(
                                view._settingsTextMobile = Paragraph().Lines(0).With<Input2>().Clickable()
                            )
                            .Height(260)
                            .Hidden(),
                        Grid(2, Presets.Select(preset => PresetButton(preset.Caption, preset.Handler)))
                    )
                    .Width(PanelWidth)
                    .Pad(12)
                    .Gap(Theme.Gap)
                    .Hidden()
            )
        );

    /// <summary>
    /// Two buttons share the panel's width: (420 - 36) / 2 = 192 each. The panel's padding of 12 on
    /// both sides takes 24 of the 36 and leaves 12 for the space between the columns, so a change
    /// of padding needs a change here.
    /// </summary>
    static Node PresetButton(string caption, string handler) =>
        Button(Value().Centered().Set(label => label.Text = caption), handler).Width((PanelWidth - 36) / 2);
}
