using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Arena;

/// <summary>The battle types offered for joining now, each against aliens or against players; timed types come and go.</summary>
public static class AutoJoinBattlesModel
{
    static List<BattleType> _types = [];
    static List<bool> _vsAliens = [];

    public static Observable ModelObservable { get; private set; } = new();

    public static void Init()
    {
        ModelObservable = new Observable();
        (_types, _vsAliens) = ([], []);
    }

    public static int BattleTypeIndInAvailable(BattleType type, bool vsAliens)
    {
        for (int index = 0; index < _types.Count; index++)
            if (_types[index] == type && _vsAliens[index] == vsAliens)
                return index;
        return -1;
    }

    public static bool BattleTypeIsAvailable(BattleType type, bool vsAliens) =>
        BattleTypeIndInAvailable(type, vsAliens) != -1;

    public static void AddToAvailable(BattleType type, bool vsAliens)
    {
        _types.Add(type);
        _vsAliens.Add(vsAliens);
        ModelObservable.NotifyObservers();
    }

    public static void RemoveFromAvailable(BattleType type, bool vsAliens)
    {
        int index = BattleTypeIndInAvailable(type, vsAliens);
        _types.RemoveAt(index);
        _vsAliens.RemoveAt(index);
        ModelObservable.NotifyObservers();
    }
}
