using Quorvane.Client.Domain;

namespace Quorvane.Client.Core;

/// <summary>What the game asks of the developer overlay: its switches, whether it has the input, its marks in the scene and its clearing of the account.</summary>
public interface IDeveloperOverlay
{
    /// <summary>Whether the overlay's switch with that index is on.</summary>
    bool GetSwitchEnabled(int i);

    /// <summary>Draws a circle in the scene for a while.</summary>
    void DrawCircle(Vector2 center, float radius, Color color, float duration);

    /// <summary>Whether the developer asked the missions' records to drop their generals, as if the server had left them out.</summary>
    bool FailsToShowRobberyMissionCaptains { get; }

    /// <summary>The building and upgrade that the developer has the base show in place of a power or rocket plant; none is <see cref="EntityType.None"/>.</summary>
    (EntityType Type, int UpgradeInd) PowerPlantStandIn { get; }

    /// <summary>A battle has been built, for the overlay's battle page.</summary>
    void BattleInited();

    /// <summary>Whether the overlay is shown and takes the pointer and the keys.</summary>
    bool IsActive { get; }

    /// <summary>The overlay cleared the account; the features drop what they kept of it.</summary>
    event Action? OnClearAccount;
}
