namespace Quorvane.Sandbox;

/// <summary>What an account may do, numbered as "clientRole" is; every role but the first is staff.</summary>
public enum Role
{
    Gamer = 0,
    Configurator = 1,
    GameMaster = 2,
    Payment = 3,
    GamerCreator = 4,
    Charger = 5,
    ChatModerator = 6,
    GameModerator = 7,
    MainGameMaster = 8,
    Supporter = 9,
    Administration = 10,
    Tester = 11,
}
