using BenchmarkDotNet.Attributes;
using Tormhaven.Platform;
using Tormhaven.Platform.Localization;

namespace Tormhaven.Bench;

/// <summary>Start-up cost of the locale table, and the cost of the lookups every screen makes (expected: no allocation).</summary>
[MemoryDiagnoser]
public class LocaleBench
{
    LocaleService service = null!;

    [GlobalSetup]
    public void Setup()
    {
        DevLog.EchoToConsole = false;
        service = LocaleService.LoadDefault();
        service.Select("de");
    }

    [Benchmark]
    public LocaleTable LoadAndValidate() => LocaleTable.Load(LocaleTable.DefaultPath);

    [Benchmark]
    public string Lookup() => service.Get("골드가 부족합니다.");

    [Benchmark]
    public string LookupOfUnknownKey() => service.Get("없는 키");

    [Benchmark]
    public string LookupByCode() => service.Get("서버 점검 중입니다.", "ja");
}
