using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Lays out a set of tables when an expanding section has finished its tween.</summary>
public class TableUpdater : BaseBehaviour
{
    internal List<ExtendedUITable> _internalTables = [];

    public void onUnicalSectionTweenComplete() => _internalTables.ForEach(table => table.Reposition());
}
