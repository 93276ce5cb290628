namespace Client;

/// <summary>The impeachment's state, or why a start or an approval was refused, or that it was accepted.</summary>
public enum AccuseResultType : byte
{
    Accuse_Dns = 0,
    Accuse_Begin_Sponsor = 1,
    Accuse_Begin_NoSponsor = 2,
    SponsorAreLeader = 3,
    Leader_IsOnline = 4,
    Leader_0ffline_TimeLack = 5,
    SponsorGraderLack = 6,
    SponsorJoinFacTimeLack = 7,
    SponsorContributionLack = 8,
    MemberSponsorAccuse = 9,
    AccuseSucceed = 10,
    ResponseDone = 11,
    ResponseGradeLack = 12,
    ResponseJoinFacTimeLack = 13,
    ResponseContributionLack = 14,
    AccuseEnd = 15,
    ResponseSucceed = 16,
}
