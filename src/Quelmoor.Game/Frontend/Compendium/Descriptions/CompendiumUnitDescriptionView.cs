/*
 * Fills the page of a creature: the figure on its plate, its type, stats and measures, its
 * description and its lore. Describe runs when an entry is turned to; it starts the figure
 * loading, decides which buttons the entry has and writes the plain form. OnPalettePressed then
 * flips m_PaletteActive and passes it to both the figure and DescribeForm, so that picture, name
 * and numbers change together. For an unseen creature the texts are blanked and the stats and
 * buttons hidden.
 */
using System.Text;

namespace Quelmoor.Game;

/// <summary>A creature's page. One that has been seen can be poked, and one seen shiny can be shown so.</summary>
public sealed class CompendiumUnitDescriptionView : CompendiumDescriptionView<UnitScriptable>
{
    /// <summary>
    /// The stats in the book are those of a creature at this level, whatever the player has
    /// reached.
    /// </summary>
    const int Level = 1;
    const float GroundHeight = 44;

    readonly Image m_Silhouette = new(FieldBook.Art + "thorn-tree")
    {
        Anchor = Anchor.Bottom,
        Pivot = new(0.5f, 1),
        Position = new(150, -2 * GroundHeight),
    };
    UnitScriptable? m_Unit;
    bool m_PaletteActive;

    public CompendiumUnitDescriptionView()
        : base("plate-field")
    {
        Figure = new(Bounce()) { Anchor = Anchor.Fill, Margin = new(Bottom: GroundHeight) };
        // The button and a click on the figure both lead to Poke, which ignores a press while a
        // flinch is running.
        SoundButton.OnPressedCallback = Figure.Poke;
        PaletteButton.OnPressedCallback = OnPalettePressed;
        Plate.Add(
            m_Silhouette,
            new Image(FieldBook.Art + "shadow") { Anchor = Anchor.Bottom, Position = new(0, 22 - GroundHeight) },
            Figure.With(new PointerEventWrapper { OnClick = Figure.Poke }),
            new Column
            {
                Anchor = Anchor.BottomRight,
                Margin = Theme.Gap,
                Spacing = Theme.Gap,
            }.With(PaletteButton, SoundButton)
        );
        var facts = new Row { Spacing = Theme.SmallGap, Padding = Insets.Symmetric(Theme.SmallGap, 0) };
        // Goes in ahead of the last child present by now; LoreText is added afterwards and so ends
        // the page.
        Insert(Children.Count - 1, facts.With(TypeText, UnitStats, MeasureText));
        Add(LoreText);
    }

    public CompendiumFigureView Figure { get; }
    public UnitStatsView UnitStats { get; } = new() { Margin = new(Right: Theme.SmallGap) };
    public GenericButtonView SoundButton { get; } = GenericButtonView.WithIcon(FieldBook.Art + "cry");
    public GenericButtonView PaletteButton { get; } = GenericButtonView.WithIcon(FieldBook.Art + "palette");

    public Label TypeText { get; } =
        new(FieldBook.Title with { Size = 28, Color = FieldBook.Sepia })
        {
            Grow = 1,
            Align = Anchor.Left,
            SmallestSize = Theme.SmallestText,
        };

    public Label MeasureText { get; } = new(FieldBook.Note with { Size = Theme.SmallestText }) { Align = Anchor.Right };

    public Label LoreText { get; } =
        new(FieldBook.Note with { Size = 26 })
        {
            Wraps = true,
            Align = Anchor.Center,
            Margin = new(Theme.LargeGap, 0, Theme.LargeGap, Theme.Gap),
        };

    public bool CanSwapPalette => PaletteButton.Active;
    public bool CanPlaySound => SoundButton.Active;

    public override bool IsSeen(UnitScriptable unit) => Profile.HasSeenUnit(unit.Guid);

    public override void BindShortcuts()
    {
        Bind(ControllerManager.ContextAction, SoundButton);
        Bind(ControllerManager.ValidateAction, PaletteButton);
    }

    protected override void Describe(UnitScriptable unit)
    {
        (m_Unit, m_PaletteActive) = (unit, false);
        // Comes before the palette test below, which reads the LoadingState that Show sets.
        Figure.Show(unit, Seen);
        m_Silhouette.Scale = new(unit.SilhouetteScale);
        UnitStats.Active = SoundButton.Active = Seen;
        // HasFlag with two flags joined is true only if both are set, so a creature seen only in
        // its plain form gets no palette button, and BindShortcuts then leaves its shortcut
        // unbound.
        PaletteButton.Active =
            Figure.LoadingState != CompendiumFigureView.SkeletalLoadingState.Invalid
            && unit.HasPalette()
            && Profile.GetCompletionUnit(unit.Guid).HasFlag(CompletionState.Seen | CompletionState.Shiny);

        string height = Measure("Height", unit.HeightCm, unit.HeightFeet);
        string weight = Measure("Weight", unit.WeightKg, unit.WeightLbs);
        TypeText.Text = Seen ? Database.GetUnitTypeLocalization(unit.Definition.Type).GetLocalizedString() : "";
        MeasureText.Text = Seen ? $"{height}\n{weight}" : "";
        LoreText.Text = Seen ? FieldBook.Quoted(unit.GetLocalizedLore()) : "";
        DescribeForm(unit, shiny: false);
    }

    /// <summary>
    /// Passes the metric number as FirstValue and the imperial one as SecondValue; the localized
    /// text has to use these names.
    /// </summary>
    static string Measure(string key, float metric, float imperial) =>
        Stage.Localization.Get(
            FieldBook.Text(key),
            new Dictionary<string, float> { ["FirstValue"] = metric, ["SecondValue"] = imperial }
        );

    void DescribeForm(UnitScriptable unit, bool shiny)
    {
        var definition = unit.Definition;
        var (health, power) = (definition.GetMaxHealth(Level, shiny), definition.GetPower(Level, shiny));
        // The maximum stands for both health values, and null marks mana or power that this form
        // lacks.
        UnitStats.Refresh(
            health,
            health,
            definition.GetStrength(Level, shiny),
            definition.HasMana(shiny) ? definition.GetMana(shiny) : null,
            definition.HasPower(shiny) ? power : null,
            itemSlot: null
        );
        var description = new StringBuilder();
        // The description is given the power even where the stats leave it out.
        unit.GetCompendiumDescription(description, shiny, power);
        // The shiny form of a creature named Moth is titled Moth*.
        Write(unit.GetLocalizedName() + (shiny ? "*" : ""), description.ToString());
    }

    void OnPalettePressed()
    {
        // Does nothing for a creature without a palette button, or before the first Describe, when
        // m_Unit is still null.
        if (!CanSwapPalette || m_Unit is null)
            return;
        m_PaletteActive = !m_PaletteActive;
        Figure.SetPalette(m_PaletteActive);
        DescribeForm(m_Unit, m_PaletteActive);
    }
}
