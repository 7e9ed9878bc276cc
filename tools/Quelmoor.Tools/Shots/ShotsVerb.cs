/*
 * Adds the "shots" command, which writes one PNG per shot into a folder. Run gathers the shots,
 * filters them by name, and then for each one opens a host, lets the shot drive it to its screen,
 * captures the picture and prints its path. It returns the number of shots taken.
 */
namespace Quelmoor.Tools;

sealed class ShotsVerb : Verb
{
    readonly Argument<DirectoryInfo> m_Folder = new("DIR") { Description = "Where the PNG files go." };
    readonly Option<string?> m_Only = new("--only") { Description = "Only the shots whose names contain this." };
    readonly SizeOption m_Size = new(new(1920, 1080));
    readonly Option<string> m_Locale = new("--locale")
    {
        Description = "The player's language.",
        DefaultValueFactory = _ => "en",
    };

    public ShotsVerb()
        : base("shots", "Takes a picture of each screen, and contact sheets of the art.")
    {
        Add(m_Folder);
        Add(m_Only);
        Add(m_Size);
        Add(m_Locale);
    }

    protected override object Run(ParseResult arguments)
    {
        var folder = arguments.GetRequiredValue(m_Folder);
        string only = arguments.GetValue(m_Only) ?? "";
        // The two sheets are not shot sets, so Shot.Screens does not find them and they are joined
        // here.
        Shot[] all = [.. Shot.Screens, .. ContactSheet.Shots(), .. PoseSheet.Shots()];
        // The match is case-sensitive and takes any part of the name: "menu-options" also picks
        // "menu-options-dropdown".
        Shot[] shots = [.. all.Where(shot => shot.Name.Contains(only))];
        if (shots.Length == 0)
            Log.Error($"No shot has '{only}' in its name.");

        folder.Create();
        foreach (var shot in shots)
        {
            // Each shot needs an empty stage, so the host is made and disposed within the loop.
            // Locale and size are set before Reach starts the game.
            using var host = new HeadlessHost { PreferredLocales = [arguments.GetRequiredValue(m_Locale)] };
            host.Window.PixelSize = arguments.GetValue(m_Size);
            shot.Reach(host);

            string path = Path.Combine(folder.FullName, $"{shot.Name}.png");
            using var picture = host.Capture();
            picture.SavePng(path);
            Console.WriteLine(path);
        }
        return new { Shots = shots.Length };
    }
}
