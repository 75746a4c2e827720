/*
 * Checks LocaleUtils, which asks a platform source for country and language and keeps the answers
 * in static state. ResetForTests clears what is kept and can put in another source, so each test
 * that reads the locale calls it first. Ask counts the reads that reach the source, which
 * separates a kept answer from a fresh one. The last tests cover the table from SystemLanguage to
 * two and three letter codes, which needs no source.
 */
using Kelto.Utils;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Game.Tests.Core.Utils;

public sealed class LocaleUtilsTests : IDisposable
{
    private int asked;

    /// <summary>
    /// The kept answers are static and would outlive this class, so the default source is put back
    /// after each test.
    /// </summary>
    public void Dispose() => LocaleUtils.ResetForTests();

    [Fact]
    public void The_first_reads_ask_the_platform_and_later_ones_answer_the_same_without_asking()
    {
        var locale = new PlatformLocale("DE", "de", SystemLanguage.German);
        // The lambda reads the variable at the time of the call, so the later assignment of the
        // French locale changes what the source answers.
        LocaleUtils.ResetForTests(() => Ask(locale));

        var first = (LocaleUtils.CountryCode, LocaleUtils.LanguageCode, LocaleUtils.Language2LetterISO, LocaleUtils.language3LetterISO);
        locale = new PlatformLocale("FR", "fr", SystemLanguage.French);
        var second = (LocaleUtils.CountryCode, LocaleUtils.LanguageCode, LocaleUtils.Language2LetterISO, LocaleUtils.language3LetterISO);

        Assert.Equal(("DE", "de", "de", "deu"), first);
        Assert.Equal(first, second);
        // One request for each of the four values, all made by the first round. The values are
        // kept one by one, not as a whole locale.
        Assert.Equal(4, asked);
        // The language's name is asked every time.
        Assert.Equal("French", LocaleUtils.Language);
    }

    [Fact]
    public void A_failing_platform_read_reaches_the_caller_and_the_next_read_asks_again()
    {
        var failing = true;
        // The throw comes before Ask, so the failed read is not counted.
        LocaleUtils.ResetForTests(() => failing ? throw new InvalidOperationException("no locale") : Ask(new PlatformLocale("IT", "it", SystemLanguage.Italian)));

        Assert.Throws<InvalidOperationException>(() => LocaleUtils.CountryCode);
        failing = false;

        // The exception was not kept as an answer: once the source recovers, the same property
        // works.
        Assert.Equal("IT", LocaleUtils.CountryCode);
        Assert.Equal(1, asked);
    }

    [Fact]
    public void By_default_the_process_culture_is_read()
    {
        using var culture = new CultureScope("pt-BR");
        // Without an argument the default source is used, and it must be read while the culture
        // scope is still open.
        LocaleUtils.ResetForTests();

        Assert.Equal(("BR", "pt"), (LocaleUtils.CountryCode, LocaleUtils.LanguageCode));
    }

    /// <summary>
    /// An unknown language, or a number outside the enum such as 999, falls back on English instead
    /// of failing.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Chinese, "zh", "zho")]
    [InlineData(SystemLanguage.ChineseTraditional, "zh", "zho")]
    [InlineData(SystemLanguage.SerboCroatian, "sh", "hbs")]
    [InlineData(SystemLanguage.Norwegian, "no", "nor")]
    [InlineData(SystemLanguage.Hebrew, "he", "heb")]
    [InlineData(SystemLanguage.Unknown, "en", "eng")]
    [InlineData((SystemLanguage)999, "en", "eng")]
    public void The_fixed_choices_of_codes(SystemLanguage language, string two, string three) =>
        Assert.Equal((two, three), LocaleUtils.IsoCodes(language));

    [Fact]
    public void Every_language_has_codes_of_its_own_but_the_Chinese_forms_share_one_pair_and_Unknown_shares_English()
    {
        // Languages with the same pair of codes end up in one group, so a group of more than one
        // is a shared pair.
        var byCodes = Enum.GetValues<SystemLanguage>().GroupBy(LocaleUtils.IsoCodes).ToList();

        Assert.All(byCodes, group => Assert.True(group.Key.TwoLetters.Length == 2 && group.Key.ThreeLetters.Length == 3, group.Key.ToString()));
        // Groups are already distinct as pairs; this also rules out two pairs that share their two
        // letter code and differ in the third.
        Assert.All(byCodes.Select(g => g.Key.TwoLetters).GroupBy(code => code), codes => Assert.Single(codes));
        // Sorted within and between the groups, so the comparison does not depend on the order of
        // grouping.
        var shared = byCodes.Where(g => g.Count() > 1).Select(g => g.Order().ToArray()).OrderBy(g => g[0]).ToArray();
        Assert.Equal(
            [[SystemLanguage.Chinese, SystemLanguage.ChineseSimplified, SystemLanguage.ChineseTraditional], [SystemLanguage.English, SystemLanguage.Unknown]],
            shared);
    }

    private PlatformLocale Ask(PlatformLocale locale)
    {
        asked++;
        return locale;
    }
}
