namespace Client;

/// <summary>
/// The navigation stack: the dialogs opened on top of the main screen, in opening order, so that
/// closing one (<see cref="Back"/>) re-opens, through the jump, what it uncovers. Each entry carries
/// its jump key and may name a parent by the parent's key; closing a dialog closes its children,
/// and its parents with their other children.
/// </summary>
public sealed partial class ZRNavigationSystem : SingletonTemplate<ZRNavigationSystem>
{
    public const int MaxRootPasses = 25;

    public bool IsCourtOn;
    public bool IsTaskLevel;
    public ZRUIDialogBase? CurOpenDialog;
    public readonly List<DialogNavigationSystemData> m_ListDialogBase = new();
    public readonly List<DialogNavigationSystemData> m_ListChildIndex = new();
    public readonly List<DialogNavigationSystemData> m_ListRootDialog = new();
    public readonly List<DialogNavigationSystemData> m_ListBack = new();

    /// <summary>Empties the stack and pushes the main screen's bottom entry.</summary>
    public void Init(ZRUIDialogBase main)
    {
        m_ListDialogBase.Clear();
        ClearTemp();
        m_ListDialogBase.Add(new DialogNavigationSystemData(0, main, TaskTargrType.RESEARCH, ResearchType.None, 0, true, true,
            TaskTargrType.KILLMONSTER, ResearchType.None, 0, false));
    }

    /// <summary>
    /// Records a dialog that is being shown. A dialog already on the stack moves to the top and plays no
    /// opening animation; a dialog below layer 2 hides every shown dialog below it (the main screen only
    /// while it is shown).
    /// </summary>
    public void AddRecord(uint layer, ZRUIDialogBase? dialogBase, TaskTargrType taskTargrType, ResearchType researchType, uint executeId,
        bool isShowModel = false, TaskTargrType rootTaskTargrType = TaskTargrType.RESEARCH, ResearchType rootType = ResearchType.None,
        uint rootExecuteId = 0, bool isTargetBackDialog = false)
    {
        try
        {
            if (dialogBase == null) return;
            bool state = true;
            int old = m_ListDialogBase.FindIndex(e => e.Is(dialogBase));
            if (old >= 0)
            {
                m_ListDialogBase.RemoveAt(old);
                state = false;
            }
            if (layer < 2)
            {
                bool mainShown = ClientContext.Current.Features.Service<IMainScreen>()?.IsShown == true;
                for (int i = m_ListDialogBase.Count - 1; i >= 0; i--)
                {
                    if (i == 0 && !mainShown) continue;
                    var e = m_ListDialogBase[i];
                    if (e.IsShown) e.Pub_DialogBase!.ShowDlg(false);
                }
            }
            m_ListDialogBase.Add(new DialogNavigationSystemData(layer, dialogBase, taskTargrType, researchType, executeId, state, isShowModel,
                rootTaskTargrType, rootType, rootExecuteId, isTargetBackDialog));
            CurOpenDialog = dialogBase;
        }
        catch (Exception e)
        {
            ShowAllDlgFalseExShowMain();
            GameDebugLog.LogError(e.Message, true);
        }
    }

    /// <summary>Closes a recorded dialog, its children and its parents, and re-opens what they uncover.</summary>
    public void Back(ZRUIDialogBase? dialogBase)
    {
        try
        {
            ClearTemp();
            if (dialogBase == null || dialogBase.IsDestroyed || m_ListDialogBase.Count == 0) return;
            GameDebugLog.Log(dialogBase.Name, true);
            var closed = m_ListDialogBase.Find(e => e.Is(dialogBase));
            if (closed == null)
            {
                GameDebugLog.LogError("请检查该界面 " + dialogBase.Name + " 是否调用AddRecord接口！", true);
                return;
            }
            dialogBase.ShowDlg(false);
            closed.AnimationState = false;
            m_ListDialogBase.Remove(closed);

            GetChilds(closed);
            foreach (var child in m_ListChildIndex) CloseEntry(child);

            var seek = closed;
            for (int pass = 0; pass < MaxRootPasses; pass++)
            {
                int before = m_ListRootDialog.Count;
                var last = GetRoot(seek);
                if (m_ListRootDialog.Count == before || last == null) break;
                seek = last;
            }
            foreach (var root in m_ListRootDialog.ToArray()) CloseRoot(closed, root);

            ChooseBack(closed);
            SortByLayer(m_ListBack);
            foreach (var entry in m_ListBack.ToArray())
            {
                UpdateTargrType(entry.Pub_TaskTargrType);
                UpdateResearchType(entry.Pub_ResearchType);
                UpdateExecuteId(entry.Pub_ExecuteId);
                Navigate();
                entry.AnimationState = m_ListChildIndex.Count == 0;
            }
            ClearTemp();
        }
        catch (Exception e)
        {
            ShowAllDlgFalseExShowMain();
            GameDebugLog.LogError(e.Message, true);
        }
    }

    /// <summary>Removes every entry of the dialog; nothing is hidden or re-opened.</summary>
    public void RemoveRecord(ZRUIDialogBase? dialogBase)
    {
        if (dialogBase == null || m_ListDialogBase.Count == 0) return;
        m_ListDialogBase.RemoveAll(e => e.Is(dialogBase));
    }

    public void Clear()
    {
        m_ListDialogBase.Clear();
        ClearTemp();
    }

    public void ClearTemp()
    {
        m_ListChildIndex.Clear();
        m_ListRootDialog.Clear();
        m_ListBack.Clear();
    }

    /// <summary>Fills the child scratch list, in stack order, with the entry's children.</summary>
    public void GetChilds(DialogNavigationSystemData entry)
    {
        m_ListChildIndex.Clear();
        foreach (var e in m_ListDialogBase)
            if (!ReferenceEquals(e, entry) && e.IsChildOf(entry)) m_ListChildIndex.Add(e);
    }

    /// <summary>Appends the entry's roots (scanning from the bottom) to the root scratch list; returns the last found.</summary>
    public DialogNavigationSystemData? GetRoot(DialogNavigationSystemData entry)
    {
        DialogNavigationSystemData? last = null;
        foreach (var e in m_ListDialogBase)
        {
            if (ReferenceEquals(e, entry) || !e.IsRootOf(entry)) continue;
            m_ListRootDialog.Add(e);
            last = e;
        }
        return last;
    }

    /// <summary>Closes a root and its children.</summary>
    public void CloseRoot(DialogNavigationSystemData now, DialogNavigationSystemData root)
    {
        GetChilds(root);
        foreach (var child in m_ListChildIndex.ToArray()) CloseEntry(child);
        CloseEntry(root);
    }

    private void CloseEntry(DialogNavigationSystemData e)
    {
        if (e.IsShown) e.Pub_DialogBase!.ShowDlg(false);
        e.AnimationState = false;
        m_ListDialogBase.Remove(e);
    }

    /// <summary>
    /// The entries to re-open, from the top down: after a pop-up only a pop-up on top; otherwise
    /// everything down to and including the first entry below layer 2.
    /// </summary>
    private void ChooseBack(DialogNavigationSystemData closed)
    {
        m_ListBack.Clear();
        if (m_ListDialogBase.Count == 0) return;
        if (closed.Layer > 1)
        {
            var top = m_ListDialogBase[^1];
            if (top.Layer > 1) m_ListBack.Add(top);
            return;
        }
        for (int i = m_ListDialogBase.Count - 1; i >= 0; i--)
        {
            var e = m_ListDialogBase[i];
            m_ListBack.Add(e);
            if (e.Layer < 2) break;
        }
    }

    /// <summary>Stable insertion sort by layer: an entry moves left only past strictly greater layers.</summary>
    public static void SortByLayer(List<DialogNavigationSystemData> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].Layer > item.Layer)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    /// <summary>Removes every entry whose dialog's object is not the main dialog's. Nothing is hidden.</summary>
    public void ClearExMain()
    {
        string? mainName = ClientContext.Current.Features.Service<IMainScreen>()?.Name;
        m_ListDialogBase.RemoveAll(e => e.Pub_DialogBase == null || e.Pub_DialogBase.IsDestroyed || e.Pub_DialogBase.Name != mainName);
    }

    /// <summary>Hides every recorded dialog above the bottom entry, then keeps only the main entry.</summary>
    public void ShowAllDlgFalseExMain()
    {
        try
        {
            for (int i = m_ListDialogBase.Count - 1; i > 0; i--)
            {
                var d = m_ListDialogBase[i].Pub_DialogBase;
                if (d != null && !d.IsDestroyed) d.ShowDlg(false);
            }
            ClearExMain();
        }
        catch (Exception e)
        {
            ReturnToMainAfter(e);
        }
    }

    /// <summary>The general return to the main screen: hides every recorded dialog, shows the main one in front.</summary>
    public void ShowAllDlgFalseExShowMain()
    {
        try
        {
            for (int i = m_ListDialogBase.Count - 1; i >= 0; i--)
            {
                var d = m_ListDialogBase[i].Pub_DialogBase;
                if (d == null || d.IsDestroyed) continue;
                if (i > 0) { d.ShowDlg(false); continue; }
                d.ShowDlg(true);
                d.Transform.SetAsLastSibling();
            }
            ClearExMain();
        }
        catch (Exception e)
        {
            ReturnToMainAfter(e);
        }
    }

    private static void ReturnToMainAfter(Exception e)
    {
        GameDebugLog.LogError(e.Message);
        try
        {
            var main = ClientContext.Current.Features.Service<IMainScreen>();
            main?.Show();
            main?.Screen.Transform.SetAsLastSibling();
        }
        catch (Exception again)
        {
            GameDebugLog.LogError("ZRNavigationSystem: the main screen cannot be shown: " + again.Message);
        }
    }

    /// <summary>False for no dialog; the first entry's animation state; true when not recorded.</summary>
    public bool IsPlay(ZRUIDialogBase? dialogBase)
    {
        if (dialogBase == null || dialogBase.IsDestroyed) return false;
        var e = m_ListDialogBase.Find(x => x.Is(dialogBase));
        return e == null || e.AnimationState;
    }

    public bool Contain(ZRUIDialogBase? dialogBase) =>
        dialogBase != null && !dialogBase.IsDestroyed && m_ListDialogBase.Exists(e => e.Is(dialogBase));

    public bool Contain(TaskTargrType taskTargrType, ResearchType researchType, uint executeId) =>
        m_ListDialogBase.Exists(e => e.Pub_TaskTargrType == taskTargrType
            && (taskTargrType == TaskTargrType.RESEARCH ? e.Pub_ResearchType == researchType : e.Pub_ExecuteId == executeId));

    public int GetRecordDialogCount() => m_ListDialogBase.Count;

    public int GetIndex(ZRUIDialogBase? dialogBase)
    {
        if (dialogBase == null || dialogBase.IsDestroyed) return -1;
        return m_ListDialogBase.FindLastIndex(e => e.Is(dialogBase));
    }

    public void Log()
    {
        if (m_ListDialogBase.Count == 0)
        {
            GameDebugLog.LogError("此时没有界面储存！", true);
            return;
        }
        foreach (var e in m_ListDialogBase) GameDebugLog.LogError("此时还剩 " + e.DialogName, true);
    }
}
