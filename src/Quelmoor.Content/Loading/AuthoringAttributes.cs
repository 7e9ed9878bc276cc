namespace Quelmoor.Content;

/// <summary>
/// How the key of an asset's text ends when the author writes none: "NAME" on Die_Oak gives DIE_OAK_NAME. Without this
/// attribute the ending is the field's own name.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
sealed class TextAttribute(string ending) : Attribute
{
    public string Ending => ending;

    /// <summary>The field stays empty when there is no such text.</summary>
    public bool Optional { get; init; }
}

/// <summary>The drawing that a field takes once it exists. {0} is the asset's short name, as in "ember-tooth".</summary>
[AttributeUsage(AttributeTargets.Property)]
sealed class ArtAttribute(string pattern) : Attribute
{
    public string Pattern => pattern;

    /// <summary>Doing without it is a choice, so it is not counted as still to be drawn.</summary>
    public bool Optional { get; init; }
}
