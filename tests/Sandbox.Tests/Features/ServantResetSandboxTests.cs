/*
 * Sends servant resets through the client's writer and checks the reply, the bag and the servant
 * on the server. The test class registers itself as an observer of servant data before the role is
 * created and entered, and gathers each notice in a list. Reset clears that list, sends one
 * request and polls until the reply is in, and for a successful reset until the servant's push is
 * in too. Expected returns are calculated from the servant's state before the request, as the
 * reset wipes it.
 */
using Client;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The sandbox's servant reset against the client's own writer and reader: what it charges, gives back and refuses.</summary>
public sealed class ServantResetSandboxTests : IDisposable, ZRUIObserver
{
    private static readonly string TableFolder = ShippedAssets.CsvData;

    private const uint Leader = SandboxRoleInfo.LeadRoleId, Wan = 300001, Grown = SandboxServants.ResetReadyCard;

    private readonly FeatureRoad _road;
    private readonly List<(DialogServantDataType Code, object? Payload)> _notices = new();

    public ServantResetSandboxTests()
    {
        var commands = new CommandsSet();
        FeatureRegistry.Build([new ServantFeature(), new ServantUpgradesFeature(), new BagFeature()]).RegisterResponses(commands);
        _road = new FeatureRoad(enterRole: false, commands: commands, itemTables: SandboxItemTables.FromFolder(TableFolder),
            servantTables: SandboxServantTables.FromFolder(TableFolder));
        UserInfo.Instance.LeadingRoleId = Leader;
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.SERVANT, this);
        // Creation and entry are done by hand here because the observer has to be registered
        // before the first servant push.
        Road.Step(_road.Player, _road.Events, () => _road.Player.RoleCreate(FeatureRoad.RoleName, "2,2," + FeatureRoad.RoleName, "install-id", "device-id"));
        Road.Step(_road.Player, _road.Events, () => _road.Player.RoleIn(FeatureRoad.RoleName));
        Wait.Until(() => _notices.Any(n => n.Code == DialogServantDataType.List), _road.Player.PollMsg, what: "the servants after role entry");
    }

    public void Dispose()
    {
        // The subject manager is a singleton that outlives the test, so the observer has to be
        // taken out or it would go on receiving later notices.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.SERVANT, this);
        _road.Dispose();
    }

    void ZRUIObserver.OnDataChange(ZRBaseData eventData, int type, object? obj) => _notices.Add(((DialogServantDataType)type, obj));

    private SandboxServant Servant(uint id) => _road.Features.Servants.ServantsOf(_road.RoleId).Find(id)!;

    private ulong Held(uint item) => _road.Features.Bag.BagOf(_road.RoleId).Held(item);

    private SandboxUpgradeCosts Costs => _road.Server.Options.ServantTables.Costs;

    /// <summary>
    /// Pass changes as true when the reset should succeed: the servant's List push follows the
    /// reply then, and stopping at the reply could check the client's servant too early. A refusal
    /// brings no push to count on, so only the reply is awaited.
    /// </summary>
    private ServantRestoreData Reset(ServantRestoreType type, uint servant, bool changes)
    {
        _notices.Clear();
        _road.Send(() => _notices.Any(n => n.Code == DialogServantDataType.Restore) && (!changes || _notices.Any(n => n.Code == DialogServantDataType.List)),
            ServantRestoreWriter.Instance.Writer(type, servant));
        return (ServantRestoreData)_notices.First(n => n.Code == DialogServantDataType.Restore).Payload!;
    }

    [Fact]
    public void A_paid_reset_charges_its_cost_gives_everything_back_and_the_reply_comes_before_the_servant()
    {
        var before = Servant(Grown);
        // Must be calculated before the request, while the servant still has its levels.
        var expected = SandboxResetReturns.Of(_road.Server.Options.ServantTables, before, free: false)!;
        ulong gold = Held(SandboxBag.GoldItem), silver = Held(SandboxBag.SilverItem);
        // The costs are keyed by servant level, and the grown card stands at 12.
        var (costItem, cost) = Costs.Resets[12];

        var done = Reset(ServantRestoreType.GOLD, Grown, changes: true);
        Assert.Equal(SandboxServants.RestoreDone, done.Back);
        Assert.Equal(new[] { DialogServantDataType.Restore, DialogServantDataType.List }, _notices.Select(n => n.Code).Where(c => c is DialogServantDataType.Restore or DialogServantDataType.List).Take(2));
        // The reply carries two parallel lists, so an item and its amount belong together by
        // index.
        Assert.Equal(expected, done.ItemIdList.Zip(done.ItemNumberList));
        Assert.Contains(SandboxBag.SilverItem, done.ItemIdList);
        Assert.Equal(SandboxBag.GoldItem, costItem);
        Assert.Equal(gold - cost, Held(SandboxBag.GoldItem));
        // The cost is paid in gold, so silver changes only by the amount given back.
        Assert.Equal(silver + done.ItemNumberList[done.ItemIdList.IndexOf(SandboxBag.SilverItem)], Held(SandboxBag.SilverItem));
        var after = Servant(Grown);
        Assert.Equal((1u, 0u, 0u, 0u, 0u), (after.Level, after.Exp, after.BreakLevel, after.StarLevel, after.AwakenLevel));
        // A highest gem level of 0 means that none of the piece's gems kept a level.
        Assert.All(after.Pieces, p => Assert.Equal((0u, 0u, 0u), (p.Level, p.Evolution, p.Gems.Max())));
        Assert.Equal(1u, ZRDataSubjectManager.Instance.GetData<DialogServantData>().dicServant[Grown].Level);
    }

    [Fact]
    public void A_free_reset_costs_nothing_and_gives_back_the_share_of_everything_but_the_split_experience()
    {
        var s = Servant(Grown);
        // The returns of a paid reset are the base for the free one, taken before the reset
        // changes the servant.
        var paid = SandboxResetReturns.Of(_road.Server.Options.ServantTables, s, free: false)!.ToDictionary(r => r.Item, r => r.Amount);
        ulong gold = Held(SandboxBag.GoldItem);
        var done = Reset(ServantRestoreType.FREE, Grown, changes: true);
        Assert.Equal(SandboxServants.RestoreDone, done.Back);
        Assert.Equal(gold, Held(SandboxBag.GoldItem));
        var free = done.ItemIdList.Zip(done.ItemNumberList).ToDictionary(r => r.First, r => r.Second);
        // The share is 0.8 and the cast drops the fraction, so 101 silver would come back as 80.
        Assert.Equal((uint)(paid[SandboxBag.SilverItem] * 0.8f), free[SandboxBag.SilverItem]);
        // A free reset may leave out an item that a paid one returns, but must not add one.
        Assert.True(free.Keys.All(paid.ContainsKey));
        Assert.Equal(1u, Servant(Grown).Level);
    }

    [Fact]
    public void The_leading_role_a_servant_below_the_reset_level_and_a_missing_cost_are_refused_and_change_nothing()
    {
        Assert.Equal(SandboxServants.RestoreRefused, Reset(ServantRestoreType.FREE, Leader, changes: false).Back);
        Assert.Equal(SandboxServants.RestoreRefused, Reset(ServantRestoreType.GOLD, Wan, changes: false).Back); // level 8, below 10
        // Raises the cost in the live server tables beyond the gold held. This gets its own
        // answer, RestoreCostShort with no items, distinct from the plain refusals above.
        Costs.Resets[12] = (SandboxBag.GoldItem, 1_000_000);
        var refused = Reset(ServantRestoreType.GOLD, Grown, changes: false);
        Assert.Equal((SandboxServants.RestoreCostShort, 0), (refused.Back, refused.ItemIdList.Count));
        Assert.Equal(12u, Servant(Grown).Level);
        Assert.Equal(8u, Servant(Wan).Level);
    }
}
