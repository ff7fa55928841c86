using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>The end of a battle in the event stream; the result comes with its own message, so this does nothing.</summary>
public class EventGameOver : BattleEvent
{
    public EventGameOver(CommandData data, long time)
        : base(time) { }

    /// <summary>Nothing fills these: the result comes with its own message.</summary>
    public List<GameOverPlayer> playersList { get; } = [];

    public bool Winner { get; }

    public override void Execute() { }

    public override void ImmediateExecute() { }
}
