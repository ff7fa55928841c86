/*
 * Replaces xUnit's chain of runners to reach the one point where a single case starts. Control
 * passes from the executor to the assembly, collection, class and method runners, and each
 * override but the last only builds the next runner, handing on what the base has prepared. The
 * last, in MethodRunner, begins the session. A level left out would bring back xUnit's own runners
 * below it, and no session would begin there. The attribute names the class by a string whose
 * namespace is written out, so a move to another namespace must change it too.
 */
using System.Reflection;
using System.Threading;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework(
    "Quorvane.Tests." + nameof(Quorvane.Tests.SessionPerCase),
    Quorvane.Tests.Program.AssemblyName
)]

namespace Quorvane.Tests;

/// <summary>
/// The test framework, which begins a game session for each case before its class is made, so that a constructor
/// that reads the game's state reads the case's own, and nothing of one case is seen by the next.
/// </summary>
public sealed class SessionPerCase(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    /// <summary>
    /// Only execution is replaced; discovery stays with the base framework.
    /// </summary>
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assembly) =>
        new Executor(assembly, SourceInformationProvider, DiagnosticMessageSink);

    sealed class Executor(AssemblyName assembly, ISourceInformationProvider sources, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(assembly, sources, diagnostics)
    {
        /// <summary>
        /// The base method returns void, so the caller gets control back at the first await and
        /// learns of the end through the sink's messages. The runner is disposed only after the
        /// whole run.
        /// </summary>
        protected override async void RunTestCases(
            IEnumerable<IXunitTestCase> cases,
            IMessageSink sink,
            ITestFrameworkExecutionOptions options
        )
        {
            using var runner = new AssemblyRunner(TestAssembly, cases, DiagnosticMessageSink, sink, options);
            await runner.RunAsync();
        }
    }

    sealed class AssemblyRunner(
        ITestAssembly assembly,
        IEnumerable<IXunitTestCase> cases,
        IMessageSink diagnostics,
        IMessageSink sink,
        ITestFrameworkExecutionOptions options
    ) : XunitTestAssemblyRunner(assembly, cases, diagnostics, sink, options)
    {
        /// <summary>
        /// The new aggregator starts with the errors gathered so far and keeps later ones to
        /// itself, so a failure in one collection doesn't show up in another that may run beside
        /// it. The cancellation source is passed on as it is, so cancelling stops all levels.
        /// </summary>
        protected override Task<RunSummary> RunTestCollectionAsync(
            IMessageBus bus,
            ITestCollection collection,
            IEnumerable<IXunitTestCase> cases,
            CancellationTokenSource cancellation
        ) =>
            new CollectionRunner(
                collection,
                cases,
                DiagnosticMessageSink,
                bus,
                TestCaseOrderer,
                new ExceptionAggregator(Aggregator),
                cancellation
            ).RunAsync();
    }

    sealed class CollectionRunner(
        ITestCollection collection,
        IEnumerable<IXunitTestCase> cases,
        IMessageSink diagnostics,
        IMessageBus bus,
        ITestCaseOrderer orderer,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellation
    ) : XunitTestCollectionRunner(collection, cases, diagnostics, bus, orderer, aggregator, cancellation)
    {
        /// <summary>
        /// The collection's fixtures are handed on as the same mapping, so its classes share the
        /// instances instead of making their own.
        /// </summary>
        protected override Task<RunSummary> RunTestClassAsync(
            ITestClass type,
            IReflectionTypeInfo info,
            IEnumerable<IXunitTestCase> cases
        ) =>
            new ClassRunner(
                type,
                info,
                cases,
                DiagnosticMessageSink,
                MessageBus,
                TestCaseOrderer,
                new ExceptionAggregator(Aggregator),
                CancellationTokenSource,
                CollectionFixtureMappings
            ).RunAsync();
    }

    sealed class ClassRunner(
        ITestClass type,
        IReflectionTypeInfo info,
        IEnumerable<IXunitTestCase> cases,
        IMessageSink diagnostics,
        IMessageBus bus,
        ITestCaseOrderer orderer,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellation,
        IDictionary<Type, object> fixtures
    ) : XunitTestClassRunner(type, info, cases, diagnostics, bus, orderer, aggregator, cancellation, fixtures)
    {
        /// <summary>
        /// These arguments are the ones the base resolved for the test class's constructor,
        /// fixtures included, not the test method's own.
        /// </summary>
        protected override Task<RunSummary> RunTestMethodAsync(
            ITestMethod method,
            IReflectionMethodInfo info,
            IEnumerable<IXunitTestCase> cases,
            object[] arguments
        ) =>
            new MethodRunner(
                method,
                Class,
                info,
                cases,
                DiagnosticMessageSink,
                MessageBus,
                new ExceptionAggregator(Aggregator),
                CancellationTokenSource,
                arguments
            ).RunAsync();
    }

    sealed class MethodRunner(
        ITestMethod method,
        IReflectionTypeInfo type,
        IReflectionMethodInfo info,
        IEnumerable<IXunitTestCase> cases,
        IMessageSink diagnostics,
        IMessageBus bus,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellation,
        object[] arguments
    ) : XunitTestMethodRunner(method, type, info, cases, diagnostics, bus, aggregator, cancellation, arguments)
    {
        // The session is this call's flow's: it goes with the work the case starts, and no further.
        protected override async Task<RunSummary> RunTestCaseAsync(IXunitTestCase testCase)
        {
            // Must come before the base call, which makes the test class. The method has to stay
            // async: the runtime restores the caller's execution context when an async method
            // returns, so what is kept per flow doesn't reach the loop that starts the next case.
            // The session belongs to a case, not a row: a theory whose rows weren't listed at
            // discovery is one case, and its rows share one session.
            GameSession.Begin();
            return await base.RunTestCaseAsync(testCase);
        }
    }
}
