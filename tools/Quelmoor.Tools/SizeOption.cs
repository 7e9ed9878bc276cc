using System.CommandLine.Parsing;
using System.Globalization;

namespace Quelmoor.Tools;

/// <summary>The size of the window in pixels, written as 1280x720.</summary>
sealed class SizeOption : Option<Vec2Int>
{
    const int Largest = 16_384;

    public SizeOption(Vec2Int usual)
        : base("--size")
    {
        Description = "The size of the window in pixels.";
        HelpName = "WxH";
        Arity = ArgumentArity.ExactlyOne;
        DefaultValueFactory = _ => usual;
        CustomParser = Parse;
    }

    static Vec2Int Parse(ArgumentResult result)
    {
        string text = result.Tokens[0].Value;
        if (text.Split('x') is [var w, var h] && Side(w) is { } width && Side(h) is { } height)
            return new(width, height);
        result.AddError($"'{text}' is not a size such as 1280x720.");
        return default;
    }

    static int? Side(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int side) && side is > 0 and <= Largest ? side : null;
}
