using System.Text;
using Tormhaven.Platform;

namespace Tormhaven.Platform.Tests.Core;

// The log is one for the process, so lines of tests running beside these may land in the file too: each test only
// looks at its own lines, marked with a tag of its own.
public class DevLogFileTests
{
    const long MaxBytes = 4096;

    static string NewFolder() => Path.Combine(Path.GetTempPath(), "tormhaven-devlog-" + Guid.NewGuid().ToString("N"));

    static List<string> LinesOf(string path, string tag) =>
        File.Exists(path) ? [.. File.ReadAllLines(path).Where(line => line.Contains(tag, StringComparison.Ordinal))] : [];

    static long Size(string path) => File.Exists(path) ? new FileInfo(path).Length : 0;

    [Theory]
    [InlineData(0)]
    [InlineData(3000)]
    public void AFileWrittenFarPastItsSizeStaysUnderItAndKeepsTheNewestLinesInOrder(int bytesAlreadyThere)
    {
        string path = Path.Combine(NewFolder(), "devlog.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, new string('x', bytesAlreadyThere));
        string tag = Guid.NewGuid().ToString("N");
        DevLog.OpenFile(path, MaxBytes);
        try
        {
            for (int i = 0; i < 1000; i++) DevLog.Info($"{tag} 한글 line {i}");
        }
        finally { DevLog.CloseFile(); }

        Assert.InRange(Size(path), 1, MaxBytes);
        Assert.InRange(Size(DevLog.OlderFile(path)), 1, MaxBytes);
        var kept = LinesOf(DevLog.OlderFile(path), tag).Concat(LinesOf(path, tag)).ToList();
        Assert.EndsWith($"{tag} 한글 line 999", LinesOf(path, tag)[^1], StringComparison.Ordinal);
        // The two files hold an unbroken run of the newest lines, more than one file's worth.
        Assert.True(kept.Count > MaxBytes / Encoding.UTF8.GetByteCount(kept[0]), $"only {kept.Count} lines kept");
        for (int i = 0; i < kept.Count; i++)
            Assert.EndsWith($" line {1000 - kept.Count + i}", kept[i], StringComparison.Ordinal);
    }

    [Fact]
    public void ALineLongerThanTheWholeFileIsCutToFitAndTheLogGoesOn()
    {
        string path = Path.Combine(NewFolder(), "devlog.txt");
        string tag = Guid.NewGuid().ToString("N");
        DevLog.OpenFile(path, MaxBytes);
        try
        {
            DevLog.Warning(tag + new string('가', 10_000));
            DevLog.Info(tag + " after");
        }
        finally { DevLog.CloseFile(); }

        Assert.InRange(Size(path), 1, MaxBytes);
        Assert.InRange(Size(DevLog.OlderFile(path)), 1, MaxBytes);
        Assert.EndsWith(tag + " after", LinesOf(path, tag)[^1], StringComparison.Ordinal);
        Assert.Contains(tag + "가가가", Assert.Single(LinesOf(DevLog.OlderFile(path), tag)), StringComparison.Ordinal);
    }
}
