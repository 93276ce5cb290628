using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>
/// One board's list (22, 2). A role entry and a faction entry have their own layouts; an entry of
/// any other board type has no bytes at all.
/// </summary>
public static partial class UpdateRankMessage
{
    public static readonly MessageId Id = new(22, 2);

    public const byte Valid = 1, TableNameInvalid = 2, SortNameInvalid = 3;
    public const byte RoleBoard = 1, FactionBoard = 2;

    /// <summary>The most entries of a board type without bytes that one list may announce.</summary>
    public const int MaxEmptyEntries = 1000;

    /// <summary>Client to server: u8 board type, u32 board id.</summary>
    [WireRecord]
    public sealed partial record Request(byte RankType, uint RankId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpdateRankMessage.Id;
    }

    /// <summary>A player on a role board, in wire order (combat before experience and level; recharge and consumption last).</summary>
    public sealed record RoleEntry(int Ranking, string RoleUid, uint RoleLeadingRoleId, string RoleName, byte RoleOccupation)
    {
        public uint RoleCombatValue { get; init; }
        public uint RoleExp { get; init; }
        public uint RoleLv { get; init; }
        public uint RoleSilver { get; init; }
        public uint RolePresentFlowerNum { get; init; }
        public uint RoleReceiveFlowerNum { get; init; }
        public uint RoleTotalAchievementPoint { get; init; }
        /// <summary>Achievement points by large type (u8 key).</summary>
        public ValueList<(byte Type, uint Points)> RoleDicAchievementPoint { get; init; } = ValueList<(byte, uint)>.Empty;
        public uint RoleTotalIntimacy { get; init; }
        public uint RoleTodayIntimacy { get; init; }
        public ValueList<(uint Companion, uint Intimacy)> RoleDicMaleIntimacy { get; init; } = ValueList<(uint, uint)>.Empty;
        public ValueList<(uint Companion, uint Intimacy)> RoleDicFemaleIntimacy { get; init; } = ValueList<(uint, uint)>.Empty;
        public byte RoleGender { get; init; }
        public uint RoleGlamour { get; init; }
        public uint RoleOfficalGrade { get; init; }
        public uint RoleLoveValue { get; init; }
        public ulong RolePopularity { get; init; }
        public uint RoleKechienTrainOrder { get; init; }
        public uint RoleKechienTrainLv { get; init; }
        public uint RolePalacePowerLv { get; init; }
        public uint RoleRecharge { get; init; }
        public uint RoleConsumption { get; init; }

        public static RoleEntry Read(AbstractBinaryMsgReader r)
        {
            var e = new RoleEntry(r.ReadInt32(), r.ReadString(), r.ReadUint32(), r.ReadString(), r.ReadUint8())
            {
                RoleCombatValue = r.ReadUint32(), RoleExp = r.ReadUint32(), RoleLv = r.ReadUint32(), RoleSilver = r.ReadUint32(),
                RolePresentFlowerNum = r.ReadUint32(), RoleReceiveFlowerNum = r.ReadUint32(), RoleTotalAchievementPoint = r.ReadUint32(),
            };
            var points = Pairs(r, 5, static x => (x.ReadUint8(), x.ReadUint32()));
            (uint total, uint today) = (r.ReadUint32(), r.ReadUint32());
            var male = Pairs(r, 8, static x => (x.ReadUint32(), x.ReadUint32()));
            var female = Pairs(r, 8, static x => (x.ReadUint32(), x.ReadUint32()));
            return e with
            {
                RoleDicAchievementPoint = points, RoleTotalIntimacy = total, RoleTodayIntimacy = today,
                RoleDicMaleIntimacy = male, RoleDicFemaleIntimacy = female,
                RoleGender = r.ReadUint8(), RoleGlamour = r.ReadUint32(), RoleOfficalGrade = r.ReadUint32(), RoleLoveValue = r.ReadUint32(),
                RolePopularity = r.ReadUint64(), RoleKechienTrainOrder = r.ReadUint32(), RoleKechienTrainLv = r.ReadUint32(),
                RolePalacePowerLv = r.ReadUint32(), RoleRecharge = r.ReadUint32(), RoleConsumption = r.ReadUint32(),
            };
        }

        private static ValueList<T> Pairs<T>(AbstractBinaryMsgReader r, int pairBytes, Func<AbstractBinaryMsgReader, T> read) =>
            MessageLists.Read(r, MessageLists.Check(r, r.ReadInt32(), pairBytes), read);

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(Ranking);
            w.WriteString(RoleUid);
            w.WriteUint32(RoleLeadingRoleId);
            w.WriteString(RoleName);
            w.WriteUint8(RoleOccupation);
            foreach (uint v in (ReadOnlySpan<uint>)[RoleCombatValue, RoleExp, RoleLv, RoleSilver, RolePresentFlowerNum, RoleReceiveFlowerNum, RoleTotalAchievementPoint])
                w.WriteUint32(v);
            w.WriteInt32(RoleDicAchievementPoint.Count);
            foreach (var (type, points) in RoleDicAchievementPoint)
            {
                w.WriteUint8(type);
                w.WriteUint32(points);
            }
            w.WriteUint32(RoleTotalIntimacy);
            w.WriteUint32(RoleTodayIntimacy);
            WritePairs(w, RoleDicMaleIntimacy);
            WritePairs(w, RoleDicFemaleIntimacy);
            w.WriteUint8(RoleGender);
            w.WriteUint32(RoleGlamour);
            w.WriteUint32(RoleOfficalGrade);
            w.WriteUint32(RoleLoveValue);
            w.WriteUint64(RolePopularity);
            foreach (uint v in (ReadOnlySpan<uint>)[RoleKechienTrainOrder, RoleKechienTrainLv, RolePalacePowerLv, RoleRecharge, RoleConsumption])
                w.WriteUint32(v);
        }

        private static void WritePairs(AbstractBinaryMsgWriter w, ValueList<(uint Companion, uint Intimacy)> pairs)
        {
            w.WriteInt32(pairs.Count);
            foreach (var (companion, intimacy) in pairs)
            {
                w.WriteUint32(companion);
                w.WriteUint32(intimacy);
            }
        }
    }

    /// <summary>A faction on a faction board: i32 ranking, u64 id, string name, u32 level, u32 combat, u32 clearances, i32 members.</summary>
    [WireRecord]
    public sealed partial record FactionEntry(int Ranking, ulong FactionId, string FactionName, uint FactionLevel, uint FactionTotalCombatValue, uint FactionClearanceNum, int FactionMemberNum)
    {
    }

    /// <summary>
    /// One entry as it travels: a role or a faction entry behind its presence byte (null when the
    /// byte is 0), or nothing at all on a board of another type (<see cref="Empty"/>).
    /// </summary>
    public sealed record Entry(RoleEntry? Role = null, FactionEntry? Faction = null, bool Empty = false);

    /// <summary>
    /// Server to client: u8 code; only for <see cref="Valid"/>: u8 board type, u32 board id, i32
    /// version, i32 n, then n entries in the board type's form.
    /// </summary>
    public sealed record Response(byte ReturnCode, byte RankType = 0, uint RankId = 0, int Version = 0, ValueList<Entry?>? Entries = null) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpdateRankMessage.Id;

        public ValueList<Entry?> List => Entries ?? ValueList<Entry?>.Empty;

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            byte code = reader.ReadUint8();
            if (code != Valid) return new Response(code);
            byte type = reader.ReadUint8();
            uint rankId = reader.ReadUint32();
            int version = reader.ReadInt32();
            int n = reader.ReadInt32();
            if (type is RoleBoard or FactionBoard) n = MessageLists.Check(reader, n, 1);
            else if (n < 0 || n > MaxEmptyEntries) throw new MsgReadException($"board {rankId} of type {type} announces {n} entries");
            var entries = new List<Entry?>();
            for (int i = 0; i < n; i++) entries.Add(ReadEntry(reader, type));
            return new Response(code, type, rankId, version, new ValueList<Entry?>(entries.ToArray()));
        }

        private static Entry? ReadEntry(AbstractBinaryMsgReader r, byte type) => type switch
        {
            RoleBoard => r.ReadUint8() != 0 ? new Entry(Role: RoleEntry.Read(r)) : null,
            FactionBoard => r.ReadUint8() != 0 ? new Entry(Faction: FactionEntry.Read(r)) : null,
            _ => new Entry(Empty: true),
        };

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(ReturnCode);
            if (ReturnCode != Valid) return;
            writer.WriteUint8(RankType);
            writer.WriteUint32(RankId);
            writer.WriteInt32(Version);
            writer.WriteInt32(List.Count);
            foreach (var e in List)
            {
                if (RankType is not (RoleBoard or FactionBoard)) continue;
                var present = RankType == RoleBoard ? (object?)e?.Role : e?.Faction;
                writer.WriteUint8(present == null ? (byte)0 : (byte)1);
                e?.Role?.Write(writer);
                e?.Faction?.Write(writer);
            }
        }
    }
}
