/*
 * Shows how many workers, pilots and spies a transport carries. The base class calls ShowKind only
 * for a CyborgsTransportationInfo and hides the panel for any other mission.
 */
using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Missions;

/// <summary>What a transportation of cyborgs carries: each kind of cyborg on its own line, when there are any.</summary>
public class TransportationMissionDetails : MissionKindDetails<CyborgsTransportationInfo>
{
    [Wired(Optional = true)]
    internal ChildLayout? _table;

    [Wired]
    internal SceneObject _workersParent = null!;

    [Wired]
    internal LabelWidget _workers = null!;

    [Wired]
    internal SceneObject _pilotsParent = null!;

    [Wired]
    internal LabelWidget _pilots = null!;

    [Wired]
    internal SceneObject _spiesParent = null!;

    [Wired]
    internal LabelWidget _spies = null!;

    protected override void ShowKind(CyborgsTransportationInfo transport)
    {
        Line(_workersParent, _workers, transport.GetWorkerCount);
        Line(_pilotsParent, _pilots, transport.GetPilotsCount);
        Line(_spiesParent, _spies, transport.GetSpyCount);
        // Laid out again after the lines are switched, since hidden ones change what the table has
        // to place.
        if (_table is { } table)
            MainLoopInstance.RepositionAfterSmallDelay(table);
    }

    /// <summary>
    /// A count of zero hides the line, though its label is still written, so no number from an
    /// earlier mission remains in it.
    /// </summary>
    static void Line(SceneObject parent, LabelWidget label, int count)
    {
        parent.SetActive(count > 0);
        label.Text = count.ToString(CultureInfo.InvariantCulture);
    }
}
