using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The main screen's other show requests: the login gift offer (77, 26), counted and answered by
/// the preferential gifts' state (the bond invitations are the notices' own; the waiting edict is
/// the official career's, which counts its asks here).
/// The almanac buffs (71, 1) are answered with every almanac entry in force until the server's next
/// midnight (seconds left, never 0).
/// </summary>
public sealed class SandboxMainCity : ISandboxFeature, ISandboxMainCity
{
    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxMainCity(SandboxFeatures features)
    {
        _features = features;
        _server = features.Server;
    }

    /// <summary>How many show requests of each kind the roles sent (for tests of the screen's road).</summary>
    public int EdictAsks, GiftAsks;

    public void CountEdictAsk() => Interlocked.Increment(ref EdictAsks);

    /// <summary>
    /// Raised once the login gift ask is answered: the client sends it at its main screen's first show
    /// after a role entry.
    /// </summary>
    public event Action<SandboxSession>? FirstShown;

    /// <summary>The preferential gifts, which answer the gift offers asked here.</summary>
    private ISandboxPreferentialGifts Gifts => _features.Get<ISandboxPreferentialGifts>();

    public void Attach()
    {
        _server.RegisterGameHandler(PreferentialGiftsLoginOpenMessage.Id, (s, r) =>
        {
            if (!Sink<PreferentialGiftsLoginOpenMessage.Request>(s, r, ref GiftAsks)) return;
            Gifts.Offered(s, false);
            FirstShown?.Invoke(s);
        });
        _server.RegisterGameHandler(HuangLiMessage.Id, Almanac);
    }

    private void Almanac(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<HuangLiMessage.Request>(session, reader, static _ => null) == null) return;
        long left = Math.Max(1, (long)Math.Ceiling(_server.Options.Time.UntilMidnight().TotalSeconds));
        var buffs = _server.Options.ActivityTables.AlmanacIds.Select(id => new HuangLiMessage.Buff(id, left));
        session.Send(MessageBody.Frame(new HuangLiMessage.Response(new ValueList<HuangLiMessage.Buff>(buffs))));
    }

    private bool Sink<T>(SandboxSession session, AbstractBinaryMsgReader reader, ref int count) where T : class, IMessageBody<T>
    {
        if (FeatureRequest.Read<T>(session, reader, static _ => null) == null) return false;
        Interlocked.Increment(ref count);
        return true;
    }
}
