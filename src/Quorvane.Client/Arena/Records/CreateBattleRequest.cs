using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Arena;

/// <summary>
/// The settings of a team battle to create, as one record that makes its own command. Only the battle's rules go
/// on the wire; its name, password, bots, general and origin stay with the caller.
/// </summary>
public class CreateBattleRequest
{
    public string BattleName { get; set; } = "";
    public string Password { get; set; } = "";
    public int BotCount { get; set; }
    public RespawnableMode Respawn { get; set; }
    public int PeopleLimit { get; set; }
    public int CreaditBet { get; set; }
    public GameMode Mode { get; set; }
    public BattleType Type { get; set; }
    public int LordId { get; set; }
    public bool Alien { get; set; }
    public bool IsFromServer { get; set; }

    public CommandData ToCommandData() => AddBattleData(new CommandData(ServerCommand.CreateTeam));

    public CommandData AddBattleData(CommandData command) =>
        command
            .With("respawnable", (int)Respawn)
            .With("peopleLimit", PeopleLimit)
            .With("bet", CreaditBet)
            .With("mode", (int)Mode)
            .With("type", (int)Type)
            .With("alien", Alien);
}
