using System.Text.Json;

namespace Quelmoor.Content;

static class Words
{
    /// <summary>The words of a name in Pascal case, in lower case with a separator: "KOIcon" gives "ko-icon".</summary>
    public static string Join(string name, char separator) =>
        JsonNamingPolicy.KebabCaseLower.ConvertName(name).Replace('-', separator);
}
