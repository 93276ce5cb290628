/*
 * Receives five kinds of ranking and uploads the configuration of one of them. The readers follow
 * one path: Handle copies the rows into a new data object and passes it to the method of the
 * shared DialogActivityData for that ranking. A row's general Value lands in a different field for
 * each ranking, and the consumption and pay replies add the role's own total. The writer goes the
 * other way and returns a filled message for its caller to send.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A combat-power ranking (155, 19): rows kept in the order received, sorted by the activity data.</summary>
public sealed class UpdateCombatPowerRankReader : ResponseReader<UpdateCombatPowerRankMessage.Reply>
{
    protected override void Handle(UpdateCombatPowerRankMessage.Reply m)
    {
        var data = new UpdateCombatPowerRankData { ActivityId = m.ActivityId };
        // Rank is copied from the row and not worked out from its position, so a row's index in
        // the list need not match its rank.
        foreach (var r in m.Rows)
            data.CombatPowerRankList.Add(new CombatPowerRankInfoData { OnlyId = r.OnlyId, Rank = r.Rank, Name = r.Name, CombatPower = r.Value, AvatarId = r.AvatarId, AvatarFrameId = r.AvatarFrameId, VipLevel = r.VipLevel });
        // Passed on only after the loop, so the receiver gets the complete list; a reply without
        // rows still delivers an empty one.
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateCombatPowerRank(data);
    }
}

/// <summary>A level ranking (155, 22).</summary>
public sealed class UpdateLevelRankReader : ResponseReader<UpdateLevelRankMessage.Reply>
{
    protected override void Handle(UpdateLevelRankMessage.Reply m)
    {
        var data = new UpdateLevelRankData { ActivityId = m.ActivityId };
        // Value means the level in this message. A reader copied for another ranking needs a
        // different target field as well as a different list.
        foreach (var r in m.Rows)
            data.LevelRankList.Add(new LevelRankInfoData { OnlyId = r.OnlyId, Rank = r.Rank, Name = r.Name, Level = r.Value, AvatarId = r.AvatarId, AvatarFrameId = r.AvatarFrameId, VipLevel = r.VipLevel });
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateLevelRank(data);
    }
}

/// <summary>An official-rank ranking (155, 25).</summary>
public sealed class UpdateOfficialRankReader : ResponseReader<UpdateOfficialRankMessage.Reply>
{
    protected override void Handle(UpdateOfficialRankMessage.Reply m)
    {
        var data = new UpdateOfficialRankData { ActivityId = m.ActivityId };
        // Official holds the row's Value, the quantity being ranked, and is separate from Rank,
        // the place reached.
        foreach (var r in m.Rows)
            data.OfficialRankList.Add(new OfficialRankInfoData { OnlyId = r.OnlyId, Rank = r.Rank, Name = r.Name, Official = r.Value, AvatarId = r.AvatarId, AvatarFrameId = r.AvatarFrameId, VipLevel = r.VipLevel });
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateOfficialRank(data);
    }
}

/// <summary>A consumption ranking (155, 45): the role's own total comes before the activity id.</summary>
public sealed class UpdateConsumeRankReader : ResponseReader<UpdateConsumeRankMessage.Reply>
{
    protected override void Handle(UpdateConsumeRankMessage.Reply m)
    {
        // The own total comes from the reply itself, not from a search of the rows, so it is set
        // even when the role is not among them.
        var data = new UpdateConsumeRankData { ActivityId = m.ActivityId, UseconsumeNum = m.Own };
        foreach (var r in m.Rows)
            data.ConsumeRankList.Add(new ConsumeRankInfoData { OnlyId = r.OnlyId, Rank = r.Rank, Name = r.Name, ConsumeNum = r.Value, AvatarId = r.AvatarId, AvatarFrameId = r.AvatarFrameId, VipLevel = r.VipLevel });
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateConsumeRank(data);
    }
}

/// <summary>A pay ranking (155, 55): the role's own total comes before the activity id.</summary>
public sealed class UpdatePayRankReader : ResponseReader<UpdatePayRankMessage.Reply>
{
    protected override void Handle(UpdatePayRankMessage.Reply m)
    {
        // As with consumption, the own total is read beside the rows and is neither summed nor
        // looked up from them.
        var data = new UpdatePayRankData { ActivityId = m.ActivityId, UserpayNum = m.Own };
        foreach (var r in m.Rows)
            data.PayRankList.Add(new PayRankInfoData { OnlyId = r.OnlyId, Rank = r.Rank, Name = r.Name, PayNum = r.Value, AvatarId = r.AvatarId, AvatarFrameId = r.AvatarFrameId, VipLevel = r.VipLevel });
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdatePayRank(data);
    }
}

/// <summary>Uploads an official-rank ranking's configuration text as fetched (155, 25).</summary>
public sealed class UpdateOfficialRankWriter : RequestLogicCommand<UpdateOfficialRankWriter>, IRequestFactory<UpdateOfficialRankWriter>
{
    public static UpdateOfficialRankWriter Create() => new();

    public UpdateOfficialRankWriter() : base(UpdateOfficialRankMessage.Id) { }

    /// <summary>
    /// Takes the configuration as text, where the combat-power and level writers take a filled
    /// info. Nothing is parsed or converted on the way, so the text must already have the form the
    /// receiver expects.
    /// </summary>
    public static AbstractBinaryMsgWriter Writer(uint activityId, string info)
    {
        var w = Instance.CreateNewWriter();
        new UpdateOfficialRankMessage.Upload(activityId, info).Write(w);
        return w;
    }
}
