namespace Zorvel;

/// <summary>The field that a plain value or a list stands for when it is written in place of the whole record.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ShorthandAttribute : Attribute;
