using System.Text.Json;

namespace Quelmoor.Game;

/// <summary>An answer of the board service. Reading one that makes no sense throws a <see cref="FormatException"/>.</summary>
/// <param name="Code">The HTTP status, or 0 when no answer came in time.</param>
sealed record IssueBoardReply(int Code, byte[] Body)
{
    public bool Succeeded => Code is >= 200 and < 300;

    public string ReadId() => Read(IdOf);

    /// <summary>The ids, by name, of the objects that a member lists.</summary>
    public Dictionary<string, string> ReadIdsByName(string member) =>
        Read(root =>
            root.GetProperty(member).EnumerateArray().ToDictionary(each => each.GetProperty("name").GetString()!, IdOf)
        );

    // Escaping leaves dots as they are, and in an address these would climb out of their place.
    static string IdOf(JsonElement element) =>
        element.GetProperty("id").GetString() is { } id and not ("" or "." or "..")
            ? id
            : throw new FormatException("The reply has no usable id.");

    T Read<T>(Func<JsonElement, T> read)
    {
        try
        {
            using var document = JsonDocument.Parse(Body);
            return read(document.RootElement);
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidOperationException or KeyNotFoundException or ArgumentException)
        {
            // The failure's own message quotes the reply, which may echo the token.
            throw new FormatException($"The reply is not what was asked for ({exception.GetType().Name}).");
        }
    }
}
