/*
 * Turns a received card into an Info record and passes itself to DialogPersonInfoData, which takes
 * over the dictionary and the show flag and notifies its observers.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>Another player's card (29, 1): the show flag and one card, kept by its id as the only entry of <see cref="infoDic"/>.</summary>
[FeatureFace]
public sealed class CmdPersonInfoMessageData : ResponseReader<PersonInfoMessage.Response>
{
    public bool isShow;
    public Dictionary<string, Info> infoDic = new();
    public string currentPersonId = string.Empty;

    protected override void Handle(PersonInfoMessage.Response m)
    {
        var c = m.Card;
        isShow = m.IsShow;
        // Each message gets a new dictionary because CheckInfo keeps the reference: clearing and
        // refilling one dictionary would also change the map the model already holds.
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
        // Comes last, since CheckInfo reads infoDic and isShow at once.
        ZRDataSubjectManager.Instance.GetData<DialogPersonInfoData>().CheckInfo(this);
    }
}
