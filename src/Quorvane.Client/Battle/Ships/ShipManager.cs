/*
 * Registers the ships of a battle and tracks which of them live and which one the player controls.
 * Records pass through DeserializeAndAddShip, which takes a fitting object from the pool,
 * initialises it and files it by id. The dictionary holds dead ships that may respawn as well, and
 * UpdateShipsAlive derives the living list from it and from each ship's destroyed flag. Ships call
 * back into the manager when they are removed or respawned, and observers hear of changes to the
 * living list or the selected ship. Destroy ends the battle by removing the living ships and
 * resetting the shared ids.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>Every ship of the running battle by id, the living ones, the ship the player controls and his team.</summary>
public class ShipManager : Observable
{
    /// <summary>
    /// Kept per session and outside the instance, so ShipBase.IsCurrent can read it without a
    /// manager; -1 means that no ship is controlled.
    /// </summary>
    static readonly SessionLocal<int> _currentShipId = new(() => -1);

    readonly Dictionary<long, ShipBase> _shipsDeadAndAlive = [];
    readonly List<ShipBase> _shipsAlive = [];

    public ShipManager(BattleInstance battle, CommandData data)
    {
        Instance = this;
        Battle = battle;
        // Must precede the loop, because each ship's Init asks whether it is the current one and
        // PlayerTeam is taken from the ship with this id.
        _currentShipId.Value = data.GetInt("yourId", -1);
        foreach (var record in data.GetRecords("ships"))
            DeserializeAndAddShip(record);
        InitialCurrentLordId = CurrentShip?.LordId ?? -1;
        // Drones are linked in a second pass, since a drone's record may come before its
        // launcher's. A launcher that is missing or destroyed is passed over without a warning.
        foreach (var ship in _shipsAlive.ToList())
        {
            if (ship.InitiatorShipId != -1 && GetShip(ship.InitiatorShipId, false) is { } launcher)
                launcher.AddDrone(ship.Id, ship.Type);
        }
    }

    public static ShipManager? Instance
    {
        get => InSession<ShipManager?>.Value;
        private set => InSession<ShipManager?>.Value = value;
    }

    public static int ControlledShipId => _currentShipId.Value;

    public BattleInstance Battle { get; }

    public IReadOnlyList<ShipBase> ShipsAlive => _shipsAlive;

    public IEnumerable<ShipBase> ShipsDeadAndAlive => _shipsDeadAndAlive.Values;

    public long InitialCurrentLordId { get; }

    public UserTeam PlayerTeam { get; private set; }

    public ShipBase? CurrentShip
    {
        get => _currentShipId.Value != -1 ? _shipsDeadAndAlive.GetValueOrDefault(_currentShipId.Value) : null;
        set
        {
            // Null, a ship the player may not select and the ship already selected are ignored
            // silently, so observers are notified only of a real switch.
            if (value is null || !value.ShipCanBeSelected() || value.Id == _currentShipId.Value)
                return;
            _currentShipId.Value = value.Id;
            PlayerTeam = value.UserTeam;
            NotifyObservers();
        }
    }

    public ShipBase? DeserializeAndAddShip(CommandData data)
    {
        var serverType = (ShipType)data.GetInt("shipType");
        var preset = data.GetString("preset", "");
        var look = BattleVisualizationConfig.Instance?.GetBotPresetVisualization(preset);
        // The preset's look wins over the server's type when it names one. A SCOUT whose preset
        // looks like ALIEN_STARBASE is built from the starbase template, while TypeOnServer stays
        // SCOUT.
        var visualType = look is { ShipType: not ShipType.NONE } ? look.ShipType : serverType;
        if (BattleResourceContainer.Instance is not { } container)
            return null;
        ShipBase? ship;
        if (ShipBase.IsStarbase(visualType))
        {
            var level = look?.StarbaseLevel ?? data.GetInt("level");
            var alien = visualType == ShipType.ALIEN_STARBASE;
            var starbase = Pool.Instance.Pop(container.GetStarbaseTemplate(level, alien));
            // Set before Init, because the starbase's Init already hands its cannons to the
            // starbase view.
            starbase?.SetOpenSlots(level, alien);
            ship = starbase;
        }
        else
            ship = Pool.Instance.Pop(container.GetShipTemplate(visualType));
        if (ship is null)
            return null;
        ship.Init(data);
        ship.TypeOnServer = serverType;
        if (ship.Id == _currentShipId.Value)
            PlayerTeam = ship.UserTeam;
        // The id may already be taken by an earlier object. That one goes to the pool unless it is
        // the same object, which would otherwise be pooled while in use.
        if (_shipsDeadAndAlive.TryGetValue(ship.Id, out var replaced) && replaced != ship)
            ReturnToPool(replaced);
        _shipsDeadAndAlive[ship.Id] = ship;
        UpdateShipsAlive();
        return ship;
    }

    // A same-id ship that is replaced would otherwise stay out of the pool with its view shown.
    static void ReturnToPool(ShipBase ship)
    {
        if (ship.Exists() && !ship.IsInPool)
            Pool.Instance.OrNull()?.Push(ship);
    }

    /// <summary>Takes a ship made without the battle scene, as the developers' showcase does.</summary>
    internal void Adopt(ShipBase ship)
    {
        _shipsDeadAndAlive[ship.Id] = ship;
        UpdateShipsAlive();
    }

    public ShipBase? GetShip(long id, bool showWarning)
    {
        // A destroyed ship gives null without a warning even when one is asked for; the warning is
        // only for unknown ids.
        if (_shipsDeadAndAlive.TryGetValue(id, out var ship))
            return ship.IsDestoyed ? null : ship;
        if (showWarning)
            DebugLog.Error("cannot find ship with id: " + id);
        return null;
    }

    public ShipBase? GetDestroyedShipForRespawn(long id, bool showWarning)
    {
        // Returns the ship whether or not it is destroyed; Respawn itself rejects one that is
        // alive or not respawnable.
        if (_shipsDeadAndAlive.TryGetValue(id, out var ship))
            return ship;
        if (showWarning)
            DebugLog.Error("cannot find ship with id: " + id);
        return null;
    }

    /// <summary>
    /// Indexes follow the order in which ships became alive, so a respawned ship moves to the end;
    /// an index outside the list throws.
    /// </summary>
    public ShipBase GetShipAliveByInd(int index) => _shipsAlive[index];

    public void RemoveShip(long id)
    {
        _shipsDeadAndAlive.Remove(id);
        UpdateShipsAlive();
    }

    public void UpdateShipsAlive()
    {
        var changed = false;
        foreach (var ship in _shipsDeadAndAlive.Values)
        {
            var listed = _shipsAlive.Contains(ship);
            if (!ship.IsDestoyed && !listed)
            {
                _shipsAlive.Add(ship);
                changed = true;
            }
            else if (ship.IsDestoyed && listed)
            {
                _shipsAlive.Remove(ship);
                changed = true;
            }
        }
        // Drops ships whose entry was removed or replaced, which the first loop cannot meet.
        // Running backwards keeps the indexes still to visit valid after RemoveAt.
        for (var index = _shipsAlive.Count - 1; index >= 0; index--)
        {
            if (!_shipsDeadAndAlive.ContainsValue(_shipsAlive[index]))
            {
                _shipsAlive.RemoveAt(index);
                changed = true;
            }
        }
        if (changed)
            NotifyObservers();
    }

    public void Destroy()
    {
        // Iterates over a copy because RemoveShip(false, ...) takes the ship out of this
        // dictionary during the loop.
        foreach (var ship in _shipsDeadAndAlive.Values.ToList())
        {
            if (ship.Exists() && !ship.IsDestoyed)
                ship.RemoveShip(false, false);
        }
        UpdateShipsAlive();
        _shipsDeadAndAlive.Clear();
        _currentShipId.Value = -1;
        // A newer manager may already have taken the place, and it must not be cleared.
        if (Instance == this)
            Instance = null;
    }
}
