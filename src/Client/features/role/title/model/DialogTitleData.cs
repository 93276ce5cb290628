namespace Client;

/// <summary>
/// The player's titles: the last title list, the owned ones, their attribute bonuses, each
/// category's display order, the new-title dot, and the claim of a title when its task completes.
/// Codes: 0 list stored (the reply), 1/2 show accepted/refused (code), 3/4 activate accepted/refused (code), 5 obtained (title id).
/// </summary>
[FeatureFace]
public sealed class DialogTitleData : ZRBaseData
{
    public const uint TitleFunctionId = 10024;

    private ZREventHandler? _taskEvent;

    public override ZRDataType dataType => ZRDataType.TITLE;

    public Dictionary<uint, TitleData> DicTitle { get; } = new();
    public List<TitleData> ListTitle { get; } = new();
    public Dictionary<uint, TitleData> DicObtainTitle { get; } = new();
    public List<TitleData> ListObtainTitle { get; } = new();
    public List<uint> ListObtainId { get; } = new();
    public int TitleNum { get; private set; }
    public int ObtainTitleNum { get; private set; }
    public bool IsUpdateListOverAll { get; private set; }

    public void UpdateTitle(CmdUpdateTitleResponseData cmdData)
    {
        var user = UserInfo.Instance;
        user.ShowTitleId = cmdData.CurShowTitleId;
        user.ActiveTitleId = cmdData.CurActiveTitleId;
        user.WearTitleId = cmdData.CurWearTitleId;
        UpdateTitleData(cmdData.DicTitle);
        UpdateObtainTitleData();
        UpdateObtainIdList();
        IsUpdateListOverAll = cmdData.IsUpdateListOverAll;
        Notify(TitleNotice.List, cmdData);
    }

    public void UpdateTitleData(Dictionary<uint, TitleData> dicTitle)
    {
        DicTitle.Clear();
        ListTitle.Clear();
        foreach (var (id, title) in dicTitle)
        {
            if (title.TitleType == TitleType.None) continue;
            DicTitle[id] = title;
            ListTitle.Add(title);
        }
        TitleNum = DicTitle.Count;
    }

    public void UpdateObtainTitleData()
    {
        DicObtainTitle.Clear();
        ListObtainTitle.Clear();
        foreach (var (id, title) in DicTitle)
        {
            if (!title.IsOwn) continue;
            DicObtainTitle[id] = title;
            ListObtainTitle.Add(title);
        }
        ObtainTitleNum = DicObtainTitle.Count;
    }

    public void UpdateObtainIdList()
    {
        ListObtainId.Clear();
        foreach (var (_, row) in TitleTableManager.Instance) TitleTableManager.AddOnce(ListObtainId, row.ObtainIdGroup);
    }

    public void ShowTitle(CmdShowTitleResponseData cmdData)
    {
        if (cmdData.ReturnCode == (byte)ShowTitleReturnCode.VALID) Notify(TitleNotice.Shown, null);
        else Notify(TitleNotice.ShowRefused, cmdData.ReturnCode);
    }

    public void ActivateTitle(CmdActivateTitleResponseData cmdData)
    {
        if (cmdData.ReturnCode == (byte)ActivateTitleReturnCode.VALID) Notify(TitleNotice.Activated, null);
        else Notify(TitleNotice.ActivateRefused, cmdData.ReturnCode);
    }

    public void NotifyObtainTitle(CmdObtainTitleResponseData cmdData) => Notify(TitleNotice.Obtained, cmdData.TitleId);

    /// <summary>
    /// Listens to the task store for completed quests, bound once however often it is called: at
    /// the role's entry, before its quests arrive, and again by the main screen.
    /// </summary>
    public void Init()
    {
        // made with the listener: a task update can come on any screen
        _ = CmdObtainTitleRequestData.Instance;
        _taskEvent ??= EventAction;
        ZRTaskMain.Instance.Data.UnRegistEvent(_taskEvent);
        ZRTaskMain.Instance.Data.RegistEvent(_taskEvent);
    }

    public void RemoveTaskListener()
    {
        if (_taskEvent != null) ZRTaskMain.Instance.Data.UnRegistEvent(_taskEvent);
    }

    /// <summary>A completed quest claims the first title its task grants, unless it is owned already.</summary>
    public void EventAction(object sender, ZREventArgs eventArgs)
    {
        if (eventArgs.eventType != ZREventDispatchType.EVENT_TASK_UPDATE) return;
        if (TaskDataHander.QuestOf(eventArgs) is not { nState: emTaskState.QUESTCOMPLETED } quest) return;
        if (!TitleTableManager.Instance.TryGetValueByTaskId(quest.id, out var row))
        {
            GameDebugLog.DonotForget("称号表没有这个任务Id " + quest.id);
            return;
        }
        if (DicObtainTitle.ContainsKey(row.Id)) return;
        GameDebugLog.Log("开始获取称号 " + row.Id + " " + row.Name);
        ClientContext.Send(CmdObtainTitleRequestData.Instance.Writer(row.Id));
    }

    /// <summary>The bonus of every owned title plus the activation bonus of the activated ones; a title without a row is left out and the answer is false.</summary>
    public bool TryGetAllTitleAttribute(out AttributeData attributeData)
    {
        attributeData = new AttributeData();
        bool complete = true;
        foreach (var (id, title) in DicTitle)
        {
            if (!TitleTableManager.Instance.TryGetValue(id, out var row))
            {
                complete = false;
                continue;
            }
            if (!title.IsOwn) continue;
            attributeData = attributeData + row.ObtainAttributeData;
            if (title.IsActive) attributeData = attributeData + row.ActivateAttributeData;
        }
        return complete;
    }

    /// <summary>The obtain bonus of every owned title; a title without a row is left out and the answer is false.</summary>
    public bool TryGetObtainTitleAttribute(out AttributeData attributeData)
    {
        attributeData = new AttributeData();
        bool complete = true;
        foreach (var (id, _) in DicObtainTitle)
        {
            if (!TitleTableManager.Instance.TryGetValue(id, out var row))
            {
                complete = false;
                continue;
            }
            attributeData = attributeData + row.ObtainAttributeData;
        }
        return complete;
    }

    /// <summary>One category's titles for the screen: the shown title first, the activated one next, the rest in list order.</summary>
    public List<TitleData> GetTitleListWithTypeInOrder(TitleType titleType)
    {
        var result = new List<TitleData>();
        var source = titleType == TitleType.Mine ? ListObtainTitle : ListTitle;
        foreach (var title in source)
        {
            if (titleType != TitleType.Mine && title.TitleType != titleType) continue;
            if (title.IsShow) result.Insert(0, title);
            else if (title.IsActive) result.Insert(result.Count > 0 && result[0].IsShow ? 1 : 0, title);
            else result.Add(title);
        }
        return result;
    }

    /// <summary>Some owned title is new, and the title function is open.</summary>
    public bool IsContainNewTitle(bool isTip)
    {
        if (!FunctionEntranceTableManager.Instance.CanOpen(TitleFunctionId, isTip)) return false;
        foreach (var (_, title) in DicTitle)
            if (title.IsOwn && title.IsNew) return true;
        return false;
    }

    public TitleData? TryGetTitleData(uint id) => DicTitle.TryGetValue(id, out var title) ? title : null;

    private void Notify(TitleNotice code, object? payload) => ZRDataSubjectManager.Instance.Notify(this, (int)code, payload);
}
