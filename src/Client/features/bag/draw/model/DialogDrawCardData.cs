using System.Globalization;

namespace Client;

/// <summary>
/// The card draw's data: the pool preview's servants, the free draws held with the server times
/// their waits run from, the last check's answer and the last draw's result with its reveal
/// list; the result screen's hand-back lives here too.
/// </summary>
[FeatureFace]
public sealed class DialogDrawCardData : ZRBaseData
{
    /// <summary>Change codes told to the observers.</summary>
    public const int BeforeDrawn = 0, Drawn = 1, DrawRefused = 2, FreeDrawsChanged = 3;

    public const byte DrawActionType = 3, TenDrawActionType = 5;
    public const uint NormalTicketRecord = 500103, GoldTicketRecord = 500104, TenDrawResearch = 124;

    public override ZRDataType dataType => ZRDataType.DRAWCARD;

    public readonly List<uint> ListSwitchId = new();
    public DrawCardType DrawCardType;
    public bool IsBuyMoney;
    public int CardTableNum;
    public FirstDrawType Prop_FirstDrawType;
    public uint RewardNum;
    public int NormalFreeTimes;
    public long NormalFreeDrawCountDownTicks;
    public int GoldOneFreeTimes;
    public long GoldOneFreeDrawCountDownTicks;
    public SkeletonAnimTableData? CurSkeletonAnimTableData;
    public readonly List<uint> ListAllCardTableId = new();
    public readonly List<uint> ListNewTableId = new();
    public readonly List<uint> ListOldTableId = new();
    public readonly List<uint> ListPieceTableId = new();

    /// <summary>What runs once when a single-card reveal closes (the manual shows itself again).</summary>
    public Action? ResultOverBackAction;

    public int NormalMostTimes => ConstTableManager.Instance.GetIntValue(11074);

    public int NormalDuration => ConstTableManager.Instance.GetIntValue(11075);

    public int GoldDuration => ConstTableManager.Instance.GetIntValue(11076);

    public int GoldMostTimes => ConstTableManager.Instance.GetIntValue(11077);

    /// <summary>The pool preview's servants: every role prototype flagged to show, in table order.</summary>
    public void UpdateSwitchList()
    {
        ListSwitchId.Clear();
        foreach (var (_, row) in RoleProtoTableManager.Instance)
            if (row.Show) ListSwitchId.Add(row.ProtoId);
    }

    public void BeforeDrawCard(CmdBeforeDrawCardResponseData reply)
    {
        DrawCardType = reply.DrawCardType;
        IsBuyMoney = reply.IsBuyMoney;
        Notify(BeforeDrawn, (byte)reply.ReturnCode);
    }

    /// <summary>Keeps the first-draw mark of every reply; a refused draw changes nothing else.</summary>
    public void DrawCard(CmdDrawCardResponseData reply)
    {
        Prop_FirstDrawType = reply.Pub_FirstDrawType;
        if (reply.ReturnCode != DrawCardReturnCode.VALID)
        {
            Notify(DrawRefused, (byte)reply.ReturnCode);
            return;
        }
        Replace(ListNewTableId, reply.NewTableId);
        Replace(ListOldTableId, reply.OldTableId);
        Replace(ListPieceTableId, reply.PieceTableId);
        UpdateAllCardTableList();
        IsBuyMoney = reply.IsBuyMoney;
        DrawCardType = reply.DrawCardType;
        RewardNum = reply.RewardNum;
        RecordDrawAction(reply);
        Notify(Drawn, null);
    }

    private static void Replace(List<uint> list, List<uint> from)
    {
        list.Clear();
        list.AddRange(from);
    }

    /// <summary>The cards revealed one by one: the new ones, then the owned ones that are not also new; pieces never.</summary>
    public void UpdateAllCardTableList()
    {
        ListAllCardTableId.Clear();
        var old = new List<uint>(ListOldTableId);
        foreach (uint id in ListNewTableId) old.RemoveAll(o => o == id);
        ListAllCardTableId.AddRange(ListNewTableId);
        ListAllCardTableId.AddRange(old);
        CardTableNum = ListAllCardTableId.Count;
    }

    public void RecordDrawAction(CmdDrawCardResponseData reply)
    {
        string items = reply.ItemNum.ToString(CultureInfo.InvariantCulture);
        switch (reply.DrawCardType)
        {
            case DrawCardType.NORMAL: NetworkEngine.Instance.RecordPlayerAction(DrawActionType, NormalTicketRecord + "+" + items); break;
            case DrawCardType.ONEGOLD: NetworkEngine.Instance.RecordPlayerAction(DrawActionType, GoldTicketRecord + "+" + items); break;
            case DrawCardType.TENGOLD: NetworkEngine.Instance.RecordPlayerAction(TenDrawActionType, "0+" + TenDrawResearch); break;
        }
    }

    public void NotifyDrawData(CmdDeliverDrawResponseData push)
    {
        NormalFreeTimes = push.NormalFreeTimes;
        NormalFreeDrawCountDownTicks = push.NormalFreeDrawCountDownTicks;
        GoldOneFreeTimes = push.GoldOneFreeTimes;
        GoldOneFreeDrawCountDownTicks = push.GoldOneFreeDrawCountDownTicks;
        Notify(FreeDrawsChanged, (byte)push.DrawCardType);
    }

    public bool CanNormalDrawFree() => IsFree(NormalFreeTimes, NormalFreeDrawCountDownTicks, NormalDuration);

    public bool CanGoldDrawFree() => IsFree(GoldOneFreeTimes, GoldOneFreeDrawCountDownTicks, GoldDuration);

    /// <summary>Free once the wait has strictly passed: at the very instant it ends the draw is not yet free.</summary>
    private static bool IsFree(int times, long fromTicks, int waitSeconds)
    {
        if (times < 1) return false;
        var due = CommonVariable.TicksToDateTimeOffset(fromTicks).AddSeconds(waitSeconds);
        return (due - CommonVariable.GetNowServerTimeOffsetByStopWatch()).TotalMilliseconds < 0;
    }

    /// <summary>A ticket of any draw kind held, a composable card in the manual or a free draw due.</summary>
    public bool IsShowRedDot()
    {
        var items = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        var held = new List<uint>();
        foreach (var type in new[] { DrawCardType.NORMAL, DrawCardType.ONEGOLD, DrawCardType.TENGOLD })
        {
            if (!CardTypeTableManager.Instance.TryGetCardTypeData(type, out var row))
            {
                GameDebugLog.LogError("Couldn't Find this DrawCardType" + type + " in CardTypeTableDataManager");
                return false;
            }
            if (!ItemTableManager.Instance.ContainsKey(row!.ItemId))
            {
                GameDebugLog.LogError(GetType().Name + " Couldn't find this id " + row.ItemId + " in item_data");
                return false;
            }
            held.Add(row.ItemId);
        }
        return held.Any(id => items.GetItemCount(id) >= 1)
            || ZRDataSubjectManager.Instance.GetData<DialogManualData>().IsContainCanCompose()
            || CanNormalDrawFree() || CanGoldDrawFree();
    }

    /// <summary>The item ids of the last draw's whole result, paired with <see cref="GetResultNumList"/>.</summary>
    public List<uint> GetResultIdList() => Results().Select(static r => r.Id).ToList();

    public List<uint> GetResultNumList() => Results().Select(static r => r.Num).ToList();

    private IEnumerable<(uint Id, uint Num)> Results()
    {
        var table = DrawCardTableManager.Instance;
        foreach (uint id in ListNewTableId)
            if (table.TryGetValue(id, out var row)) yield return (row.cardsId, row.num);
        foreach (uint id in ListOldTableId)
            if (table.TryGetValue(id, out var row)) yield return (row.againPieceId, row.againPieceNum);
        foreach (uint id in ListPieceTableId)
            if (table.TryGetValue(id, out var row)) yield return (row.cardsId, row.num);
    }

    private void Notify(int code, object? payload) => ZRDataSubjectManager.Instance.Notify(this, code, payload);
}
