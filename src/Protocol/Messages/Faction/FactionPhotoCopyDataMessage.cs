namespace Protocol.Messages;

/// <summary>The faction dungeon data (26, 57): the role's bribes and challenges used and every boss with its hit points and damage records.</summary>
public static partial class FactionPhotoCopyDataMessage
{
    public static readonly MessageId Id = new(26, 57);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionPhotoCopyDataMessage.Id;
    }

    /// <summary>One player's damage on a boss.</summary>
    [WireRecord]
    public sealed partial record Damage(string PlayerId, string PlayerName, double DamageValue);

    /// <summary>A boss: its dungeon-table id, its remaining hit points, whether it is the one open for challenge, and who damaged it.</summary>
    [WireRecord]
    public sealed partial record Boss(uint BossId, double Hp, bool Open, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Damage> Damages);

    /// <summary>Server to client: u32 bribes used, u32 challenges used, an i32 count of bosses, each u32 id, f64 hp, u8 open, an i32 count of records (str id, str name, f64 damage).</summary>
    [WireRecord]
    public sealed partial record Response(uint BribesUsed, uint ChallengesUsed, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Boss> Bosses) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FactionPhotoCopyDataMessage.Id;
    }
}
