/*
 * Holds the own faction's profile for the screens. From fills it in one step, copying the
 * message's record field by field and turning the creation ticks into a DateTime through
 * FactionTicks; a record made without it starts with empty texts.
 */
using Protocol.Messages;

namespace Client;

/// <summary>The own faction's profile and its two texts.</summary>
public sealed class FactionNoticeData
{
    public string p_FactionName = "";
    public uint p_FactionGrade;
    public string p_purpose = "";
    public string p_notice = "";
    public uint p_FactionContribution;
    public uint p_FactionCurNum;
    public uint p_FactionSumNum;
    public string p_FeudallordName = "";
    public DateTime p_CreateFactionTime;

    public static FactionNoticeData From(FactionNotice n) => new()
    {
        p_FactionName = n.Name, p_FactionGrade = n.Grade, p_purpose = n.Purpose, p_notice = n.Notice, p_FactionContribution = n.Contribution,
        p_FactionCurNum = n.CurNum, p_FactionSumNum = n.SumNum, p_FeudallordName = n.LeaderName, p_CreateFactionTime = FactionTicks.ToDate(n.CreateTicks),
    };
}
