namespace Quorvane.Tests;

/// <summary>Runs one isolated test, <c>Quorvane.Tests CLASS METHOD [ROW]</c>, or a class's cases that share a game, <c>CLASS --shared</c>.</summary>
static class Program
{
    public const string AssemblyName = "Quorvane.Tests";

    static Task<int> Main(string[] arguments) => Isolation.RunHere(arguments, SharedGame.Instance);
}
