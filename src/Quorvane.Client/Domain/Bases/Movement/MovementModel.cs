/*
 * Gives the course of a base from its manoeuvre while there is one, and from a stored bearing and
 * speed otherwise. With a manoeuvre the course is worked out from the server tick at each read, so
 * it changes between notifications. The manoeuvre held here is a private clone, which this class
 * updates, removes and destroys.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>The bearing and speed of a base, and the manoeuvre that is changing them; it keeps its own copy of that.</summary>
public class MovementModel(ManeurModel? currManeur, int currBearing, int currSpeed) : Observable, IReadonlyMovementModel
{
    ManeurModel? _currManeur = currManeur?.Clone();
    int _currBearing = currBearing;
    int _currSpeed = currSpeed;
    (long BaseId, long PlayerId)? _owner;

    public IReadonlyManeurModel? CurrManeur => _currManeur;
    public int CurrBearing => Course.Bearing;
    public int CurrSpeed => Course.Speed;
    public int EnergyConsumption => _currManeur?.EnergyConsumption ?? 0;

    (int Speed, int Bearing) Course
    {
        get
        {
            if (_currManeur is null)
                return (_currSpeed, _currBearing);
            _currManeur.GetBearingSpeed(AppGlobalVariables.ServerTick, out var speed, out var bearing);
            return (speed, bearing);
        }
    }

    /// <summary>Names the base whose buffs apply to the energy of its manoeuvres.</summary>
    public void AssignTo(long baseId, long playerId)
    {
        _owner = (baseId, playerId);
        _currManeur?.AssignTo(baseId, playerId);
    }

    public void UpdateManuer(ManeurModel maneur)
    {
        // A manoeuvre already held is updated in place, which keeps its observers and its owner; a
        // fresh clone has to be given the owner of this movement.
        if (_currManeur != null)
            _currManeur.UpdateFrom(maneur);
        else
        {
            _currManeur = maneur.Clone();
            if (_owner is var (baseId, playerId))
                _currManeur.AssignTo(baseId, playerId);
        }
        NotifyObservers();
    }

    public void RemoveManeur()
    {
        // Takes the energy buffable off the player, who would otherwise keep it alive.
        _currManeur?.Destroy();
        _currManeur = null;
        NotifyObservers();
    }

    public void FinishManeur()
    {
        if (_currManeur is null)
            return;
        (_currBearing, _currSpeed) = (_currManeur.EndBearing, _currManeur.EndSpeed);
        // Comes after the end values are stored, because the course falls back to them once the
        // manoeuvre is gone.
        RemoveManeur();
    }

    public void UpdateFrom(IReadonlyMovementModel movement)
    {
        (_currBearing, _currSpeed) = (movement.CurrBearing, movement.CurrSpeed);
        if (movement.CurrManeur is ManeurModel maneur)
            UpdateManuer(maneur);
        else if (_currManeur != null)
            RemoveManeur();
        NotifyObservers();
    }

    /// <summary>
    /// The constructor clones the manoeuvre together with its owner, so only the owner of the
    /// movement is left to copy.
    /// </summary>
    public MovementModel Clone() => new(_currManeur, _currBearing, _currSpeed) { _owner = _owner };

    public void Destroy() => _currManeur?.Destroy();

    public override string ToString() =>
        $"[CurrBearing={CurrBearing}, CurrSpeed={CurrSpeed}, CurrManeur={_currManeur?.ToString() ?? "drift"}]";
}
