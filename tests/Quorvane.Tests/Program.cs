namespace Quorvane.Tests;

/// <summary>Runs one isolated test: <c>Quorvane.Tests CLASS METHOD [ROW]</c>.</summary>
static class Program
{
    public const string AssemblyName = "Quorvane.Tests";

    static Task<int> Main(string[] arguments) => Isolation.RunHere(arguments);
}
