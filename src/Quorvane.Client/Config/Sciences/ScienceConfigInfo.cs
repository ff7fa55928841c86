/*
 * Turns a science's record into its name, category and numbered levels. The name has to be read
 * before the levels, because each level is handed it for building localization keys.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>One science and its levels.</summary>
public class ScienceConfigInfo : BaseConfigInfo
{
    public ScienceConfigInfo(TreeScienceType type, CommandData data)
    {
        this.type = type;
        name = data.GetString("name");
        levels =
        [
            .. data.GetCommandData("levels")
                .NumberedRecords()
                .Select(level => new ScienceLevelConfigInfo(level.Record, name, level.Number)),
        ];
    }

    public string name { get; }
    public TreeScienceType type { get; }
    public List<ScienceLevelConfigInfo> levels { get; }

    public override object key => name;
}
