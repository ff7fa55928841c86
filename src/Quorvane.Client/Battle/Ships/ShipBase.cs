/*
 * Mirrors one battle ship from server data and drives its view, from Init on a pooled object to
 * RemoveShip. Init fills the stats, creates the weapon manager and switches on FrameTick, which
 * refills energy, updates effects and moves the ship. Hit points and shield go through property
 * setters that also refresh the view, so a write to the backing field alone leaves the view stale.
 * A ship removed as respawnable stays registered in ShipManager until Respawn revives it;
 * otherwise it goes to the pool and leaves the manager. ShipManager reads the _isDestoyed flag to
 * keep its list of the living.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;
using Quorvane.Client.Quests;

namespace Quorvane.Client.Battle;

/// <summary>One participant of a battle as the client mirrors it: the server decides, the ship regenerates energy,
/// gates weapon use and sends the player's shots.</summary>
public partial class ShipBase : PoolItemByName, IBattleShip
{
    public const float EnterSubspaceDuration = 0.5f;
    const float JumpLogDistance = 100;

    /// <summary>The look of the template; set on the template, never from server data.</summary>
    public ShipType Type = ShipType.SCOUT;

    [Wired]
    internal ShipView _view = null!;

    public float moveSpeed = 400;
    public float rotateSpeed = 0.004f;

    Vector3 _serverShipPos;
    float _maxEnergy = 100;
    float _energy = 100;
    long _lordId = -1;
    /// <summary>
    /// -1 means that the server sent no separate visual radius, in which case Init leaves the
    /// view's radius alone.
    /// </summary>
    int _visualRadius = -1;
    int _maxShieldHP = 100;
    int _currShieldHP;
    int _maxShieldSize = 100;
    int _currHP = 100;
    int _maxHP = 100;
    int _hpOverlimit = 100;
    int _shipSize = 100;
    int _id = -1;
    bool _isEnabled;
    bool _isVisible = true;
    bool _isMoving;
    bool _isDestoyed;
    string _shipName = "";
    string _playerNameCutFromShipName = "";
    WeaponManager? _weaponManager;
    UserTeam _userTeam;
    Trajectory? _moveTrajectory;
    Vector3 _previousPosition;
    int _lordLevel = -1;
    List<EffectOnShip> _effects = [];
    bool _inited;
    Vector3 _initialScale = Vector3.One;
    bool _canBeRespawned;
    /// <summary>
    /// Ids of the drones this ship has out. AddDrone fills the list, Init empties it for a reused
    /// ship, and RemoveShip of a drone takes its id out again.
    /// </summary>
    readonly List<long> _droneIds = [];
    int _maxDrones;
    long _unlimEnergyEndTime;
    long _invulnerabilityEndTime;
    /// <summary>
    /// Gates FrameTick: off from CreateHook until Init has set the energy, position and other
    /// values that the tick works on. InitForShowcase leaves it alone, so a showcase ship that
    /// never ran Init does not tick.
    /// </summary>
    bool _frameWorkOn;
    bool _clearingEffects;

    float _enterPortalRemainingDuration = -1;
    Vector3 _portalStart;
    Vector3 _portalEnd;
    Vector3 _currPortalPos;
    Vector3 _startScale;
    Vector3 _endScale;
    Quaternion _startRotation = Quaternion.Identity;
    Quaternion _endRotation = Quaternion.Identity;
    bool _enterOrExistPortal;
    bool _portalRotationDisabled;

    /// <summary>Raised with the shell type each time this client sends a shot.</summary>
    public static event Action<EntityType>? OnShipShootSent;

    /// <summary>Raised each time the ship is removed.</summary>
    public event Action? onExploded;

    /// <summary>
    /// ShipManager sets this only after Init has returned, so code running inside Init still sees
    /// the earlier value. It can differ from Type when a bot preset gives the ship another look.
    /// </summary>
    public ShipType TypeOnServer { get; set; }

    /// <summary>Milliseconds of protection against new negative effects after one ends.</summary>
    public long InvulnerabilityToEffectsDuration { get; private set; } = 5000;
    public string ShipPreset { get; private set; } = "";
    public int FragsCount { get; set; }
    public long InitiatorShipId { get; private set; } = -1;
    public bool TeleportUsingInProgress { get; private set; }
    public bool DispelExists { get; set; }
    public bool IsRetreating { get; set; }
    public long RetreatEndTime { get; set; }

    public ShipView View => _view;
    public int Id => _id;
    public long LordId => _lordId;
    public int LordLevel => _lordLevel;
    public int ShipSize => _shipSize;
    public int MaxShieldSize => _maxShieldSize;
    public int HpOverlimit => _hpOverlimit;
    public int VisualRadius => _visualRadius;
    public int MaxDrones => _maxDrones;
    public IReadOnlyList<long> DroneIds => _droneIds;
    public bool IsDestoyed => _isDestoyed;
    public bool CanBeRespawned => _canBeRespawned;
    public bool IsMoving => _isMoving;
    public bool IsEnabled => _isEnabled;
    public IReadOnlyList<EffectOnShip> Effects => _effects;
    public Vector3 Position => _serverShipPos;

    /// <summary>Where the ship is drawn, which differs from its position during a subspace transition.</summary>
    public Vector3 ShownPosition => Transform.Position;
    public bool IsCurrent => _id == ShipManager.ControlledShipId;
    /// <summary>
    /// With no ShipManager the right side is null, and the comparison is false for both teams.
    /// </summary>
    public bool OnOurTeam => _userTeam == ShipManager.Instance?.PlayerTeam;
    public string UserNameOfShip => _shipName;
    public string PlayerName => _playerNameCutFromShipName;
    /// <summary>
    /// A player's ship is recognised by the bracketed part of its name alone; a name without one,
    /// or with empty brackets, counts as a bot.
    /// </summary>
    public bool IsBot => _playerNameCutFromShipName.Length == 0;
    public string UserNameWithoutGeneral => IsBot ? _shipName : _playerNameCutFromShipName;
    public string ShownShipName =>
        string.IsNullOrEmpty(ShipPreset) ? _shipName : QuorvaneLocalization.getValue(ShipPreset);
    public bool ShieldIsFull => _currShieldHP == _maxShieldHP;
    /// <summary>
    /// The end time itself still counts: with an end of 5000 the energy is unlimited at tick 5000
    /// and no longer at 5001. IsInvulnerable follows the same rule.
    /// </summary>
    public bool EnegryIsUnlim => _unlimEnergyEndTime >= AppGlobalVariables.ServerTick;
    public bool IsInvulnerable => _invulnerabilityEndTime >= AppGlobalVariables.ServerTick;
    public bool IsRotatable => IsStarbase(Type) || (BattleVisualizationConfig.Instance?.IsShipRotatable(Type) ?? true);

    /// <summary>
    /// Throws until Init or InitForShowcase has run; callers that may come earlier can ask
    /// HasWeaponManager first.
    /// </summary>
    public WeaponManager WeaponManager =>
        _weaponManager ?? throw new InvalidOperationException("weaponManager has not been initialized yet");

    public bool HasWeaponManager => _weaponManager is not null;

    public UserTeam UserTeam
    {
        get => _userTeam;
        set
        {
            _userTeam = value;
            // The team is stored even when the view or the resource container is absent; only the
            // recolouring of the outer shield is skipped then.
            if (_view.OrNull()?.OuterShield is { } shield && BattleResourceContainer.Instance is { } container)
                shield.Material = value == UserTeam.Beta ? container.RedTeamShieldOuter : container.BlueTeamShieldOuter;
        }
    }

    public int CurrHP
    {
        get => _currHP;
        set
        {
            _currHP = value;
            _view.SetHP(value);
        }
    }

    public int MaxHP => _maxHP;

    public int CurrShieldHP
    {
        get => _currShieldHP;
        set
        {
            _currShieldHP = value;
            // Scales the shield's drawn size by its remaining share: 50 of 200 points with a full
            // size of 80 gives 20. The cast to float keeps integer division from turning each
            // partial share into 0, and the zero test covers ships without a shield.
            _view.SetShieldSize(_maxShieldHP == 0 ? 0 : (int)((float)_currShieldHP / _maxShieldHP * _maxShieldSize));
        }
    }

    public int MaxShieldHP => _maxShieldHP;

    public float Energy
    {
        get => _energy;
        set => _energy = Maths.Clamp(value, 0, _maxEnergy);
    }

    public float MaxEnergy => _maxEnergy;

    public bool IsVisible
    {
        get => _isVisible;
        set
        {
            // An unchanged value stops here, so the view and the battle GUI are told only of real
            // changes.
            if (_isVisible == value)
                return;
            _isVisible = value;
            _view.IsVisible = value;
            BattleGUIView.Instance.OrNull()?.OnShipVisibleChanged();
        }
    }

    public static bool IsStarbase(ShipType type) => ShipKinds.IsStarbase(type);

    public static bool IsDrone(ShipType type) => ShipKinds.IsDrone(type);

    public static bool IsBoss(ShipType type) => ShipKinds.IsBoss(type);

    public static bool IsAlien(ShipType type) => ShipKinds.IsAlien(type);

    public static bool IsDreadnought(ShipType type) => ShipKinds.IsDreadnought(type);

    public virtual void Init(CommandData data)
    {
        FragsCount = 0;
        // Written to the fields, not through IsVisible, so the battle GUI gets no visibility
        // notice while the ship is still half filled.
        _isEnabled = _isVisible = _isMoving = true;
        _isDestoyed = false;
        _invulnerabilityEndTime = 0;
        _enterPortalRemainingDuration = -1;
        UserTeam = data.GetString("team") switch
        {
            "blue" => UserTeam.Alpha,
            "red" => UserTeam.Beta,
            _ => throw new ArgumentException("Unknown team", "team"),
        };
        // A new manager for each Init, so a ship from the pool does not keep the weapons of its
        // previous battle life.
        _weaponManager = new WeaponManager(data.GetArray("devices", null));
        _id = data.GetInt("id");
        _shipName = data.GetString("username").ToUpperInvariant();
        _playerNameCutFromShipName = CutPlayerName(_shipName);
        ShipPreset = data.GetString("preset", "");
        _hpOverlimit = data.GetInt("minibotOverlimit");
        _maxHP = data.GetInt("maxHp");
        CurrHP = data.GetInt("hp");
        // Both shield maxima must be in place before CurrShieldHP is assigned, because its setter
        // computes the drawn size from them.
        _maxShieldSize = data.GetInt("shieldSize");
        _maxShieldHP = data.GetInt("shield");
        CurrShieldHP = data.GetInt("currShield", _maxShieldHP);
        InvulnerabilityToEffectsDuration = data.GetLong("invulnerabilityToEffectsDuration", 5000);
        _shipSize = data.GetInt("radius");
        SetPosition(data.GetVector2("position").WithZ(0));
        _lordLevel = data.GetInt("level", -1);
        // Set before Energy, whose setter clamps to this maximum; the old maximum of a reused ship
        // would otherwise cut the new value.
        _maxEnergy = data.GetFloat("energy");
        Energy = data.ContainsKey("currentEnergy") ? data.GetInt("currentEnergy") : _maxEnergy;
        _frameWorkOn = true;
        _lordId = data.GetLong("lordId", -1);
        // IsCurrent compares _id with the controlled id, so this works only after _id is read and
        // after ShipManager has stored the controlled id.
        if (IsCurrent)
        {
            AutoPilotController.AutopilotOn = data.GetBool("autoPilot", false);
            BattleGUIView.UpdateAutoPilotView();
        }
        ClearEffects();
        _effects = [];
        _view.Init();
        InitiatorShipId = data.GetLong("initiatorShipId", -1);
        _maxDrones = data.GetInt("maxDronesCount", 0);
        _droneIds.Clear();
        _visualRadius = data.GetInt("visualRadius", -1);
        if (_visualRadius != -1)
            _view.SetVisualRadius(_visualRadius);
        _view.Show();
        Transform.LocalRotation = Quaternion.Identity;
        // The sides start at the two ends of the field, so a ship faces the foe by facing its middle.
        _view.FaceAt(Position.X > BattleConfig.Instance.SceneWidth / 2f ? 180 : 0);
        // The template's own scale is captured once. The last assignment below overwrites
        // LocalScale, so capturing it again on reuse would multiply the size with each Init.
        if (!_inited)
        {
            _initialScale = Transform.LocalScale;
            _inited = true;
        }
        var presetScale = BattleVisualizationConfig.Instance?.GetBotPresetVisualization(ShipPreset) is { } look
            ? look.Scale
            : 1;
        // A preset scale of 1.5 and a radius of 40 give 60 times the template scale. Starbases
        // ignore the radius and take only the preset factor.
        Transform.LocalScale = _initialScale * presetScale * (IsStarbase(Type) ? 1 : _shipSize);
        if (data.ContainsKey("immortalTime"))
        {
            var immortalTime = data.GetLong("immortalTime");
            // The effect starts a frame later, and the ship may be removed in between, hence the
            // check inside the callback.
            MainLoopInstance.ExecuteAtNextFrame(() =>
            {
                if (!_isDestoyed)
                    AddEffect(new StartInvulnerabilityEffect(this, immortalTime));
            });
        }
        if (!IsDrone(Type))
            (
                SceneObject.Get<TutorialShipShowableControl>() ?? SceneObject.Add<TutorialShipShowableControl>()
            ).ShownByDefault = true;
    }

    /// <summary>Arms a ship that no battle made, for the developers' showcase of the ship panel.</summary>
    internal void InitForShowcase(int id, WeaponManager weapons)
    {
        _id = id;
        _weaponManager = weapons;
    }

    protected override void CreateHook()
    {
        _frameWorkOn = false;
    }

    protected override void FrameTick()
    {
        if (!_frameWorkOn || _isDestoyed)
            return;
        // Regeneration is spread over frames by the frame time; the setter's clamp stops the last
        // step from passing the maximum.
        if (_energy < _maxEnergy)
            Energy = _energy + Clock.Delta * BattleConfig.Instance.EnergyRestoreSpeed;
        UpdateEffects();
        // The flag is read again because the ship may have been destroyed while its effects were
        // updated, and a destroyed ship must not move.
        if (!_isDestoyed)
            UpdateMovement();
    }

    static string CutPlayerName(string shipName)
    {
        // Takes the text between the last brackets: "FLEET [ANNA]" gives "ANNA". A missing
        // bracket, or a last "[" that stands after the last "]", gives an empty string.
        var open = shipName.LastIndexOf('[');
        var close = shipName.LastIndexOf(']');
        return open < 0 || close < 0 || close <= open ? "" : shipName[(open + 1)..close];
    }

    /// <summary>
    /// The argument is the resulting total, not the amount healed. DamageHP, HealShield and
    /// DamageShield take totals in the same way, so applying one twice changes nothing further.
    /// </summary>
    public void HealHP(int hp) => CurrHP = hp;

    public void DamageHP(int hp) => CurrHP = hp;

    public void HealShield(int shield) => CurrShieldHP = shield;

    public void DamageShield(int shield) => CurrShieldHP = shield;

    public void RestoreShield()
    {
        if (_isDestoyed)
        {
            DebugLog.Warning("Ship is already destroyed!");
            return;
        }
        _view.OnShieldReload();
        CurrShieldHP = _maxShieldHP;
    }

    public void StartUnlimEnergy(long endTime) => _unlimEnergyEndTime = endTime;

    public void StartInvulnerability(long endTime) => _invulnerabilityEndTime = endTime;

    public void AddDrone(long droneId, ShipType droneType)
    {
        // A drone reported twice must not cost its launcher a second round.
        if (_droneIds.Contains(droneId))
            return;
        _droneIds.Add(droneId);
        SubtractAmmo(ShellConfig.GetDronesParentShell(droneType), 1);
    }

    public void RemoveDrone(long droneId) => _droneIds.Remove(droneId);

    public bool CanShootDrone(EntityType droneShell)
    {
        // The overall limit comes first: with a maximum of 3 and 2 drones out the check passes,
        // with 3 out it fails.
        if (_maxDrones < _droneIds.Count + 1)
            return false;
        var droneType = ShellConfig.GetShellsDrone(droneShell);
        if (droneType == ShipType.NONE)
            DebugLog.Error("CanShootDrone");
        // The second limit counts only living drones of the type this shell launches, since
        // GetShip returns null for destroyed ones.
        var alive = 0;
        foreach (var id in _droneIds)
        {
            if (ShipManager.Instance?.GetShip(id, false) is { } drone && drone.Type == droneType)
                alive++;
        }
        // The weapon's rounds per shot cap the living drones of its type: with 2 rounds and 1
        // drone alive, 2 >= 2 allows another. An unknown weapon counts as 0 rounds and refuses.
        var rounds = _weaponManager?.GetWeapon(droneShell)?.RoundsPerShot ?? 0;
        return rounds >= alive + 1;
    }

    public virtual void RemoveShip(bool canBeRespawned, bool showExplosion)
    {
        if (ShipManager.Instance is { } manager)
        {
            // A drone does not look up its launcher here; each registered ship drops the id, which
            // does nothing where it is not listed. Without this the launcher's limit would stay
            // used up.
            foreach (var ship in manager.ShipsDeadAndAlive)
                ship.RemoveDrone(_id);
        }
        _canBeRespawned = canBeRespawned;
        ClearEffects();
        _isDestoyed = true;
        _view.Hide(true);
        if (showExplosion)
        {
            var size =
                ShipModel.IsBossOnMinimap(Type) ? ExplosionSize.Big
                : IsDrone(Type) ? ExplosionSize.Small
                : ExplosionSize.Medium;
            if (BattleResourceContainer.Instance?.GetDestoryShipEffect(size) is { } effect)
                effect.Transform.Position = ShownPosition;
        }
        // A respawnable ship is only deactivated and keeps its place in ShipManager, where
        // GetDestroyedShipForRespawn can find it. Otherwise the object goes back to the pool for
        // reuse, so its id must leave the manager too.
        if (canBeRespawned)
            SceneObject.SetActive(false);
        else
        {
            Pool.Instance.OrNull()?.Push(this);
            ShipManager.Instance?.RemoveShip(_id);
        }
        onExploded?.Invoke();
        // Needed for the respawnable ship, which is still registered but no longer alive; in the
        // other case the manager's RemoveShip has already refreshed the list.
        ShipManager.Instance?.UpdateShipsAlive();
    }

    public void Respawn(Vector2 position, int hp)
    {
        if (!_isDestoyed || !_canBeRespawned)
        {
            DebugLog.Error("Ship can't be respawned");
            return;
        }
        // Cleared before UpdateShipsAlive below, which lists a ship as living only when this flag
        // is off. Hit points come from the caller, while the shield returns full.
        _isDestoyed = _canBeRespawned = false;
        SceneObject.SetActive(true);
        _view.OnRespawned();
        SetPosition(position.WithZ(0));
        CurrHP = hp;
        CurrShieldHP = _maxShieldHP;
        PlaceTeleportEffect(position.WithZ(0));
        _view.Show();
        ShipManager.Instance?.UpdateShipsAlive();
    }

    public static void PlaceTeleportEffect(Vector3 position)
    {
        if (BattleResourceContainer.Instance?.CreateTeleportEffectView() is { } effect)
            effect.Transform.Position = position;
    }

    /// <summary>
    /// The player may switch only to a ship of his own in a Robbery or Capture battle outside a
    /// replay: the general must be his, at the level the ship carries, and the name in brackets
    /// must match.
    /// </summary>
    public bool ShipCanBeSelected() =>
        !BattleRepeatController.ReplayIsPlaying
        && BattleInstance.Instance?.Type is BattleType.Robbery or BattleType.Capture
        && PlayerModel.CurrPlayer?.GetGeneralById(_lordId) is { } general
        && general.getLevel == _lordLevel
        && _playerNameCutFromShipName == PlayerModel.CurrPlayerName;
}
