namespace Quelmoor.Desktop.Tests;

public sealed class YoungGenerationTests
{
    [Fact]
    public void The_youngest_generation_is_collected_once_enough_has_been_made_and_not_again_until_more_is()
    {
        var young = new YoungGeneration();
        int before = GC.CollectionCount(0);
        for (long made = 0; made < YoungGeneration.CollectedAfterBytes * 2; made += 1024)
            GC.KeepAlive(new byte[1000]);

        young.CollectIfDue();
        int after = GC.CollectionCount(0);
        young.CollectIfDue();

        Assert.True(after > before, "Nothing collected the youngest generation.");
        Assert.Equal(after, GC.CollectionCount(0));
    }
}
