using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Oort;
using Quorvane.Client.Quests;

namespace Quorvane.Content;

/// <summary>The captain cards of the HUD: one for each captain on the shown asteroid, then one for each free place.</summary>
public static class CaptainCards
{
    /// <summary>How far the base's panel stands above the bottom edge, clear of the construction panel.</summary>
    public const float AboveConstruction = 108;

    /// <summary>The height of the row of cards.</summary>
    public const float Height = CardHeight;

    /// <summary>The width of one card.</summary>
    public const float Width = CardWidth;

    const float CardWidth = 96;
    const float CardHeight = 104;
    const float PortraitSide = 52;

    /// <summary>The row of cards above the scene switch.</summary>
    public static Node Panel() =>
        View<CaptainsPanel>(panel =>
                panel._captainsParent = Strip(
                        panel._captainTemplate = Card()
                            .Named("Captain")
                            .With<TutorialButtonControl>(control => control.Id = CaptainControlIds.CaptainCard),
                        panel._hireCaptainTemplate = HireCard().Named("Hire")
                    )
                    .Gap(4)
                    .Height(CardHeight)
                    .With<AlphaTween>(fade => (fade.From, fade.Duration) = (0, 0.25f))
            )
            .With<ButtonTween>(tween =>
            {
                // Played by the panel itself as it opens, never by a press on the cards.
                tween.Trigger = WidgetTrigger.Activate;
                var panel = tween.SceneObject.Get<CaptainsPanel>()!;
                (tween.Target, tween.Receiver, tween.Handler) = (
                    panel._captainsParent.SceneObject,
                    tween.SceneObject,
                    nameof(CaptainsPanel.OnTweenFinished)
                );
            })
            .With<ControlTweeners>(tweeners =>
            {
                tweeners._tweeners.Add(tweeners.SceneObject.Get<ButtonTween>()!);
                tweeners.SceneObject.Get<CaptainsPanel>()!._tweeners = tweeners;
            });

    /// <summary>The cards of the captains on the asteroid selected on the star map.</summary>
    public static Node OortPanel() =>
        View<CaptanisPanelOort>(panel =>
            panel._grid = Strip(panel._capTemplate = Card().Named("Captain")).Gap(4).Height(CardHeight)
        );

    /// <summary>A captain's card in the bottom panel: portrait, level, name, and the marks of hunger and free points.</summary>
    public static Node<CaptainView> Card() =>
        View<CaptainView>(card =>
                Stack(
                        Stack(
                                card._ico = Icon().Size(PortraitSide),
                                Badge(card._level = Small(), Theme.Accent).At(Pivot.TopRight, 2, 2),
                                card._noMicrochipParent = Warning(Glyph.Chip, "GENERAL_ISHUNGRY")
                                    .At(Pivot.BottomLeft, 0, 0),
                                // Clear of the card's middle, where a press on the card lands.
                                card._fewShellsParent = Warning(Glyph.Rocket, "CAPTAIN_FEW_SHELLS")
                                    .At(Pivot.TopLeft, 0, -4),
                                card._freeSkillpointsParent = Badge(card._freeSkillpoints = Small(), Theme.Good)
                                    .At(Pivot.BottomRight, 2, 0)
                                    .Tooltip("HANGAR_FREE_SKILL_POINTS")
                                    .Hidden(),
                                card._isAlliedSupportParent = Icon(Glyph.Handshake)
                                    .Size(18)
                                    .Tint(Theme.Good)
                                    .At(Pivot.TopLeft, 0, 0)
                                    .Hidden()
                            )
                            .Size(PortraitSide + 8)
                            .At(Pivot.Top),
                        // At the foot of the card, so that the plate of an unavailable captain leaves it readable.
                        card._name = Small().Lines(2).Width(CardWidth - 8).Align(Pivot.Bottom).At(Pivot.Bottom, 0, 4),
                        card._positionParent = Stack(card._positionLabel = Small()).At(Pivot.Bottom, 0, 24).Hidden(),
                        // An ally's captain who stands by the base names his owner where his own would say why he can't go.
                        card._ownerView = Small()
                            .Tint(Theme.Good)
                            .Width(CardWidth - 8)
                            .Centered()
                            .Shadowed()
                            .At(Pivot.Bottom, 0, 36)
                            .Hidden(),
                        card._disabledAlert = Unavailable()
                    )
                    .Size(CardWidth, CardHeight)
                    .Backed(Chrome.Panel)
            )
            .Clickable();

    /// <summary>
    /// A small red plate on the portrait that names what the captain lacks, hidden until he lacks it; plated like the
    /// card's other marks, since a bare red glyph would be lost on a red or golden portrait.
    /// </summary>
    static Node Warning(Glyph glyph, string tooltip) =>
        Stack(Icon(glyph).Size(14).Tint(Theme.Space).Centered())
            .Named("Warning")
            .Size(22, 22)
            .Backed(Chrome.Pill, Theme.Bad)
            .Tooltip(tooltip)
            .Hidden();

    /// <summary>
    /// A veil that greys a captain who may not go, and over his portrait a plate that names why; his name stays
    /// readable under it.
    /// </summary>
    static Node<CaptainDisabledAlert> Unavailable() =>
        View<CaptainDisabledAlert>(alert =>
                alert._notAvailableParent = Stack(
                        Sprite(Chrome.Solid).Tint(Theme.Panel.WithAlpha(0.6f)).Size(CardWidth, CardHeight),
                        Stack(
                                Sprite(Chrome.Solid).Tint(Theme.Panel).Size(CardWidth, CardHeight - 24),
                                alert._notAvailableCause = Small().Lines(5).Width(CardWidth - 8).Centered()
                            )
                            .At(Pivot.Top)
                    )
                    .Hidden()
            )
            .At(Pivot.Bottom);

    static Node<CaptainView> HireCard() =>
        View<CaptainView>(card =>
            Column(Icon(Glyph.AccountPlus).Size(32).Tint(Theme.Accent), Small("HUD_HIRE_CAPTAIN").Centered())
                .Gap(4)
                .Align(Pivot.Center)
                .Size(CardWidth, CardHeight)
                .Backed(Chrome.Panel)
                .OnClick(nameof(CaptainsPanel.OnHireCaptainPressed))
        );
}
