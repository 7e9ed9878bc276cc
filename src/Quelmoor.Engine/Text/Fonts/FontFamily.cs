namespace Quelmoor.Engine;

/// <summary>The system's font for a script, under whichever of its usual names is installed.</summary>
/// <remarks>These scripts share characters but draw them differently, and only a name tells their fonts apart.</remarks>
public sealed class FontFamily
{
    public static readonly FontFamily Japanese = new(
        "Noto Sans CJK JP, Noto Sans JP, Source Han Sans JP, Hiragino Sans, Yu Gothic UI, Meiryo, IPAGothic"
    );

    public static readonly FontFamily SimplifiedChinese = new(
        "Noto Sans CJK SC, Noto Sans SC, Source Han Sans SC, PingFang SC, Microsoft YaHei"
    );

    public static readonly FontFamily TraditionalChinese = new(
        "Noto Sans CJK TC, Noto Sans TC, Source Han Sans TC, PingFang TC, Microsoft JhengHei"
    );

    public static readonly FontFamily Korean = new(
        "Noto Sans CJK KR, Noto Sans KR, Source Han Sans KR, Apple SD Gothic Neo, Malgun Gothic"
    );

    readonly string m_Names;
    readonly Dictionary<FontWeight, FontFace?> m_Faces = [];
    readonly Lock m_Lock = new();

    FontFamily(string names) => m_Names = names;

    public override string ToString() => m_Names;

    /// <remarks>Families are shared by the stages of every thread, as their faces are.</remarks>
    internal FontFace? GetFace(FontWeight weight)
    {
        lock (m_Lock)
        {
            if (!m_Faces.TryGetValue(weight, out var face))
                m_Faces[weight] = face = FontLoader.FindInstalled(m_Names.Split(", "), weight);
            return face;
        }
    }
}
