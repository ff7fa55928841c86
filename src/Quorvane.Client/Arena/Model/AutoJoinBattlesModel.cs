/*
 * Keeps the battle kinds that can be joined in two parallel session lists, where one index gives a
 * type and its against-aliens flag. Adding and removing change both lists first and then notify
 * ModelObservable, so an observer reads a finished state. Init puts in empty lists and a new
 * Observable, so observers have to be added after it.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Arena;

/// <summary>The battle types offered for joining now, each against aliens or against players; timed types come and go.</summary>
public static class AutoJoinBattlesModel
{
    static readonly SessionLocal<List<BattleType>> _types = new(() => []);
    static readonly SessionLocal<List<bool>> _vsAliens = new(() => []);

    static readonly SessionLocal<Observable> ModelObservableHeld = new(() => new());
    public static Observable ModelObservable
    {
        get => ModelObservableHeld.Value;
        private set => ModelObservableHeld.Value = value;
    }

    public static void Init()
    {
        ModelObservable = new Observable();
        (_types.Value, _vsAliens.Value) = ([], []);
    }

    public static int BattleTypeIndInAvailable(BattleType type, bool vsAliens)
    {
        for (int index = 0; index < _types.Value.Count; index++)
            if (_types.Value[index] == type && _vsAliens.Value[index] == vsAliens)
                return index;
        return -1;
    }

    public static bool BattleTypeIsAvailable(BattleType type, bool vsAliens) =>
        BattleTypeIndInAvailable(type, vsAliens) != -1;

    public static void AddToAvailable(BattleType type, bool vsAliens)
    {
        _types.Value.Add(type);
        _vsAliens.Value.Add(vsAliens);
        ModelObservable.NotifyObservers();
    }

    public static void RemoveFromAvailable(BattleType type, bool vsAliens)
    {
        // The pair has to be in the lists: for an absent one the index is -1 and RemoveAt throws
        // before anyone is notified.
        int index = BattleTypeIndInAvailable(type, vsAliens);
        _types.Value.RemoveAt(index);
        _vsAliens.Value.RemoveAt(index);
        ModelObservable.NotifyObservers();
    }
}
