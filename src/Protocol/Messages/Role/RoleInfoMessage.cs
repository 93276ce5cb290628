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
    [WireRecord]
    public readonly partial record struct Cohesion(uint NpcId, uint Value);

    /// <summary>
    /// Server to client: the record in wire order, which differs from the record's declaration order
    /// in three places (uid before name; age and popularity before the head picture; the skin and
    /// decoration lists before the title ids). Bools and the sex, gender and job travel as u8, lists
    /// and maps as an i32 count followed by their items.
    /// </summary>
    [WireRecord]
    public sealed partial record Response : IMessageBody<Response>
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
        [Count(WireType.I32, NegativeIsEmpty = true)]
        public ValueList<uint> ListRoleCurrentSkin { get; init; } = ValueList<uint>.Empty;
        [Count(WireType.I32, NegativeIsEmpty = true)]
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
        [Count(WireType.I32, NegativeIsEmpty = true)]
        public ValueList<Cohesion> DictionaryCohesionOfManNpc { get; init; } = ValueList<Cohesion>.Empty;
        [Count(WireType.I32, NegativeIsEmpty = true)]
        public ValueList<Cohesion> DictionaryCohesionOfWomanNpc { get; init; } = ValueList<Cohesion>.Empty;
    }
}
