/*
 * Checks the two conversions behind the choice of a language file: from a locale name to a
 * language and region, and from a language to its file code. Both are pure lookups, so no app
 * state is set up here.
 */
using i18n;
using Utils;

namespace Corvane.Game.Tests.Core.Localization;

public class LocaleTests
{
    /// <summary>
    /// Names may use "_" or "-" and may end in an encoding or a modifier, which is dropped:
    /// "de_DE@euro" gives German and DE. For Chinese, the CN region gives Simplified, the Hant
    /// script gives Traditional, and a bare "zh" stays Chinese. An unknown language still keeps its
    /// region, as "xx_YY" shows.
    /// </summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", SystemLanguage.French, "FR")]
    [InlineData("fr", SystemLanguage.French, "")]
    [InlineData("pt-BR", SystemLanguage.Portuguese, "BR")]
    [InlineData("de_DE@euro", SystemLanguage.German, "DE")]
    [InlineData("he_IL", SystemLanguage.Hebrew, "IL")]
    [InlineData("nb-NO", SystemLanguage.Norwegian, "NO")]
    [InlineData("zh_CN", SystemLanguage.ChineseSimplified, "CN")]
    [InlineData("zh-Hant-HK", SystemLanguage.ChineseTraditional, "HK")]
    [InlineData("zh", SystemLanguage.Chinese, "")]
    [InlineData("C.UTF-8", SystemLanguage.Unknown, "")]
    [InlineData("", SystemLanguage.Unknown, "")]
    [InlineData("xx_YY", SystemLanguage.Unknown, "YY")]
    public void A_locale_name_gives_its_language_and_region(string name, SystemLanguage language, string country)
    {
        var locale = DeviceLocale.Parse(name);

        Assert.Equal((language, country), (locale.SystemLanguage, locale.Country));
    }

    /// <summary>
    /// The codes name files and do not all follow current language codes: Hebrew is IW and
    /// Indonesian is IN. A number outside the enum, such as -1, gets EN just like Unknown.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Afrikaans, "AF")]
    [InlineData(SystemLanguage.Belarusian, "BY")]
    [InlineData(SystemLanguage.Chinese, "ZH")]
    [InlineData(SystemLanguage.Hebrew, "IW")]
    [InlineData(SystemLanguage.Indonesian, "IN")]
    [InlineData(SystemLanguage.SerboCroatian, "SH")]
    [InlineData(SystemLanguage.Vietnamese, "VI")]
    [InlineData(SystemLanguage.ChineseSimplified, "ZH_CN")]
    [InlineData(SystemLanguage.ChineseTraditional, "ZH_TW")]
    [InlineData(SystemLanguage.Unknown, "EN")]
    [InlineData((SystemLanguage)(-1), "EN")]
    public void Each_language_has_its_file_code(SystemLanguage language, string code) =>
        Assert.Equal(code, LanguageHelper.GetISOCodeForLanguage(language));

    [Fact]
    public void Every_named_language_except_the_unknown_one_has_a_code_of_its_own()
    {
        // Unknown is left out because it shares EN with English. A new language with its own code
        // raises the 42 below, while one that reuses a code leaves it unchanged.
        var codes = Enum.GetValues<SystemLanguage>().Where(l => l != SystemLanguage.Unknown).Select(LanguageHelper.GetISOCodeForLanguage).ToList();

        Assert.Equal(42, codes.Distinct().Count());
    }
}
