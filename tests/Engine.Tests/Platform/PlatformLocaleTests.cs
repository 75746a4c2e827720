/*
 * Checks how a country, a language and a SystemLanguage are read from a pair of cultures. The rows
 * pair equal, differing, region-less and invariant cultures.
 */
using System.Globalization;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Engine.Tests.Platform;

public class PlatformLocaleTests
{
    // culture, UI culture ("" is the invariant culture), then the country, language and system language read.
    public static TheoryData<string, string, string, string, SystemLanguage> Cultures => new()
    {
        { "en-US", "en-US", "US", "en", SystemLanguage.English },
        { "fr-FR", "fr-FR", "FR", "fr", SystemLanguage.French },
        { "de", "de", "DE", "de", SystemLanguage.German },
        { "en-GB", "ja-JP", "GB", "en", SystemLanguage.Japanese },
        { "", "", "US", "en", SystemLanguage.English },
        { "", "pt-BR", "BR", "pt", SystemLanguage.Portuguese },
        { "es-MX", "", "MX", "es", SystemLanguage.Spanish },
        { "zh-CN", "zh-CN", "CN", "zh", SystemLanguage.ChineseSimplified },
        { "zh-TW", "zh-Hant-HK", "TW", "zh", SystemLanguage.ChineseTraditional },
        { "zh", "zh", "CN", "zh", SystemLanguage.Chinese },
        { "nb-NO", "nn-NO", "NO", "nb", SystemLanguage.Norwegian },
        { "sr-Latn-RS", "hr-HR", "RS", "sr", SystemLanguage.SerboCroatian },
        { "he-IL", "he-IL", "IL", "he", SystemLanguage.Hebrew },
        { "sw-KE", "sw-KE", "KE", "sw", SystemLanguage.Unknown },
    };

    [Theory]
    [MemberData(nameof(Cultures))]
    public void The_locale_comes_from_the_cultures_with_en_US_when_both_are_invariant(string culture, string uiCulture, string country, string language, SystemLanguage systemLanguage)
    {
        // Country and language come from the first culture and the system language from the UI
        // culture, so "en-GB" with "ja-JP" gives GB, en and Japanese. If one is invariant the
        // other fills in for it: "" with "pt-BR" gives BR and pt. A culture without a region still
        // gets a country, as "de" gives DE.
        var locale = PlatformLocale.From(CultureInfo.GetCultureInfo(culture), CultureInfo.GetCultureInfo(uiCulture));

        Assert.Equal(new PlatformLocale(country, language, systemLanguage), locale);
    }
}
