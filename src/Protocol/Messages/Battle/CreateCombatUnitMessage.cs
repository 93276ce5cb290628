using Wq.Engine.Net;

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
    public readonly record struct Skin(byte SkinType, uint ModelId);

    /// <summary>
    /// One created unit. The twelve stats travel as i64 in the order attack, magic attack, defense,
    /// magic defense, speed, hp, mp, hit, dodge, crit, fortitude, crit hurt; then five f32 ratios.
    /// </summary>
    public sealed record CreatedUnit(uint DataId, byte CharType, byte Camp, ValueList<Skin> Skins, int Station, float X, float Y,
        byte Dir, uint TempId, uint Level, ValueList<long> Stats, ValueList<float> Ratios)
    {
        public const int StatCount = 12;
        public const int RatioCount = 5;
        public const int MinSize = 4 + 1 + 1 + 4 + 4 + 4 + 4 + 1 + 4 + 4 + StatCount * 8 + RatioCount * 4;

        public static CreatedUnit Read(AbstractBinaryMsgReader r)
        {
            uint dataId = r.ReadUint32();
            byte charType = r.ReadUint8();
            byte camp = r.ReadUint8();
            int skinCount = MessageLists.Check(r, r.ReadUint32(), 5);
            var skins = new Skin[skinCount];
            for (int i = 0; i < skinCount; i++) skins[i] = new Skin(r.ReadUint8(), r.ReadUint32());
            int station = r.ReadInt32();
            float x = r.ReadSingle(), y = r.ReadSingle();
            byte dir = r.ReadUint8();
            uint tempId = r.ReadUint32(), level = r.ReadUint32();
            var stats = new long[StatCount];
            for (int i = 0; i < StatCount; i++) stats[i] = r.ReadInt64();
            var ratios = new float[RatioCount];
            for (int i = 0; i < RatioCount; i++) ratios[i] = r.ReadSingle();
            return new(dataId, charType, camp, new ValueList<Skin>(skins), station, x, y, dir, tempId, level,
                new ValueList<long>(stats), new ValueList<float>(ratios));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            if (Stats.Count != StatCount || Ratios.Count != RatioCount)
                throw new ArgumentException($"a created unit has {StatCount} stats and {RatioCount} ratios");
            w.WriteUint32(DataId);
            w.WriteUint8(CharType);
            w.WriteUint8(Camp);
            w.WriteUint32((uint)Skins.Count);
            foreach (var s in Skins)
            {
                w.WriteUint8(s.SkinType);
                w.WriteUint32(s.ModelId);
            }
            w.WriteInt32(Station);
            w.WriteSingle(X);
            w.WriteSingle(Y);
            w.WriteUint8(Dir);
            w.WriteUint32(TempId);
            w.WriteUint32(Level);
            foreach (long s in Stats) w.WriteInt64(s);
            foreach (float f in Ratios) w.WriteSingle(f);
        }
    }

    public sealed record Response(ValueList<CreatedUnit> Units) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CreateCombatUnitMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            var units = MessageLists.Read(r, MessageLists.Check(r, r.ReadInt32(), CreatedUnit.MinSize), CreatedUnit.Read);
            return new(units);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(Units.Count);
            foreach (var u in Units) u.Write(w);
        }
    }
}
