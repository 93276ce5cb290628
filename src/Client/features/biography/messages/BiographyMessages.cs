/*
 * Moves the biography list, challenge results and level sweeps between the network messages and
 * DialogBiographyData. A writer fills a new message writer and returns it for its caller to send.
 * The readers, registered in BiographyFeature, turn a decoded response into plain records or a
 * bare result and pass it to the data object, which notifies its observers. No state is kept here
 * between a request and its answer.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the biography list (20, 5).</summary>
public sealed class BiographyListWriter : RequestLogicCommand<BiographyListWriter>, IRequestFactory<BiographyListWriter>
{
    public static BiographyListWriter Create() => new();

    public BiographyListWriter() : base(BiographyListMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}

/// <summary>The biography list (20, 5) for the biography data; the packed time is read as a date and time.</summary>
public sealed class BiographyListReader : ResponseReader<BiographyListMessage.Response>
{
    protected override void Handle(BiographyListMessage.Response m)
    {
        // Built anew for each answer, because UpdateBagList keeps this object's BiographyLevelList
        // as the live data instead of copying it.
        var list = new BiographyLevelListData { ChallengeTargetTime = DateTime.FromBinary(m.ChallengeTargetTime), ChallengeCount = m.ChallengeCount };
        foreach (var b in m.Biographies)
        {
            var data = new BiographyData { Id = b.BiographyId, OneReward = b.OneReward, TwoReward = b.TwoReward, ThreeReward = b.ThreeReward, Open = b.Open };
            // Levels are keyed by id through the indexer, so a repeated id replaces the earlier
            // entry, where Add would throw.
            foreach (var l in b.Levels)
                data.DicBiographyLevel[l.LevelId] = new BiographyLevelData { Id = l.LevelId, ChallengeCount = l.ChallengeCount, Star = l.Star, Reward = l.Reward, Finish = l.Finish, Open = l.Open };
            list.BiographyLevelList.Add(data);
        }
        ZRDataSubjectManager.Instance.GetData<DialogBiographyData>().UpdateBagList(list);
    }
}

/// <summary>A biography challenge's result (20, 6).</summary>
public sealed class BiographyChallengeReader : ResponseReader<BiographyChallengeMessage.Response>
{
    protected override void Handle(BiographyChallengeMessage.Response m) =>
        ZRDataSubjectManager.Instance.GetData<DialogBiographyData>().UpdateChallenge(m.Result);
}

/// <summary>Sweeps a biography level (20, 314).</summary>
public sealed class BiographySweepWriter : RequestLogicCommand<BiographySweepWriter>, IRequestFactory<BiographySweepWriter>
{
    public static BiographySweepWriter Create() => new();

    public BiographySweepWriter() : base(BiographySweepMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(BiographySweepType type, uint biographyId, uint levelId)
    {
        var w = CreateNewWriter();
        // The type is the first argument of this method but the last field of the request. Both
        // ids are uint, so swapping them would still compile.
        new BiographySweepMessage.Request(biographyId, levelId, (byte)type).Write(w);
        return w;
    }
}

/// <summary>A sweep's answer (20, 314): the items only on success (0).</summary>
public sealed class BiographySweepReader : ResponseReader<BiographySweepMessage.Response>
{
    protected override void Handle(BiographySweepMessage.Response m)
    {
        // Only the result and the items are filled. BiographyId, LevelId and Type stay at 0, so
        // observers cannot learn from this record which level was swept.
        var sweep = new BiographySweepData { Back = m.Back };
        BiographyRewardLists.Fill(m.Items, sweep.ItemIdList, sweep.ItemNumberList);
        ZRDataSubjectManager.Instance.GetData<DialogBiographyData>().SweepBack(sweep);
    }
}
