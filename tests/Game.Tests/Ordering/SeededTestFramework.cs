using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tormhaven.Game.Tests.Ordering;

/// <summary>
/// xunit's framework, except that the classes of a collection run in the order of <see cref="TestOrderSeed"/>: xunit
/// runs them in the order it is handed their cases, which no orderer reaches.
/// </summary>
public sealed class SeededTestFramework(IMessageSink messageSink) : XunitTestFramework(messageSink)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    sealed class Executor(AssemblyName assemblyName, ISourceInformationProvider sourceInformation, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(assemblyName, sourceInformation, diagnostics)
    {
        protected override void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            if (TestOrderSeed.FromEnvironment() is int seed)
                testCases = TestOrderSeed.Shuffle(testCases, tc => tc.TestMethod.TestClass.Class.Name, seed);
            base.RunTestCases(testCases, executionMessageSink, executionOptions);
        }
    }
}
