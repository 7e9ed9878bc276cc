namespace Quelmoor.Engine.Tests;

/// <summary>
/// The faces are the process's, whatever thread a stage stands on: a stage must find each letter as a stage alone would,
/// however many look theirs up at the same moment.
/// </summary>
public sealed class SharedFontsTests
{
    const int Stages = 12;

    // Letters that nothing else asks for, so that every stage looks them up for the first time at once: the bundled
    // face's Cyrillic, which it measures, and a block that no font has, which the system is asked for.
    static readonly int[] s_Letters = [.. Enumerable.Range(0x0400, 0x60), .. Enumerable.Range(0x1D360, 0x19)];

    [Fact]
    public async Task Stages_on_several_threads_find_the_same_glyphs_as_one_alone()
    {
        var fonts = Enumerable.Range(0, Stages).Select(_ => new Fonts()).ToArray();
        using var start = new Barrier(Stages);
        // Threads of their own, all started at once: the pool would start them a few at a time.
        var stages = Enumerable
            .Range(0, Stages)
            .Select(stage =>
                Task.Factory.StartNew(
                    () =>
                    {
                        start.SignalAndWait();
                        // Each goes through them in an order of its own, so that they meet in every part of the caches.
                        return Order(stage).Select(letter => fonts[stage].Find(letter, Weight(stage))).ToArray();
                    },
                    TaskCreationOptions.LongRunning
                )
            )
            .ToArray();
        var found = await Task.WhenAll(stages);

        var alone = new Fonts();
        for (int stage = 0; stage < Stages; stage++)
            Assert.Equal(Order(stage).Select(letter => alone.Find(letter, Weight(stage))), found[stage]);
    }

    static IEnumerable<int> Order(int stage) =>
        s_Letters.Select((_, i) => s_Letters[(i * 7 + stage * 13) % s_Letters.Length]);

    static FontWeight Weight(int stage) => (FontWeight)(stage % 2);
}
