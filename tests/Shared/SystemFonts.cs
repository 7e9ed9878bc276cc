using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using SkiaSharp;

namespace Quelmoor.Testing;

/// <summary>
/// The one way a test takes what it needs of the system's fonts: each need is looked for in the fonts that the system
/// has, and where it is missing the test is skipped with a reason that names it. Where CI=true, as where the fonts are
/// installed so that every test runs, a missing font fails the test instead.
/// </summary>
public static partial class SystemFonts
{
    /// <summary>Where this is "true", as CI sets it, every test must run, and a font that is missing fails the test.</summary>
    public const string StrictVariable = "CI";

    static readonly Lazy<SKFont> s_Shipped = new(() =>
        new(
            SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", "OpenSans-SemiBold.ttf"))
                ?? throw new FileNotFoundException("The font that the game ships is not beside the tests")
        )
    );

    static bool IsStrict => Environment.GetEnvironmentVariable(StrictVariable) is "true" or "1";

    /// <summary>
    /// The letters of a language as its texts list them for the game to decide whether to offer it: the name that it
    /// calls itself, and its sample.
    /// </summary>
    public static void RequireLanguage(string code)
    {
        string file = Path.Combine(AppContext.BaseDirectory, "content", "text", code, "Locale.yaml");
        var entries = File.ReadLines(file)
            .Select(line => line.Split(": ", 2))
            .Where(parts => parts.Length == 2)
            .ToDictionary(parts => parts[0], parts => parts[1]);
        string name = entries.GetValueOrDefault("Name", code);
        RequireLettersFor($"a system font for {name} ({code})", name + entries.GetValueOrDefault("Sample", ""));
    }

    /// <summary>Every letter of the text that the game's own font lacks, in some font of the system.</summary>
    public static void RequireLetters(string text) =>
        RequireLettersFor($"a system font with the letters of \"{text}\"", text);

    static void RequireLettersFor(string need, string text)
    {
        string missing = string.Concat(
            text.EnumerateRunes()
                .Where(rune => !Rune.IsWhiteSpace(rune) && !s_Shipped.Value.ContainsGlyph(rune.Value))
                .Where(rune => !IsInstalled(rune))
                .Select(rune => rune.ToString())
                .Distinct()
        );
        if (missing != "")
            Lack($"{need}: no font of this system has {missing}");
    }

    static bool IsInstalled(Rune rune)
    {
        if (SKFontManager.Default.MatchCharacter(rune.Value) is not { IsEmpty: false } typeface)
            return false;
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(rune.Value);
    }

    [DoesNotReturn]
    static void Lack(string need) => Lack<bool>(need);

    [DoesNotReturn]
    static T Lack<T>(string need)
    {
        if (IsStrict)
            Assert.Fail($"Needs {need} ({StrictVariable}=true, where every test must run)");
        Assert.Skip($"Needs {need}");
        throw new UnreachableException();
    }
}
