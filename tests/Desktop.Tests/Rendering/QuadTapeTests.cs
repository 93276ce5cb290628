/*
 * Checks that room given back by one QuadTape serves a later one, by measuring the bytes the later
 * tape allocates. Each measured action sets up its own tapes, gives room back and returns just the
 * bytes of the step under test.
 */
using Engine.MonoGame;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Tests;

/// <summary>Tapes take their room from the room other tapes left (one grew out of it, or its graphic was destroyed).</summary>
public sealed class QuadTapeTests
{
    /// <summary>
    /// One shared quad, made ahead, so recording it adds no allocation of its own.
    /// </summary>
    private static readonly VertexPositionColorTexture[] s_quad = new VertexPositionColorTexture[4];

    private static void Record(QuadTape tape, int quads)
    {
        tape.Count = 0;
        for (int q = 0; q < quads; q++) tape.Add(null!, false, s_quad);
    }

    [Fact]
    public void A_tape_recorded_after_another_was_given_back_grows_into_its_room_and_allocates_nothing()
    {
        LeastBytes.AtMost(0, () =>
        {
            var gone = new QuadTape();
            Record(gone, 40);
            gone.GiveBack();
            var next = new QuadTape();
            // Only the recording is measured; creating the tape is not.
            long bytes = LeastBytes.Of(() => Record(next, 40));
            Assert.Equal(40, next.Count);
            next.GiveBack();
            return bytes;
        });
    }

    [Fact]
    public void A_tape_takes_room_near_its_need_and_leaves_the_large_room_for_a_long_text()
    {
        QuadTape longText = null!;
        LeastBytes.AtMost(0, () =>
        {
            var large = new QuadTape();
            large.MakeRoom(1000);
            var near = new QuadTape();
            near.MakeRoom(300);
            large.GiveBack();
            near.GiveBack();

            var tape = new QuadTape();
            tape.MakeRoom(260);
            // 260 quads fit the room of at least 300 given back; the upper bound shows that the
            // room for 1000 was not used up.
            Assert.InRange(tape.Room, 260, 511);
            longText = new QuadTape();
            // Read after the tape object is created, so only MakeRoom counts.
            long before = GC.GetAllocatedBytesForCurrentThread();
            longText.MakeRoom(900);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
        Assert.True(longText.Room >= 900, $"room for {longText.Room} quads");
    }
}
