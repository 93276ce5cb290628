using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The chapter statuses (3, 1): the answer and push of <see cref="StorylineSectionStatsMessage"/>.</summary>
public static class StorylineSectionListMessage
{
    /// <summary>Server to client: i32 count, the chapters, then u32 the current timed-drop period.</summary>
    public sealed record Response(ValueList<StorylineSectionRecord> Sections, uint PeriodId) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => StorylineSectionStatsMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            int count = MessageLists.CheckOrNone(reader, reader.ReadInt32(), StorylineSectionRecord.MinSize);
            var list = new StorylineSectionRecord[count];
            for (int i = 0; i < count; i++) list[i] = StorylineSectionRecord.Read(reader);
            return new Response(new ValueList<StorylineSectionRecord>(list), reader.ReadUint32());
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteInt32(Sections.Count);
            foreach (var s in Sections) s.Write(writer);
            writer.WriteUint32(PeriodId);
        }
    }
}

/// <summary>A chapter unlocked (3, 2).</summary>
public static class UnlockSectionMessage
{
    public static readonly MessageId Id = new(3, 2);

    /// <summary>Server to client: u8 show at once, u32 passed chapter, u32 unlocked chapter.</summary>
    public sealed record Push(bool Immediate, uint PassedSectionId, uint UnlockedSectionId) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => UnlockSectionMessage.Id;

        public static Push Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8() != 0, reader.ReadUint32(), reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(Immediate ? (byte)1 : (byte)0);
            writer.WriteUint32(PassedSectionId);
            writer.WriteUint32(UnlockedSectionId);
        }
    }
}

/// <summary>A chapter's star reward taken (3, 3).</summary>
public static class SectionStarRewardMessage
{
    public static readonly MessageId Id = new(3, 3);

    /// <summary>Server to client: u8 result; for 1 also i32 count and the items.</summary>
    public sealed record Response(byte RetCode, ValueList<StoryItem> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => SectionStarRewardMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            byte rc = reader.ReadUint8();
            if (rc != 1) return new Response(rc, ValueList<StoryItem>.Empty);
            int n = MessageLists.CheckOrNone(reader, reader.ReadInt32(), 8);
            var items = new StoryItem[n];
            for (int i = 0; i < n; i++) items[i] = new StoryItem(reader.ReadUint32(), reader.ReadUint32());
            return new Response(rc, new ValueList<StoryItem>(items));
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(RetCode);
            if (RetCode != 1) return;
            writer.WriteInt32(Items.Count);
            foreach (var i in Items)
            {
                writer.WriteUint32(i.ItemId);
                writer.WriteUint32(i.Amount);
            }
        }
    }
}

/// <summary>One chapter's status again (3, 4).</summary>
public static class SingleSectionStatsMessage
{
    public static readonly MessageId Id = new(3, 4);

    /// <summary>Server to client: one chapter.</summary>
    public sealed record Response(StorylineSectionRecord Section) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => SingleSectionStatsMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(StorylineSectionRecord.Read(reader));

        public void Write(AbstractBinaryMsgWriter writer) => Section.Write(writer);
    }
}

/// <summary>One level's status again (3, 5).</summary>
public static class SingleRoundStatsMessage
{
    public static readonly MessageId Id = new(3, 5);

    /// <summary>Server to client: one level.</summary>
    public sealed record Push(RoundRecord Round) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => SingleRoundStatsMessage.Id;

        public static Push Read(AbstractBinaryMsgReader reader) => new(RoundRecord.Read(reader));

        public void Write(AbstractBinaryMsgWriter writer) => Round.Write(writer);
    }
}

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

/// <summary>A sweep (3, 13).</summary>
public static class RapidStrikeMessage
{
    public static readonly MessageId Id = new(3, 13);

    /// <summary>One reward of a sweep run: u32 item, i32 amount.</summary>
    public readonly record struct Reward(uint ItemId, int Amount);

    /// <summary>Server to client: u8 result, i32 drops left, i32 sweeps left; for 1 also i32 runs and per run i32 count and the rewards.</summary>
    public sealed record Response(byte RetCode, int DropsLeft, int SweepsLeft, ValueList<ValueList<Reward>> Runs) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => RapidStrikeMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            byte rc = reader.ReadUint8();
            int drops = reader.ReadInt32(), sweeps = reader.ReadInt32();
            if (rc != 1) return new Response(rc, drops, sweeps, ValueList<ValueList<Reward>>.Empty);
            int g = MessageLists.CheckOrNone(reader, reader.ReadInt32(), 4);
            var runs = new ValueList<Reward>[g];
            for (int i = 0; i < g; i++)
            {
                int m = MessageLists.CheckOrNone(reader, reader.ReadInt32(), 8);
                var items = new Reward[m];
                for (int j = 0; j < m; j++) items[j] = new Reward(reader.ReadUint32(), reader.ReadInt32());
                runs[i] = new ValueList<Reward>(items);
            }
            return new Response(rc, drops, sweeps, new ValueList<ValueList<Reward>>(runs));
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(RetCode);
            writer.WriteInt32(DropsLeft);
            writer.WriteInt32(SweepsLeft);
            if (RetCode != 1) return;
            writer.WriteInt32(Runs.Count);
            foreach (var run in Runs)
            {
                writer.WriteInt32(run.Count);
                foreach (var r in run)
                {
                    writer.WriteUint32(r.ItemId);
                    writer.WriteInt32(r.Amount);
                }
            }
        }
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
