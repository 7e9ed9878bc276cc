namespace Quelmoor.Game;

/// <summary>The page of a thing that has one still picture, which develops out of the paper.</summary>
public abstract class CompendiumSpecimenView<TEntry> : CompendiumDescriptionView<TEntry>
{
    readonly LerpGroup m_Entrance;

    protected CompendiumSpecimenView(string plate, float side)
        : base(plate)
    {
        Image = new() { Size = new(side) };
        var (scale, fade) = (Bounce(), new ImageUIFadeLerp(Image) { Duration = EntranceSeconds });
        m_Entrance = new(scale, fade);
        Plate.Add(Mount.With(Image, scale, fade));
        DescriptionText.Style = FieldBook.Entry with { Size = 30 };
    }

    public Image Image { get; }

    /// <summary>Holds the picture, and whatever frames it.</summary>
    protected Node Mount { get; } = new();

    protected void ShowPicture(Sprite? picture)
    {
        FieldBook.Sketch(Image, picture, Seen);
        m_Entrance.Play();
    }
}
