using Sprintfield.Engine.Platform;

namespace Kelto.Utils;

/// <summary>
/// The device's country and language. Each cached text is asked of the platform on its first use and kept for the
/// whole process, so a locale change while the game runs is not seen. A failing platform read reaches the caller and
/// leaves nothing cached, so the next read asks again.
/// </summary>
public static class LocaleUtils
{
    private static Func<PlatformLocale> platform = PlatformLocale.Current;
    private static string countryCode = "";
    private static string languageCode = "";
    private static string language2Letter = "";
    private static string language3Letter = "";

    /// <summary>The country of the platform's default locale, such as "US".</summary>
    public static string CountryCode => Cached(ref countryCode, static () => platform().Country);

    /// <summary>The language of the platform's default locale, such as "en".</summary>
    public static string LanguageCode => Cached(ref languageCode, static () => platform().Language);

    /// <summary>The name of the device's system language, asked every time.</summary>
    public static string Language => platform().SystemLanguage.ToString();

    /// <summary>The ISO 639-1 code of the device's system language.</summary>
    public static string Language2LetterISO => Cached(ref language2Letter, static () => IsoCodes(platform().SystemLanguage).TwoLetters);

    /// <summary>The ISO 639-2/T code of the device's system language.</summary>
    public static string language3LetterISO => Cached(ref language3Letter, static () => IsoCodes(platform().SystemLanguage).ThreeLetters);

    /// <summary>The three Chinese forms share one pair; Unknown, and anything else, counts as English.</summary>
    public static (string TwoLetters, string ThreeLetters) IsoCodes(SystemLanguage language) => language switch
    {
        SystemLanguage.Afrikaans => ("af", "afr"),
        SystemLanguage.Arabic => ("ar", "ara"),
        SystemLanguage.Basque => ("eu", "eus"),
        SystemLanguage.Belarusian => ("be", "bel"),
        SystemLanguage.Bulgarian => ("bg", "bul"),
        SystemLanguage.Catalan => ("ca", "cat"),
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional => ("zh", "zho"),
        SystemLanguage.Czech => ("cs", "ces"),
        SystemLanguage.Danish => ("da", "dan"),
        SystemLanguage.Dutch => ("nl", "nld"),
        SystemLanguage.Estonian => ("et", "est"),
        SystemLanguage.Faroese => ("fo", "fao"),
        SystemLanguage.Finnish => ("fi", "fin"),
        SystemLanguage.French => ("fr", "fra"),
        SystemLanguage.German => ("de", "deu"),
        SystemLanguage.Greek => ("el", "ell"),
        SystemLanguage.Hebrew => ("he", "heb"),
        SystemLanguage.Hungarian => ("hu", "hun"),
        SystemLanguage.Icelandic => ("is", "isl"),
        SystemLanguage.Indonesian => ("id", "ind"),
        SystemLanguage.Italian => ("it", "ita"),
        SystemLanguage.Japanese => ("ja", "jpn"),
        SystemLanguage.Korean => ("ko", "kor"),
        SystemLanguage.Latvian => ("lv", "lav"),
        SystemLanguage.Lithuanian => ("lt", "lit"),
        SystemLanguage.Norwegian => ("no", "nor"),
        SystemLanguage.Polish => ("pl", "pol"),
        SystemLanguage.Portuguese => ("pt", "por"),
        SystemLanguage.Romanian => ("ro", "ron"),
        SystemLanguage.Russian => ("ru", "rus"),
        SystemLanguage.SerboCroatian => ("sh", "hbs"),
        SystemLanguage.Slovak => ("sk", "slk"),
        SystemLanguage.Slovenian => ("sl", "slv"),
        SystemLanguage.Spanish => ("es", "spa"),
        SystemLanguage.Swedish => ("sv", "swe"),
        SystemLanguage.Thai => ("th", "tha"),
        SystemLanguage.Turkish => ("tr", "tur"),
        SystemLanguage.Ukrainian => ("uk", "ukr"),
        SystemLanguage.Vietnamese => ("vi", "vie"),
        _ => ("en", "eng"),
    };

    /// <summary>Back to the state at process start, reading the given platform (the process's cultures when none).</summary>
    internal static void ResetForTests(Func<PlatformLocale>? source = null)
    {
        platform = source ?? PlatformLocale.Current;
        countryCode = languageCode = language2Letter = language3Letter = "";
    }

    private static string Cached(ref string field, Func<string> read)
    {
        if (field.Length == 0) field = read();
        return field;
    }
}
