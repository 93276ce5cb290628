using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Another player's servant (10, 812): asked by role id; a player's servant comes with its final attributes.</summary>
public static partial class GetTargetServantAttributeMessage
{
    public static readonly MessageId Id = new(10, 812);

    /// <summary>The number of attributes a player's servant carries.</summary>
    public const int AttributeCount = 17;

    /// <summary>Client to server: u32 servant (role) id.</summary>
    [WireRecord]
    public sealed partial record Request(uint ServantId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => GetTargetServantAttributeMessage.Id;
    }

    /// <summary>
    /// Server to client: u8 is-a-player's, u32 servant id, then only for a player's servant 17
    /// single floats in the order attack, magic attack, defence, magic defence, speed, hit points,
    /// anger, hit, dodge, critical strike, fortitude, critical damage and the five ratios.
    /// </summary>
    [WireRecord]
    public sealed partial record Response(bool IsUser, uint ServantId, [When("IsUser"), CountIn("AttributeCount")] IReadOnlyList<float> Attributes)
        : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => GetTargetServantAttributeMessage.Id;

        public bool Equals(Response? other) => other != null && IsUser == other.IsUser && ServantId == other.ServantId && ListEquality.Same(Attributes, other.Attributes);

        public override int GetHashCode() => HashCode.Combine(IsUser, ServantId, ListEquality.Hash(Attributes));
    }
}
