using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quorvane.Tests;

/// <summary>Makes one <see cref="IsolatedTestCase"/> of a fact, and one of each row of a theory.</summary>
public sealed class IsolatedDiscoverer(IMessageSink diagnostics) : IXunitTestCaseDiscoverer
{
    public IEnumerable<IXunitTestCase> Discover(
        ITestFrameworkDiscoveryOptions options,
        ITestMethod method,
        IAttributeInfo attribute
    ) =>
        Isolation
            .RowsOf(method.Method.ToRuntimeMethod())
            .Select((row, index) => new IsolatedTestCase(diagnostics, method, index, row));
}
