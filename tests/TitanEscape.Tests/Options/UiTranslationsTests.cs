/*
 * Checks the text that UiTranslations gives for a language mode, and that the mission table is
 * covered by its English lines. Both tests call static methods directly and need no engine or
 * scene.
 */
using TitanEscape.Options;

namespace TitanEscape.Tests.Options;

/// <summary>What the language setting draws for the texts that ship in Chinese.</summary>
public sealed class UiTranslationsTests
{
    /// <summary>
    /// The rows cover four kinds of text: a whole phrase, a day pattern whose number is carried
    /// over (第12天 gives Day 12), a text already holding both languages around a dot, which is split
    /// for a single language, and one without a translation.
    /// </summary>
    [Theory]
    [InlineData("点击签到", LanguageMode.Both, "点击签到\nSign in")]
    [InlineData("点击签到", LanguageMode.Chinese, "点击签到")]
    [InlineData("点击签到", LanguageMode.English, "Sign in")]
    [InlineData("第12天", LanguageMode.Both, "第12天 · Day 12")]
    [InlineData("第5天", LanguageMode.English, "Day 5")]
    [InlineData("签到领好礼 · Sign in and receive gifts", LanguageMode.Chinese, "签到领好礼")]
    [InlineData("签到领好礼 · Sign in and receive gifts", LanguageMode.English, "Sign in and receive gifts")]
    [InlineData("签到领好礼 · Sign in and receive gifts", LanguageMode.Both, "签到领好礼 · Sign in and receive gifts")]
    [InlineData("PLAY", LanguageMode.English, "PLAY")]
    [InlineData("一段没有译文的话", LanguageMode.English, "一段没有译文的话")] // a host's own text: as it is
    public void A_text_shows_per_setting(string text, LanguageMode mode, string shown) =>
        Assert.Equal(shown, UiTranslations.Show(text, mode));

    [Fact]
    public void Every_mission_line_of_the_prison_has_its_English_line()
    {
        // The pattern rejects null as well as an empty string, and the message names the first
        // mission line that lacks English.
        foreach (var mission in Session.MissionTable.Rows)
            Assert.True(UiTranslations.English(mission.Statement) is { Length: > 0 }, $"no English line for '{mission.Statement}'");
    }
}
