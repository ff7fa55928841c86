using Quorvane.Client.Missions;

namespace Quorvane.Content;

/// <summary>The count of the player's missions on the HUD's missions button, with a warning while an attack flies in.</summary>
static class MissionsBadge
{
    public static Node Make() =>
        View<MissionsAlertBehaviour>(alert =>
                Stack(
                    alert._missionsCountParent = Badge(alert._missionsCountLabel = Small(), Theme.Accent)
                        .Hidden()
                        .Tooltip("HUD_MISSIONS_CURRENT"),
                    alert._incomingAttackParent = Stack(
                            alert._incomingAttackWarning = Icon(Glyph.AlertCircle).Size(20).Tint(Theme.Bad)
                        )
                        .At(Pivot.TopLeft, -30, 0)
                        .Hidden()
                        .Tooltip("HUD_MISSIONS_ATTACKED")
                )
            )
            .InFront(2);
}
