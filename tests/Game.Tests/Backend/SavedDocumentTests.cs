/*
 * Pins down the text format of the saved document and how forgiving its reader is. Writing must
 * keep the member order and date form, because stored text is compared as a whole elsewhere.
 * Reading accepts missing and unknown members but gives null for text that cannot be a document,
 * and the year rule corrects dates on its own.
 */
using System.Text.Json;

namespace Tormhaven.Game.Tests.Backend;

public sealed class SavedDocumentTests
{
    [Fact]
    public void A_fresh_document_writes_every_member_in_declaration_order_with_the_minimum_dates_unzoned()
    {
        string json = JsonSerializer.Serialize(new UserData(), UserDataJson.Options);
        // A default DateTime has no kind, so its text ends without a zone letter.
        Assert.StartsWith("{\"strDeviceId\":null,\"strUserName\":null,\"fBGMScale\":0,\"fSFXScale\":0,\"nLanguageIndex\":0,"
            + "\"timeGameDate\":\"0001-01-01T00:00:00\",\"timeGameDateNextMonday\":\"0001-01-01T00:00:00\","
            + "\"timeLastUpdate\":\"0001-01-01T00:00:00\",\"timeLastIdleRewardTime\":\"0001-01-01T00:00:00\",\"nCurStage\":0,", json);
        Assert.EndsWith("\"userProgress\":[],\"nUseRuby\":0,\"nEpicGetCount\":0,\"nEpicSkinGetCount\":0}", json);
        Assert.DoesNotContain('\n', json);
        var names = new List<string>();
        foreach (var member in JsonDocument.Parse(json).RootElement.EnumerateObject()) names.Add(member.Name);
        // Compares with the fields found by reflection, so a new field is covered without changing
        // this test.
        Assert.Equal(Array.ConvertAll(typeof(UserData).GetFields(), f => f.Name), names);
    }

    /// <summary>
    /// Years above 2500 lose 543: 2568 becomes 2025 and 2501 becomes 1958, while 2500 stays. 2572
    /// becomes 2029, which is no leap year, so 29 February turns into the 28th. The kind of the
    /// time is kept.
    /// </summary>
    [Theory]
    [InlineData("2568-03-05T00:00:00Z", "2025-03-05T00:00:00.0000000Z")]
    [InlineData("2501-07-01T12:34:56Z", "1958-07-01T12:34:56.0000000Z")]
    [InlineData("2500-07-01T12:34:56Z", "2500-07-01T12:34:56.0000000Z")]
    [InlineData("2572-02-29T08:00:00", "2029-02-28T08:00:00.0000000")]
    public void The_year_rule_moves_only_years_above_2500(string given, string expected)
    {
        var time = DateTime.Parse(given, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.RoundtripKind);
        Assert.Equal(expected, YearRule.Apply(time).ToString("O", System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Covers text that is no JSON, a member of the wrong type and a root that is not an object.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"nCurStage\":\"many\"}")]
    [InlineData("[1,2,3]")]
    public void An_unreadable_document_reads_as_none(string text) => Assert.Null(PlayfabManager.DeserializeUserData(text));

    [Fact]
    public void A_document_without_later_fields_reads_them_as_zero_and_ignores_unknown_members()
    {
        var data = PlayfabManager.DeserializeUserData("{\"nCurStage\":7,\"somethingNew\":[1],\"timeGameDate\":\"2025-03-05T00:00:00Z\"}")!;
        Assert.Equal(7, data.nCurStage);
        Assert.Equal(0, data.nEpicSkinGetCount);
        Assert.Equal(DateTimeKind.Utc, data.timeGameDate.Kind);
        // A missing list stays null after reading, so code that uses a document directly has to
        // expect that.
        Assert.Null(data.allyInfoList);
    }
}
