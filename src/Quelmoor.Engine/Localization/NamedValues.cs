using System.Globalization;
using SmartFormat.Core.Extensions;

namespace Quelmoor.Engine;

/// <summary>Resolves the names in a placeholder: a text's own arguments, then the groups that all texts share.</summary>
sealed class NamedValues : ISource
{
    readonly Dictionary<string, Func<string, object?>> m_Groups = [];

    public void Add(string group, Func<string, object?> lookUp) => m_Groups[group] = lookUp;

    public bool TryEvaluateSelector(ISelectorInfo selector)
    {
        string name = selector.SelectorText;
        object? value = selector.CurrentValue switch
        {
            Func<string, object?> group => group(name),
            Dictionary<string, object> arguments => arguments.GetValueOrDefault(name)
                ?? m_Groups.GetValueOrDefault(name),
            _ => null,
        };
        if (value is null)
            return false;
        selector.Result = AsNumber(value) ?? value;
        return true;
    }

    // A count that was handed over as text must still choose its plural.
    static int? AsNumber(object value) =>
        value is string text
        && int.TryParse(text, CultureInfo.InvariantCulture, out int number)
        && number.ToString(CultureInfo.InvariantCulture) == text
            ? number
            : null;
}
