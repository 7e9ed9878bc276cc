namespace Quelmoor.Rules;

/// <summary>The files in the folder that <see cref="SaveHelpers.UseFolder"/> named.</summary>
public static class SaveStorage
{
    internal static string? Folder { get; set; }

    public static string CreatePath(string fileName) =>
        Path.Combine(Folder ?? throw new InvalidOperationException("No save folder has been set."), fileName);

    public static bool Exists(string fileName) => File.Exists(CreatePath(fileName));

    public static string ReadAllText(string fileName) => File.ReadAllText(CreatePath(fileName));

    /// <summary>A write that fails or is cut short leaves the earlier file whole.</summary>
    public static void WriteAllText(string fileName, string contents) =>
        SafeFile.WriteAllText(CreatePath(fileName), contents);
}
