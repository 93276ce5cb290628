using System.Collections.Immutable;
using System.Numerics;

namespace Client;

/// <summary>
/// The almanac: the running entries the server reports (71, 1), each with its title, description,
/// time left and a go button; four clouds slide in on every show. Rows ending together ask once,
/// and no second request goes while one is unanswered.
/// </summary>
public sealed partial class DialogHuangLi : ZRUIDialogBase, ZRUIObserver
{
    private const float CloudSeconds = 0.5f;

    private static readonly ImmutableArray<(string Name, Vector3 From, Vector3 To)> s_clouds =
    [
        ("SmallCloudLeft", new(-600, -8, 0), new(-520, -8, 0)),
        ("SmallCloudRight", new(607, -145, 0), new(527, -145, 0)),
        ("CloudLeft", new(-593, -331, 0), new(-513, -331, 0)),
        ("CloudRight", new(603, -329, 0), new(523, -329, 0)),
    ];

    public Button backBtn = null!, huangLiBG = null!;
    public ZRUIListView huangLiListView = null!;
    public GameObject huangLiItem = null!;
    public readonly List<HuangLiRow> huangLiRowList = new();
    public ZRTweener? smallCloudLeftFadeTween, smallCloudRightFadeTween, cloudLeftFadeTween, cloudRightFadeTween;

    private readonly Image[] _clouds = new Image[4];
    private DialogMainData dialogMainData = null!;

    /// <summary>A request is out and its answer has not come.</summary>
    public bool Asking { get; private set; }

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        backBtn = Clicks("BackBtn", MainPanelClose);
        huangLiBG = Clicks("HuangLiBG", MainPanelClose);
        huangLiListView = Ctrl<ZRUIListView>("HuangLiListView");
        huangLiItem = Child(huangLiListView, "HuangLiItem").GameObject;
        for (int i = 0; i < s_clouds.Length; i++) _clouds[i] = Ctrl<ZRUIImage>(s_clouds[i].Name).image;
        dialogMainData = ZRDataSubjectManager.Instance.GetData<DialogMainData>();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.MAIN, this);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow)
        {
            ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.RESEARCH, ResearchType.HuangLi, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
            Transform.SetAsLastSibling();
            Asking = false;
            AskEntries();
            StartClouds();
            return;
        }
        ClearRows();
    }

    /// <summary>Sends the almanac request unless one is unanswered.</summary>
    public void AskEntries()
    {
        if (Asking) return;
        Asking = true;
        ClientContext.Send(CmdRequestHuangLi.Instance.Writer());
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (GameObject == null || eventData?.dataType != ZRDataType.MAIN || type != (int)MainCmdType.UpdateHuangLi) return;
        Asking = false;
        MianInfo();
    }

    /// <summary>One row per running entry the almanac table knows, in the reply's order.</summary>
    public void MianInfo()
    {
        ClearRows();
        foreach (var entry in dialogMainData.HuangLiNowData)
        {
            if (!HuangLiTableManager.Instance.TryGetValue(entry.BuffId, out var row)) continue;
            var item = huangLiListView.AddItemForUnReUse<HuangLiRow>(huangLiItem);
            item.Owner = this;
            huangLiRowList.Add(item);
            item.HuangLiInfo(row, entry.BuffTime);
        }
        huangLiListView.SetViewPosition(0);
        huangLiListView.RePostionForUnReUse();
    }

    private void ClearRows()
    {
        foreach (var row in huangLiRowList) row.DestroyCountdown();
        huangLiListView.RemoveAll();
        huangLiRowList.Clear();
    }

    private void StartClouds()
    {
        var tween = ZRTweenAction.Instance;
        var moves = new ZRTweener[s_clouds.Length];
        for (int i = 0; i < s_clouds.Length; i++)
        {
            var image = _clouds[i];
            CommonVariable.RecycleTween(MoveOf(i));
            tween.DoFade(image.GameObject.GetOrAddComponent<CanvasGroup>(), 1f, CloudSeconds, Ease.Linear, 1f, null, 0f);
            moves[i] = tween.DOAnchoredMove(image.RectTransform, s_clouds[i].From, s_clouds[i].To, CloudSeconds, Ease.Linear, 1f, null, 0f);
        }
        (smallCloudLeftFadeTween, smallCloudRightFadeTween, cloudLeftFadeTween, cloudRightFadeTween) = (moves[0], moves[1], moves[2], moves[3]);
    }

    private ZRTweener? MoveOf(int i) => i switch
    {
        0 => smallCloudLeftFadeTween,
        1 => smallCloudRightFadeTween,
        2 => cloudLeftFadeTween,
        _ => cloudRightFadeTween,
    };

    /// <summary>
    /// Leaves the stack before a go's jump: the almanac's key is the one the activity hub's jump
    /// opens, so a back from the jumped screen would land on the hub (or loop on it) instead.
    /// </summary>
    public void LeaveForJump()
    {
        ZRNavigationSystem.Instance.RemoveRecord(this);
        ShowDlg(false);
    }

    public void MainPanelClose()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_HuangLiCloseBtn);
        ZRNavigationSystem.Instance.Back(this);
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.MAIN, this);
        ZRUIHelper.Instance.RemoveInstance<DialogHuangLi>();
        for (int i = 0; i < s_clouds.Length; i++) CommonVariable.RecycleTween(MoveOf(i));
        GameObject.Destroy(GameObject);
    }
}
