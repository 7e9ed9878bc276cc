using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>Where faces come from: the files beside the program, and the system, which is asked only at need.</summary>
/// <remarks>
/// What it found is kept for the process and shared by the stages of every thread, so it is read and written under one
/// lock: a stage must never take another's look-up half made for a character that no font has.
/// </remarks>
static class FontLoader
{
    static readonly Lock s_Lock = new();
    static readonly FontFace?[] s_Bundled = new FontFace?[Enum.GetValues<FontWeight>().Length];
    static readonly Dictionary<SKTypeface, FontFace> s_Installed = [];
    static readonly Dictionary<(int, FontWeight), FontFace?> s_ByCharacter = [];

    public static FontFace GetBundled(FontWeight weight)
    {
        if (Volatile.Read(ref s_Bundled[(int)weight]) is { } face)
            return face;
        lock (s_Lock)
            return s_Bundled[(int)weight] ??= LoadBundled(weight);
    }

    public static FontFace? FindInstalled(string[] familyNames, FontWeight weight)
    {
        lock (s_Lock)
        {
            return familyNames
                .Select(name => Adopt(SKFontManager.Default.MatchFamily(name, SystemStyle(weight))))
                .FirstOrDefault(face => face is not null);
        }
    }

    /// <summary>Whichever face the system has for a character.</summary>
    public static FontFace? FindInstalled(int codePoint, FontWeight weight)
    {
        lock (s_Lock)
        {
            if (s_ByCharacter.TryGetValue((codePoint, weight), out var face))
                return face;
            var typeface = SKFontManager.Default.MatchCharacter(null, SystemStyle(weight), null, codePoint);
            return s_ByCharacter[(codePoint, weight)] = Adopt(typeface);
        }
    }

    static FontFace LoadBundled(FontWeight weight)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "fonts", $"OpenSans-{weight}.ttf");
        return new(SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"Failed to load the font {path}"));
    }

    static FontFace? Adopt(SKTypeface? typeface)
    {
        if (typeface is null or { IsEmpty: true })
            return null;
        if (!s_Installed.TryGetValue(typeface, out var face))
            s_Installed[typeface] = face = new(typeface);
        return face;
    }

    // A step lighter than ours, so that a family of only regular and bold still gives two different weights.
    static SKFontStyle SystemStyle(FontWeight weight) =>
        new(
            weight == FontWeight.SemiBold ? SKFontStyleWeight.Medium : SKFontStyleWeight.Bold,
            SKFontStyleWidth.Normal,
            SKFontStyleSlant.Upright
        );
}
