/*
 * Runs the preference store against a real JSON file in a temporary directory. xUnit builds a new
 * instance of the class for each test, so no two tests share a directory, and Dispose deletes it
 * with whatever the test left there. Opening a second Preferences on the same path plays the part
 * of a restart.
 */
using Tormhaven.Platform;

namespace Tormhaven.Platform.Tests.Core;

public sealed class PreferencesTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("prefs").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void ValuesSurviveASaveAndAReload()
    {
        var path = Path.Combine(dir, "prefs.json");
        var prefs = new Preferences(path);
        prefs.SetFloat("fBgm", 0.35f);
        prefs.SetInt("AutoLogIn", 1);
        prefs.SetString("LoginType", "Email");
        prefs.Save();

        var again = new Preferences(path);
        Assert.Equal(0.35f, again.GetFloat("fBgm"));
        Assert.Equal(1, again.GetInt("AutoLogIn"));
        Assert.Equal("Email", again.GetString("LoginType"));
        Assert.Equal(7, again.GetInt("missing", 7));
        // The stored value is a string, so asking for it as an int gives the caller's default.
        Assert.Equal(5, again.GetInt("LoginType", 5));
    }

    [Fact]
    public void ACorruptFileIsKeptAsideAndDefaultsLoad()
    {
        var path = Path.Combine(dir, "prefs.json");
        File.WriteAllText(path, "{ not json");
        var prefs = new Preferences(path);
        Assert.Equal(1f, prefs.GetFloat("fBgm", 1f));
        var aside = Directory.GetFiles(dir, "prefs.json.corrupt-*");
        Assert.Single(aside);
        Assert.Equal("{ not json", File.ReadAllText(aside[0]));
    }

    [Fact]
    public void ASaveLeavesNoTemporaryFiles()
    {
        var path = Path.Combine(dir, "prefs.json");
        var prefs = new Preferences(path);
        prefs.SetInt("a", 1);
        prefs.Save();
        // The second save meets a file that already exists, while the first one creates it.
        prefs.Save();
        Assert.Equal(["prefs.json"], Directory.GetFiles(dir).Select(Path.GetFileName));
    }
}
