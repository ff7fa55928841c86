using Xunit.Sdk;

namespace Quorvane.Tests;

/// <summary>A fact that runs in a process of its own, and so starts with fresh static state.</summary>
[XunitTestCaseDiscoverer("Quorvane.Tests." + nameof(IsolatedDiscoverer), Program.AssemblyName)]
public sealed class IsolatedFactAttribute : FactAttribute;

/// <summary>A theory whose rows each run in a process of their own.</summary>
[XunitTestCaseDiscoverer("Quorvane.Tests." + nameof(IsolatedDiscoverer), Program.AssemblyName)]
public sealed class IsolatedTheoryAttribute : TheoryAttribute;
