/*
 * Checks cutting text to a UTF-8 byte budget: a Hangul syllable takes 3 bytes and the emoji 4, so
 * "가나" in 5 bytes keeps one syllable.
 */
using Tormhaven.Platform;

namespace Tormhaven.Platform.Tests.Core;

public class Utf8PrefixTests
{
    [Theory]
    [InlineData("abc", 3, "abc")]
    [InlineData("abc", 2, "ab")]
    [InlineData("abc", 0, "")]
    [InlineData("가나", 5, "가")]
    [InlineData("가나", 2, "")]
    [InlineData("a😀b", 4, "a")]
    [InlineData("a😀b", 5, "a😀")]
    [InlineData("😀😀", 7, "😀")]
    public void ACutKeepsTheLongestStartThatFitsAndNeverSplitsACharacter(string text, int maxBytes, string expected) =>
        Assert.Equal(expected, Utf8Prefix.Cut(text, maxBytes));
}
