using System.Text;
using Tormhaven.Platform;

namespace Tormhaven.Platform.Tests.Core;

// The size rules are tested on a file of the test's own: the developer log is one for the process, and the tests
// running beside these write into whatever file it has open.
public class DevLogFileTests
{
    const long MaxBytes = 4096;

    static string NewFile() => Path.Combine(Path.GetTempPath(), "tormhaven-devlog-" + Guid.NewGuid().ToString("N"), "devlog.txt");

    static string[] LinesOf(string path) => File.Exists(path) ? File.ReadAllLines(path) : [];

    static long Size(string path) => File.Exists(path) ? new FileInfo(path).Length : 0;

    // A line as long as one the log writes: a time stamp, a level, a tag and a Korean word.
    static string Line(int i) => $"2027-01-03 20:21:10.123 [Info] {new string('t', 32)} 한글 line {i}";

    [Theory]
    [InlineData(0)]
    [InlineData(3000)]
    public void AFileWrittenFarPastItsSizeStaysUnderItAndKeepsTheNewestLinesInOrder(int bytesAlreadyThere)
    {
        string path = NewFile();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, new string('x', bytesAlreadyThere));
        using (var log = new SizedLogFile(path, MaxBytes))
            for (int i = 0; i < 1000; i++) log.WriteLine(Line(i));

        string older = SizedLogFile.OlderFile(path);
        Assert.InRange(Size(path), 1, MaxBytes);
        Assert.InRange(Size(older), 1, MaxBytes);
        var kept = LinesOf(older).Concat(LinesOf(path)).ToList();
        Assert.Equal(Line(999), LinesOf(path)[^1]);
        // The two files hold an unbroken run of the newest lines, more than one file's worth, and nothing older.
        Assert.True(kept.Count > MaxBytes / (Encoding.UTF8.GetByteCount(kept[0]) + 1), $"only {kept.Count} lines kept");
        Assert.Equal(Enumerable.Range(1000 - kept.Count, kept.Count).Select(Line), kept);
    }

    [Fact]
    public void ALineLongerThanTheWholeFileIsCutToFitAndTheLogGoesOn()
    {
        string path = NewFile();
        using (var log = new SizedLogFile(path, MaxBytes))
        {
            log.WriteLine("first");
            log.WriteLine("long " + new string('가', 10_000));
            log.WriteLine("after");
        }

        string older = SizedLogFile.OlderFile(path);
        Assert.Equal(["after"], LinesOf(path));
        // The cut line took the whole older file, the first line's with it, short of less than one character.
        var cut = Assert.Single(LinesOf(older));
        Assert.StartsWith("long 가가가", cut, StringComparison.Ordinal);
        Assert.InRange(Size(older), MaxBytes - 2, MaxBytes);
    }

    [Fact]
    public void TheOlderFileTakesOneBeforeTheExtension() =>
        Assert.Equal(Path.Combine(Path.GetFullPath("logs"), "devlog.1.txt"), SizedLogFile.OlderFile(Path.Combine("logs", "devlog.txt")));

    [Fact]
    public void TheLogWritesItsLinesWithTheirLevelIntoTheOpenedFileUntilItIsClosed()
    {
        string path = NewFile();
        string tag = Guid.NewGuid().ToString("N");
        DevLog.OpenFile(path);
        try { DevLog.Warning(tag + " open"); }
        finally { DevLog.CloseFile(); }
        DevLog.Info(tag + " closed");

        // Lines of tests running beside this one may land in the file too: only this test's own are looked at.
        var mine = LinesOf(SizedLogFile.OlderFile(path)).Concat(LinesOf(path)).Where(line => line.Contains(tag, StringComparison.Ordinal)).ToList();
        Assert.EndsWith($"[Warning] {tag} open", Assert.Single(mine), StringComparison.Ordinal);
    }
}
