using System.Globalization;

namespace Sprintfield.Engine.Platform;

/// <summary>
/// The platform's default locale (its country and language codes) and the device's system language, read from the
/// process's cultures. The locale comes from the culture, else the UI culture; the system language from the UI culture,
/// else the culture. A process without either (the invariant culture, as under LANG=C) counts as en-US. A culture
/// without a country (a neutral one, "fr") takes the country its language is most used in.
/// </summary>
public sealed record PlatformLocale(string Country, string Language, SystemLanguage SystemLanguage)
{
    private static readonly CultureInfo Fallback = CultureInfo.GetCultureInfo("en-US");

    public static PlatformLocale Current() => From(CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);

    public static PlatformLocale From(CultureInfo culture, CultureInfo uiCulture)
    {
        var locale = Named(culture) ?? Named(uiCulture) ?? Fallback;
        var system = Named(uiCulture) ?? Named(culture) ?? Fallback;
        return new PlatformLocale(CountryOf(locale), locale.TwoLetterISOLanguageName, SystemLanguageOf(system));
    }

    private static CultureInfo? Named(CultureInfo culture) => culture.Name.Length > 0 ? culture : null;

    private static string CountryOf(CultureInfo culture)
    {
        var specific = culture.IsNeutralCulture ? CultureInfo.CreateSpecificCulture(culture.Name) : culture;
        return new RegionInfo((Named(specific) ?? Fallback).Name).TwoLetterISORegionName;
    }

    private static SystemLanguage SystemLanguageOf(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "af" => SystemLanguage.Afrikaans,
        "ar" => SystemLanguage.Arabic,
        "eu" => SystemLanguage.Basque,
        "be" => SystemLanguage.Belarusian,
        "bg" => SystemLanguage.Bulgarian,
        "ca" => SystemLanguage.Catalan,
        "zh" => ChineseOf(culture),
        "cs" => SystemLanguage.Czech,
        "da" => SystemLanguage.Danish,
        "nl" => SystemLanguage.Dutch,
        "en" => SystemLanguage.English,
        "et" => SystemLanguage.Estonian,
        "fo" => SystemLanguage.Faroese,
        "fi" => SystemLanguage.Finnish,
        "fr" => SystemLanguage.French,
        "de" => SystemLanguage.German,
        "el" => SystemLanguage.Greek,
        "he" => SystemLanguage.Hebrew,
        "hu" => SystemLanguage.Hungarian,
        "is" => SystemLanguage.Icelandic,
        "id" => SystemLanguage.Indonesian,
        "it" => SystemLanguage.Italian,
        "ja" => SystemLanguage.Japanese,
        "ko" => SystemLanguage.Korean,
        "lv" => SystemLanguage.Latvian,
        "lt" => SystemLanguage.Lithuanian,
        "no" or "nb" or "nn" => SystemLanguage.Norwegian,
        "pl" => SystemLanguage.Polish,
        "pt" => SystemLanguage.Portuguese,
        "ro" => SystemLanguage.Romanian,
        "ru" => SystemLanguage.Russian,
        "sh" or "sr" or "hr" or "bs" => SystemLanguage.SerboCroatian,
        "sk" => SystemLanguage.Slovak,
        "sl" => SystemLanguage.Slovenian,
        "es" => SystemLanguage.Spanish,
        "sv" => SystemLanguage.Swedish,
        "th" => SystemLanguage.Thai,
        "tr" => SystemLanguage.Turkish,
        "uk" => SystemLanguage.Ukrainian,
        "vi" => SystemLanguage.Vietnamese,
        _ => SystemLanguage.Unknown,
    };

    // The script decides: zh-CN sits below zh-Hans, zh-TW below zh-Hant; plain zh names neither.
    private static SystemLanguage ChineseOf(CultureInfo culture)
    {
        for (var c = culture; c.Name.Length > 0; c = c.Parent)
        {
            if (c.Name == "zh-Hans") return SystemLanguage.ChineseSimplified;
            if (c.Name == "zh-Hant") return SystemLanguage.ChineseTraditional;
        }
        return SystemLanguage.Chinese;
    }
}
