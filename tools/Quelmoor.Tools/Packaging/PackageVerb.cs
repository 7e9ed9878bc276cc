/*
 * Packs the game for the chosen platforms, one after another, and reports the size of each
 * archive. PackageTarget.All supplies both the names that --rid accepts and the targets to pack,
 * so a new platform is added there. GamePackage does the work for each.
 */
using Quelmoor.Desktop;

namespace Quelmoor.Tools;

sealed class PackageVerb : Verb
{
    static readonly string[] s_Platforms = [.. PackageTarget.All.Select(target => target.Rid)];

    readonly Option<string[]> m_Rids = new("--rid")
    {
        Description = "The platforms to package for; all of them without it.",
        AllowMultipleArgumentsPerToken = true,
    };
    readonly Option<DirectoryInfo?> m_Out = new("--out")
    {
        Description = "Where the archives go; artifacts/package without it.",
        HelpName = "DIR",
    };

    public PackageVerb()
        : base("package", "Packs the game with everything it needs, for players of each platform.")
    {
        m_Rids.AcceptOnlyFromAmong(s_Platforms);
        Add(m_Rids);
        Add(m_Out);
    }

    protected override object Run(ParseResult arguments)
    {
        // A missing or empty --rid means every platform.
        string[] rids = arguments.GetValue(m_Rids) is { Length: > 0 } chosen ? chosen : s_Platforms;
        string folder = arguments.GetValue(m_Out)?.FullName ?? Path.Combine(Repository.Root, "artifacts", "package");
        Directory.CreateDirectory(folder);

        // Shared by the targets, as it keeps each PNG that it has drawn.
        using var icon = new GameIcon();
        var sizes = new Dictionary<string, long>();
        // Going through the table, not the arguments, packs a platform named twice only once.
        foreach (var target in PackageTarget.All.Where(target => rids.Contains(target.Rid)))
        {
            string archive = new GamePackage(target, icon).Make(folder);
            sizes[target.Rid] = new FileInfo(archive).Length;
            Console.WriteLine($"{archive} {sizes[target.Rid] / 1e6:0.0} MB");
        }
        return new { Archives = sizes.Count, Bytes = sizes };
    }
}
