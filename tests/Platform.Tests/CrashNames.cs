// A crash of the test host names the tests that were running.
[assembly: Tormhaven.Game.Testing.NameTestsOnCrash]
