/*
 * Declares what a battle reports for sound; SoundController subscribes through
 * SetBattleSoundSource and unsubscribes through RemoveBattleSoundSource.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Core;

/// <summary>The events of a battle that can be heard.</summary>
public interface IBattleSoundSource
{
    /// <summary>
    /// The type decides the sound in SoundController.OnShellShoot, where Move and Shield have one
    /// too, besides the weapons.
    /// </summary>
    event Action<EntityType>? OnShellShoot;
    event Action<EntityType>? OnShellExplode;
    event Action? OnShipHPDamaged;
    event Action? OnShipShieldDamaged;
    event Action<ShipType>? OnShipDestroyed;
    event Action? OnShellsCollided;
    event Action? OnBlackHoleCreated;
    event Action? OnBlackHoleDestroyed;
    event Action? OnRespawn;
    event Action? OnJoin;
    event Action? OnSurprizePicked;
    event Action? OnConstructionCreated;
    event Action? OnStarbasePortalCreated;
    event Action? OnBlackHoleActive;
    event Action? OnStarbasePortalActive;
}
