/*
 * Tracks the field's constructions by id and updates them each frame. Entries come in only through
 * AddConstruction; Init asks BarrierView to create the recorded barriers and does not fill the
 * table itself. Entries leave through DestroyConstruction, DestroyAll, or the Update pass that
 * finds them already destroyed.
 */
using System.Collections;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>The constructions standing on the field (barriers, black holes, portals, markers) by id.</summary>
public class ConstructionManager
{
    readonly OrderedDictionary<long, ConstructionView> _constructions = [];
    /// <summary>
    /// Filled and emptied within one Update; it is a field so that the list is reused between
    /// frames.
    /// </summary>
    readonly List<long> _destroyedIds = [];

    public IEnumerable<ConstructionView> Constructions => _constructions.Values;

    public void Init(IList? constructionsData)
    {
        if (constructionsData is null)
            return;
        foreach (var element in constructionsData)
        {
            var record = (CommandData)element!;
            var type = (EntityType)record.GetInt("type");
            var id = record.GetLong("constructionId");
            var position = record.GetVector2("pos");
            var size = record.GetInt("size");
            // The angle turns the unit Y vector, so an angle of 0 leaves the direction at (0, 1).
            var direction = MathHlp.Rotate(record.GetInt("angle"), Vector2.UnitY);
            if (type == EntityType.Barrier)
                BarrierView.Create(id, id, position.WithZ(0), direction.WithZ(0), size);
            else
                DebugLog.Info("Cant create construction of type " + type);
        }
    }

    public void AddConstruction(ConstructionView construction)
    {
        ArgumentNullException.ThrowIfNull(construction);
        if (_constructions.ContainsKey(construction.Id))
            throw new InvalidOperationException("Construction can tbe added second time");
        _constructions.Add(construction.Id, construction);
    }

    public ConstructionView? GetConstructionView(long id) => _constructions.GetValueOrDefault(id);

    /// <summary>
    /// Returns a fresh list, so a caller may destroy the constructions while walking through it.
    /// </summary>
    public List<ConstructionView> GetConstructionsByParentShellId(long parentShellId) =>
        [.. _constructions.Values.Where(construction => construction.ParentShellId == parentShellId)];

    public void DestroyConstruction(long constructionId)
    {
        // The entry is removed before Destroy runs, so a repeated call for the same id, even from
        // within Destroy, finds nothing and returns.
        if (!_constructions.Remove(constructionId, out var construction))
            return;
        construction.Destroy();
    }

    public void DestroyAll()
    {
        // Walks a copy, so a construction may remove itself from the table while it is being
        // destroyed.
        foreach (var construction in _constructions.Values.ToList())
            construction.Destroy();
        _constructions.Clear();
    }

    public void Update(long time)
    {
        // The table must not change during this loop, or the enumeration throws. Destroyed entries
        // are therefore only noted here and removed afterwards, and a construction's Update must
        // not add or remove entries.
        foreach (var (id, construction) in _constructions)
        {
            if (construction.IsDestroyed)
                _destroyedIds.Add(id);
            else
                ((IUpdatable)construction).Update(time);
        }
        foreach (var id in _destroyedIds)
            _constructions.Remove(id);
        _destroyedIds.Clear();
    }
}
