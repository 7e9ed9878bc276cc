using System.Text.RegularExpressions;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Quelmoor.Content;

/// <summary>A parsed file of named entries.</summary>
sealed partial class YamlFile
{
    YamlFile(string name, string text)
    {
        Name = name;
        var parser = new Parser(new StringReader(text));
        try
        {
            var stream = new YamlStream();
            stream.Load(parser);
            if (stream.Documents is [{ RootNode: YamlMappingNode root }])
                Entries = [.. root.Children.Select(entry => (entry.Key.ToString(), PlaceOf(entry.Key), entry.Value))];
            else if (stream.Documents.Count > 0)
                Error = new(new(name, 1), "expected one list of 'Name: ...' entries");
        }
        catch (YamlException exception)
        {
            Error = new(new(name, exception.Start.Line), $"not valid YAML: {exception.Message}");
        }
        catch (InvalidOperationException)
        {
            // The scanner gives up on some unclosed brackets without saying where.
            Error = new(new(name, parser.Current?.End.Line ?? 1), "not valid YAML: is a bracket left open?");
        }

        if (Error != null)
            LostNames = [.. EntryName().Matches(text).Select(match => match.Value)];
    }

    /// <summary>As reports give it, such as "content/text/en/Loot.yaml".</summary>
    public string Name { get; }

    public (string Name, Place Place, YamlNode Value)[] Entries { get; } = [];
    public ContentError? Error { get; }

    /// <summary>What a file that cannot be parsed seems to define, so that naming these is not a further mistake.</summary>
    public string[] LostNames { get; } = [];

    /// <summary>Parses on other threads the files under a folder, and one named after it, in the order of their paths.</summary>
    public static Task<YamlFile[]> ReadAll(string content, string folder)
    {
        string root = Path.Combine(content, folder);
        string[] paths = Directory.Exists(root) ? Directory.GetFiles(root, "*.yaml", SearchOption.AllDirectories) : [];
        return Task.WhenAll(
            paths
                .Concat(File.Exists($"{root}.yaml") ? [$"{root}.yaml"] : [])
                .Select(path => (Path: path, Name: Describe(content, Path.GetRelativePath(content, path))))
                .OrderBy(file => file.Name, StringComparer.Ordinal)
                .Select(file => Task.Run(() => new YamlFile(file.Name, File.ReadAllText(file.Path))))
        );
    }

    /// <summary>A path as reports give it, beginning with the content folder's own name.</summary>
    public static string Describe(string content, string path) =>
        $"{new DirectoryInfo(content).Name}/{path.Replace('\\', '/')}";

    public Place PlaceOf(YamlNode node) => new(Name, node.Start.Line);

    [GeneratedRegex(@"^\w+(?=:)", RegexOptions.Multiline)]
    private static partial Regex EntryName();
}
