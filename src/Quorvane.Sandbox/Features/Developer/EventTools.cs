namespace Quorvane.Sandbox;

/// <summary>The game masters' tool that fills a player's event list with made-up events, each told as it arrives.</summary>
public sealed class EventTools : Feature
{
    const int ScienceCompleted = 0;
    const int UnionOffer = 20;

    [Handles(Cmd.EventSetFake, Access.GameMaster)]
    static void SetFake(Turn turn)
    {
        EventLog.Announce(
            turn,
            ScienceCompleted,
            new
            {
                scienceItem = new
                {
                    name = "energy",
                    level = Sciences.LevelOf(turn, "energy"),
                    category = 2,
                },
            }
        );
        EventLog.Announce(turn, UnionOffer, new { username = "TESSA", playerType = 0 });
    }
}
