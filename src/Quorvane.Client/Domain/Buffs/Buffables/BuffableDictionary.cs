namespace Quorvane.Client.Domain;

/// <summary>A bag of quantities, such as a price, whose every entry is buffed alike.</summary>
public class BuffableDictionary : Buffable
{
    IDictionary<EntityType, int> _initial;
    OrderedDictionary<EntityType, int> _modified = [];
    OrderedDictionary<EntityType, int> _oldValues = [];

    public BuffableDictionary(
        IDictionary<EntityType, int> initial,
        string name,
        long playerId,
        PredicatesCollection predicatesValues
    )
        : base(predicatesValues, name, playerId)
    {
        _initial = initial;
        RefreshValue();
    }

    public BuffableDictionary(
        IDictionary<EntityType, int> initial,
        string name,
        long playerId,
        Dictionary<MacrosPredicate, long> predicatesValues
    )
        : base(predicatesValues, name, playerId)
    {
        _initial = initial;
        RefreshValue();
    }

    public EntityContainer Value => new(new OrderedDictionary<EntityType, int>(_modified));
    public EntityContainer OriginalValue => new(new OrderedDictionary<EntityType, int>(_initial));
    public ICollection<EntityType> Keys => _initial.Keys;

    public int GetValue(EntityType type) => _modified.GetValueOrDefault(type);

    public int GetOriginalValue(EntityType type) => _initial[type];

    public bool ContainsKey(EntityType type) => _initial.ContainsKey(type);

    /// <summary>Always recomputes, since the caller may have changed the very map that is held.</summary>
    public void UpdateInitialValue(IDictionary<EntityType, int> initial, bool firstUpdate = false)
    {
        _initial = initial;
        RefreshValue();
    }

    public BuffableDictionary Clone() => new(_initial, Name, PlayerId, PredicatesValues);

    /// <summary>
    /// The two maps trade places and the new one is filled in the initial's order, where a new map was made: every
    /// buffable of the player refreshes at each change of his buffs, and the prices are many.
    /// </summary>
    protected override void CopyInitialToModified()
    {
        (_oldValues, _modified) = (_modified, _oldValues);
        _modified.Clear();
        if (_initial is OrderedDictionary<EntityType, int> ordered)
        {
            foreach (var (type, count) in ordered)
                _modified.Add(type, count);
        }
        else if (_initial is Dictionary<EntityType, int> plain)
        {
            foreach (var (type, count) in plain)
                _modified.Add(type, count);
        }
        else
        {
            foreach (var (type, count) in _initial)
                _modified.Add(type, count);
        }
    }

    protected override void ApplyBuffOrder(float addition, float multiplier)
    {
        foreach (var type in _initial.Keys)
            _modified[type] = ApplyBuffFormulaInt(_modified[type], (int)addition, multiplier);
    }

    // A limit is one number, which means nothing for a bag of different kinds.
    protected override void ApplyBuffLimit(BuffConfig limitsConfig) { }

    protected override void NotifyObserversIfModified()
    {
        if (_oldValues.Count != _modified.Count || Differs())
            NotifyObservers();
    }

    bool Differs()
    {
        foreach (var (type, count) in _modified)
        {
            if (_oldValues.GetValueOrDefault(type) != count)
                return true;
        }
        return false;
    }
}
