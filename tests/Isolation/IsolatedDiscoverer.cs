using System.Security.Cryptography;
using System.Text;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quorvane.Tests;

/// <summary>Makes one <see cref="IsolatedTestCase"/> of a fact, and one of each row of a theory.</summary>
/// <remarks>
/// Each isolated case is put in a test collection of its own. The runner keeps a collection's cases in order, one
/// after another; an isolated case shares nothing with its neighbours but the code, so a long class would otherwise
/// hold up the end of the run while the other processors wait. The cases of a class that share a game are one
/// collection, as they take turns in it. How many games run at once is bounded by the processors.
/// </remarks>
public sealed class IsolatedDiscoverer(IMessageSink diagnostics) : IXunitTestCaseDiscoverer
{
    public IEnumerable<IXunitTestCase> Discover(
        ITestFrameworkDiscoveryOptions options,
        ITestMethod method,
        IAttributeInfo attribute
    )
    {
        // Off, each case that would share a game starts its own, as isolated cases do, so that the two can be timed.
        var shares =
            Isolation.SharesGame(method.Method.ToRuntimeMethod())
            && Environment.GetEnvironmentVariable("QUORVANE_SHARED_GAMES") != "off";
        return Isolation
            .RowsOf(method.Method.ToRuntimeMethod())
            .Select(
                (row, index) =>
                    new IsolatedTestCase(
                        diagnostics,
                        shares ? InSharedGame(method) : Alone(method, index),
                        index,
                        row,
                        shares
                    )
            );
    }

    static TestMethod Alone(ITestMethod method, int row) =>
        InCollection(method, $"{method.TestClass.Class.Name}.{method.Method.Name} {row}");

    static TestMethod InSharedGame(ITestMethod method) =>
        InCollection(method, $"{method.TestClass.Class.Name} in one game");

    static TestMethod InCollection(ITestMethod method, string name)
    {
        // The same case keeps the same identity from one discovery to the next, so that a runner can pick it again.
        var identity = new Guid(MD5.HashData(Encoding.UTF8.GetBytes(name)));
        var collection = new TestCollection(method.TestClass.TestCollection.TestAssembly, null, name, identity);
        return new TestMethod(new TestClass(collection, method.TestClass.Class), method.Method);
    }
}
