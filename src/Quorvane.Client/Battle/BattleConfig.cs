/*
 * Stores the battle settings that the server, or a replay's recording, sends as one configuration
 * record. Deserialize first aligns the clock with the record's battle time, then replaces the
 * values and the weapon table, and last tells the battle interface, minimap and camera. Readers
 * reach the values through Instance and look up weapons by entity type.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>The settings of the running battle, which each configuration answer overwrites.</summary>
public class BattleConfig
{
    readonly Dictionary<EntityType, WeaponBattleConfig> _weaponsConfigs = [];

    public static BattleConfig Instance => InSession<BattleConfig>.Made(static () => new());

    /// <summary>Energy regained per second.</summary>
    public int EnergyRestoreSpeed { get; private set; }
    public int SceneWidth { get; internal set; } = 3000;
    public int SceneHeight { get; internal set; } = 900;

    /// <summary>Seconds that the respawn window waits.</summary>
    public int WaitingForRespawnTime { get; private set; } = 15;
    public float GravityX { get; private set; }
    public float GravityY { get; private set; }

    /// <summary>Milliseconds of idleness after which the server takes over the ship.</summary>
    public long AITimeout { get; private set; }

    public Vector2 Gravity => new(GravityX, GravityY);

    public void Deserialize(CommandData data)
    {
        if (data.ContainsKey("serverBattleTime"))
            AppGlobalVariables.SyncWithServerTime(data.GetLong("serverBattleTime"));
        else
            DebugLog.Error("serverBattleTime in GetBattleConfig not found");
        // Cleared even when the record has no weapons, in which case every lookup gives null until
        // the next configuration.
        _weaponsConfigs.Clear();
        SceneHeight = data.GetInt("SCENE_HEIGHT");
        SceneWidth = data.GetInt("SCENE_WIDTH");
        // A missing gravity component keeps its former value, whereas a missing energy speed below
        // falls back to 0.
        if (data.ContainsKey("gravityX"))
            GravityX = data.GetFloat("gravityX");
        if (data.ContainsKey("gravityY"))
            GravityY = data.GetFloat("gravityY");
        EnergyRestoreSpeed = data.GetInt("ENERGY_RESTORE_SPEED", 0);
        if (data.ContainsKey("weapons"))
            DeserializeWeapons(data.GetRecords("weapons"));
        // Milliseconds become whole seconds with the rest cut off, so 15900 gives 15. Without the
        // key the former value stays, 15 at first.
        if (data.ContainsKey("waitingForRespawnTime"))
            WaitingForRespawnTime = (int)(data.GetLong("waitingForRespawnTime") / 1000);
        AITimeout = data.GetLong("aiTimeout", 30000);
        // These calls come last so that they run with the new scene size and settings in place.
        // The interface and the camera may be absent and are then skipped.
        BattleGUIView.Instance.OrNull()?.OnBattleConfigReceived();
        MiniMapController.Init();
        BattleCameraController.Instance.OrNull()?.InitCameraZoom();
    }

    public WeaponBattleConfig? GetWeaponBattleConfig(EntityType inType) => _weaponsConfigs.GetValueOrDefault(inType);

    void DeserializeWeapons(List<CommandData> weapons)
    {
        foreach (var record in weapons)
        {
            var config = new WeaponBattleConfig(record);
            // A second record for the same weapon type replaces the first.
            _weaponsConfigs[config.WeaponType] = config;
        }
    }
}
