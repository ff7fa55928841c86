namespace Quorvane.Dev;

/// <summary>A player that the driver can create in the sandbox and log in as.</summary>
public sealed record Player(
    string Login,
    string Password,
    string Name,
    bool IsDeveloped = false,
    Sandbox.Role Role = Sandbox.Role.Gamer,
    string? FirstCaptain = null,
    bool PlaysTutorial = false,
    bool TakesDailyBonus = false
);

/// <summary>The players that tests and pictures share.</summary>
public static class Accounts
{
    /// <summary>Just registered: a small base, enough to play with, and the captain hired on arrival.</summary>
    public static Player Newcomer { get; } = new("newcomer", "first-light-7", "Mira", FirstCaptain: "Rook Ashby");

    /// <summary>Just registered and has not hired a captain yet, so the game asks for one first.</summary>
    public static Player Recruit { get; } = new("recruit", "no-crew-yet-3", "Tamsyn");

    /// <summary>Has some of everything that the game offers.</summary>
    public static Player Developed { get; } = new("veteran", "deep-orbit-42", "Orlan", IsDeveloped: true);

    /// <summary>Staff who may ban players from the chat.</summary>
    public static Player Moderator { get; } =
        new("warden", "quiet-hours-3", "Warden", Role: Sandbox.Role.ChatModerator);

    /// <summary>A game master, who may use the developer overlay's tools.</summary>
    public static Player Keeper { get; } =
        new(Sandbox.StaffRoles.Keeper, "bright-keel-5", "Keeper", IsDeveloped: true, Role: Sandbox.Role.GameMaster);

    /// <summary>Just registered, and plays the opening chapters of the tutorial as a new player does.</summary>
    public static Player Cadet { get; } =
        new("cadet", "first-orbit-5", "Nadia", FirstCaptain: "Ivo Marsh", PlaysTutorial: true);
}
