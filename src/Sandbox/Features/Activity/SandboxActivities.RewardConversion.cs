/*
 * Exchanges a role's items for the rewards of a configured conversion, with a limited number of
 * uses per role. The handler from AttachRewardConversion passes the request to Convert, which runs
 * its checks, takes the costs, counts the use and grants the rewards. The result code is sent
 * first, and after a success the list of uses left follows, built by RewardConversionOf from the
 * role's pay state.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The reward conversion (107): the counts list what each conversion of the sandbox's own copy has left for the role; an exchange
/// needs the activity's time, a use left, the level and VIP it asks and the items it consumes, then gives its rewards.
/// </summary>
public sealed partial class SandboxActivities
{
    public const int RewardConversionKind = 107;
    public const uint RewardConversionId = 9040;

    /// <summary>
    /// Null when the id is unknown, has another kind or carries a configuration that cannot be
    /// read.
    /// </summary>
    private (RewardConversionConfig Config, long Start, long Over)? RewardConversion(uint id) =>
        Activities.FirstOrDefault(a => a.Id == id && a.Kind == RewardConversionKind) is { } a && RewardConversionConfig.Of(a.Configuration) is { } c ? (c, c.Start, c.Over) : null;

    /// <summary>Each configured conversion with the uses it has left for the role.</summary>
    public RewardConversionListMessage.Reply RewardConversionOf(uint id, RewardConversionConfig c, long roleId)
    {
        // Uses are capped at Max before subtracting, so 5 stored uses against a Max of 3 leave 0
        // and not a value below zero.
        var used = PayStateOf(roleId).ConversionUsed.GetValueOrDefault(id);
        return new(id, new ValueList<RewardConversionListMessage.Used>(c.Conversions.Select(x =>
            new RewardConversionListMessage.Used(x.Id, x.Max - Math.Min(used?.GetValueOrDefault(x.Id) ?? 0, x.Max))).ToArray()));
    }

    private bool AnswerRewardConversion(SandboxSession session, MessageId pair, uint id)
    {
        if (pair != RewardConversionListMessage.Id) return false;
        // An unknown id is left unanswered but still returns true, since the pair was recognised.
        if (RewardConversion(id) is { } c) session.Send(MessageBody.Frame(RewardConversionOf(id, c.Config, session.Role!.Id)));
        return true;
    }

    private void AttachRewardConversion() =>
        _server.RegisterGameHandler(UseRewardConversionMessage.Id, (session, reader) =>
        {
            var request = FeatureRequest.Read<UseRewardConversionMessage.Request>(session, reader, static _ => null);
            if (request == null) return;
            var (back, given) = Convert(session, request);
            // A refusal carries its code and an empty reward list.
            session.Send(MessageBody.Frame(new UseRewardConversionMessage.Response(back,
                new ValueList<UseRewardConversionMessage.Reward>((given ?? []).Select(static r => new UseRewardConversionMessage.Reward(r.ItemId, r.Count)).ToArray()))));
            if (back == UseRewardConversionMessage.Converted) AnswerRewardConversion(session, RewardConversionListMessage.Id, request.ActivityId);
        });

    /// <summary>
    /// The checks run from time to uses, level, room and cost, and the first that fails picks the
    /// code. Nothing is changed until TryPay succeeds.
    /// </summary>
    private (byte, IReadOnlyList<(uint ItemId, uint Count)>?) Convert(SandboxSession session, UseRewardConversionMessage.Request request)
    {
        var found = RewardConversion(request.ActivityId);
        // If two conversions share an id, the later one in the configuration is used.
        var conversion = found?.Config.Conversions.LastOrDefault(c => c.Id == request.ConversionId);
        if (found == null || conversion == null) return (UseRewardConversionMessage.Refused, null);
        long now = NowSeconds, roleId = session.Role!.Id;
        // The start second is inside the period and the end second is outside.
        if (now < found.Value.Start || now >= found.Value.Over) return (UseRewardConversionMessage.OutOfTime, null);
        if ((PayStateOf(roleId).ConversionUsed.GetValueOrDefault(request.ActivityId)?.GetValueOrDefault(conversion.Id) ?? 0) >= conversion.Max) return (UseRewardConversionMessage.AtLimit, null);
        var info = _server.RoleInfo.StateOf(roleId);
        if (info.Level < conversion.Level || info.VipLevel < conversion.Vip) return (UseRewardConversionMessage.BelowLevel, null);
        // Tested before payment so that a role without room for a reward keeps its items.
        if (conversion.Rewards.Any(r => !Bag.HasRoomFor(roleId, r.ItemId))) return (UseRewardConversionMessage.Refused, null);
        if (!Bag.TryPay(session, conversion.Costs, out _)) return (UseRewardConversionMessage.ShortOfItems, null);
        // Only reached once the costs are taken; nothing after this point refuses the exchange.
        PayStore.Update(roleId, NewPay, s =>
        {
            var map = Map(s.ConversionUsed, request.ActivityId);
            map[conversion.Id] = map.GetValueOrDefault(conversion.Id) + 1;
            return true;
        });
        // Rewards with a zero count are not granted, though they stay in the list returned for the
        // answer.
        foreach (var (item, count) in conversion.Rewards)
            if (count > 0) Bag.Grant(roleId, item, count);
        return (UseRewardConversionMessage.Converted, conversion.Rewards);
    }
}
