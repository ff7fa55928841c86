namespace Quorvane.Client.Arena;

/// <summary>
/// One job of the battle lobby with the widgets that it drives. The lobby holds what it shows (the tab, the type, the
/// bet and a few display flags) and calls its parts in its refresh order; a part reads that state from the lobby.
/// </summary>
[TemplateData]
public abstract class BattleLobbyPart
{
    protected BattleLobbyView Lobby { get; private set; } = null!;

    internal void Attach(BattleLobbyView lobby) => Lobby = lobby;
}
