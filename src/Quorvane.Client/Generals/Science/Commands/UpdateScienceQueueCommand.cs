/*
 * Turns a list of names, which may repeat, into queue entries that each carry their own level.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Generals;

/// <summary>Replaces the whole research queue.</summary>
public class UpdateScienceQueueCommand(List<string> names) : TimeoutCommand((int)ServerCommand.ScienceUpdateQueue)
{
    public List<string> Names { get; } = [.. names];

    protected override void DoPrepareRequest(CommandData data) => data.SetArray("queue", Names.Select(Entry).ToList());

    CommandData Entry(string name, int position)
    {
        var science = ScienceService.RequireScience(name);
        // With nextLevel 3, this science under research and one copy of it ahead, the entry asks
        // for level 5.
        int ahead =
            Names.Take(position).Count(earlier => earlier == name) + (ScienceService.StudiedScience == name ? 1 : 0);
        return ScienceItem.Of(science, science.nextLevel + ahead);
    }
}
