using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A replayable story round: u32 chapter, u32 round, u8 unlocked.</summary>
public readonly record struct StoryRoundRecord(uint ChapterId, uint RoundId, bool Unlocked)
{
    public const int Size = 9;

    public static StoryRoundRecord Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint32(), reader.ReadUint8() != 0);

    public void Write(AbstractBinaryMsgWriter writer)
    {
        writer.WriteUint32(ChapterId);
        writer.WriteUint32(RoundId);
        writer.WriteUint8(Unlocked ? (byte)1 : (byte)0);
    }
}

/// <summary>A replayable story chapter: u32 id, u8 unlocked, i32 count and its rounds.</summary>
public sealed record StoryChapterRecord(uint ChapterId, bool Unlocked, ValueList<StoryRoundRecord> Rounds)
{
    public const int MinSize = 9;

    public static StoryChapterRecord Read(AbstractBinaryMsgReader reader)
    {
        uint id = reader.ReadUint32();
        bool unlocked = reader.ReadUint8() != 0;
        var rounds = MessageLists.Read(reader, MessageLists.CheckOrNone(reader, reader.ReadInt32(), StoryRoundRecord.Size), StoryRoundRecord.Read);
        return new StoryChapterRecord(id, unlocked, rounds);
    }

    public void Write(AbstractBinaryMsgWriter writer)
    {
        writer.WriteUint32(ChapterId);
        writer.WriteUint8(Unlocked ? (byte)1 : (byte)0);
        writer.WriteInt32(Rounds.Count);
        foreach (var r in Rounds) r.Write(writer);
    }
}

/// <summary>The replayable story chapters (80, 1).</summary>
public static class StoryDataMessage
{
    public static readonly MessageId Id = new(80, 1);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => StoryDataMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>Server to client: i32 count, then the chapters.</summary>
    public sealed record Response(ValueList<StoryChapterRecord> Chapters) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => StoryDataMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            var list = MessageLists.Read(reader, MessageLists.CheckOrNone(reader, reader.ReadInt32(), StoryChapterRecord.MinSize), StoryChapterRecord.Read);
            return new Response(list);
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteInt32(Chapters.Count);
            foreach (var c in Chapters) c.Write(writer);
        }
    }
}

/// <summary>One replayable chapter again (80, 2).</summary>
public static class SingleStoryChapterMessage
{
    public static readonly MessageId Id = new(80, 2);

    /// <summary>Client to server: u32 chapter.</summary>
    public sealed record Request(uint ChapterId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => SingleStoryChapterMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint32(ChapterId);
    }

    /// <summary>Server to client: one chapter.</summary>
    public sealed record Response(StoryChapterRecord Chapter) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => SingleStoryChapterMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(StoryChapterRecord.Read(reader));

        public void Write(AbstractBinaryMsgWriter writer) => Chapter.Write(writer);
    }
}

/// <summary>One replayable round again (80, 3).</summary>
public static class SingleStoryRoundMessage
{
    public static readonly MessageId Id = new(80, 3);

    /// <summary>Client to server: u32 round.</summary>
    public sealed record Request(uint RoundId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => SingleStoryRoundMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint32(RoundId);
    }

    /// <summary>Server to client: one round.</summary>
    public sealed record Response(StoryRoundRecord Round) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => SingleStoryRoundMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(StoryRoundRecord.Read(reader));

        public void Write(AbstractBinaryMsgWriter writer) => Round.Write(writer);
    }
}

/// <summary>Unlocks the story round of a level whose talk was played (80, 4); answered by (80, 3).</summary>
public static class UnlockStoryRoundMessage
{
    public static readonly MessageId Id = new(80, 4);

    /// <summary>Client to server: u32 level.</summary>
    public sealed record Request(uint LevelId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UnlockStoryRoundMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint32(LevelId);
    }
}
