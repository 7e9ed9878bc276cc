/*
 * Plugs into SmartFormat, which offers a placeholder to TryEvaluateFormat; that looks the format
 * text up among the names given to Add, and returns false to leave the placeholder to the
 * formatters after it.
 */
using System.Globalization;
using SmartFormat.Core.Extensions;

namespace Quelmoor.Engine;

/// <summary>Hands a placeholder whose whole format is a registered name to that formatter.</summary>
sealed class NamedFormatters : IFormatter
{
    readonly Dictionary<string, Func<TextPlaceholder, string?>> m_Formatters = [];

    public string Name { get; set; } = "named";
    /// <summary>
    /// Lets a placeholder get here without spelling out this formatter's own Name.
    /// </summary>
    public bool CanAutoDetect { get; set; } = true;

    public void Add(string name, Func<TextPlaceholder, string?> format) => m_Formatters[name] = format;

    public bool TryEvaluateFormat(IFormattingInfo info)
    {
        if (info is not { Format.RawText: var name, Placeholder: { } placeholder })
            return false;
        if (!m_Formatters.TryGetValue(name, out var format))
            return false;
        string[] selectors = [.. placeholder.GetSelectors().Select(selector => selector.RawText)];
        // A null from the formatter falls back to the plain value, and a null value writes
        // nothing.
        info.Write(
            format(new(selectors, info.CurrentValue))
                ?? Convert.ToString(info.CurrentValue, CultureInfo.InvariantCulture)
                ?? ""
        );
        return true;
    }
}
