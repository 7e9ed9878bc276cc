/*
 * Goes through the keys of the stage's own art manifest and checks that each gives a real sprite,
 * and that those under creatures/ also give a rig and a portrait.
 */
namespace Quelmoor.Engine.Tests;

public sealed class ShippedArtTests : StageTest
{
    IEnumerable<string> Keys => Stage.Art.Resources.Manifest.Elements.Select(element => element.Reference.Guid);

    [Fact]
    public void Every_drawing_can_be_read()
    {
        // Assert.All passes on an empty sequence, so an empty manifest has to fail here.
        Assert.NotEmpty(Keys);
        Assert.All(Keys, key => Assert.NotSame(Sprite.Placeholder, Stage.Art.GetSprite(key)));
    }

    [Fact]
    public void Every_creature_has_a_rig_and_a_portrait() =>
        Assert.All(
            Keys.Where(key => key.StartsWith("creatures/")),
            key =>
            {
                Assert.True(Stage.Art.GetRig(key) is not null, string.Join('\n', Host.Entries));
                Assert.NotSame(Sprite.Placeholder, Stage.Art.GetSprite($"{key}#portrait"));
            }
        );
}
