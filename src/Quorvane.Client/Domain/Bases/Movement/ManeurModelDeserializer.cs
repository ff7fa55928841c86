using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>Reads a manoeuvre record, which is either its own single phase or holds named phases.</summary>
public static class ManeurModelDeserializer
{
    static readonly string[] PhaseKeys = ["stopping", "turning", "speedUp", "moving", "finishing"];

    public static ManeurModel Create(CommandData data)
    {
        var speed = data.GetInt("initialSpeed");
        var bearing = data.GetInt("initialBearing");
        var accelerated = data.GetBool("accelerated");
        var target = data.GetCommandDataOrNull("destination") is { } place
            ? OortLocationModelDeserializer.Create(place)
            : null;
        var records = data.ContainsKey("steps")
            ? [data]
            : PhaseKeys.Select(data.GetCommandData("phases").GetCommandDataOrNull).OfType<CommandData>();

        var phases = new List<ManeurPhaseModel>();
        foreach (var record in records)
        {
            phases.Add(ManeurPhaseModelDeserializer.Create(record, speed, bearing));
            (speed, bearing) = (phases[^1].EndSpeed, phases[^1].EndBearing);
        }

        // A manoeuvre without phases is one that is already over and has changed nothing.
        if (phases.Count == 0)
            phases.Add(new ManeurPhaseModel(bearing, speed, bearing, speed, 0, null));
        return new ManeurModel(accelerated, target, phases);
    }
}
