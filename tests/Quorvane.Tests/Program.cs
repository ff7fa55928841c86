namespace Quorvane.Tests;

/// <summary>
/// Runs one isolated test, <c>Quorvane.Tests CLASS METHOD [ROW]</c>, or the cases of a class that share a game,
/// <c>Quorvane.Tests CLASS --shared</c>.
/// </summary>
static class Program
{
    public const string AssemblyName = "Quorvane.Tests";

    static Task<int> Main(string[] arguments)
    {
        Dev.StartTimes.Mark("main");
        return Isolation.RunHere(arguments, SharedGame.Instance);
    }
}
