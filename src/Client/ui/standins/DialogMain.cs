/*
 * Binds the main screen's controls and ties other UI parts to its life. Init has to run first,
 * since it fills the control fields and hands the screen to the navigation system. ShowDlg then
 * shows or hides the quick tip together with the screen, and OnDestory clears navigation and
 * tweens before the remaining dialogs go.
 */
namespace Client;

/// <summary>
/// Stand-in of the main-city screen until the main-city feature lands: built from its template,
/// shows a title, and on destroy closes every other dialog.
/// </summary>
public sealed class DialogMain : ZRUIDialogBase
{
    private Text m_TitleTxt = null!;
    private Image m_BgImg = null!;
    private Button m_SettingBtn = null!;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_BgImg = Ctrl<ZRUIImage>("BgImg").image;
        m_TitleTxt = Ctrl<ZRUIText>("TitleTxt").text;
        var settingCtrl = Ctrl<ZRUIButton>("SettingBtn");
        m_SettingBtn = settingCtrl.button;
        Child<Text>(settingCtrl, "SettingTxt").Content = LanguageTableManager.Instance.GetContent(DialogGameOptions.SettingTitleId);
        m_SettingBtn.OnClick.AddListener(OnSettingBtnClick);
        // Replaces the default name in DialogMainData with that of the object really built, so
        // readers of the static depend on Init having run.
        DialogMainData.Pub_DialogMainName = GameObject.Name;
        ZRNavigationSystem.Instance.Init(this);
    }

    public string Title => m_TitleTxt.Content;

    public void PreOpenFunction() { }

    public void SetAsLastSibling() => Transform.SetAsLastSibling();

    public Image Background => m_BgImg;

    private void OnSettingBtnClick() => DialogGameOptions.Open();

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            // The registry is asked first, so hiding the screen does not request a quick tip that
            // was never registered.
            if (ZRUIHelper.Instance.ContainInstance<DialogQuickTip>()) ZRUIHelper.Instance.GetInstance<DialogQuickTip>().ShowDlg(false);
            return;
        }
        Transform.SetAsLastSibling();
        ZRUIHelper.Instance.GetInstance<DialogQuickTip>().ShowDlg(true);
        GuideSystem.Instance.ResetDialog(this);
    }

    public override void OnDestory()
    {
        StandinCallLog.Add("DialogMain.OnDestory");
        // Must come before RemoveDialogInstance below, which calls OnDestory on dialogs still
        // registered and would otherwise enter this method again.
        ZRUIHelper.Instance.RemoveInstance<DialogMain>();
        ZRNavigationSystem.Instance.UpdateResearchType(ResearchType.None);
        ZRNavigationSystem.Instance.Clear();
        PanelTweenManager.Instance.OnDestory();
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().RemoveDialogInstance();
        GameObject.Destroy(GameObject);
    }
}
