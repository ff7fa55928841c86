/*
 * Sends the level to research and writes the server's answer into the same ScienceInfo object that
 * the storage holds.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Generals;

/// <summary>Starts researching the next level of a science.</summary>
public class StudyScienceCommand(string name) : TimeoutCommand((int)ServerCommand.ScienceStudy)
{
    public ScienceInfo Science { get; } = ScienceService.RequireScience(name);

    /// <summary>
    /// Up to ScienceState.Default the request names nextLevel; in a higher state it names level
    /// itself.
    /// </summary>
    protected override void DoPrepareRequest(CommandData data) =>
        data.SetCommandData(
            "scienceItem",
            ScienceItem.Of(Science, Science.state <= ScienceState.Default ? Science.nextLevel : Science.level)
        );

    protected override Response DoProcessResponse(CommandData data)
    {
        // Has to precede the decrement: an answer for level 4 sets level 4, and the next step
        // leaves 3.
        Science.ApplyCommandData(data.GetCommandData("data"));
        // The answer carries the level under research.
        Science.level--;
        return base.DoProcessResponse(data);
    }
}
