using Xunit.Sdk;

namespace Quorvane.Tests;

/// <summary>
/// A fact that plays a game of its own, and so starts with none of the others' state: beside the others in the runner's
/// process, in a game session and on a thread of its own, or in a process of its own where
/// <see cref="Isolation.InProcess"/> is off. A case that restarts or kills the game runs those games in processes of
/// their own, through <see cref="Isolation.Run"/> and <see cref="Isolation.Start"/>.
/// </summary>
[XunitTestCaseDiscoverer("Quorvane.Tests." + nameof(IsolatedDiscoverer), Program.AssemblyName)]
public sealed class IsolatedFactAttribute : FactAttribute;

/// <summary>A theory whose rows each play a game of their own, as an <see cref="IsolatedFactAttribute"/> does.</summary>
[XunitTestCaseDiscoverer("Quorvane.Tests." + nameof(IsolatedDiscoverer), Program.AssemblyName)]
public sealed class IsolatedTheoryAttribute : TheoryAttribute;

/// <summary>
/// A fact that only looks: it runs in one game with the other such cases of its class, one case after another in a
/// process or session of their own, and takes the game from the shared state there.
/// </summary>
[XunitTestCaseDiscoverer("Quorvane.Tests." + nameof(IsolatedDiscoverer), Program.AssemblyName)]
public sealed class SharedGameFactAttribute : FactAttribute;

/// <summary>A theory whose rows only look, and run in the game that the class's looking cases share.</summary>
[XunitTestCaseDiscoverer("Quorvane.Tests." + nameof(IsolatedDiscoverer), Program.AssemblyName)]
public sealed class SharedGameTheoryAttribute : TheoryAttribute;
