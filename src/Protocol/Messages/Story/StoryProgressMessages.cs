using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A round's challenge count (3, 12): the answer of <see cref="ClearChallengeFrequencyMessage"/>.</summary>
public static class ClearChallengeFrequencyAnswer
{
    /// <summary>Server to client: i32 the count.</summary>
    public sealed record Response(int Frequency) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ClearChallengeFrequencyMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadInt32());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteInt32(Frequency);
    }
}

/// <summary>The enemy formation of a level (3, 14).</summary>
public static class EnemyBattleArrayMessage
{
    public static readonly MessageId Id = new(3, 14);

    /// <summary>One enemy: i32 position, u32 role.</summary>
    public readonly record struct Enemy(int Position, uint RoleId);

    /// <summary>Server to client: u8 a bare robot, i32 count, the enemies.</summary>
    public sealed record Push(bool BareRobot, ValueList<Enemy> Enemies) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => EnemyBattleArrayMessage.Id;

        public static Push Read(AbstractBinaryMsgReader reader)
        {
            bool robot = reader.ReadUint8() != 0;
            int n = MessageLists.CheckOrNone(reader, reader.ReadInt32(), 8);
            var list = new Enemy[n];
            for (int i = 0; i < n; i++) list[i] = new Enemy(reader.ReadInt32(), reader.ReadUint32());
            return new Push(robot, new ValueList<Enemy>(list));
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(BareRobot ? (byte)1 : (byte)0);
            writer.WriteInt32(Enemies.Count);
            foreach (var e in Enemies)
            {
                writer.WriteInt32(e.Position);
                writer.WriteUint32(e.RoleId);
            }
        }
    }
}

/// <summary>A bought challenge (3, 15).</summary>
public static class PurchaseChallengeMessage
{
    public static readonly MessageId Id = new(3, 15);

    /// <summary>Client to server: u32 level.</summary>
    public sealed record Request(uint LevelId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PurchaseChallengeMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint32(LevelId);
    }

    /// <summary>Server to client: u8 result; for 1 also i32 challenges left.</summary>
    public sealed record Response(byte RetCode, int Left) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => PurchaseChallengeMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            byte rc = reader.ReadUint8();
            return new Response(rc, rc == 1 ? reader.ReadInt32() : 0);
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(RetCode);
            if (RetCode == 1) writer.WriteInt32(Left);
        }
    }
}

/// <summary>A story level passed (3, 16).</summary>
public static class GoThroughStoryRoundMessage
{
    public static readonly MessageId Id = new(3, 16);

    /// <summary>Client to server: u32 level.</summary>
    public sealed record Request(uint LevelId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => GoThroughStoryRoundMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint32(LevelId);
    }

    /// <summary>Server to client: u32 level, u8 result, u8 next unlocked, i32 passed count, u8 coin raised.</summary>
    public sealed record Response(uint RoundId, byte RetCode, bool NextUnlocked, int Amount, bool IncreaseCoin) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => GoThroughStoryRoundMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) =>
            new(reader.ReadUint32(), reader.ReadUint8(), reader.ReadUint8() != 0, reader.ReadInt32(), reader.ReadUint8() != 0);

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(RoundId);
            writer.WriteUint8(RetCode);
            writer.WriteUint8(NextUnlocked ? (byte)1 : (byte)0);
            writer.WriteInt32(Amount);
            writer.WriteUint8(IncreaseCoin ? (byte)1 : (byte)0);
        }
    }
}

/// <summary>A talk choice made (3, 17).</summary>
public static class FinishSelectDialogueMessage
{
    public static readonly MessageId Id = new(3, 17);

    /// <summary>Client to server: u32 talk line, u8 option number.</summary>
    public sealed record Request(uint DialogueId, byte Option) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FinishSelectDialogueMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(DialogueId);
            writer.WriteUint8(Option);
        }
    }

    /// <summary>Server to client: u8 value raised, u32 talk line, u8 option number.</summary>
    public sealed record Response(bool IsValueUp, uint DialogueId, byte Option) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FinishSelectDialogueMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8() != 0, reader.ReadUint32(), reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(IsValueUp ? (byte)1 : (byte)0);
            writer.WriteUint32(DialogueId);
            writer.WriteUint8(Option);
        }
    }
}

/// <summary>The talk choices made (3, 18).</summary>
public static class DialogueAnswerStatusMessage
{
    public static readonly MessageId Id = new(3, 18);

    /// <summary>One answer: u32 talk line, u8 option taken, u8 already chosen.</summary>
    public readonly record struct Answer(uint DialogueId, byte Option, bool Chosen);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => DialogueAnswerStatusMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>Server to client: i32 count, the answers.</summary>
    public sealed record Response(ValueList<Answer> Answers) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => DialogueAnswerStatusMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            int n = MessageLists.CheckOrNone(reader, reader.ReadInt32(), 6);
            var list = new Answer[n];
            for (int i = 0; i < n; i++) list[i] = new Answer(reader.ReadUint32(), reader.ReadUint8(), reader.ReadUint8() != 0);
            return new Response(new ValueList<Answer>(list));
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteInt32(Answers.Count);
            foreach (var a in Answers)
            {
                writer.WriteUint32(a.DialogueId);
                writer.WriteUint8(a.Option);
                writer.WriteUint8(a.Chosen ? (byte)1 : (byte)0);
            }
        }
    }
}

/// <summary>A level's quest check (3, 19).</summary>
public static class InspectRoundMissionMessage
{
    public static readonly MessageId Id = new(3, 19);

    /// <summary>Client to server: u32 level.</summary>
    public sealed record Request(uint LevelId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => InspectRoundMissionMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint32(LevelId);
    }

    /// <summary>Server to client: u8 result.</summary>
    public sealed record Response(byte RetCode) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => InspectRoundMissionMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint8(RetCode);
    }
}

/// <summary>Asks for the rest of an enemy formation that is not a bare robot (3, 20).</summary>
public static class AnotherBattleArrayMessage
{
    public static readonly MessageId Id = new(3, 20);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AnotherBattleArrayMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
