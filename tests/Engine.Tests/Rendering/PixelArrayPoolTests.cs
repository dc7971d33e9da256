/*
 * Checks by array identity how PixelArrayPool reuses what it is given back: which kept array a
 * rent hands out, when a new one is made, and what the element limit and Clear let go.
 */
using RailHaul.Engine.Rendering;

namespace RailHaul.Engine.Tests.Rendering;

public class PixelArrayPoolTests
{
    [Fact]
    public void A_rent_takes_the_smallest_kept_array_long_enough_or_a_new_one_of_the_length_asked()
    {
        var pool = new PixelArrayPool<byte>(maxKeptElements: 1000);
        byte[] small = pool.Rent(100), large = pool.Rent(400);
        pool.Return(large);
        // The larger array went back first, so taking the oldest one that fits would fail the rent
        // of 80.
        pool.Return(small);

        Assert.Same(small, pool.Rent(80));
        Assert.Same(large, pool.Rent(80));
        var fresh = pool.Rent(500);
        Assert.Equal(500, fresh.Length);
        Assert.Equal(0, pool.KeptElements);
    }

    [Fact]
    public void Arrays_given_back_beyond_the_limit_go_and_clearing_lets_every_kept_one_go()
    {
        var pool = new PixelArrayPool<float>(maxKeptElements: 500);
        float[] a = pool.Rent(300), b = pool.Rent(300);
        pool.Return(a);
        // Keeping b too would make 600 elements against a limit of 500, so it is dropped and a
        // stays.
        pool.Return(b);
        Assert.Equal(300, pool.KeptElements);
        Assert.Same(a, pool.Rent(300));
        Assert.NotSame(b, pool.Rent(300));

        pool.Return(a);
        pool.Clear();
        Assert.Equal(0, pool.KeptElements);
        Assert.NotSame(a, pool.Rent(1));
    }
}
