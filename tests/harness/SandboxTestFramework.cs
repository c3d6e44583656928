/*
 * The assembly attribute makes xunit start here, and the executor wraps each case whose class
 * derives from EngineTest, leaving others to run as usual. A wrapped case goes either straight to
 * a Runner or, for a theory that still has to read its data, through a TheoryRunner that makes a
 * Runner for each row. Runner replaces xunit's step of building the class and invoking the method
 * with a call to Sandbox.Run, and so the test object exists only inside the sandbox.
 */
using System.Diagnostics;
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Tests.SandboxTestFramework", "Klakka.Tests")]

namespace Tests;

/// <summary>Makes xunit run every fact and theory of an <see cref="EngineTest"/> in a <see cref="Sandbox"/>.</summary>
public sealed class SandboxTestFramework(IMessageSink sink) : XunitTestFramework(sink)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName name, ISourceInformationProvider sources, IMessageSink sink)
        : XunitTestFrameworkExecutor(name, sources, sink)
    {
        protected override void RunTestCases(
            IEnumerable<IXunitTestCase> cases, IMessageSink messages, ITestFrameworkExecutionOptions options) =>
            base.RunTestCases([.. cases.Select(Wrap)], messages, options);

        private IXunitTestCase Wrap(IXunitTestCase test) =>
            test.TestMethod.TestClass.Class.ToRuntimeType().IsAssignableTo(typeof(EngineTest))
                ? new Case(DiagnosticMessageSink, test)
                : test;
    }

    /// <summary>
    /// Takes the inner case's method and arguments, but runs its tests under the inner case, so
    /// results are reported against the case that xunit discovered.
    /// </summary>
    private sealed class Case(IMessageSink sink, IXunitTestCase inner) : XunitTestCase(
        sink, TestMethodDisplay.ClassAndMethod, TestMethodDisplayOptions.None,
        inner.TestMethod, inner.TestMethodArguments)
    {
        [Obsolete("xunit demands it for deserializing, which never happens to a wrapper")]
        public Case() : this(null!, null!) { }

        /// <summary>
        /// An XunitTheoryTestCase finds its rows only as it runs. A fact, or a row already split
        /// off at discovery, carries its arguments and needs just one Runner.
        /// </summary>
        public override Task<RunSummary> RunAsync(
            IMessageSink sink, IMessageBus bus, object[] _, ExceptionAggregator errors,
            CancellationTokenSource cancel) =>
            inner is XunitTheoryTestCase
                ? new TheoryRunner(inner, sink, bus, errors, cancel).RunAsync()
                : new Runner(
                    new XunitTest(inner, inner.DisplayName), inner.TestMethodArguments, inner.SkipReason, bus, errors, cancel)
                    .RunAsync();
    }

    private sealed class TheoryRunner(
        IXunitTestCase test, IMessageSink sink, IMessageBus bus, ExceptionAggregator errors,
        CancellationTokenSource cancel)
        : XunitTheoryTestCaseRunner(test, test.DisplayName, test.SkipReason, [], sink, bus, errors, cancel)
    {
        /// <summary>
        /// The constructor arguments and the before-and-after attributes are dropped here, as
        /// Runner hands its base empty lists for both.
        /// </summary>
        protected override XunitTestRunner CreateTestRunner(
            ITest test, IMessageBus bus, Type testClass, object[] constructorArguments, MethodInfo method,
            object[] arguments, string skipReason, IReadOnlyList<BeforeAfterTestAttribute> attributes,
            ExceptionAggregator errors, CancellationTokenSource cancel) =>
            new Runner(test, arguments, skipReason, bus, errors, cancel);
    }

    /// <summary>
    /// The new aggregator starts with a copy of the errors so far, so a failure in this test is not
    /// added to the caller's. With a skip reason, the base reports the skip and never invokes the
    /// method.
    /// </summary>
    private sealed class Runner(
        ITest test, object[]? arguments, string skipReason, IMessageBus bus, ExceptionAggregator errors,
        CancellationTokenSource cancel)
        : XunitTestRunner(
            test, bus, test.TestCase.TestMethod.TestClass.Class.ToRuntimeType(), [],
            test.TestCase.TestMethod.Method.ToRuntimeMethod(), arguments, skipReason, [], new(errors), cancel)
    {
        protected override Task<decimal> InvokeTestMethodAsync(ExceptionAggregator aggregator)
        {
            var started = Stopwatch.GetTimestamp();
            // A new folder for each run, theory rows included, keeps tests from meeting each
            // other's files.
            var folder = Directory.CreateTempSubdirectory("klakka-test-");
            // The aggregator catches what the sandbox throws and keeps it as the test's result, so
            // the folder is still deleted after a failure.
            aggregator.Run(() => Sandbox.Run(TestClass, TestMethod, TestMethodArguments ?? [], folder.FullName, null));
            try
            {
                folder.Delete(recursive: true);
            }
            catch (IOException)
            {
                // A background writer may still be finishing its last file, and a leftover is no reason to fail.
            }

            // The base reports this as the test's duration; it includes loading the assemblies and
            // deleting the folder.
            return Task.FromResult((decimal)Stopwatch.GetElapsedTime(started).TotalSeconds);
        }
    }
}
