/*
 * Checks that a table name and a key convert to the same GUID-shaped ids each time, that changing
 * either one gives an unequal element, and that a null table gives an invalid one.
 */
namespace Zorvel.Tests;

public class LocalizedElementTests
{
    [Fact]
    public void A_text_converts_to_ids_that_tell_table_and_key_apart()
    {
        var play = new LocalizedString("Menu", "Play").ToLocalizedElement();

        Assert.Matches("^[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12}$", play.TableReferenceGuid);
        Assert.Equal(play, new LocalizedString("Menu", "Play").ToLocalizedElement());
        Assert.NotEqual(play, new LocalizedString("Menu", "Quit").ToLocalizedElement());
        Assert.NotEqual(play, new LocalizedString("Units", "Play").ToLocalizedElement());
        Assert.False(new LocalizedString(null, "Play").ToLocalizedElement().IsValid());
    }
}
