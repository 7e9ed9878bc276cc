/*
 * Shows one locale as a pennant and makes it the game's language when clicked. Nothing is stored
 * here about being selected: Update compares the locale with the current one each frame, so a
 * pennant also loses its star when another is clicked.
 */
namespace Quelmoor.Game;

/// <summary>A pennant with a language's own name on it. A click chooses that language, and keeps the choice.</summary>
public sealed class LanguageSelectionView : Node
{
    static readonly HoverScaleHelper s_Hover = new(Scale: 1.1f, LerpSpeed: 20);
    static readonly Color s_Unselected = Color.Hex(0x9a8cb5);

    readonly PointerEventWrapper m_PointerWrapper = new();
    readonly Image m_Cloth = new("title/pennant")
    {
        Floating = true,
        Anchor = Anchor.Fill,
        KeepAspect = false,
    };
    readonly Image m_SelectedMark = new("title/star")
    {
        Floating = true,
        Anchor = Anchor.TopLeft,
        Origin = new(0.3f),
        Size = new(36),
    };

    public LanguageSelectionView(Locale locale)
    {
        Locale = locale;
        (MinSize, Padding) = (new(0, Theme.SmallestTarget), new(Left: 26, Right: 42));
        m_PointerWrapper.OnClick = Choose;
        Add(
            m_Cloth,
            new Label(Theme.SmallNumber with { Size = Theme.SmallestText }, locale.Name),
            m_SelectedMark,
            m_PointerWrapper
        );
    }

    public Locale Locale { get; }

    protected override void Update()
    {
        m_SelectedMark.Visible = Stage.Localization.SelectedLocale == Locale;
        // Reads the visibility set just above, so the star and the bright cloth cannot disagree.
        m_Cloth.Tint = m_SelectedMark.Visible ? Color.White : s_Unselected;
        s_Hover.Update(this, m_PointerWrapper.IsHovered, Time.UnscaledDelta);
    }

    void Choose()
    {
        // The locale is only set in the options here; the next call applies it and saves it with
        // the other options.
        OptionsManager.Instance.SetLocaleId(Locale.Code);
        OptionsManager.Instance.ApplyAllAndSaveOptions();
    }
}
