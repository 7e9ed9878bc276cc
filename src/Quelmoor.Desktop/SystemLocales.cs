using System.Runtime.InteropServices;

namespace Quelmoor.Desktop;

static unsafe class SystemLocales
{
    /// <summary>The player's languages, best liked first.</summary>
    public static List<string> Read()
    {
        List<string> codes = [];
        using var locales = SDL_GetPreferredLocales();
        for (int i = 0; i < locales?.Count; i++)
            codes.Add(Code(Text(locales[i].language), Text(locales[i].country)));
        return [.. codes.Distinct()];
    }

    /// <summary>The country matters only where it decides the script.</summary>
    static string Code(string language, string country) =>
        (language, country) is ("zh", "TW" or "HK" or "MO" or "Hant") ? "zh-Hant" : language;

    static string Text(byte* utf8) => Marshal.PtrToStringUTF8((nint)utf8) ?? "";
}
