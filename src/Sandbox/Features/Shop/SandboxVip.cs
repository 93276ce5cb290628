using System.Collections.Concurrent;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The VIP state: after role entry the level and experience (18, 3), then one gift record per
/// privilege row (18, 1); VIP gift purchases (18, 2) checked against the server's own rows (VIP
/// level, purchases left, gold), one at a time per role. The level is the role record's; the
/// experience is the role's VIP_EXP money.
/// </summary>
public sealed class SandboxVip : ISandboxFeature, ISandboxGmVerbs
{
    public const uint VipExpItem = 500066;

    /// <summary>Gift purchase results as the client reads them.</summary>
    public const byte Bought = 3, VipTooLow = 1, GoldShort = 2, Refused = 4;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;
    private readonly ConcurrentDictionary<long, object> _buying = new();

    public SandboxVip(SandboxFeatures features, IVipStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteVipStore(_server.Database);
    }

    public IVipStore Store { get; }

    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    private SandboxShopTables Tables => _server.Options.ShopTables;

    public void Attach()
    {
        _server.RoleEntered += Entered;
        _server.RegisterGameHandler(VipGiftBuyMessage.Id, BuyGift);
    }

    /// <summary>"add VipPoint N": N VIP experience, the level following it as a payment's does.</summary>
    public void AddGmVerbs(ISandboxGm gm) => gm.AddCommand("add VipPoint", (session, words) =>
    {
        if (ISandboxGm.AddForm(words, "VipPoint #") is not [> 0 and var n] || session.Role is not { } role) return false;
        AddExperience(session, role.Id, n);
        return true;
    });

    /// <summary>Adds VIP experience; the level rises to what the experience reaches (never falls), and both are pushed.</summary>
    public void AddExperience(SandboxSession session, long roleId, uint amount)
    {
        Bag.Grant(roleId, VipExpItem, amount);
        uint level = Tables.LevelOf(Bag.BagOf(roleId).Held(VipExpItem));
        if (level > _server.RoleInfo.StateOf(roleId).VipLevel) _server.RoleInfo.Store.Update(roleId, ISandboxRoleInfo.Start, s => s with { VipLevel = level });
        PushLevel(session, roleId);
        PushGifts(session, roleId);
        _server.RoleInfo.PushRecord(session);
    }

    private void Entered(SandboxSession session)
    {
        if (session.Role is not { } role) return;
        PushLevel(session, role.Id);
        PushGifts(session, role.Id);
    }

    public void PushLevel(SandboxSession session, long roleId)
    {
        uint level = _server.RoleInfo.StateOf(roleId).VipLevel;
        ulong experience = Bag.BagOf(roleId).Held(VipExpItem);
        session.Send(MessageBody.Frame(new VipUpgradeMessage.Push(level, (long)Math.Min(experience, long.MaxValue), Tables.NeedAfter(level))));
    }

    public void PushGifts(SandboxSession session, long roleId)
    {
        var state = Store.Get(roleId, static () => new VipState());
        session.Send(MessageBody.Frame(new VipGiftsMessage.Push(new ValueList<VipGiftsMessage.Gift>(
            Tables.VipRows.Select(r => new VipGiftsMessage.Gift(r.Id, Left(state, r)))))));
    }

    private static uint Left(VipState state, SandboxVipRow row) =>
        row.BuyTime > state.GiftsBought.GetValueOrDefault(row.Id) ? row.BuyTime - state.GiftsBought.GetValueOrDefault(row.Id) : 0;

    private void BuyGift(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<VipGiftBuyMessage.Request>(session, reader, static _ => null);
        if (request == null) return;
        long roleId = session.Role!.Id;
        lock (_buying.GetOrAdd(roleId, static _ => new object()))
        {
            byte num = TryBuy(session, roleId, request.RowId);
            if (num == Bought) PushGifts(session, roleId);
            session.Send(MessageBody.Frame(new VipGiftBuyMessage.Response(request.RowId, num)));
        }
    }

    private byte TryBuy(SandboxSession session, long roleId, uint rowId)
    {
        var row = Tables.VipRows.FirstOrDefault(r => r.Id == rowId);
        if (row == null || row.Gift.Count == 0) return Refused;
        if (_server.RoleInfo.StateOf(roleId).VipLevel < row.VipLevel) return VipTooLow;
        if (Left(Store.Get(roleId, static () => new VipState()), row) == 0) return Refused;
        if (!Bag.TryPay(session, [(ISandboxBag.GoldItem, row.Price)], out _)) return GoldShort;
        Store.Update(roleId, static () => new VipState(), s => s.GiftsBought[row.Id] = s.GiftsBought.GetValueOrDefault(row.Id) + 1);
        foreach (var (item, count) in row.Gift) Bag.Grant(roleId, item, count);
        return Bought;
    }
}
