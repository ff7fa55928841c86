/*
 * Owns the list of shells in flight. Init fills it from the server's records, AddShell adds later
 * ones, and Update moves those that are IUpdatable. A shell leaves through DestroyShell or
 * DestroyAllShells, or in the next Update after it was marked destroyed elsewhere.
 */
using System.Collections;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>The live shells of a battle, advanced every frame and ended by the server's events.</summary>
public class ShellManager
{
    readonly List<Shell> _shells = [];

    /// <summary>
    /// Returns the live list itself, so a caller that destroys shells while looping over it must
    /// loop over a copy.
    /// </summary>
    public List<Shell> GetShells() => _shells;

    public void Init(IList? shellsData)
    {
        if (shellsData is null)
            return;
        foreach (var element in shellsData)
        {
            var record = (CommandData)element!;
            var shellType = (EntityType)record.GetInt("shellType");
            var ownerId = record.GetLong("ownerId");
            var creationTime = record.GetLong("creationTime");
            if (ShellConfig.CreateShell(record, creationTime, shellType, ownerId) is not { } shell)
                continue;
            shell.Init(1, ownerId);
            // Single-use shells are initialised, which creates their views, but are not tracked
            // here.
            if (!shell.IsSingleUse)
                AddShell(shell);
        }
    }

    public void AddShell(Shell shell)
    {
        ArgumentNullException.ThrowIfNull(shell);
        // Ids are unique in the list: a second shell with a known id is ignored and the first
        // stays.
        if (_shells.Exists(known => known.Id == shell.Id))
            return;
        _shells.Add(shell);
    }

    public Shell? GetShell(int id, bool showWarning)
    {
        foreach (var shell in _shells)
        {
            if (shell.Id == id)
                return shell;
        }
        if (showWarning && AppGlobalVariables.LoggingNetworkEnabled)
            DebugLog.Info("cannot find shell with id: " + id);
        return null;
    }

    public void DestroyShell(int id, bool explode)
    {
        if (GetShell(id, true) is { } shell)
            DestroyShell(shell, explode);
    }

    public void DestroyShell(Shell shell, bool explode)
    {
        if (explode)
            shell.Explode();
        else
            shell.Destroy();
        _shells.Remove(shell);
    }

    public void Update(long time)
    {
        // Sweeping first keeps shells destroyed since the last frame from being updated again.
        _shells.RemoveAll(static shell => shell.IsDestroyed);
        // An index loop tolerates shells being added during an update, where foreach would throw.
        for (var index = 0; index < _shells.Count; index++)
        {
            if (_shells[index] is IUpdatable updatable)
                updatable.Update(time);
        }
    }

    public void DestroyAllShells()
    {
        // Loops over a copy, so a change to the list during Destroy cannot break the enumeration.
        foreach (var shell in _shells.ToList())
            shell.Destroy();
        _shells.Clear();
    }
}
