using Quorvane.Client.Core;

namespace Quorvane.Client.Battle;

/// <summary>A construction on the battle field, both its drawing and its state: its id, its shell, whether it is gone.</summary>
public class ConstructionView : PoolItemByName, IUpdatable
{
    static readonly SessionLocal<long> _lastIdOnClient = new();

    public long Id { get; set; }
    public long ParentShellId { get; set; } = -1;
    public new bool IsDestroyed { get; set; }

    /// <summary>Ids of the constructions that the server doesn't number: -1, -2, … for the whole run.</summary>
    public static long GetNextIdOnClient() => --_lastIdOnClient.Value;

    void IUpdatable.Update(long battleTime) => UpdateConstruction(battleTime);

    public virtual void Init(long id, long parentShellId, Vector3 pos, Vector3 dir)
    {
        (Id, ParentShellId) = (id, parentShellId);
        Transform.Position = pos;
        if (dir != Vector3.Zero)
            Transform.Rotation = Quaternion.Facing(dir, Vector3.Forward);
        IsDestroyed = false;
    }

    public virtual void Destroy()
    {
        IsDestroyed = true;
        Pool.Instance.Push(this);
    }

    public virtual void UpdateConstruction(long battleTime) { }

    protected static void Register(ConstructionView view) =>
        BattleInstance.Instance?.constructionManager.AddConstruction(view);
}
