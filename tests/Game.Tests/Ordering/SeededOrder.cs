using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tormhaven.Game.Tests.Ordering;

/// <summary>Orders collections and the cases of a class by <see cref="TestOrderSeed"/>, or as xunit does when it is unset.</summary>
public sealed class SeededOrder(IMessageSink diagnostics) : ITestCaseOrderer, ITestCollectionOrderer
{
    readonly int? seed = TestOrderSeed.FromEnvironment();

    public IEnumerable<TTestCase> OrderTestCases<TTestCase>(IEnumerable<TTestCase> testCases) where TTestCase : ITestCase =>
        seed is int n ? TestOrderSeed.Shuffle(testCases, tc => tc.UniqueID, n) : new DefaultTestCaseOrderer(diagnostics).OrderTestCases(testCases);

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        seed is int n ? TestOrderSeed.Shuffle(testCollections, c => c.DisplayName, n) : new DefaultTestCollectionOrderer().OrderTestCollections(testCollections);
}
