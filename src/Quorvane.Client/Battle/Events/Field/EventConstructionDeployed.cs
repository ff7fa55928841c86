/*
 * Replaces a construction shell by what it carries. The constructor reads the shell's id and one
 * description per construction; Execute finds the shell, builds the barriers, destroys the shell
 * and then tells the listeners. EventStarbasePortalDeployed inherits the parsing and puts its own
 * Execute in place of this one.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>A construction shell deploys its constructions where it stands.</summary>
public class EventConstructionDeployed : BattleEvent
{
    protected readonly int _shellId;
    protected readonly List<(int Id, Vector2 Position, int Size)> _descriptions = [];

    public EventConstructionDeployed(CommandData data, long time)
        : base(time)
    {
        _shellId = data.GetInt("shellId", 0);
        // Without a constructionsCreated list the message itself is the one record, so its own
        // constructionId, pos and size are read.
        var records = data.ContainsKey("constructionsCreated") ? data.GetRecords("constructionsCreated") : [data];
        foreach (var record in records)
            _descriptions.Add(
                (record.GetInt("constructionId", 0), record.GetVector2("pos", Vector2.Zero), record.GetInt("size", 0))
            );
    }

    static readonly SessionEvent<Action> OnConstructionCreatedHeld = new();
    public static event Action? OnConstructionCreated
    {
        add => OnConstructionCreatedHeld.Add(value);
        remove => OnConstructionCreatedHeld.Remove(value);
    }

    public override void Execute()
    {
        if (BattleInstance.Instance is not { } battle)
            return;
        // An unknown shell, or one of another class, ends the event here, so no listener hears of
        // it.
        if (battle.shellManager.GetShell(_shellId, true) is not ConstructionShell shell)
            return;
        foreach (var (id, position, size) in _descriptions)
        {
            // The barrier takes its facing from the shell, so this must run before the shell is
            // destroyed below.
            if (shell.ShellType == EntityType.Barrier)
                BarrierView.Create(id, _shellId, position.WithZ(0), shell.GetForwardAtServerTime().WithZ(0), size);
        }
        battle.shellManager.DestroyShell(shell, true);
        OnConstructionCreatedHeld.Handlers?.Invoke();
    }
}
