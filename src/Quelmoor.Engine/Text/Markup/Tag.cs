namespace Quelmoor.Engine;

/// <summary>The syntax of one tag: <c>&lt;name=value other="value"&gt;</c>, where any value may be left out.</summary>
readonly ref struct Tag
{
    readonly ReadOnlySpan<char> m_Inside;

    Tag(ReadOnlySpan<char> inside) => m_Inside = inside;

    /// <summary>That of a closing tag begins with its slash.</summary>
    public ReadOnlySpan<char> Name => m_Inside.IndexOfAny('=', ' ') is >= 0 and var end ? m_Inside[..end] : m_Inside;

    public ReadOnlySpan<char> Value => this[Name];

    /// <summary>Whether the name is all there is.</summary>
    public bool IsBare => Name.Length == m_Inside.Length;

    /// <summary>With its brackets.</summary>
    public int Length => m_Inside.Length + 2;

    /// <summary>An attribute's value without its quotes; empty where it is absent or malformed.</summary>
    public ReadOnlySpan<char> this[ReadOnlySpan<char> attribute]
    {
        get
        {
            var rest = m_Inside;
            while (!rest.IsEmpty)
            {
                var name = TakeUntil(ref rest, rest.IndexOfAny('=', ' '), out char separator);
                var value = separator == '=' ? TakeValue(ref rest) : [];
                if (name.SequenceEqual(attribute))
                    return value;
            }
            return [];
        }
    }

    /// <summary>Reads the tag that <paramref name="text"/> starts with, if it does.</summary>
    public static bool TryRead(ReadOnlySpan<char> text, out Tag tag)
    {
        int length = text is ['<', .. var rest] ? rest.IndexOfAny('<', '>', '\n') : -1;
        bool closed = length > 0 && text[length + 1] == '>';
        tag = closed ? new(text.Slice(1, length)) : default;
        return closed;
    }

    static ReadOnlySpan<char> TakeValue(scoped ref ReadOnlySpan<char> rest)
    {
        if (rest is not ['"', ..])
            return TakeUntil(ref rest, rest.IndexOf(' '), out _);
        rest = rest[1..];
        var value = TakeUntil(ref rest, rest.IndexOf('"'), out char closing);
        return closing == '"' ? value : [];
    }

    static ReadOnlySpan<char> TakeUntil(scoped ref ReadOnlySpan<char> rest, int end, out char separator)
    {
        var taken = end < 0 ? rest : rest[..end];
        separator = end < 0 ? '\0' : rest[end];
        rest = end < 0 ? [] : rest[(end + 1)..];
        return taken;
    }
}
