/*
 * Covers buying biography challenges and claiming star and finish rewards. The writers return a
 * filled message for the caller to send; the readers copy the answer into a new record and pass it
 * to DialogBiographyData, which relays it to observers under its own change code. Reward items are
 * split into two parallel lists by BiographyRewardLists, which the sweep reader uses as well.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Buys biography challenges (20, 1).</summary>
public sealed class BuyBiographyChallengeWriter : RequestLogicCommand<BuyBiographyChallengeWriter>, IRequestFactory<BuyBiographyChallengeWriter>
{
    public static BuyBiographyChallengeWriter Create() => new();

    public BuyBiographyChallengeWriter() : base(BuyBiographyChallengeMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}

/// <summary>A purchase's answer (20, 1), handed on uninterpreted.</summary>
public sealed class BuyBiographyChallengeReader : ResponseReader<BuyBiographyChallengeMessage.Response>
{
    /// <summary>
    /// The code is only relayed: no challenge count changes here, and DialogBiographyData takes its
    /// own count from a list answer.
    /// </summary>
    protected override void Handle(BuyBiographyChallengeMessage.Response m) =>
        ZRDataSubjectManager.Instance.GetData<DialogBiographyData>().BuyChallengeBack(new BuyBiographyChallengeData { Back = m.Back });
}

/// <summary>The biographies' challenge update request (20, 111); nothing sends it.</summary>
public sealed class UpdateBiographyChallengeWriter : RequestLogicCommand<UpdateBiographyChallengeWriter>, IRequestFactory<UpdateBiographyChallengeWriter>
{
    public static UpdateBiographyChallengeWriter Create() => new();

    public UpdateBiographyChallengeWriter() : base(UpdateBiographyChallengeMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}

/// <summary>Claims a star reward (20, 214): the biography id goes before the reward number.</summary>
public sealed class GetBiographyStarRewardWriter : RequestLogicCommand<GetBiographyStarRewardWriter>, IRequestFactory<GetBiographyStarRewardWriter>
{
    public static GetBiographyStarRewardWriter Create() => new();

    public GetBiographyStarRewardWriter() : base(BiographyStarRewardMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(BiographyTreasureType type, uint biographyId)
    {
        var w = CreateNewWriter();
        // The arguments are turned round: the method takes the type first, the request takes the
        // biography id first. The cast to byte loses nothing for the declared values 1 to 3.
        new BiographyStarRewardMessage.Request(biographyId, (byte)type).Write(w);
        return w;
    }
}

/// <summary>Claims a level's finish reward (20, 246).</summary>
public sealed class GetBiographyFinishRewardWriter : RequestLogicCommand<GetBiographyFinishRewardWriter>, IRequestFactory<GetBiographyFinishRewardWriter>
{
    public static GetBiographyFinishRewardWriter Create() => new();

    public GetBiographyFinishRewardWriter() : base(BiographyFinishRewardMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint biographyId, uint levelId)
    {
        var w = CreateNewWriter();
        // Both ids are uint, so the compiler would not notice them in the wrong order; the
        // biography id goes first.
        new BiographyFinishRewardMessage.Request(biographyId, levelId).Write(w);
        return w;
    }
}

/// <summary>A star reward's answer (20, 214): any non-zero flag is a claim, with its items.</summary>
public sealed class GetBiographyStarRewardReader : ResponseReader<BiographyStarRewardMessage.Response>
{
    protected override void Handle(BiographyStarRewardMessage.Response m)
    {
        var reward = m.Reward;
        var data = new BiographyStarRewardData { Back = reward.Back };
        // The items are copied whatever the flag says, so a receiver has to read Back to know
        // whether the claim succeeded. BiographyId and Type are not filled from the answer.
        BiographyRewardLists.Fill(reward.Items, data.ItemIdList, data.ItemNumberList);
        ZRDataSubjectManager.Instance.GetData<DialogBiographyData>().StarRewardBack(data);
    }
}

/// <summary>A finish reward's answer (20, 246), laid out as the star reward's.</summary>
public sealed class GetBiographyFinishRewardReader : ResponseReader<BiographyFinishRewardMessage.Response>
{
    protected override void Handle(BiographyFinishRewardMessage.Response m)
    {
        var reward = m.Reward;
        var data = new BiographyFinishRewardData { Back = reward.Back };
        // Filled regardless of Back, as for the star reward; BiographyId and LevelId stay 0.
        BiographyRewardLists.Fill(reward.Items, data.ItemIdList, data.ItemNumberList);
        ZRDataSubjectManager.Instance.GetData<DialogBiographyData>().FinishRewardBack(data);
    }
}

/// <summary>
/// Shared by the sweep, star and finish readers, whose answers all carry the sweep message's item
/// type.
/// </summary>
internal static class BiographyRewardLists
{
    /// <summary>Appends the items pair by pair to the two parallel lists.</summary>
    public static void Fill(ValueList<BiographySweepMessage.Item> items, List<uint> ids, List<uint> numbers)
    {
        // Index i in both lists describes one item: (101, 5) and (102, 1) give ids 101, 102 and
        // numbers 5, 1. Repeated ids stay separate entries, and nothing is cleared first, so
        // callers pass new lists.
        foreach (var item in items)
        {
            ids.Add(item.ItemId);
            numbers.Add(item.Amount);
        }
    }
}
