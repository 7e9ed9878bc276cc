using System.Text.Json;

namespace Quelmoor.Tools;

/// <summary>
/// Reaches each screen of <see cref="ShotsVerb"/> at each window size and in each language, on runs of seeds such as
/// a new run draws, and looks at every text and every other element that it shows: also at moments on the way that a
/// shot points out, and with each tooltip in sight held open in turn. Each pair of a size and a language is looked at in a process of its own, since a process holds one stage.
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
    readonly Option<DirectoryInfo?> m_Pictures = new("--pictures")
    {
        Description = "A folder for a picture of each sight in which a fault is found.",
    };
    readonly Option<int> m_Lanes = new("--lanes")
    {
        Description = "How many sizes and languages are looked at side by side.",
        DefaultValueFactory = _ => Math.Max(1, Environment.ProcessorCount / 2),
    };

    public FitVerb()
        : base(
            "fit",
            "Reports each text or other element of each screen that is cut, or drawn over another, at any size or in any language."
        )
    {
        Array.ForEach<Option>([m_Sizes, m_Locales, m_Only, m_Pictures, m_Lanes], Add);
    }

    protected override object Run(ParseResult arguments)
    {
        var sizes = arguments.GetRequiredValue(m_Sizes);
        string[] locales = arguments.GetRequiredValue(m_Locales);
        string only = arguments.GetValue(m_Only) ?? "";
        var pictures = arguments.GetValue(m_Pictures);
        pictures?.Create();
        if (sizes is [var size] && locales is [var locale])
            return Look(size, locale, only, pictures);

        (Vec2Int Size, string Locale)[] pairs = [.. sizes.SelectMany(size => locales.Select(locale => (size, locale)))];
        int lanes = Math.Clamp(arguments.GetValue(m_Lanes), 1, pairs.Length);
        var figures = new JsonElement[pairs.Length];
        Parallel.For(
            0,
            pairs.Length,
            new ParallelOptions { MaxDegreeOfParallelism = lanes },
            index => figures[index] = LookApart(pairs[index].Size, pairs[index].Locale, only, pictures)
        );
        return new
        {
            Screens = figures.Sum(figure => figure.GetProperty("screens").GetInt32()),
            Texts = figures.Sum(figure => figure.GetProperty("texts").GetInt32()),
            Elements = figures.Sum(figure => figure.GetProperty("elements").GetInt32()),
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

    static object Look(Vec2Int size, string locale, string only, DirectoryInfo? pictures)
    {
        Shot[] shots = [.. Shot.Screens.Where(shot => shot.Name.Contains(only))];
        if (shots.Length == 0)
            Log.Error($"No screen has '{only}' in its name.");
        var sight = new Sight(
            $"at {WindowSize.Write(size)} in {locale}",
            pictures,
            $"{WindowSize.Write(size)}-{locale}"
        );
        foreach (var shot in shots)
        {
            using var host = new HeadlessHost { PreferredLocales = [locale] };
            host.Window.PixelSize = size;
            if (host.Stage.Localization.SelectedLocale.Code != locale)
                throw new InvalidOperationException($"The game does not offer '{locale}' on this machine.");
            Shot.Seed = RealSeed(shot.Name);
            Shot.Glanced = moment => sight.Look(host.Stage, $"{shot.Name} ({moment})");
            shot.Reach(host);
            Shot.Glanced = null;
            sight.Look(host.Stage, shot.Name);
            HoldEachTooltip(host, shot.Name, sight);
        }
        return new
        {
            Screens = shots.Length,
            sight.Texts,
            sight.Elements,
            sight.Faults,
        };
    }

    /// <summary>A seed such as a new run draws, the same for a screen each time.</summary>
    static string RealSeed(string screen)
    {
        var random = new Random(MD5Hash.GetStableHashCode(screen));
        return string.Concat(
            Enumerable
                .Range(0, GameManager.SeedLength)
                .Select(_ => GameManager.SeedAlphabet[random.Next(GameManager.SeedAlphabet.Length)])
        );
    }

    /// <summary>
    /// Opens, one at a time, the tooltip of each control in sight that has one, as the pointer would; a control that the
    /// pointer cannot reach, such as one under the shade of a popup, opens none.
    /// </summary>
    static void HoldEachTooltip(HeadlessHost host, string screen, Sight sight)
    {
        const double OpenSeconds = 0.15;
        if (DescriptionPanelView.Current is not { } panel)
            return;
        var window = host.Stage.Viewport.Canvas;
        foreach (var control in host.Stage.Root.FindAll<HoverDescription>())
        {
            if (!control.IsLive || !IsInSight(control.Node, window) || !Reaches(host, control.Node))
                continue;
            control.Show(delayed: false);
            host.Run(OpenSeconds);
            if (panel.Card.Active)
                sight.Look(host.Stage, $"{screen} (the tooltip of {control.Node.GetType().Name})");
            control.Hide();
        }
    }

    static bool Reaches(HeadlessHost host, Node node)
    {
        host.MovePointer(node.CanvasRect.Center);
        for (var hit = host.Stage.Pointer.Target; hit is not null; hit = hit.Parent)
        {
            if (hit == node)
                return true;
        }
        return false;
    }

    static bool IsInSight(Node node, Rect window)
    {
        for (var above = node; above is not null; above = above.Parent)
        {
            if (!above.Active || !above.Visible || above.Alpha < 0.1f)
                return false;
        }
        var area = node.CanvasRect;
        return area.Width > 0 && window.Contains(area.Center);
    }

    /// <summary>What was looked at, and each fault found once for each screen.</summary>
    /// <param name="pictures">Where a picture of each sight with a new fault goes, named after the sight and <paramref name="suffix"/>.</param>
    sealed class Sight(string where, DirectoryInfo? pictures, string suffix)
    {
        readonly HashSet<string> m_Seen = [];

        public int Texts { get; private set; }
        public int Elements { get; private set; }
        public int Faults { get; private set; }

        public void Look(Stage stage, string screen)
        {
            var texts = TextFit.Look(stage);
            var elements = ElementFit.Look(stage);
            (Texts, Elements) = (Texts + texts.Texts, Elements + elements.Elements);
            int before = Faults;
            foreach (string fault in texts.Faults.Concat(elements.Faults))
            {
                if (!m_Seen.Add($"{screen.Split(' ')[0]}: {fault}"))
                    continue;
                Log.Error($"{screen} {where}: {fault}");
                Faults++;
            }
            if (pictures is not null && Faults > before)
            {
                using var picture = stage.Capture();
                picture.SavePng(Path.Combine(pictures.FullName, $"{Faults:0000} {screen} {suffix}.png"));
            }
        }
    }

    static JsonElement LookApart(Vec2Int size, string locale, string only, DirectoryInfo? pictures) =>
        VerbProcess.Run(
            VerbProcess.Here([
                "fit",
                "--size",
                WindowSize.Write(size),
                "--locale",
                locale,
                "--only",
                only,
                .. pictures is null ? (string[])[] : ["--pictures", pictures.FullName],
            ]),
            $"fit at {WindowSize.Write(size)} in {locale}"
        );
}
