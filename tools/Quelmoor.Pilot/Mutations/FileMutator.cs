/*
 * Turns a good data file into a spoilt one, with a few words on how. Mutate draws one kind of
 * damage: some kinds hit the raw bytes or the Base64 text, others make odd JSON and pass it
 * through Wrap, so that the wrapping is sound and the reader gets as far as the JSON. ChangeValue
 * also calls Unwrap, and so needs a file that is still good. Chance comes only from the Random
 * passed in, so the same seed and bytes give the same damage while the order of draws stays as it
 * is.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;

namespace Quelmoor.Pilot;

/// <summary>How a data file wraps its JSON.</summary>
public enum FileWrapping
{
    Json,
    Base64,
    CompressedBase64,
}

/// <summary>
/// Spoils a data file the ways that disks, editors and curious players do: flipped bits, cut ends, garbage, broken
/// Base64, and JSON that parses but holds the wrong types, huge numbers, deep nesting or another shape altogether.
/// </summary>
public static class FileMutator
{
    // Deeper than any reader should follow.
    const int DeepNesting = 100_000;

    /// <summary>
    /// Functions and not ready nodes, because a JsonNode can have only one parent: a shared one
    /// could not be put into a second document.
    /// </summary>
    static readonly Func<System.Random, JsonNode?>[] s_Misfits =
    [
        _ => null,
        _ => JsonValue.Create(true),
        _ => JsonValue.Create(""),
        _ => JsonValue.Create(new string('x', 100_000)),
        _ => JsonValue.Create(-1),
        _ => JsonValue.Create(0),
        _ => JsonValue.Create(int.MaxValue),
        _ => JsonValue.Create(long.MinValue),
        _ => JsonValue.Create(double.MaxValue),
        _ => JsonValue.Create(1e-300),
        _ => JsonValue.Create(0.5),
        _ => new JsonArray(),
        _ => new JsonArray(JsonValue.Create(1), null, JsonValue.Create("x")),
        _ => new JsonObject(),
        _ => new JsonObject { ["Unknown"] = 1 },
        random => JsonValue.Create(random.Next(-100, 1000)),
    ];

    /// <returns>The spoilt file, and a few words on how it was spoilt.</returns>
    public static (byte[] Bytes, string How) Mutate(System.Random random, byte[] file, FileWrapping wrapping)
    {
        // Draws of 7, 8 and 9 go to ChangeValue, as does 4 for plain JSON, which has no Base64 to
        // break. So a value is changed in three draws of ten for a wrapped file and in four for a
        // plain one.
        int choice = random.Next(10);
        return choice switch
        {
            0 => FlipBits(random, file),
            1 => ([.. file.Take(random.Next(file.Length))], "cut short"),
            2 => ([], "empty"),
            3 => (Garbage(random), "garbage"),
            4 when wrapping != FileWrapping.Json => BreakBase64(random, file),
            5 => (Wrap(Encoding.UTF8.GetBytes(WrongShape(random)), wrapping), "JSON of another shape"),
            6 => (Wrap(Encoding.UTF8.GetBytes(Nested(random)), wrapping), "deep nesting"),
            _ => ChangeValue(random, file, wrapping),
        };
    }

    /// <summary>
    /// Undoes Wrap. Bad Base64 throws FormatException and a bad Deflate stream
    /// InvalidDataException; MutationTrial.Same counts on both to tell that a file was ruined.
    /// </summary>
    public static byte[] Unwrap(byte[] file, FileWrapping wrapping)
    {
        if (wrapping == FileWrapping.Json)
            return file;
        var decoded = Convert.FromBase64String(Encoding.UTF8.GetString(file));
        if (wrapping == FileWrapping.Base64)
            return decoded;
        using var inflate = new DeflateStream(new MemoryStream(decoded), CompressionMode.Decompress);
        using var json = new MemoryStream();
        inflate.CopyTo(json);
        return json.ToArray();
    }

    public static byte[] Wrap(byte[] json, FileWrapping wrapping)
    {
        if (wrapping == FileWrapping.Json)
            return json;
        if (wrapping == FileWrapping.CompressedBase64)
        {
            using var compressed = new MemoryStream();
            // Closed before the bytes are taken, since DeflateStream writes its last block only on
            // disposal. ToArray still works on the MemoryStream that this closes.
            using (var deflate = new DeflateStream(compressed, CompressionLevel.Fastest))
                deflate.Write(json);
            json = compressed.ToArray();
        }
        return Encoding.UTF8.GetBytes(Convert.ToBase64String(json));
    }

    static (byte[], string) FlipBits(System.Random random, byte[] file)
    {
        // Works on a copy, so the caller's bytes stay whole. The loop's length check keeps an
        // empty file from being indexed.
        byte[] flipped = [.. file];
        int flips = random.Next(1, 9);
        for (int i = 0; i < flips && flipped.Length > 0; i++)
            flipped[random.Next(flipped.Length)] ^= (byte)(1 << random.Next(8));
        return (flipped, $"{flips} bits flipped");
    }

    static byte[] Garbage(System.Random random)
    {
        var garbage = new byte[random.Next(1, 4096)];
        random.NextBytes(garbage);
        return garbage;
    }

    static (byte[], string) BreakBase64(System.Random random, byte[] file)
    {
        var text = new StringBuilder(Encoding.UTF8.GetString(file));
        string how;
        switch (random.Next(3))
        {
            case 0:
                text.Insert(random.Next(text.Length + 1), "*#é");
                how = "a character that is not Base64";
                break;
            case 1:
                // Whole Base64 comes in groups of four characters, so losing one to three always
                // breaks the last group: 8 characters become 5, 6 or 7. Losing four could leave
                // valid text.
                text.Length = Math.Max(0, text.Length - random.Next(1, 4));
                how = "Base64 missing its last characters";
                break;
            default:
                text.Append("=====");
                how = "Base64 padded too much";
                break;
        }
        return (Encoding.UTF8.GetBytes(text.ToString()), how);
    }

    static string WrongShape(System.Random random) =>
        random.Next(6) switch
        {
            0 => "[]",
            1 => "42",
            2 => "\"text\"",
            3 => "null",
            4 => "{}",
            _ => """{"Bindings":{"Volume":[1,2,3]},"Units":"none","Version":7}""",
        };

    static string Nested(System.Random random)
    {
        // The smaller range, 50 to 499, lies on both sides of the 64 levels that System.Text.Json
        // reads by default. A depth of 2 would give [[]] or {"a":{"a":1}}.
        int depth = random.Next(2) == 0 ? DeepNesting : random.Next(50, 500);
        return random.Next(2) == 0
            ? new string('[', depth) + new string(']', depth)
            : string.Concat(Enumerable.Repeat("{\"a\":", depth)) + "1" + new string('}', depth);
    }

    /// <summary>Replaces or removes one value anywhere in the document, and writes it back as the game would.</summary>
    static (byte[], string) ChangeValue(System.Random random, byte[] file, FileWrapping wrapping)
    {
        var root = JsonNode.Parse(Unwrap(file, wrapping))!;
        var places = new List<JsonNode>();
        Collect(root, places);
        var place = places[random.Next(places.Count)];
        string how;
        // Only a member of an object can be removed, one time in four. Array items and the root,
        // which has no parent, are always replaced.
        if (place.Parent is JsonObject parent && random.Next(4) == 0)
        {
            // The path is read before the change, because a detached node no longer knows where it
            // stood.
            how = $"{place.GetPath()} removed";
            parent.Remove(place.GetPropertyName());
        }
        else
        {
            var misfit = s_Misfits[random.Next(s_Misfits.Length)](random);
            how = $"{place.GetPath()} set to {Shorten(misfit?.ToJsonString() ?? "null")}";
            // ReplaceWith acts through the parent, which the root lacks, so here the misfit itself
            // becomes the whole document.
            if (place == root)
                return (Wrap(Encoding.UTF8.GetBytes(misfit?.ToJsonString() ?? "null"), wrapping), how);
            place.ReplaceWith(misfit);
        }
        return (Wrap(Encoding.UTF8.GetBytes(root.ToJsonString()), wrapping), how);
    }

    /// <summary>
    /// Notes the node before its children, so the list holds at least the root and a draw from it
    /// cannot fail. JSON nulls have no node and are passed over.
    /// </summary>
    static void Collect(JsonNode node, List<JsonNode> places)
    {
        places.Add(node);
        IEnumerable<JsonNode?> children = node switch
        {
            JsonObject entries => entries.Select(entry => entry.Value),
            JsonArray items => items,
            _ => [],
        };
        foreach (var child in children)
        {
            if (child is not null)
                Collect(child, places);
        }
    }

    /// <summary>
    /// Keeps the misfit of 100,000 characters from flooding the trial's report.
    /// </summary>
    static string Shorten(string text) => text.Length > 40 ? text[..40] + "..." : text;
}
