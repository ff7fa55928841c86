using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>Demands that a science be studied at least to a level.</summary>
public class ScienceRequirements(CommandData data)
{
    public string name { get; } = data.GetString("name", "");
    public int level { get; } = data.GetInt("level", 0);

    public static bool Satisfied(IEnumerable<ScienceRequirements> requirements) =>
        requirements.All(required =>
            Registered<IStudiedSciences>.Current.IsScienceStudied(required.name, required.level)
        );

    /// <summary>The requirements under a record's optional "scienceRequirements".</summary>
    public static List<ScienceRequirements> ListedIn(CommandData owner) =>
        [.. owner.OptionalRecordList("scienceRequirements").Select(required => new ScienceRequirements(required))];
}
