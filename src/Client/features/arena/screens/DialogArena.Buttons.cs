/*
 * Sets up the arena's top bar and handles its close, rank, reward and shop buttons. The three that
 * open another screen play a sound and hand the opening to the click tween as a callback; closing
 * acts at once, without a tween.
 */
namespace Client;

public sealed partial class DialogArena
{
    /// <summary>
    /// Looked up on first use and kept in publicUi for later calls.
    /// </summary>
    private DialogPublicUI Bar => publicUi ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();

    /// <summary>The top bar: no tabs, the return to the city, the help text, no money, the arena title.</summary>
    public void UpdatePublicUi()
    {
        var bar = Bar;
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.ARENA,
            Title = "writing_leitai",
            Money = false,
            LeftBg = false,
        });
        bar.PlayAnimation(true);
    }

    public void OnButton_closeClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Arena_Close);
        // The dialog is taken out of the court data's record before Back runs, so the record no
        // longer holds it during the navigation.
        ZRDataSubjectManager.Instance.GetData<DialogCourtData>().RemoveRecordSecondDialog(this);
        ZRNavigationSystem.Instance.Back(this);
    }

    public void OnButton_RankClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Arena_Rank);
        CommonVariable.StartClickScaleTween(rankBtn, () =>
        {
            // The check is made when the tween's callback runs, not at the click; if it fails, the
            // ranking screen is not opened.
            if (FunctionEntranceTableManager.Instance.CanOpen(BoardFunction, true)) RankScreens.Show(DialogRankData.ArenaBoard);
        });
    }

    public void OnButton_RewardClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Arena_Reward);
        CommonVariable.StartClickScaleTween(rewardBtn, RewardPreviewDlg.ShowArena);
    }

    public void OnButton_ShopClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Arena_Shop);
        CommonVariable.StartClickScaleTween(shopBtn, static () => ShopScreens.ShowConversion(ConversionType.Arena));
    }
}
