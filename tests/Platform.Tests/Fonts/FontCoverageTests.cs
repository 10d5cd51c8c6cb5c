/*
 * Guards against text the bundled fonts cannot draw. Missing lists the characters without a glyph,
 * both for a sample per language and for the strings of the whole locale table, which
 * CollectStrings gathers from the parsed JSON. A separate theory pins which face supplies a
 * script, since a glyph found in the wrong font would pass the coverage checks.
 */
using System.Text;
using System.Text.Json;
using Tormhaven.Platform.Drawing.Fonts;

namespace Tormhaven.Platform.Tests.Fonts;

public sealed class FontCoverageTests(BundledFontsFixture fonts) : IClassFixture<BundledFontsFixture>
{
    [Theory]
    [InlineData("en", "The quick brown fox jumps over the lazy dog. 0123456789 !?%&*()[]{}<>+-=/:;'\"#@,._~")]
    [InlineData("de", "Größenwahn: Äpfel, Öl und Übermut – „Spaß“ ist straßenfähig.")]
    [InlineData("id", "Selamat datang, pahlawan! Kekuatan, kecepatan, dan keberanian.")]
    [InlineData("ja", "ようこそ勇者よ！カタカナ、ひらがな、漢字。攻撃力・防御力を強化する「召喚」…ー")]
    [InlineData("ko", "용사님, 환영합니다! 공격력과 방어력을 강화하세요. 뷁쒜똠")]
    [InlineData("pt-BR", "Olá, herói! Ação, coração, você, pés, à noite, avô, nós.")]
    [InlineData("ru", "Добро пожаловать, храбрый герой! Съешь ещё этих мягких булок. Ёё")]
    [InlineData("es", "¡Bienvenido, héroe! ¿Listo? Mañana, pingüino, acción, último.")]
    [InlineData("tr", "Hoş geldin, güçlü kahraman! İstanbul, ığdır, şölen, çağ, Ğ Ş Ç Ö Ü I ı.")]
    [InlineData("vi", "Chào mừng đến với thế giới, người anh hùng dũng cảm! Đ ơ ư ạ ả ấ ầ ẩ ẫ ậ ắ ằ ẳ ẵ ặ ẹ ẻ ẽ ế ề ể ễ ệ ỉ ị ọ ỏ ố ồ ổ ỗ ộ ớ ờ ở ỡ ợ ụ ủ ứ ừ ử ữ ự ỳ ỵ ỷ ỹ")]
    public void Every_character_of_a_language_sample_has_a_glyph(string language, string sample) =>
        Assert.True(Missing(sample).Length == 0, $"{language} lacks glyphs for: {Missing(sample)}");

    [Fact]
    public void Every_character_of_the_locale_table_has_a_glyph()
    {
        var table = Path.Combine(AssetFolder.Find(), "locale", "LocaleTable.json");
        Assert.True(File.Exists(table), $"No locale table at {table}");
        using var doc = JsonDocument.Parse(File.ReadAllBytes(table));
        var text = new StringBuilder();
        // Joining the strings without separators does no harm, because glyphs are looked up one
        // code point at a time.
        CollectStrings(doc.RootElement, text);
        Assert.True(Missing(text.ToString()).Length == 0, $"The locale table uses characters no bundled font has: {Missing(text.ToString())}");
    }

    /// <summary>
    /// More than one font may hold a character, so a change in the order of the chain can fail
    /// these rows while coverage still passes.
    /// </summary>
    [Theory]
    [InlineData('한', "NanumGothic")]
    [InlineData('ア', "ipagp")]
    [InlineData('勇', "ipagp")]
    [InlineData('Ж', "DejaVuSans")]
    [InlineData('ệ', "DejaVuSans")]
    public void A_script_is_drawn_by_the_font_meant_for_it(char c, string face) =>
        Assert.Equal(face, fonts.Chain.Resolve(c).Face.Name);

    /// <summary>
    /// The set removes repeats and sorts by ordinal value, which keeps failure messages stable. An
    /// uncovered Ж would read "Ж (U+0416)"; an empty result means full coverage.
    /// </summary>
    string Missing(string text)
    {
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var rune in text.EnumerateRunes())
            if (!fonts.Chain.HasGlyph(rune.Value)) missing.Add($"{rune} (U+{rune.Value:X4})");
        return string.Join(", ", missing);
    }

    /// <summary>
    /// Walks the tree depth first and appends string values. Property names are passed over, so the
    /// entry keys themselves are not checked; numbers, booleans and nulls add nothing. {"a": ["x",
    /// {"b": "y"}]} gives xy.
    /// </summary>
    static void CollectStrings(JsonElement e, StringBuilder into)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String: into.Append(e.GetString()); break;
            case JsonValueKind.Array:
                foreach (var item in e.EnumerateArray()) CollectStrings(item, into);
                break;
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject()) CollectStrings(p.Value, into);
                break;
        }
    }
}
