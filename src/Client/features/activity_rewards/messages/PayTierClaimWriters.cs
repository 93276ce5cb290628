/*
 * Builds the claims for three kinds of paid tier, which differ only in message id and request
 * type. Each Writer method wraps activity id and tier in the same TierClaimFields, then gives a
 * new writer and the request to PayTierClaim, which writes the body and returns the writer.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>A single-pay tier's claim (66, 2): activity id, tier key.</summary>
public sealed class SinglePayGetRewardWriter : RequestLogicCommand<SinglePayGetRewardWriter>, IRequestFactory<SinglePayGetRewardWriter>
{
    public static SinglePayGetRewardWriter Create() => new();

    public SinglePayGetRewardWriter() : base(SinglePayGetRewardMessage.Id) { }

    public AbstractBinaryMsgWriter Writer(uint activityId, uint tier) => PayTierClaim.Write(CreateNewWriter(), new SinglePayGetRewardMessage.Request(new TierClaimFields(activityId, tier)));
}

/// <summary>A cumulative-pay tier's claim (67, 2).</summary>
public sealed class CumulativePayGetRewardWriter : RequestLogicCommand<CumulativePayGetRewardWriter>, IRequestFactory<CumulativePayGetRewardWriter>
{
    public static CumulativePayGetRewardWriter Create() => new();

    public CumulativePayGetRewardWriter() : base(CumulativePayGetRewardMessage.Id) { }

    public AbstractBinaryMsgWriter Writer(uint activityId, uint tier) => PayTierClaim.Write(CreateNewWriter(), new CumulativePayGetRewardMessage.Request(new TierClaimFields(activityId, tier)));
}

/// <summary>A cumulative-consume tier's claim (155, 8).</summary>
public sealed class CumulativeConsumeGetRewardWriter : RequestLogicCommand<CumulativeConsumeGetRewardWriter>, IRequestFactory<CumulativeConsumeGetRewardWriter>
{
    public static CumulativeConsumeGetRewardWriter Create() => new();

    public CumulativeConsumeGetRewardWriter() : base(CumulativeConsumeGetRewardMessage.Id) { }

    public AbstractBinaryMsgWriter Writer(uint activityId, uint tier) => PayTierClaim.Write(CreateNewWriter(), new CumulativeConsumeGetRewardMessage.Request(new TierClaimFields(activityId, tier)));
}

/// <summary>
/// Holds the last step the three claims share; returning the writer it was given lets each Writer
/// method stay a single expression.
/// </summary>
internal static class PayTierClaim
{
    /// <summary>
    /// The constraint lets Write be called on the concrete type T, so a struct body is not boxed on
    /// the way.
    /// </summary>
    public static AbstractBinaryMsgWriter Write<T>(AbstractBinaryMsgWriter w, T body) where T : IMessageBody<T>
    {
        body.Write(w);
        return w;
    }
}
