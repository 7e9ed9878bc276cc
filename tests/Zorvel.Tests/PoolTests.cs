/*
 * Shows, through a static count of constructor calls, that a pool of chunk size 4 builds four
 * elements at a time and hands freed ones back last in, first out.
 */
namespace Zorvel.Tests;

public class PoolTests
{
    sealed class Counted
    {
        public static int Made;

        public Counted() => Made++;
    }

    [Fact]
    public void A_pool_grows_by_one_chunk_and_reuses_the_last_element_freed()
    {
        var pool = new Pool<Counted>(4);
        Counted[] taken = [pool.Get(), pool.Get(), pool.Get(), pool.Get()];
        Assert.Equal(4, Counted.Made);

        pool.Get();
        Assert.Equal(8, Counted.Made);

        pool.Free(taken[0]);
        pool.Free(taken[2]);
        Assert.Equal([taken[2], taken[0]], [pool.Get(), pool.Get()]);
    }
}
