using System.Security.Cryptography;
using System.Text;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quorvane.Tests;

/// <summary>Makes one <see cref="IsolatedTestCase"/> of a fact, and one of each row of a theory.</summary>
/// <remarks>
/// Each case is put in a test collection of its own. The runner keeps a collection's cases in order, one after
/// another; an isolated case shares nothing with its neighbours but the code, so a long class would otherwise hold up
/// the end of the run while the other processors wait. How many games run at once is bounded by the processors.
/// </remarks>
public sealed class IsolatedDiscoverer(IMessageSink diagnostics) : IXunitTestCaseDiscoverer
{
    public IEnumerable<IXunitTestCase> Discover(
        ITestFrameworkDiscoveryOptions options,
        ITestMethod method,
        IAttributeInfo attribute
    ) =>
        Isolation
            .RowsOf(method.Method.ToRuntimeMethod())
            .Select((row, index) => new IsolatedTestCase(diagnostics, Alone(method, index), index, row));

    static TestMethod Alone(ITestMethod method, int row)
    {
        var type = method.TestClass.Class;
        var name = $"{type.Name}.{method.Method.Name} {row}";
        // The same case keeps the same identity from one discovery to the next, so that a runner can pick it again.
        var identity = new Guid(MD5.HashData(Encoding.UTF8.GetBytes(name)));
        var collection = new TestCollection(method.TestClass.TestCollection.TestAssembly, null, name, identity);
        return new TestMethod(new TestClass(collection, type), method.Method);
    }
}
