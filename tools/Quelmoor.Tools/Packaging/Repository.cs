/*
 * Finds the root by climbing from the folder that the tools run in to the nearest one holding the
 * marker file, and keeps it once found; a failed search throws.
 */
namespace Quelmoor.Tools;

/// <summary>The working copy that the tools were built from.</summary>
static class Repository
{
    const string Marker = "Quelmoor.slnx";

    public static string Root =>
        field ??=
            Ancestors(AppContext.BaseDirectory).FirstOrDefault(folder => File.Exists(Path.Combine(folder, Marker)))
            ?? throw new DirectoryNotFoundException($"The tools were not built in a folder under {Marker}.");

    static IEnumerable<string> Ancestors(string folder)
    {
        for (var current = new DirectoryInfo(folder); current is not null; current = current.Parent)
            yield return current.FullName;
    }
}
