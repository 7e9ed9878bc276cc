using System.Text.Json;

namespace Quelmoor.Tools;

/// <summary>
/// Reaches each screen of <see cref="ShotsVerb"/> at each window size and in each language, and looks at every text
/// that it shows. Each pair of a size and a language is looked at in a process of its own, since a process holds one stage.
/// </summary>
sealed class FitVerb : Verb
{
    static readonly Vec2Int[] s_Sizes =
    [
        new(1280, 720),
        new(1920, 1080),
        new(3840, 2160),
        new(2560, 1080),
        new(1440, 1080),
    ];

    readonly SizesOption m_Sizes = new(s_Sizes);
    readonly Option<string[]> m_Locales = new("--locale")
    {
        Description = "A language; by default each that has a folder in content/text.",
        Arity = ArgumentArity.OneOrMore,
        DefaultValueFactory = _ => ShippedLocales(),
    };
    readonly Option<string?> m_Only = new("--only") { Description = "Only the screens whose names contain this." };
    readonly Option<int> m_Lanes = new("--lanes")
    {
        Description = "How many sizes and languages are looked at side by side.",
        DefaultValueFactory = _ => Math.Max(1, Environment.ProcessorCount / 2),
    };

    public FitVerb()
        : base(
            "fit",
            "Reports each text of each screen that is cut, or written over another, at any size or in any language."
        )
    {
        Array.ForEach<Option>([m_Sizes, m_Locales, m_Only, m_Lanes], Add);
    }

    protected override object Run(ParseResult arguments)
    {
        var sizes = arguments.GetRequiredValue(m_Sizes);
        string[] locales = arguments.GetRequiredValue(m_Locales);
        string only = arguments.GetValue(m_Only) ?? "";
        if (sizes is [var size] && locales is [var locale])
            return Look(size, locale, only);

        (Vec2Int Size, string Locale)[] pairs = [.. sizes.SelectMany(size => locales.Select(locale => (size, locale)))];
        int lanes = Math.Clamp(arguments.GetValue(m_Lanes), 1, pairs.Length);
        var figures = new JsonElement[pairs.Length];
        Parallel.For(
            0,
            pairs.Length,
            new ParallelOptions { MaxDegreeOfParallelism = lanes },
            index => figures[index] = LookApart(pairs[index].Size, pairs[index].Locale, only)
        );
        return new
        {
            Screens = figures.Sum(figure => figure.GetProperty("screens").GetInt32()),
            Texts = figures.Sum(figure => figure.GetProperty("texts").GetInt32()),
            Faults = figures.Sum(figure => figure.GetProperty("faults").GetInt32()),
        };
    }

    static string[] ShippedLocales() =>
        [
            .. Directory
                .GetDirectories(Path.Combine(Repository.Root, "content", "text"))
                .Select(Path.GetFileName)
                .OfType<string>()
                .Order(StringComparer.Ordinal),
        ];

    static object Look(Vec2Int size, string locale, string only)
    {
        Shot[] shots = [.. Shot.Screens.Where(shot => shot.Name.Contains(only))];
        if (shots.Length == 0)
            Log.Error($"No screen has '{only}' in its name.");
        int texts = 0,
            faults = 0;
        foreach (var shot in shots)
        {
            using var host = new HeadlessHost { PreferredLocales = [locale] };
            host.Window.PixelSize = size;
            if (host.Stage.Localization.SelectedLocale.Code != locale)
                throw new InvalidOperationException($"The game does not offer '{locale}' on this machine.");
            shot.Reach(host);
            var report = TextFit.Look(host.Stage);
            texts += report.Texts;
            foreach (string fault in report.Faults)
            {
                Log.Error($"{shot.Name} at {WindowSize.Write(size)} in {locale}: {fault}");
                faults++;
            }
        }
        return new
        {
            Screens = shots.Length,
            Texts = texts,
            Faults = faults,
        };
    }

    static JsonElement LookApart(Vec2Int size, string locale, string only) =>
        VerbProcess.Run(
            VerbProcess.Here("fit", "--size", WindowSize.Write(size), "--locale", locale, "--only", only),
            $"fit at {WindowSize.Write(size)} in {locale}"
        );
}
