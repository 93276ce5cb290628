using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// Gift-code redemption (60, 1): a code from the sandbox's own list, once per role, grants its
/// items through the bag (module-4 pushes). A code that is too long, unknown or already used, or a
/// try sooner than <see cref="RetryMilliseconds"/> after the last one, is refused and changes nothing
/// but the time of the last try.
/// </summary>
public sealed class SandboxGiftCodes : ISandboxFeature
{
    public const int MaxCodeLength = 32;
    public const long RetryMilliseconds = 1000;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxGiftCodes(SandboxFeatures features, IGiftCodeStore? store = null, IReadOnlyList<SandboxGiftCode>? codes = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteGiftCodeStore(_server.Database);
        Codes = codes ?? Defaults;
    }

    /// <summary>One sample code with two items of the sample item table.</summary>
    public static IReadOnlyList<SandboxGiftCode> Defaults { get; } = [new("GIFT2026", [(100103, 2), (100102, 1)])];

    public IGiftCodeStore Store { get; }

    public IReadOnlyList<SandboxGiftCode> Codes { get; }

    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    public void Attach() => _server.RegisterGameHandler(ActivityUseCdkMessage.Id, Redeem);

    private void Redeem(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<ActivityUseCdkMessage.Request>(session, reader, static _ => null);
        if (request == null) return;
        long roleId = session.Role!.Id;
        long now = _server.Options.Time.GetUtcNow().ToUnixTimeMilliseconds();
        var code = request.Code.Length <= MaxCodeLength ? Codes.FirstOrDefault(c => c.Code == request.Code) : null;
        bool granted = Store.Update(roleId, static () => new GiftCodeState(), s =>
        {
            bool tooSoon = s.LastTry != 0 && now - s.LastTry < RetryMilliseconds;
            s.LastTry = now;
            if (tooSoon || code == null || s.Used.Contains(code.Code)) return false;
            s.Used.Add(code.Code);
            return true;
        });
        if (!granted)
        {
            session.Send(MessageBody.Frame(ActivityUseCdkMessage.Response.Refused));
            return;
        }
        foreach (var (item, count) in code!.Items) Bag.Grant(roleId, item, count);
        var items = new ValueList<ActivityItem>(code.Items.Select(static i => new ActivityItem(i.Item, unchecked((int)i.Count))));
        session.Send(MessageBody.Frame(new ActivityUseCdkMessage.Response(true, items)));
    }
}
