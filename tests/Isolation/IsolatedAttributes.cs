using Xunit.Sdk;

namespace Quorvane.Tests;

/// <summary>A fact that runs in a process of its own, and so starts with fresh static state.</summary>
[XunitTestCaseDiscoverer("Quorvane.Tests." + nameof(IsolatedDiscoverer), Program.AssemblyName)]
public sealed class IsolatedFactAttribute : FactAttribute;

/// <summary>A theory whose rows each run in a process of their own.</summary>
[XunitTestCaseDiscoverer("Quorvane.Tests." + nameof(IsolatedDiscoverer), Program.AssemblyName)]
public sealed class IsolatedTheoryAttribute : TheoryAttribute;

/// <summary>
/// A fact that only looks: it runs in one game with the other such cases of its class, one case after another in a
/// process of their own, and takes the game from the shared state of that process.
/// </summary>
[XunitTestCaseDiscoverer("Quorvane.Tests." + nameof(IsolatedDiscoverer), Program.AssemblyName)]
public sealed class SharedGameFactAttribute : FactAttribute;

/// <summary>A theory whose rows only look, and run in the game that the class's looking cases share.</summary>
[XunitTestCaseDiscoverer("Quorvane.Tests." + nameof(IsolatedDiscoverer), Program.AssemblyName)]
public sealed class SharedGameTheoryAttribute : TheoryAttribute;
