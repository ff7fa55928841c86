using Xunit.Sdk;

namespace Quorvane.Tests;

/// <summary>A fact that runs in a process of its own, and so starts with fresh static state.</summary>
[XunitTestCaseDiscoverer("Quorvane.Tests." + nameof(IsolatedDiscoverer), Program.AssemblyName)]
public sealed class IsolatedFactAttribute : FactAttribute;

/// <summary>A theory whose rows each run in a process of their own.</summary>
[XunitTestCaseDiscoverer("Quorvane.Tests." + nameof(IsolatedDiscoverer), Program.AssemblyName)]
public sealed class IsolatedTheoryAttribute : TheoryAttribute;

/// <summary>
/// An isolated test whose game and sandbox need more of the machine than one processor's worth to keep their timing:
/// its run holds that many, so that fewer others run beside it.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ProcessorsAttribute(int count) : Attribute
{
    public int Count { get; } = count;
}
