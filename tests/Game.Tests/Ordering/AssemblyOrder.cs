[assembly: TestFramework("Tormhaven.Game.Tests.Ordering.SeededTestFramework", "Game.Tests")]
[assembly: TestCaseOrderer("Tormhaven.Game.Tests.Ordering.SeededOrder", "Game.Tests")]
[assembly: TestCollectionOrderer("Tormhaven.Game.Tests.Ordering.SeededOrder", "Game.Tests")]
