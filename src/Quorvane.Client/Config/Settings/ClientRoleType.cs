namespace Quorvane.Client.Config;

/// <summary>The role of an account; every role but <see cref="GAMER"/> counts as staff.</summary>
public enum ClientRoleType
{
    GAMER = 0,
    CONFIGURATOR = 1,
    GAME_MASTER = 2,
    PAYMENT = 3,
    GAMER_CREATOR = 4,
    CHARGER = 5,
    CHAT_MODERATOR = 6,
    GAME_MODERATOR = 7,
    MAIN_GAME_MASTER = 8,
    SUPPORTER = 9,
    ADMINISTRATION = 10,
    TESTER = 11,
}
