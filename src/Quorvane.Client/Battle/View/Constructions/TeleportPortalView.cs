/*
 * Opens a portal under a client-made id and registers it; the base class destroys it once the
 * battle time passes endTime.
 */
namespace Quorvane.Client.Battle;

/// <summary>The portal that a teleport opens for a while.</summary>
public class TeleportPortalView : DurableConstructionView
{
    public static TeleportPortalView? Create(Vector3 pos, long endTime)
    {
        if (BattleResourceContainer.Instance?.CreateTeleportPortalView() is not { } portal)
            return null;
        // Set before Init and Register, so the manager never gets a portal with the end time of an
        // earlier use.
        portal._endTime = endTime;
        portal.Init(GetNextIdOnClient(), -1, pos, Vector3.UnitX);
        Register(portal);
        return portal;
    }
}
