using System.Globalization;

namespace Client;

/// <summary>
/// Stand-in of the level-up pop-up until its feature lands: shows the new level; closing it runs
/// the pop-up's closing road, which clears the pending level-up and leads on to the newly opened
/// functions.
/// </summary>
public sealed class DialogUpgrade : ZRUIDialogBase
{
    public const uint LevelTextId = 90902;

    private Text m_LevelTxt = null!;
    private Button m_CloseBtn = null!;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_LevelTxt = Ctrl<ZRUIText>("LevelTxt").text;
        var close = Ctrl<ZRUIButton>("CloseBtn");
        m_CloseBtn = close.button;
        Child<Text>(close, "CloseTxt").Content = LanguageTableManager.Instance.GetContent(JumpStandinDialog.BackTextId);
        m_CloseBtn.OnClick.AddListener(OnCloseClick);
    }

    public string LevelText => m_LevelTxt.Content;

    public void ImportUpgradeData(uint latestLv, uint lv, CombatServant servant)
    {
        StandinCallLog.Add("DialogUpgrade.ImportUpgradeData(" + latestLv + "," + lv + ")");
        m_LevelTxt.Content = LanguageTableManager.Instance.ReplaceWord(LevelTextId, lv.ToString(CultureInfo.InvariantCulture));
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow) Transform.SetAsLastSibling();
    }

    /// <summary>Plays the level-up from the stored old level to the new one (recorded only until the level-up lands).</summary>
    public void PlayUpgradeAnimator() => StandinCallLog.Add("DialogUpgrade.PlayUpgradeAnimator");

    public void OnCloseClick()
    {
        ShowDlg(false);
        OpenFunction();
    }

    /// <summary>
    /// The closing road in the main scene: with new functions due, every other dialog closes, the
    /// return target becomes the function opening and the main screen starts it; otherwise the main
    /// screen shows and the guide goes on. Finally the pending level-up is cleared.
    /// </summary>
    public void OpenFunction()
    {
        var player = ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>();
        if (StageManager.Instance.CurStage?.SceneType == EnumStageType.MAIN_SCENE)
        {
            var main = ZRDataSubjectManager.Instance.GetData<DialogMainData>();
            main.IsFormNotMainScene = false;
            if (main.IsShowOpenFunction && main.UpdateOpenFunctionState())
            {
                main.ShutUpAllDialogExMain();
                CommonVariable.S_TurnMainType = TurnMainType.Main;
                MainDlg.Screen.Transform.SetAsLastSibling();
                MainDlg.Show();
                MainDlg.PreOpenFunction();
            }
            else
            {
                MainDlg.Show();
                ZRDataSubjectManager.Instance.GetData<DialogNoviceGuideData>().UpdateNoviceGuide();
            }
        }
        player.WhetherShouldPromotionLv = false;
    }

    public override void OnDestory()
    {
        if (m_CloseBtn != null && !m_CloseBtn.IsDestroyed) m_CloseBtn.OnClick.RemoveListener(OnCloseClick);
        ZRUIHelper.Instance.RemoveInstance<DialogUpgrade>();
        GameObject.Destroy(GameObject);
    }
}
