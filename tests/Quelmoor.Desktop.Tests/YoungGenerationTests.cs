/*
 * Checks when YoungGeneration asks for a collection, using a fake collector whose allocated bytes
 * and collection count the tests set by hand. CollectIfDue compares what has been allocated with a
 * threshold, and takes a change in the collection count as a fresh start. The last test leaves the
 * fake aside and has the real process collector run.
 */
namespace Quelmoor.Desktop.Tests;

public sealed class YoungGenerationTests
{
    const long Enough = YoungGeneration.CollectedAfterBytes;

    readonly Counts m_Counts = new();
    readonly YoungGeneration m_Young;

    public YoungGenerationTests() => m_Young = new(m_Counts);

    [Fact]
    public void The_youngest_generation_is_collected_once_enough_has_been_made_and_not_again_until_more_is()
    {
        m_Counts.Allocated += Enough - 1;
        m_Young.CollectIfDue();
        Assert.Equal(0, m_Counts.Collections);

        // This byte brings the total to exactly the threshold, which is enough. The second call
        // that follows finds nothing new allocated and must do nothing.
        m_Counts.Allocated += 1;
        m_Young.CollectIfDue();
        m_Young.CollectIfDue();
        Assert.Equal(1, m_Counts.Collections);

        m_Counts.Allocated += Enough;
        m_Young.CollectIfDue();
        Assert.Equal(2, m_Counts.Collections);
    }

    [Fact]
    public void A_collection_that_the_runtime_made_on_its_own_counts_as_one()
    {
        m_Counts.Allocated += 2 * Enough;
        // Twice the threshold is allocated, but the count has moved too, so nothing is due. The
        // next threshold is measured from here.
        m_Counts.Collections++;
        m_Young.CollectIfDue();
        Assert.Equal(1, m_Counts.Collections);

        m_Counts.Allocated += Enough;
        m_Young.CollectIfDue();
        Assert.Equal(2, m_Counts.Collections);
    }

    [Fact]
    public void The_process_collector_collects_the_youngest_generation()
    {
        // Other tests in the process can cause collections as well, so the count is only required
        // to grow, not to grow by one.
        int before = GC.CollectionCount(0);
        Collector.Process.CollectYoungest();
        Assert.True(Collector.Process.YoungCollections > before);
    }

    /// <summary>What the collector would say of objects made by this test alone.</summary>
    sealed class Counts : Collector
    {
        public long Allocated { get; set; }
        public int Collections { get; set; }

        public override long AllocatedBytes => Allocated;
        public override int YoungCollections => Collections;

        /// <summary>
        /// Raises the same count that a test raises by hand, so YoungGeneration cannot tell its own
        /// collections from the runtime's.
        /// </summary>
        public override void CollectYoungest() => Collections++;
    }
}
