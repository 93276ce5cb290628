using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Another player's card (29, 1): the show flag and one card, kept by its id as the only entry of <see cref="infoDic"/>.</summary>
[FeatureFace]
public sealed class CmdPersonInfoMessageData : ResponseToLs
{
    public bool isShow;
    public Dictionary<string, Info> infoDic = new();
    public string currentPersonId = string.Empty;

    public CmdPersonInfoMessageData() : base(PersonInfoMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = PersonInfoMessage.Response.Read(reader);
        var c = m.Card;
        isShow = m.IsShow;
        infoDic = new Dictionary<string, Info>
        {
            [c.Id] = new Info
            {
                Id = c.Id, HeadFrame = c.HeadFrame, HeadPrictue = c.HeadPicture, NickName = c.NickName, title = c.Title, Factions = c.Faction,
                Fighting = c.Power, Intimacy = c.Intimacy, Job = (emJobType)c.Job, level = c.Level, vipLevel = c.VipLevel, isOnLine = c.Online,
                OfficialGrade = c.OfficialGrade, sexType = (emSexType)c.Sex, Glamour = c.Glamour, ListDecorationId = c.Decorations.ToList(),
                KechienState = (KechienStateType)c.BondState, Popularity = c.Popularity, officialNameIconId = c.OfficialNameIcon, skinsList = c.Skins.ToList(),
            },
        };
        currentPersonId = c.Id;
        ZRDataSubjectManager.Instance.GetData<DialogPersonInfoData>().CheckInfo(this);
    }
}
