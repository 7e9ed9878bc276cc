namespace Quelmoor.Rules;

static class Unsupported
{
    /// <summary>The error for a kind that a rule does not know.</summary>
    public static NotSupportedException Kind<T>(T value)
        where T : struct, Enum => new($"{typeof(T).Name} {value} is not supported.");
}
