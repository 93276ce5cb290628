/*
 * Pins how FrameBuffers lends out byte arrays: lengths are powers of two from 16 up, and an array
 * given back is lent again for the next request of its size. The allocation tests pass a private
 * method to LeastBytes, which judges the bytes that method measured on its own thread.
 */
using Wq.Engine.Net;

namespace Client.Tests.Net;

/// <summary>The store of frame buffers that pass between the main thread and the socket loops.</summary>
public class FrameBuffersTests
{
    [Fact]
    public void A_buffer_given_back_on_another_thread_is_handed_out_again_after_full_collections_without_allocating() => LeastBytes.AtMost(0, this, static t => t.GivenBackBytes());

    private long GivenBackBytes()
    {
        var store = new FrameBuffers();
        var sent = store.Rent(23);
        var socketLoop = new Thread(() => store.Return(sent));
        socketLoop.Start();
        socketLoop.Join();
        // A store that let go of its buffers at a full collection would fail the identity check
        // below.
        for (int i = 0; i < 3; i++) GC.Collect(2, GCCollectionMode.Forced, blocking: true);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // 23 and 30 both round up to 32, so the same array can serve both requests.
        var next = store.Rent(30);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Same(sent, next);
        return bytes;
    }

    [Theory]
    [InlineData(0, 16)]
    [InlineData(16, 16)]
    [InlineData(17, 32)]
    [InlineData(65536, 65536)]
    [InlineData(65537, 131072)]
    public void A_buffer_is_the_power_of_two_that_holds_the_frame_and_comes_back_for_the_next_of_its_size(int length, int size)
    {
        var store = new FrameBuffers();
        var buffer = store.Rent(length);
        Assert.Equal(size, buffer.Length);
        store.Return(buffer);
        // Reuse is asserted only up to 65536; for 65537 just the size of 131072 is checked.
        if (length <= 65536) Assert.Same(buffer, store.Rent(size));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(16)]
    [InlineData(28)]
    [InlineData(129)]
    [InlineData(1024)]
    public void A_new_store_hands_out_four_buffers_of_each_size_up_to_a_kilobyte_without_allocating(int length) => LeastBytes.AtMost(0, this, t => t.NewStoreBytes(length));

    private long NewStoreBytes(int length)
    {
        var store = new FrameBuffers();
        // Made before the first count is taken, so that only the rents are measured.
        var taken = new byte[4][];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < taken.Length; i++) taken[i] = store.Rent(length);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(4, taken.Distinct().Count());
        Assert.All(taken, b => Assert.True(b.Length >= length));
        // the fifth is made on the spot
        var fifth = store.Rent(length);
        Assert.All(taken, b => Assert.NotSame(fifth, b));
        return bytes;
    }

    [Fact]
    public void A_buffer_the_store_did_not_make_is_not_handed_out()
    {
        var store = new FrameBuffers();
        // 20 is not a power of two, so it matches no size of the store. Return must accept it
        // quietly all the same.
        var foreign = new byte[20];
        store.Return(foreign);
        Assert.NotSame(foreign, store.Rent(20));
    }
}
