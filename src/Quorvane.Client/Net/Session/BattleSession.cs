namespace Quorvane.Client.Net;

/// <summary>The battle session that the lower layers ask; the battle feature registers it when the client starts.</summary>
public static class BattleSession
{
    public static IBattleSession Current { get; private set; } = null!;

    public static void Register(IBattleSession current) => Current = current;
}
