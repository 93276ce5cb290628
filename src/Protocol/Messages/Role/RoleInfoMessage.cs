using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The role information record of one role (6, 1).</summary>
public static partial class RoleInfoMessage
{
    public static readonly MessageId Id = new(6, 1);

    /// <summary>Client to server: the name of the role to show.</summary>
    [WireRecord]
    public sealed partial record Request(string PlayerName) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => RoleInfoMessage.Id;
    }

    /// <summary>An intimacy entry: a non-player character and the intimacy with it.</summary>
    public readonly record struct Cohesion(uint NpcId, uint Value);

    /// <summary>
    /// Server to client: the record in wire order, which differs from the record's declaration order
    /// in three places (uid before name; age and popularity before the head picture; the skin and
    /// decoration lists before the title ids). Bools and the sex, gender and job travel as u8, lists
    /// and maps as an i32 count followed by their items.
    /// </summary>
    public sealed record Response : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => RoleInfoMessage.Id;

        public bool RoleWhetherLogOn { get; init; }
        public bool RoleWhetherMySelf { get; init; }
        public string RoleRefreshUid { get; init; } = "";
        public string RoleRefreshWhatItCall { get; init; } = "";
        public bool RoleWhetherMatch { get; init; }
        public bool RoleWhetherJoinGang { get; init; }
        public string RoleUid { get; init; } = "";
        public uint LeadRoleId { get; init; }
        public uint RoleLv { get; init; }
        public uint RoleCurrentExperience { get; init; }
        public uint RoleFullScaleExperience { get; init; }
        public uint RoleBattleEffectiveness { get; init; }
        public uint RoleWholeBattleEffectiveness { get; init; }
        public uint RoleCharm { get; init; }
        public uint RoleLovingValue { get; init; }
        public uint RoleCurrentDressId { get; init; }
        public uint RoleCurrentArmsId { get; init; }
        public uint RoleCurrentAnimalId { get; init; }
        public int RoleCurrentDressCounts { get; init; }
        public int RoleCurrentAnimalCounts { get; init; }
        public uint RoleCurrentCredentials { get; init; }
        public int RoleBornToNowPeriod { get; init; }
        public ulong RolePopulationValue { get; init; }
        public string ElderRoleHeadPicId { get; init; } = "";
        public uint RoleHeadPicId { get; init; }
        public uint RoleHeadPicFrameId { get; init; }
        public uint RoleMonthOfBorn { get; init; }
        public uint RoleDateOfBorn { get; init; }
        public byte RoleSexual { get; init; }
        public byte RoleProfileSexual { get; init; }
        public uint RoleConstellatoryValue { get; init; }
        public uint RoleLocation { get; init; }
        public string RoleNickWhatItCall { get; init; } = "";
        public byte RoleJob { get; init; }
        public uint RoleGradeOfPolitical { get; init; }
        public string RolePositionOfPolitical { get; init; } = "";
        public string RoleWhatItCallDesignationOfPolitical { get; init; } = "";
        public uint RoleWhatItCallImageIdOfPolitical { get; init; }
        public string RoleGangWhatItCall { get; init; } = "";
        public uint RoleGangPostId { get; init; }
        public string RolePersonalAutograph { get; init; } = "";
        public long RolePrimaryDateTicks { get; init; }
        public long JoinGangDateTicks { get; init; }
        public string RolePartnerWhatItCall { get; init; } = "";
        public long MarriageTicks { get; init; }
        public ValueList<uint> ListRoleCurrentSkin { get; init; } = ValueList<uint>.Empty;
        public ValueList<uint> ListDecorationData { get; init; } = ValueList<uint>.Empty;
        public uint RoleDesignationRevealId { get; init; }
        public uint RoleDesignationActivateId { get; init; }
        public uint RoleDesignationAdornId { get; init; }
        public uint RoleAccomplishmentDesignationId { get; init; }
        public uint RoleBubbleId { get; init; }
        public uint RoleVertImportantPersonLv { get; init; }
        public uint RoleSendFlowerNums { get; init; }
        public uint RoleGivenFlowersNums { get; init; }
        public uint RoleCohesionOfWhole { get; init; }
        public uint RoleCohesionNowDate { get; init; }
        public ValueList<Cohesion> DictionaryCohesionOfManNpc { get; init; } = ValueList<Cohesion>.Empty;
        public ValueList<Cohesion> DictionaryCohesionOfWomanNpc { get; init; } = ValueList<Cohesion>.Empty;

        public static Response Read(AbstractBinaryMsgReader r) => new()
        {
            RoleWhetherLogOn = r.ReadUint8() != 0,
            RoleWhetherMySelf = r.ReadUint8() != 0,
            RoleRefreshUid = r.ReadString(),
            RoleRefreshWhatItCall = r.ReadString(),
            RoleWhetherMatch = r.ReadUint8() != 0,
            RoleWhetherJoinGang = r.ReadUint8() != 0,
            RoleUid = r.ReadString(),
            LeadRoleId = r.ReadUint32(),
            RoleLv = r.ReadUint32(),
            RoleCurrentExperience = r.ReadUint32(),
            RoleFullScaleExperience = r.ReadUint32(),
            RoleBattleEffectiveness = r.ReadUint32(),
            RoleWholeBattleEffectiveness = r.ReadUint32(),
            RoleCharm = r.ReadUint32(),
            RoleLovingValue = r.ReadUint32(),
            RoleCurrentDressId = r.ReadUint32(),
            RoleCurrentArmsId = r.ReadUint32(),
            RoleCurrentAnimalId = r.ReadUint32(),
            RoleCurrentDressCounts = r.ReadInt32(),
            RoleCurrentAnimalCounts = r.ReadInt32(),
            RoleCurrentCredentials = r.ReadUint32(),
            RoleBornToNowPeriod = r.ReadInt32(),
            RolePopulationValue = r.ReadUint64(),
            ElderRoleHeadPicId = r.ReadString(),
            RoleHeadPicId = r.ReadUint32(),
            RoleHeadPicFrameId = r.ReadUint32(),
            RoleMonthOfBorn = r.ReadUint32(),
            RoleDateOfBorn = r.ReadUint32(),
            RoleSexual = r.ReadUint8(),
            RoleProfileSexual = r.ReadUint8(),
            RoleConstellatoryValue = r.ReadUint32(),
            RoleLocation = r.ReadUint32(),
            RoleNickWhatItCall = r.ReadString(),
            RoleJob = r.ReadUint8(),
            RoleGradeOfPolitical = r.ReadUint32(),
            RolePositionOfPolitical = r.ReadString(),
            RoleWhatItCallDesignationOfPolitical = r.ReadString(),
            RoleWhatItCallImageIdOfPolitical = r.ReadUint32(),
            RoleGangWhatItCall = r.ReadString(),
            RoleGangPostId = r.ReadUint32(),
            RolePersonalAutograph = r.ReadString(),
            RolePrimaryDateTicks = r.ReadInt64(),
            JoinGangDateTicks = r.ReadInt64(),
            RolePartnerWhatItCall = r.ReadString(),
            MarriageTicks = r.ReadInt64(),
            ListRoleCurrentSkin = ReadIds(r),
            ListDecorationData = ReadIds(r),
            RoleDesignationRevealId = r.ReadUint32(),
            RoleDesignationActivateId = r.ReadUint32(),
            RoleDesignationAdornId = r.ReadUint32(),
            RoleAccomplishmentDesignationId = r.ReadUint32(),
            RoleBubbleId = r.ReadUint32(),
            RoleVertImportantPersonLv = r.ReadUint32(),
            RoleSendFlowerNums = r.ReadUint32(),
            RoleGivenFlowersNums = r.ReadUint32(),
            RoleCohesionOfWhole = r.ReadUint32(),
            RoleCohesionNowDate = r.ReadUint32(),
            DictionaryCohesionOfManNpc = ReadCohesions(r),
            DictionaryCohesionOfWomanNpc = ReadCohesions(r),
        };

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Flag(RoleWhetherLogOn));
            w.WriteUint8(Flag(RoleWhetherMySelf));
            w.WriteString(RoleRefreshUid);
            w.WriteString(RoleRefreshWhatItCall);
            w.WriteUint8(Flag(RoleWhetherMatch));
            w.WriteUint8(Flag(RoleWhetherJoinGang));
            w.WriteString(RoleUid);
            w.WriteUint32(LeadRoleId);
            w.WriteUint32(RoleLv);
            w.WriteUint32(RoleCurrentExperience);
            w.WriteUint32(RoleFullScaleExperience);
            w.WriteUint32(RoleBattleEffectiveness);
            w.WriteUint32(RoleWholeBattleEffectiveness);
            w.WriteUint32(RoleCharm);
            w.WriteUint32(RoleLovingValue);
            w.WriteUint32(RoleCurrentDressId);
            w.WriteUint32(RoleCurrentArmsId);
            w.WriteUint32(RoleCurrentAnimalId);
            w.WriteInt32(RoleCurrentDressCounts);
            w.WriteInt32(RoleCurrentAnimalCounts);
            w.WriteUint32(RoleCurrentCredentials);
            w.WriteInt32(RoleBornToNowPeriod);
            w.WriteUint64(RolePopulationValue);
            w.WriteString(ElderRoleHeadPicId);
            w.WriteUint32(RoleHeadPicId);
            w.WriteUint32(RoleHeadPicFrameId);
            w.WriteUint32(RoleMonthOfBorn);
            w.WriteUint32(RoleDateOfBorn);
            w.WriteUint8(RoleSexual);
            w.WriteUint8(RoleProfileSexual);
            w.WriteUint32(RoleConstellatoryValue);
            w.WriteUint32(RoleLocation);
            w.WriteString(RoleNickWhatItCall);
            w.WriteUint8(RoleJob);
            w.WriteUint32(RoleGradeOfPolitical);
            w.WriteString(RolePositionOfPolitical);
            w.WriteString(RoleWhatItCallDesignationOfPolitical);
            w.WriteUint32(RoleWhatItCallImageIdOfPolitical);
            w.WriteString(RoleGangWhatItCall);
            w.WriteUint32(RoleGangPostId);
            w.WriteString(RolePersonalAutograph);
            w.WriteInt64(RolePrimaryDateTicks);
            w.WriteInt64(JoinGangDateTicks);
            w.WriteString(RolePartnerWhatItCall);
            w.WriteInt64(MarriageTicks);
            WriteIds(w, ListRoleCurrentSkin);
            WriteIds(w, ListDecorationData);
            w.WriteUint32(RoleDesignationRevealId);
            w.WriteUint32(RoleDesignationActivateId);
            w.WriteUint32(RoleDesignationAdornId);
            w.WriteUint32(RoleAccomplishmentDesignationId);
            w.WriteUint32(RoleBubbleId);
            w.WriteUint32(RoleVertImportantPersonLv);
            w.WriteUint32(RoleSendFlowerNums);
            w.WriteUint32(RoleGivenFlowersNums);
            w.WriteUint32(RoleCohesionOfWhole);
            w.WriteUint32(RoleCohesionNowDate);
            WriteCohesions(w, DictionaryCohesionOfManNpc);
            WriteCohesions(w, DictionaryCohesionOfWomanNpc);
        }

        private static byte Flag(bool value) => value ? (byte)1 : (byte)0;

        private static ValueList<uint> ReadIds(AbstractBinaryMsgReader r)
        {
            int count = r.ReadInt32();
            var ids = new List<uint>();
            for (int i = 0; i < count; i++) ids.Add(r.ReadUint32());
            return new ValueList<uint>(ids);
        }

        private static void WriteIds(AbstractBinaryMsgWriter w, ValueList<uint> ids)
        {
            w.WriteInt32(ids.Count);
            foreach (uint id in ids) w.WriteUint32(id);
        }

        private static ValueList<Cohesion> ReadCohesions(AbstractBinaryMsgReader r)
        {
            int count = r.ReadInt32();
            var entries = new List<Cohesion>();
            for (int i = 0; i < count; i++) entries.Add(new Cohesion(r.ReadUint32(), r.ReadUint32()));
            return new ValueList<Cohesion>(entries);
        }

        private static void WriteCohesions(AbstractBinaryMsgWriter w, ValueList<Cohesion> entries)
        {
            w.WriteInt32(entries.Count);
            foreach (var e in entries)
            {
                w.WriteUint32(e.NpcId);
                w.WriteUint32(e.Value);
            }
        }
    }
}
