/*
 * Sends a request without parameters and reads the yes or no from the answer's "data" field, which
 * callers reach through the typed response.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Generals;

/// <summary>Asks whether a science is under research.</summary>
public class ScienceHasActiveResearchCommand() : TimeoutCommand((int)ServerCommand.ScienceHasActiveResearch)
{
    public bool isActive { get; private set; }

    protected override Response DoProcessResponse(CommandData data)
    {
        // Set before the response is built, so whoever receives the response reads the final
        // value; until then it is false.
        isActive = data.GetBool("data");
        return new ScienceHasActiveResearchResponse(this, data);
    }
}

/// <summary>The answer to <see cref="ScienceHasActiveResearchCommand"/>.</summary>
public class ScienceHasActiveResearchResponse(ScienceHasActiveResearchCommand asked, CommandData data)
    : Response(asked, data)
{
    public ScienceHasActiveResearchCommand getCommand => (ScienceHasActiveResearchCommand)command;
}
