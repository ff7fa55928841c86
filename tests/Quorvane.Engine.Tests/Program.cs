namespace Quorvane.Tests;

/// <summary>Runs one isolated test: <c>Quorvane.Engine.Tests CLASS METHOD [ROW]</c>.</summary>
static class Program
{
    public const string AssemblyName = "Quorvane.Engine.Tests";

    static Task<int> Main(string[] arguments) => Isolation.RunHere(arguments);
}
