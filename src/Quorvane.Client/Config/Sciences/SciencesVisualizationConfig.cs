/*
 * Supplies the layout of the science tree view. The constructor makes itself the session's
 * Instance, then fills a name-to-position map and two lists of line ends, which GetPos and the
 * view's readers use afterwards.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>Where each science sits in the tree view, and the lines between them.</summary>
public class SciencesVisualizationConfig : BaseDataConfigInfo
{
    readonly Dictionary<string, Vector2> _posOnScreen = [];

    public SciencesVisualizationConfig(CommandData data)
    {
        Instance = this;
        // Without "sciences" the links are not read either, and both link lists stay empty.
        if (!data.ContainsKey("sciences"))
            return;
        foreach (var science in data.RecordList("sciences"))
            _posOnScreen.Add(
                science.GetString("name"),
                new Vector2(science.GetFloat("x", 0), science.GetFloat("y", 0))
            );
        var links = data.OptionalRecordList("links");
        LinkStarts = [.. links.Select(link => link.GetVector2("start"))];
        LinkEnds = [.. links.Select(link => link.GetVector2("end"))];
    }

    static readonly SessionLocal<SciencesVisualizationConfig> InstanceHeld = new();
    public static SciencesVisualizationConfig Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    /// <summary>
    /// LinkStarts[i] and LinkEnds[i] belong to one line, as both lists come from the same records
    /// in the same order.
    /// </summary>
    public IReadOnlyList<Vector2> LinkStarts { get; } = [];
    public IReadOnlyList<Vector2> LinkEnds { get; } = [];

    public Vector2 GetPos(string name)
    {
        // An unknown name is only logged; position then holds its default, (0, 0).
        if (!_posOnScreen.TryGetValue(name, out var position))
            DebugLog.Info("Science " + name + " not found in visualization config");
        return position;
    }
}
