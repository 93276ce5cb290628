namespace Protocol.Messages;

/// <summary>A round's challenge count (3, 12): the answer of <see cref="ClearChallengeFrequencyMessage"/>.</summary>
public static partial class ClearChallengeFrequencyAnswer
{
    /// <summary>Server to client: i32 the count.</summary>
    [WireRecord]
    public sealed partial record Response(int Frequency) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ClearChallengeFrequencyMessage.Id;
    }
}

/// <summary>The enemy formation of a level (3, 14).</summary>
public static partial class EnemyBattleArrayMessage
{
    public static readonly MessageId Id = new(3, 14);

    /// <summary>One enemy: i32 position, u32 role.</summary>
    [WireRecord]
    public readonly partial record struct Enemy(int Position, uint RoleId);

    /// <summary>Server to client: u8 a bare robot, i32 count, the enemies.</summary>
    [WireRecord]
    public sealed partial record Push(bool BareRobot, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Enemy> Enemies) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => EnemyBattleArrayMessage.Id;
    }
}

/// <summary>A bought challenge (3, 15).</summary>
public static partial class PurchaseChallengeMessage
{
    public static readonly MessageId Id = new(3, 15);

    /// <summary>Client to server: u32 level.</summary>
    [WireRecord]
    public sealed partial record Request(uint LevelId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PurchaseChallengeMessage.Id;
    }

    /// <summary>Server to client: u8 result; for 1 also i32 challenges left.</summary>
    [WireRecord]
    public sealed partial record Response(byte RetCode, [When("RetCode == 1")] int Left) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => PurchaseChallengeMessage.Id;
    }
}

/// <summary>A story level passed (3, 16).</summary>
public static partial class GoThroughStoryRoundMessage
{
    public static readonly MessageId Id = new(3, 16);

    /// <summary>Client to server: u32 level.</summary>
    [WireRecord]
    public sealed partial record Request(uint LevelId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => GoThroughStoryRoundMessage.Id;
    }

    /// <summary>Server to client: u32 level, u8 result, u8 next unlocked, i32 passed count, u8 coin raised.</summary>
    [WireRecord]
    public sealed partial record Response(uint RoundId, byte RetCode, bool NextUnlocked, int Amount, bool IncreaseCoin) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => GoThroughStoryRoundMessage.Id;
    }
}

/// <summary>A talk choice made (3, 17).</summary>
public static partial class FinishSelectDialogueMessage
{
    public static readonly MessageId Id = new(3, 17);

    /// <summary>Client to server: u32 talk line, u8 option number.</summary>
    [WireRecord]
    public sealed partial record Request(uint DialogueId, byte Option) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FinishSelectDialogueMessage.Id;
    }

    /// <summary>Server to client: u8 value raised, u32 talk line, u8 option number.</summary>
    [WireRecord]
    public sealed partial record Response(bool IsValueUp, uint DialogueId, byte Option) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FinishSelectDialogueMessage.Id;
    }
}

/// <summary>The talk choices made (3, 18).</summary>
public static partial class DialogueAnswerStatusMessage
{
    public static readonly MessageId Id = new(3, 18);

    /// <summary>One answer: u32 talk line, u8 option taken, u8 already chosen.</summary>
    [WireRecord]
    public readonly partial record struct Answer(uint DialogueId, byte Option, bool Chosen);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => DialogueAnswerStatusMessage.Id;
    }

    /// <summary>Server to client: i32 count, the answers.</summary>
    [WireRecord]
    public sealed partial record Response([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Answer> Answers) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => DialogueAnswerStatusMessage.Id;
    }
}

/// <summary>A level's quest check (3, 19).</summary>
public static partial class InspectRoundMissionMessage
{
    public static readonly MessageId Id = new(3, 19);

    /// <summary>Client to server: u32 level.</summary>
    [WireRecord]
    public sealed partial record Request(uint LevelId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => InspectRoundMissionMessage.Id;
    }

    /// <summary>Server to client: u8 result.</summary>
    [WireRecord]
    public sealed partial record Response(byte RetCode) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => InspectRoundMissionMessage.Id;
    }
}

/// <summary>Asks for the rest of an enemy formation that is not a bare robot (3, 20).</summary>
public static partial class AnotherBattleArrayMessage
{
    public static readonly MessageId Id = new(3, 20);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AnotherBattleArrayMessage.Id;
    }
}
