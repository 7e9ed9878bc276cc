/*
 * Loads the game's content under languages with unusual number formats and expects no errors and
 * the usual counts.
 */
using System.Globalization;

namespace Quelmoor.Content.Tests;

public sealed class CultureTests
{
    /// <summary>Some languages write a minus sign of their own, and some their own digits.</summary>
    [Theory]
    [InlineData("fr-FR")]
    [InlineData("fa-IR")]
    [InlineData("ar-SA")]
    public void The_content_reads_the_same_whatever_the_players_language(string culture)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new(culture);
        try
        {
            // This loads afresh, because parsing has to happen while the other culture is set. The
            // counts would betray entries dropped without an error.
            var content = ContentLoader.Load(ContentLoader.DefaultFolder);
            Assert.True(content.Errors.Count == 0, content.Report);
            Assert.Equal(Sketch.Real.Counts, content.Counts);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
