/*
 * Builds the title picture by stacking two children, the meadow backdrop first and the large
 * outlined name second.
 */
namespace Quelmoor.Game;

/// <summary>The game's name over the meadow.</summary>
sealed class StartScreen : Node
{
    static readonly TextStyle s_Name = new(FontWeight.ExtraBold, 240, Color.Hex(0xfff1d6))
    {
        Outline = new(0.07f, Color.Hex(0x2a1b33)),
    };

    public StartScreen()
    {
        Add(new MeadowBackdrop(), new Label(s_Name, "Quelmoor"));
    }
}
