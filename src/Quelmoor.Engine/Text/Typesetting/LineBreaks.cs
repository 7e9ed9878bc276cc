using System.Buffers;
using System.Globalization;
using System.Text;

namespace Quelmoor.Engine;

/// <summary>
/// Where a line may end: after a space or a hyphen, and almost anywhere in Japanese and Chinese, though not inside a
/// word written in katakana, nor between a number and the word that counts it.
/// </summary>
static class LineBreaks
{
    static readonly SearchValues<char> s_NoBreak = SearchValues.Create("\u00a0\u202f\u2060");

    static readonly SearchValues<char> s_NeverStartsLine = SearchValues.Create(
        "!%),:;?]}»”’…‥.、。，．・：；？！％）］｝」』】〉》〕〗〙ー〜～々ゝゞヽヾ゛゜"
            + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ"
    );

    // Japanese and Chinese also write their counts in these, as in 二つ.
    static readonly SearchValues<char> s_Numerals = SearchValues.Create("〇一二三四五六七八九十百千万");

    static readonly SearchValues<char> s_NeverEndsLine = SearchValues.Create(
        "([{«“‘（［｛「『【〈《〔〖〘￥＄" + Cell.Picture
    );

    /// <summary>Such a space takes no room at the end of a line.</summary>
    public static bool IsSpace(Rune rune) => rune.Value is ' ' or '\t' or '\r' or '\u200b' or '\u3000';

    /// <summary>Whether a new line may start with the cell at an index.</summary>
    public static bool AllowedBefore(ReadOnlySpan<Cell> cells, int index)
    {
        var (before, after) = (cells[index - 1].Rune, cells[index].Rune);
        if (IsSpace(after) || IsMark(after) || IsIn(after, s_NeverStartsLine))
            return false;
        if (after.Value == Cell.Picture && EndsInNumber(cells[..index]))
            return false;
        if (IsSpace(before))
            return index < 2 || cells[index - 2].Rune.Value != '«';
        if (IsIn(before, s_NeverEndsLine) || IsIn(before, s_NoBreak) || IsIn(after, s_NoBreak))
            return false;
        if (before.Value == '-')
            return index >= 2 && Rune.IsLetter(cells[index - 2].Rune) && Rune.IsLetter(after);
        if ((IsKatakana(before) && IsKatakana(after)) || (IsNumber(before) && IsWrittenWithoutSpaces(after)))
            return false;
        return IsWrittenWithoutSpaces(before) || IsWrittenWithoutSpaces(after);
    }

    // An amount stays with the icon of what it counts.
    static bool EndsInNumber(ReadOnlySpan<Cell> cells) =>
        cells is [.. var rest, { Rune: var last }]
        && (Rune.IsWhiteSpace(last) ? EndsInNumber(rest) : Rune.IsDigit(last));

    static bool IsNumber(Rune rune) => Rune.IsDigit(rune) || IsIn(rune, s_Numerals);

    static bool IsMark(Rune rune) => Rune.GetUnicodeCategory(rune) == UnicodeCategory.NonSpacingMark;

    static bool IsIn(Rune rune, SearchValues<char> set) => rune.IsBmp && set.Contains((char)rune.Value);

    // Names and loanwords, which a reader takes in whole. The middle dot that parts two of them is left out.
    static bool IsKatakana(Rune rune) => rune.Value is (>= 0x30a1 and <= 0x30fa) or (>= 0x30fc and <= 0x30fe);

    static bool IsWrittenWithoutSpaces(Rune rune) =>
        rune.Value
            is (>= 0x2e80 and <= 0x9fff)
                or (>= 0xf900 and <= 0xfaff)
                or (>= 0xff00 and <= 0xff9f)
                or (>= 0x20000 and <= 0x3ffff);
}
