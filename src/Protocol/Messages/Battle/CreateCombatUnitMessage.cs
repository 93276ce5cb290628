namespace Protocol.Messages;

/// <summary>Creating the battle's units (1, 121).</summary>
public static partial class CreateCombatUnitMessage
{
    public static readonly MessageId Id = new(1, 121);

    /// <summary>One unit asked for: role, kind (u8), camp (u8), station, position, facing (u8) and its new temp id.</summary>
    [WireRecord]
    public readonly partial record struct Unit(uint DataId, byte UnitType, byte Camp, int Station, float X, float Y, byte Dir, uint TempId)
    {
        public const int Size = 4 + 1 + 1 + 4 + 4 + 4 + 1 + 4;
    }

    [WireRecord]
    public sealed partial record Request(ValueList<Unit> Units) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CreateCombatUnitMessage.Id;
    }

    /// <summary>One skin of a created unit: kind and model id.</summary>
    [WireRecord]
    public readonly partial record struct Skin(byte SkinType, uint ModelId);

    /// <summary>
    /// One created unit. The twelve stats travel as i64 in the order attack, magic attack, defense,
    /// magic defense, speed, hp, mp, hit, dodge, crit, fortitude, crit hurt; then five f32 ratios.
    /// </summary>
    [WireRecord]
    public sealed partial record CreatedUnit(uint DataId, byte CharType, byte Camp, [Count(WireType.U32)] ValueList<Skin> Skins, int Station, float X, float Y,
        byte Dir, uint TempId, uint Level, [CountIn("StatCount")] ValueList<long> Stats, [CountIn("RatioCount")] ValueList<float> Ratios)
    {
        public const int StatCount = 12;
        public const int RatioCount = 5;
        public const int MinBytes = 4 + 1 + 1 + 4 + 4 + 4 + 4 + 1 + 4 + 4 + StatCount * 8 + RatioCount * 4;
    }

    [WireRecord]
    public sealed partial record Response(ValueList<CreatedUnit> Units) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CreateCombatUnitMessage.Id;
    }
}
