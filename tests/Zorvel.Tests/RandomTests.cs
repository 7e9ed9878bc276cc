/*
 * Pins the random stream, and the shuffle and text seeds used with it, to exact results. LastInt
 * is the state that Load needs to go on with the same draws.
 */
namespace Zorvel.Tests;

public class RandomTests
{
    /// <summary>
    /// Bounds of 10 and 4 count up from 10 by the same offsets as 0 to 6: 2 becomes 12 and 5
    /// becomes 15.
    /// </summary>
    [Theory]
    [InlineData(42, 0, 6, new[] { 2, 2, 1, 1, 3, 0, 2, 5 })]
    [InlineData(42, 0, 100, new[] { 12, 74, 93, 75, 13 })]
    [InlineData(42, 10, 4, new[] { 12, 12, 11, 11, 13, 10, 12, 15 })]
    [InlineData(0, 3, 9, new[] { 3, 3, 3 })]
    public void A_seed_always_gives_the_same_draws(int seed, int min, int max, int[] expected)
    {
        var stream = new Random(seed);
        Assert.Equal(expected, expected.Select(_ => stream.Next(min, max)).ToArray());
    }

    [Fact]
    public void An_empty_range_gives_its_bound_without_a_draw()
    {
        var stream = Random.Load(7);
        Assert.Equal((5, 0, 7), (stream.Next(5, 5), stream.Next(0), stream.LastInt));
    }

    [Fact]
    public void A_loaded_stream_goes_on_where_the_saved_one_stood()
    {
        var stream = new Random(42);
        stream.Next();
        // Arguments are evaluated left to right, so LastInt is read before the second call moves
        // the stream on.
        Assert.Equal(Random.Load(stream.LastInt).Next(), stream.Next());
        Assert.Equal(253983, Random.Load(-1).Next());
    }

    [Theory]
    [InlineData("", "", 0)]
    [InlineData("A", "A", 0)]
    [InlineData("ABC", "CBA", 2)]
    public void A_shuffle_draws_once_less_than_it_has_elements(string before, string after, int draws)
    {
        // Both streams share a seed, so equal LastInt values at the end mean equal numbers of
        // draws.
        Random stream = new(42),
            counted = new(42);
        char[] letters = [.. before];

        ShuffleUtils.Shuffle(stream, letters);

        for (int i = 0; i < draws; i++)
            counted.Next();
        Assert.Equal((after, counted.LastInt), (new string(letters), stream.LastInt));
    }

    /// <summary>
    /// The first four digest bytes are read little-endian: abc starts 90 01 50 98, which gives
    /// 0x98500190, a negative int.
    /// </summary>
    [Theory]
    [InlineData("", 0xd98c1dd4)]
    [InlineData("abc", 0x98500190)]
    public void A_seed_text_hashes_to_the_start_of_its_digest(string text, uint expected) =>
        Assert.Equal((int)expected, MD5Hash.GetStableHashCode(text));
}
