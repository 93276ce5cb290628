/*
 * Sends the client's appointment requests to a sandbox server and checks both the notices they
 * raise and the companion data they leave behind. The constructor resets that data and hooks a
 * recorder to the role channel, which fills the list of notices. Ask then sends one request, waits
 * for the notice code that answers it and returns the payload, so each case reads as question and
 * answer.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The appointments (module 45) against the sandbox with the shipped tables (a VIP-2 role may buy one a day), read by the client's answers.</summary>
public sealed class AppointmentSandboxTests : IDisposable
{
    private readonly FeatureRoad _road = new(companionTables: SandboxCompanionTables.FromFolder(ShippedAssets.CsvData), itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData));
    private readonly DialogCompanionData _data = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
    private readonly List<(int Code, object? Payload)> _told = new();

    public AppointmentSandboxTests()
    {
        // The companion data is a singleton that outlives a case, so what an earlier one left is
        // cleared before anything is recorded.
        _data.Reset();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ROLE, new Recorder(_told));
    }

    public void Dispose() => _road.Dispose();

    private sealed class Recorder(List<(int, object?)> told) : ZRUIObserver
    {
        public void OnDataChange(ZRBaseData eventData, int type, object? obj)
        {
            // The role channel can carry other data too, so the type is checked as well as the
            // code range.
            if (eventData is DialogCompanionData && type is >= 25 and <= 44) lock (told) told.Add((type, obj));
        }
    }

    private object? Ask(int code, AbstractBinaryMsgWriter request)
    {
        // Emptied first, or an earlier notice of the same code would end the wait before this
        // request is answered.
        _told.Clear();
        _road.Send(() => _told.Any(t => t.Code == code), request);
        return _told.Last(t => t.Code == code).Payload;
    }

    private ulong Gold => _road.Features.Bag.BagOf(_road.RoleId).Held(SandboxBag.GoldItem);

    [Fact]
    public void Counts_and_a_bought_appointment_within_the_vip_rows_purchases()
    {
        Ask(27, UpdateAppointTimesWriter.Instance.Writer(AppointTimesChangeType.NOCHANGE));
        Assert.Equal((3u, 0u, 3u), (_data.currentRemainAppointTimes, _data.haveRefreshNum, _data.curPlayerMaxNum));

        ulong gold = Gold;
        Assert.Equal(ResultType.SUCCEED, Ask(44, CmdSendAddAppointTimesByGoldToLs.Instance.writer()));
        // The purchase takes 50 gold; the refused second one below leaves the balance there.
        Assert.Equal(gold - 50, Gold);
        Assert.Equal(ResultType.FAILFORFULL, Ask(44, CmdSendAddAppointTimesByGoldToLs.Instance.writer())); // the day's one purchase made
        Assert.Equal(gold - 50, Gold);
        Ask(27, UpdateAppointTimesWriter.Instance.Writer(AppointTimesChangeType.NOCHANGE));
        // The three free appointments and the bought one make four, in what remains and in the
        // maximum.
        Assert.Equal((4u, 4u), (_data.currentRemainAppointTimes, _data.curPlayerMaxNum));
    }

    [Fact]
    public void Without_tasks_handed_out_the_list_is_empty_and_nothing_can_be_sped_up_opened_or_unlocked()
    {
        Ask(25, UpdateAppointTaskListWriter.Instance.Writer());
        Assert.Empty(_data.currentTaskListData);
        Ask(25, UseAccelerateitemWriter.Instance.Writer(104000, 1, 7));
        Assert.Empty(_data.currentTaskListData);
        Assert.Equal(ResultType.FAILURE, Ask(43, CmdSendOpenChildAppointInterfaceToLs.Instance.Writer(7)));
        // The client keeps the number it asked for, 7, although the answer was a failure.
        Assert.Equal(7u, _data.playerSelectAppointNum);
        Assert.Equal(ResultType.FAILURE, Ask(41, CmdSendUnlockTaskToLs.Instance.Writer(-1)));
        _road.AssertStillOpen();
    }
}
