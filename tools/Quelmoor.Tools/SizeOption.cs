/*
 * Command-line options for one window size or several, both named --size. Each hands its tokens to
 * WindowSize.Parse, which reports a bad size as a parse error on the result instead of throwing,
 * and Write gives the same notation back for the help text.
 */
using System.CommandLine.Parsing;
using System.Globalization;

namespace Quelmoor.Tools;

/// <summary>The size of the window in pixels, written as 1280x720.</summary>
sealed class SizeOption : Option<Vec2Int>
{
    public SizeOption(Vec2Int usual)
        : base("--size")
    {
        Description = "The size of the window in pixels.";
        HelpName = "WxH";
        // CustomParser reads Tokens[0] and relies on there being exactly one.
        Arity = ArgumentArity.ExactlyOne;
        DefaultValueFactory = _ => usual;
        CustomParser = result => WindowSize.Parse(result, result.Tokens[0].Value);
    }
}

/// <summary>Sizes of the window in pixels, each written as 1280x720, the option written once for each.</summary>
sealed class SizesOption : Option<Vec2Int[]>
{
    public SizesOption(Vec2Int[] usual)
        : base("--size")
    {
        Description =
            $"A size of the window in pixels; by default {string.Join(", ", usual.Select(WindowSize.Write))}.";
        HelpName = "WxH";
        Arity = ArgumentArity.OneOrMore;
        DefaultValueFactory = _ => usual;
        CustomParser = result => [.. result.Tokens.Select(token => WindowSize.Parse(result, token.Value))];
    }
}

static class WindowSize
{
    const int Largest = 16_384;

    public static string Write(Vec2Int size) => $"{size.x}x{size.y}";

    public static Vec2Int Parse(ArgumentResult result, string text)
    {
        // Needs exactly two parts around a lowercase x: 1280x720 passes, while 1280X720 and
        // 1280x720x2 fall through to the error.
        if (text.Split('x') is [var w, var h] && Side(w) is { } width && Side(h) is { } height)
            return new(width, height);
        result.AddError($"'{text}' is not a size such as 1280x720.");
        return default;
    }

    /// <summary>
    /// Null stands for text that is no whole number, for 0 and below, and for more than Largest,
    /// which itself is allowed.
    /// </summary>
    static int? Side(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int side) && side is > 0 and <= Largest ? side : null;
}
