using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>What the layers below the features need to know of the battle that the player is in.</summary>
public interface IBattleSession
{
    /// <summary>Whether the player is in a battle or watching a replay.</summary>
    bool BattleEntered { get; }

    /// <summary>Whether what is shown is the replay of a battle.</summary>
    bool ReplayIsPlaying { get; }

    /// <summary>Whether the entered battle has begun to run.</summary>
    bool Awaken { get; }

    string? EnteredBattleId { get; }

    long CurrentGeneralIdForBattle { get; }

    /// <summary>Tells of each new choice of the general who goes into battle.</summary>
    IObservable CurrentGeneralForBattleChanges { get; }

    /// <summary>Chooses the general who goes into the next battle; -1 chooses none.</summary>
    void SetGeneralForBattle(long lordId);

    /// <summary>The kind of the battle being built or shown, if there is one.</summary>
    BattleType? InstanceType { get; }

    /// <summary>The battle time of the replay that is playing, which stands for the server's clock while it plays.</summary>
    long? ReplayServerBattleTime { get; }

    /// <summary>How fast the replay that is playing runs.</summary>
    float? ReplayTimeScale { get; }

    /// <summary>
    /// Asks for the replay of the battle and plays it, with the decorations of that name when given; false when it
    /// cannot be asked for now. Whether the replay's data came goes to the callback.
    /// </summary>
    bool PlayReplay(string battleId, string? decorationsName, Action<bool>? onReplayReceived);

    /// <summary>Asks for a battle's result alone and shows it; whether it came goes to the callback.</summary>
    void WatchReplayResults(string battleId, string? decorationsName, Action<bool>? onResultReceived);

    /// <summary>Leaves the battle that the player is in, as a lost connection does.</summary>
    void ExitBattle();

    /// <summary>Asks for the bases' data again once the player has left the battle.</summary>
    void LoadbaseDataAfterLeavingBattle();

    /// <summary>Whether the player's ship, still afloat, carries a weapon for the shell and may fire it now.</summary>
    bool CanFire(EntityType shell);

    /// <summary>The shown button of the player's weapon for the shell, if his ship carries one.</summary>
    Transform? WeaponButton(EntityType shell);

    /// <summary>Tells of each shot that the player's ship sends, by its shell.</summary>
    event Action<EntityType>? ShellSent;
}
