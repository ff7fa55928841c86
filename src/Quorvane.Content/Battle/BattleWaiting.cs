/*
 * Builds two node trees for the time before a battle and hands their parts to the view components
 * that drive them. StartWaiting is registered under both the mobile and the desktop path of one
 * popup name, so the two share a single layout, while PlayersTip returns a node for its caller to
 * place. Labels, captions, the progress bar and the sparks are stored in the view's fields while
 * the tree is being built, and the view reaches them through those fields afterwards.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>
/// The wait for a battle: the window over the map with its tips before the battle starts, and the bar in the battle's
/// interface that fills while the other players get ready.
/// </summary>
static class BattleWaiting
{
    /// <summary>
    /// Shared by the tip's paragraph and by the spark emitter, whose box takes half of it (210) as
    /// its X value. Changing it here keeps the sparks matched to the text.
    /// </summary>
    const float TipWidth = 420;

    [Template(PopUpController.MobileUIPath + BattleStartWaitingView.PopupName)]
    [Template(PopUpController.DesktopUIPath + BattleStartWaitingView.PopupName)]
    static SceneObject StartWaiting() =>
        Window<BattleStartWaitingView>(
            "BATTLE_START_WAITING_TITLE",
            WindowSize.Dialog,
            view =>
                Column(
                        Row(
                                Icon(Glyph.TimerSand).Size(40).Tint(Theme.Accent),
                                Text("BATTLE_START_WAITING_HINT").Lines(2)
                            )
                            .Gap(Theme.Margin),
                        Stack(
                                view._tipLabel = Paragraph().Width(TipWidth).Lines(3).Centered(),
                                Stack()
                                    .Size(1)
                                    .With<ParticleEmitter>(sparks =>
                                    {
                                        // With no play on enable, no loop and a rate of 0, the
                                        // emitter gives nothing when the window opens. Particles
                                        // come from the burst of 24, once something plays it.
                                        sparks.Material = Materials.Spark;
                                        (sparks.PlaysWhenEnabled, sparks.Loops, sparks.Rate, sparks.Burst) = (
                                            false,
                                            false,
                                            0,
                                            24
                                        );
                                        (sparks.Lifetime, sparks.Speed, sparks.Size, sparks.Spread) = (
                                            0.8f,
                                            90,
                                            6,
                                            180
                                        );
                                        (sparks.Area, sparks.AreaIsBox) = (new Vector3(TipWidth / 2, 20, 0), true);
                                        sparks.Color = Theme.Accent.WithAlpha(0.8f);
                                        // The emitter doesn't start by itself, so the view needs
                                        // this reference to set off the burst.
                                        view._showTextParticles = sparks;
                                    })
                            )
                            .Pad(Theme.Gap)
                            .Backed(Chrome.Well)
                    )
                    .Gap(Theme.Margin)
        );

    /// <summary>Under the countdown, where the player looks while the battle gets ready.</summary>
    public static Node PlayersTip() =>
        View<WaitForPlayersTip>(tip =>
            tip._parent = Column(
                    Stack(
                        tip._waitingForPlayersCaption = Caption("BATTLE_WAITING_FOR_PLAYERS").Centered().SceneObject,
                        tip._everyoneReadyCaption = Caption("BATTLE_WAITING_ALL_READY").Centered().Hidden().SceneObject
                    ),
                    tip._progress = ProgressBar().Width(260),
                    tip._progressLabel = Small().Width(260).Centered()
                )
                .Gap(4)
                .Pad(12, 8)
                .Backed(Chrome.Panel)
                .SceneObject
        );
}
