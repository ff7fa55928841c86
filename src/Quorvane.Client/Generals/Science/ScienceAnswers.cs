using Quorvane.Client.Config;

namespace Quorvane.Client.Generals;

/// <summary>The science service as the rules and the models ask it.</summary>
internal sealed class ScienceAnswers : IStudiedSciences
{
    public bool IsScienceStudied(string name, int level) => ScienceService.IsScienceStudied(name, level);

    public bool IsOwnNube => ScienceService.instance.isOwnNube;
}
