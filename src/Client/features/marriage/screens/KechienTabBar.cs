namespace Client;

/// <summary>
/// The top bar shared by the bond's sister screens: overview, hall, training, couple tasks and chest
/// (the hall lists the last three only while bonded), with the screen's own tab highlighted (its
/// button time 0) and the tab red dots.
/// </summary>
public static class KechienTabBar
{
    public const uint OverviewTab = 1, SeekTab = 2, TrainTab = 3, TaskTab = 4, ChestTab = 5;

    /// <summary>Shows the bar on <paramref name="parent"/> for <paramref name="dialog"/> with <paramref name="ownTab"/> highlighted; the tabs shown, in order.</summary>
    public static List<uint> Show(DialogPublicUI bar, ZRUIDialogBase dialog, uint ownTab, DescribeType describe, RectTransform parent)
    {
        var shown = new List<uint>();
        bar.ShowDlg(true);
        void Tab(uint index, uint id, DialogPublicUI.CallBack? open)
        {
            shown.Add(id);
            bar.AddToggle(LanguageTableManager.Instance.GetContent(id), index == ownTab ? null : open, index == ownTab ? 0f : 0.1f, false);
        }
        Tab(OverviewTab, DialogKechien.OverviewTabId, static () => KechienDlg.PreShow(UserInfo.Instance.dwUserOnlyId ?? string.Empty));
        Tab(SeekTab, DialogKechien.SeekTabId, static () => ZRUIHelper.Instance.GetInstance<DialogKechienSeekPredestiny>().ShowDlg(true));
        if (ownTab != SeekTab || ZRDataSubjectManager.Instance.GetData<DialogKechienData>().KechienState == KechienStateType.Kechiening)
        {
            Tab(TrainTab, DialogKechien.TrainTabId, static () => ZRUIHelper.Instance.GetInstance<DialogKechienTrain>().ShowDlg(true));
            Tab(TaskTab, DialogKechien.TaskTabId, static () => ZRUIHelper.Instance.GetInstance<DialogKechienTask>().ShowDlg(true));
            Tab(ChestTab, DialogKechien.ChestTabId, static () => ZRUIHelper.Instance.GetInstance<DialogKechienTreasureChest>().ShowDlg(true));
        }
        bar.ShowToggles(true);
        bar.SetTogglesDrag(true);
        bar.SetDescribe(describe, DescribePosition.TWO_WORDS);
        bar.UpdateToggles(ownTab);
        bar.SetTogglePrant(parent);
        bar.SetTopUIPrant(parent);
        bar.SetTitle(UtilityConfig.AllTitleIconSpritePath, "AllTitleIcon", "writing_Attachment_1");
        bar.AddReturn(dialog, null, null);
        bar.ShowTopUI(true);
        return shown;
    }

    /// <summary>The tab red dots: 2 the hall's, 3 training's, 4 the couple tasks', 5 the chest's.</summary>
    public static void UpdateRedDots(DialogPublicUI? bar, ZRUIDialogBase dialog)
    {
        if (bar == null) return;
        var main = ZRDataSubjectManager.Instance.GetData<DialogMainData>();
        bar.SetToggleUpgrade(dialog, SeekTab, main.GetRedDotState(DialogKechien.SeekRedDot));
        bar.SetToggleUpgrade(dialog, TrainTab, main.GetRedDotState(DialogKechien.TrainRedDot));
        bar.SetToggleUpgrade(dialog, TaskTab, main.GetRedDotState(DialogKechien.TaskRedDot));
        bar.SetToggleUpgrade(dialog, ChestTab, ZRDataSubjectManager.Instance.GetData<DialogKechienData>().IsShowKechienTreasureChestRedDot());
    }
}
