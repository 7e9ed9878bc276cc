/*
 * Shows a labelled bar and a percentage for one progress ratio. Refresh limits the ratio to the
 * range 0 to 1 and sets both from the same value.
 */
namespace Quelmoor.Game;

/// <summary>How much of one part of the book is filled.</summary>
public sealed class CompendiumStatsProgressView : Row
{
    const float BarHeight = 30;

    /// <summary>
    /// Half the height as radius gives the bar round ends. The filled part copies this style and
    /// changes only the colour, so the two shapes match.
    /// </summary>
    static readonly PanelStyle s_Track = new()
    {
        Radius = BarHeight / 2,
        Fill = FieldBook.Sepia.WithAlpha(0.18f),
        Outline = new(Theme.Ink, 3),
    };

    /// <param name="key">Names the pane that it measures.</param>
    public CompendiumStatsProgressView(string key, Color color)
    {
        Spacing = Theme.SmallGap;
        FillImage = new(s_Track with { Fill = color }) { Anchor = Anchor.Fill };
        Add(
            new Image(CompendiumTabView.IconOf(key)) { Size = new(44) },
            new Label(FieldBook.Entry, FieldBook.Text(key))
            {
                Width = 190,
                Align = Anchor.Left,
                SmallestSize = Theme.SmallestText,
            },
            new Panel(s_Track) { Grow = 1, Height = BarHeight }.With(FillImage),
            PercentageText
        );
    }

    public Panel FillImage { get; }
    public Label PercentageText { get; } =
        new(FieldBook.Title with { Size = 28 }) { Width = 100, Align = Anchor.Right };

    public void Refresh(float progress)
    {
        FillImage.FillAmount = Math.Clamp(progress, 0, 1);
        // Reads the limited value back from the bar, so 1.2 shows as 100 %. Rounding turns 0.456
        // into 46 %, and 0.996 already into 100 %.
        PercentageText.Text = $"{(int)MathF.Round(FillImage.FillAmount * 100)} %";
    }
}
