namespace Sandbox;

/// <summary>
/// A role's bond as the sandbox keeps it: its state, partner, level, anniversary and declaration,
/// the training position, the day's love-value counters, the couple tasks claimed, its own pending
/// proposal and the proposals it received, and its divorce agreements still open.
/// </summary>
public sealed class MarriageState
{
    public const byte UnKechien = 0, WaitingFeedback = 1, Kechiening = 2;

    public byte State { get; set; }
    public long PartnerRole { get; set; }
    public string PartnerUid { get; set; } = "";
    public uint Lv { get; set; }
    public long Anniversary { get; set; }
    public string Declaration { get; set; } = "";
    public uint TrainOrder { get; set; } = 1;
    public uint TrainLv { get; set; }
    public string Day { get; set; } = "";
    public uint DailyExchange { get; set; }
    public uint DailyBuy { get; set; }
    public bool ChestTaken { get; set; }
    public List<uint> ClaimedTasks { get; set; } = new();

    /// <summary>When the role last entered (ms; 0 never), and the day it last asked its partner for an agreed divorce.</summary>
    public long LastEntered { get; set; }
    public string AgreementDay { get; set; } = "";

    /// <summary>The role's own divorce agreements still undecided in its partner's box, until the asker hears how they ended.</summary>
    public List<AskedAgreement> Agreements { get; set; } = new();

    /// <summary>When the role last posted its seek notice (ms; 0 never), and what it said.</summary>
    public long SeekPosted { get; set; }
    public string SeekDeclaration { get; set; } = "";

    /// <summary>The hall: the players followed and the followers (uid and since when, ms), the batch shown, when it may change (ms; 0 any time), and whether the role is in the hall.</summary>
    public List<HallFollow> Following { get; set; } = new();
    public List<HallFollow> Followers { get; set; } = new();
    public int HallBatch { get; set; }
    public long HallDeadline { get; set; }
    public bool InHall { get; set; }

    /// <summary>The role the own proposal waits on (row and uid), and until when (ms).</summary>
    public long InviteeRole { get; set; }
    public string InviteeUid { get; set; } = "";
    public long WaitDeadline { get; set; }

    public List<BondProposal> Received { get; set; } = new();
}

/// <summary>A proposal a role received: who made it (role row and uid), shown as, until when (ms), the declaration and when it was made.</summary>
public sealed class BondProposal
{
    public long Role { get; set; }
    public string Uid { get; set; } = "";
    public string Name { get; set; } = "";
    public uint AvatarId { get; set; }
    public uint FrameId { get; set; }
    public byte Gender { get; set; }
    public uint Lv { get; set; }
    public long Deadline { get; set; }
    public string Declaration { get; set; } = "";
    public long Made { get; set; }
}

/// <summary>A divorce agreement a role asked for: its mail in the partner's box, that partner, and when it runs out (ms).</summary>
public sealed class AskedAgreement
{
    public string MailId { get; set; } = "";
    public long Partner { get; set; }
    public long End { get; set; }
}

/// <summary>One follow in the hall: the other player and since when (ms).</summary>
public sealed class HallFollow
{
    public string Uid { get; set; } = "";
    public long Since { get; set; }
}
