using System.Diagnostics.CodeAnalysis;

namespace Quelmoor.Engine;

/// <summary>
/// A text, as large as it needs to be. It reads the tags <c>&lt;b&gt;</c>, <c>&lt;color=#rrggbb[aa]&gt;</c>,
/// <c>&lt;font="name" [material="name"]&gt;</c>, <c>&lt;link="id"&gt;</c> and <c>&lt;sprite name="name" [tint=1]&gt;</c>.
/// </summary>
public sealed partial class Label : Node
{
    readonly TextPainter m_Painter = new();
    string m_Text;
    TextStyle m_Style;
    LocalizedString m_Localized;
    IReadOnlyDictionary<string, object>? m_Arguments;
    Locale? m_ShownLocale;
    Color? m_Color;

    /// <summary>How many characters the painter holds; nothing when they have moved.</summary>
    int? m_Painted;

    /// <summary>Counts the times the text or its places changed.</summary>
    int m_Version;

    public Label(TextStyle style, string text = "") => (m_Style, m_Text) = (style, text);

    public Label(TextStyle style, LocalizedString text)
        : this(style) => Localized = text;

    /// <summary>Setting it ends the following of a <see cref="Localized"/> text. Setting the same again costs nothing.</summary>
    [AllowNull]
    public string Text
    {
        get => m_Text;
        set
        {
            (m_Localized, m_Arguments) = (default, null);
            SetSource(ref m_Text, value ?? "");
        }
    }

    /// <summary>The entry that the label shows, in whichever locale is selected.</summary>
    public LocalizedString Localized
    {
        get => m_Localized;
        set
        {
            if (value.IsEmpty || value != m_Localized || m_Arguments is not null)
                Show(value, null);
        }
    }

    public TextStyle Style
    {
        get => m_Style;
        set => SetSource(ref m_Style, value);
    }

    /// <summary>Switch it off for what a player has typed.</summary>
    public bool ReadsTags
    {
        get;
        set => SetSource(ref field, value);
    } = true;

    /// <summary>The style's until it is set, and free to animate. Its alpha fades outline, spans and sprites too.</summary>
    public Color Color
    {
        get => m_Color ?? Style.Color;
        set => m_Color = value;
    }

    /// <summary>Only so many of the <see cref="Characters"/> are drawn; the others keep their room.</summary>
    public int MaxVisibleCharacters { get; set; } = int.MaxValue;

    /// <summary><see cref="Localized"/> with named values, which are copied.</summary>
    public void Format<TValue>(LocalizedString text, IReadOnlyDictionary<string, TValue> arguments)
        where TValue : notnull => Show(text, Localization.Snapshot(arguments));

    public override string ToString() => Name is null ? $"Label \"{Text}\"" : base.ToString();

    /// <summary>Catches up with a change of locale or fonts.</summary>
    internal void Refresh()
    {
        Reformat();
        InvalidateText();
    }

    /// <summary>Fills in a <see cref="Localized"/> text again; one that comes out the same is not laid out again.</summary>
    internal void Reformat()
    {
        if (!m_Localized.IsEmpty)
            Show(m_Localized, m_Arguments);
    }

    // The locale may have changed since the label was built.
    protected override void OnCreate()
    {
        if (!m_Localized.IsEmpty && m_ShownLocale != Stage.Localization.SelectedLocale)
            Refresh();
    }

    protected override void OnDestroy() => m_Painter.Clear();

    protected override bool AddLook(ref LookHash look)
    {
        look.Add(m_Version);
        look.Add(Color);
        look.Add(MaxVisibleCharacters);
        return true;
    }

    protected override void Draw(in DrawContext context)
    {
        int visible = Math.Clamp(MaxVisibleCharacters, 0, CharacterCount);
        if (visible != m_Painted)
            m_Painter.Prepare(m_Paragraph.Cells[..visible], m_Paragraph.Glyphs, Places, m_ShownSize);
        m_Painted = visible;
        m_Painter.Draw(context, Color);
    }

    void Show(LocalizedString text, IReadOnlyDictionary<string, object>? arguments)
    {
        var localization = Stage.Localization;
        (m_Localized, m_Arguments, m_ShownLocale) = (text, arguments, localization.SelectedLocale);
        SetSource(ref m_Text, arguments is null ? localization.Get(text) : localization.Get(text, arguments));
    }

    void SetSource<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return;
        property = value;
        InvalidateText();
    }
}
