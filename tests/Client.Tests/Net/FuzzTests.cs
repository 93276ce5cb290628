/*
 * Pushes mutated and purely random byte arrays through FrameDecoder in small pieces and passes on
 * every frame that comes out. Each frame is first read with random field reads; system frames then
 * go to their handler, and the others are injected into a player session that PollMsg empties from
 * time to time. MsgReadException is the one exception caught along the way, so anything else fails
 * the test. Counters at the end make sure that both good frames and header errors turned up in
 * quantity.
 */
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Net;

/// <summary>Random and mutated frames through the decoder, the readers and the poll.</summary>
public class FuzzTests
{
    [Fact]
    public void A_hundred_thousand_random_and_mutated_frames_raise_nothing_unhandled()
    {
        // A fixed seed gives the same run each time, so a failure can be repeated.
        var random = new Random(20261230);
        var commands = new CommandsSet();
        commands.Register<TestPairResponse>();
        commands.Register<TestCounterResponse>();
        ServiceFactory.CreatePlayerService(null, null, out var player, commands: commands);
        var session = ((PlayerService)player).Session;
        // Valid frames with numbers, strings and counts in them, so that edits also land on string
        // lengths and UTF-8 bytes.
        byte[][] seeds =
        [
            Frames.Of(200, 1, w => { w.WriteUint32(3); w.WriteString("seed 种子"); }),
            Frames.Of(200, 2, w => w.WriteUint32(9)),
            Frames.Of(0, SystemCommands.ResponseRoleList, w => { w.WriteInt32(2); w.WriteString("甲"); w.WriteString("乙"); }, MsgType.System),
            Frames.Of(0, SystemCommands.ResponseAccountVerifyToken, w => { w.WriteInt32(0); w.WriteString("u"); w.WriteString("t"); }, MsgType.System),
        ];
        var reader = new BinaryMsgReader();
        int frames = 0, headerErrors = 0;

        for (int round = 0; round < 100_000; round++)
        {
            // Even rounds damage a valid frame, odd rounds start from noise.
            byte[] bytes = round % 2 == 0 ? Mutate(seeds[random.Next(seeds.Length)], random) : Random(random);
            // A new decoder each round, because one that has met a bad header keeps refusing.
            var decoder = new FrameDecoder(4096, 16);
            int at = 0;
            while (at < bytes.Length)
            {
                // Pieces of 1 to 16 bytes, so headers and bodies get split at varying points.
                int n = Math.Min(bytes.Length - at, 1 + random.Next(16));
                decoder.Append(bytes.AsSpan(at, n));
                at += n;
                FrameDecodeStatus status;
                // The status is declared outside the loop because the value that ended it is
                // needed below, to tell a header error from a wait for more bytes.
                while ((status = decoder.TryRead(out var frame)) == FrameDecodeStatus.Frame)
                {
                    frames++;
                    var body = frame.Body;
                    reader.Reset(frame.BigId, frame.SmallId, frame.Type, body.Array!, body.Offset, body.Count);
                    ReadRandomFields(reader, random);
                    if (frame.Type == MsgType.System)
                    {
                        var handler = SystemResponses.Find(frame.BigId, frame.SmallId);
                        // The random reads have moved the reader, so it is set back to the start
                        // of the body. Find may return null, and then nothing is called.
                        reader.Reset(frame.BigId, frame.SmallId, frame.Type, body.Array!, body.Offset, body.Count);
                        try { handler?.Do(new SessionConnection(session), reader); } catch (MsgReadException) { }
                    }
                    else
                    {
                        session.InjectMessage(frame.BigId, frame.SmallId, body);
                    }
                }
                if (status == FrameDecodeStatus.HeaderError) { headerErrors++; break; }
            }
            if (round % 64 == 0) player.PollMsg();
        }
        player.PollMsg();
        // Without these floors the test could pass while hardly any input got beyond the header
        // check.
        Assert.True(frames > 10_000, $"{frames} frames decoded");
        Assert.True(headerErrors > 10_000, $"{headerErrors} header errors");
    }

    /// <summary>
    /// Makes up to eight reads of random kinds and ends early at the first read error, which is the
    /// expected outcome on a damaged or short body.
    /// </summary>
    private static void ReadRandomFields(AbstractBinaryMsgReader reader, Random random)
    {
        try
        {
            for (int i = 0; i < 8; i++)
            {
                switch (random.Next(10))
                {
                    case 0: reader.ReadUint8(); break;
                    case 1: reader.ReadInt16(); break;
                    case 2: reader.ReadUint16(); break;
                    case 3: reader.ReadInt32(); break;
                    case 4: reader.ReadUint32(); break;
                    case 5: reader.ReadInt64(); break;
                    case 6: reader.ReadUint64(); break;
                    case 7: reader.ReadSingle(); break;
                    case 8: reader.ReadDouble(); break;
                    default: reader.ReadString(); break;
                }
            }
        }
        catch (MsgReadException)
        {
        }
    }

    /// <summary>
    /// Applies one to four edits to a copy: overwrite, remove, insert or cut off the tail. The loop
    /// also ends once the list is empty, since Next(0) gives 0 and indexing at 0 would then throw.
    /// </summary>
    private static byte[] Mutate(byte[] seed, Random random)
    {
        var bytes = seed.ToList();
        int edits = 1 + random.Next(4);
        for (int i = 0; i < edits && bytes.Count > 0; i++)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(4))
            {
                case 0: bytes[at] = (byte)random.Next(256); break;
                case 1: bytes.RemoveAt(at); break;
                case 2: bytes.Insert(at, (byte)random.Next(256)); break;
                default: bytes.RemoveRange(at, bytes.Count - at); break;
            }
        }
        return bytes.ToArray();
    }

    private static byte[] Random(Random random)
    {
        var bytes = new byte[random.Next(64)];
        random.NextBytes(bytes);
        if (bytes.Length >= 9 && random.Next(2) == 0)
        {
            // Half of the arrays with at least 9 bytes get a fitting header, as a random length
            // would almost never be in range. With 20 bytes the field becomes 16; the longest
            // array is 63 bytes, so one byte is enough for the length.
            bytes[0] = (byte)(bytes.Length - 4); bytes[1] = bytes[2] = bytes[3] = 0;
            bytes[8] = (byte)random.Next(2);
        }
        return bytes;
    }
}
