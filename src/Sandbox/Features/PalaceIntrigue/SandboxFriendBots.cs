using System.Collections.Immutable;

namespace Sandbox;

/// <summary>One sample player who is no account: the friend lists, searches and palace actions find him.</summary>
public sealed record SandboxBot(string Id, string Name, uint Head, uint Frame, uint Level, uint Power, string Signature, uint Vip,
    bool Online, TimeSpan LastLogin, uint Grade, byte Sex);

/// <summary>
/// The sample players and where a new role stands with them: friends online at intimacy 0 and 100,
/// one offline at 25000, the bond partner, one applicant, and strangers of several grades and levels.
/// </summary>
public static class SandboxFriendBots
{
    public const string Online0 = "900000000000000001", Online100 = "900000000000000002", Offline25000 = "900000000000000003";
    public const string BondPartner = "900000000000000004", Applicant = "900000000000000005";
    public const string StrangerLow = "900000000000000006", StrangerMid = "900000000000000007", StrangerHigh = "900000000000000008";
    public const string StrangerRising = "900000000000000009", StrangerLevel8 = "900000000000000010";

    public static readonly ImmutableArray<SandboxBot> All =
    [
        new(Online0, "沈清秋", 20001, 30001, 12, 8200, "花开堪折直须折", 1, true, TimeSpan.Zero, 7, 2),
        new(Online100, "柳如烟", 20002, 30001, 15, 9600, "", 2, true, TimeSpan.Zero, 6, 2),
        new(Offline25000, "苏婉儿", 20003, 30001, 20, 15000, "青梅煮酒论英雄", 3, false, TimeSpan.FromMinutes(90), 5, 2),
        new(BondPartner, "顾长风", 20004, 30001, 18, 12000, "一生一世一双人", 2, true, TimeSpan.Zero, 6, 1),
        new(Applicant, "林语嫣", 20005, 30001, 10, 6100, "愿得一心人", 0, true, TimeSpan.Zero, 8, 2),
        new(StrangerLow, "秦月华", 20006, 30001, 8, 4300, "", 0, true, TimeSpan.Zero, 1, 2),
        new(StrangerMid, "楚云裳", 20007, 30001, 9, 5200, "", 1, false, TimeSpan.FromHours(25), 4, 2),
        new(StrangerHigh, "萧玉娘", 20008, 30001, 9, 7800, "", 0, true, TimeSpan.Zero, 8, 2),
        new(StrangerRising, "温如玉", 20009, 30001, 9, 5600, "", 0, true, TimeSpan.Zero, 2, 2),
        new(StrangerLevel8, "叶知秋", 20010, 30001, 8, 4900, "", 0, true, TimeSpan.Zero, 7, 2),
    ];

    /// <summary>A new role's friends and their intimacy.</summary>
    public static readonly ImmutableArray<(string Id, uint Intimacy)> StartFriends =
        [(Online0, 0), (Online100, 100), (Offline25000, 25000), (BondPartner, 500)];

    public static readonly ImmutableArray<string> StartApplicants = [Applicant];

    public static SandboxBot? Find(string id) => All.FirstOrDefault(b => b.Id == id);
}
