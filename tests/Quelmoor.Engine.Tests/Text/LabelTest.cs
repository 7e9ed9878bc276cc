namespace Quelmoor.Engine.Tests;

/// <summary>A stage for texts, and ways to read back what a label made of one.</summary>
public abstract class LabelTest : StageTest
{
    protected static readonly TextStyle Body = new(FontWeight.SemiBold, 40, Color.White);

    protected Label Show(string text) => Show(new Label(Body, text));

    protected float WidthOf(string text) => new Label(Body, text).Measure(float.PositiveInfinity).X;

    /// <summary>The characters as they are set, with a bar between lines. A sprite reads as the bracket of its tag.</summary>
    protected static string Lines(Label label) =>
        string.Join(
            '|',
            label
                .Characters.ToArray()
                .GroupBy(character => character.Line, character => label.Text[character.SourceIndex])
                .Select(line => string.Concat(line).TrimEnd(' ', '\n'))
        );
}
