namespace Client;

/// <summary>
/// The world boss's reward pop-up: the rows of the reward table of the chosen kind (player ranking,
/// faction ranking, kill), each with its caption and items. Each tab has a selected and an unselected
/// button; it shows table data only.
/// </summary>
public sealed class DialogWorldBossReward : WorldBossRewardScreen<ListViewWorldBossReward, ListViewRewardWorldBossReward>
{
    public Button sureBtn = null!, returnBtn = null!;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        sureBtn = Clicks("SureBtn", OnCloseClick);
        returnBtn = Clicks("ReturnBtn", OnCloseClick);
    }

    public override void ShowDlg(bool show)
    {
        base.ShowDlg(show);
        if (!show)
        {
            PanelTweenManager.Instance.RecycleBigPanel(this);
            return;
        }
        Transform.SetAsLastSibling();
        RechargeListView.SetViewPosition(0);
        GuideSystem.Instance.ResetDialog(this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_WORLDBOSSREWARD, true);
    }

    public void OnCloseClick() => ShowDlg(false);

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogWorldBossReward>();
        GameObject.Destroy(GameObject);
    }
}
