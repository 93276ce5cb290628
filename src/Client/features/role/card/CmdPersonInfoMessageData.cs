/*
 * Receives the answer to a card request, turns it into one Info and hands itself to
 * DialogPersonInfoData, whose CheckInfo notifies the observers.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The card answer (29, 1): the one player it describes, by id, and whether he is the viewer's friend.</summary>
public sealed class CmdPersonInfoMessageData : ResponseToLs
{
    public bool isShow;
    public string currentPersonId = string.Empty;
    public readonly Dictionary<string, Info> infoDic = new(StringComparer.Ordinal);

    public CmdPersonInfoMessageData() : base(PersonInfoMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = PersonInfoMessage.Response.Read(reader);
        // Clearing before the insert keeps the dictionary at one entry when this object reads
        // another answer; a reader that takes the first value depends on that.
        infoDic.Clear();
        isShow = m.IsShow;
        var info = new Info
        {
            Id = m.PlayerId, HeadFrame = m.HeadFrame, HeadPrictue = m.HeadPicture, NickName = m.NickName, title = m.Title, Factions = m.Faction,
            Fighting = m.Fighting, Intimacy = m.Intimacy, Job = (emJobType)m.Job, level = m.Level, vipLevel = m.VipLevel, isOnLine = m.IsOnline,
            OfficialGrade = m.OfficialGrade, sexType = (emSexType)m.Sex, Glamour = m.Glamour, ListDecorationId = m.Decorations.ToList(),
            KechienState = (KechienStateType)m.KechienState, Popularity = m.Popularity, officialNameIconId = m.OfficialNameIconId, skinsList = m.Skins.ToList(),
        };
        infoDic[m.PlayerId] = info;
        currentPersonId = m.PlayerId;
        // Must come last: CheckInfo keeps a reference to infoDic and notifies within the call, so
        // observers need the fields above to be complete.
        ZRDataSubjectManager.Instance.GetData<DialogPersonInfoData>().CheckInfo(this);
    }
}
