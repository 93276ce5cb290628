/*
 * Shows a full-screen notice whose text comes from two tables: the player's level picks a
 * function-opening row, and that row's preview id picks the entrance row with the unlock level.
 * Init has to run first, because it binds the controls the rest of the class uses and sets the two
 * fixed texts. ShowDlg handles visibility, stacking, curtains and music while Show only fills the
 * texts, so opening the notice takes both. A tap on the mask goes through OnCloseClick to
 * ShowDlg(false).
 */
using System.Globalization;

namespace Client;

/// <summary>The full-screen notice of the function that opens at the player's level: its description and unlock level; a tap anywhere closes it.</summary>
public sealed class DialogFunctionPreview : ZRUIDialogBase
{
    public const uint TitleTextId = 11694, ContinueTextId = 11703;
    public const string UnlockSuffix = "级解锁";

    private Text m_PreviewTitle = null!;
    private Text m_UnlockTxt = null!;
    private Text m_ClickContinueTxt = null!;
    private Text m_PreviewDescribeTxt = null!;
    private Button m_MaskBtn = null!;
    private DialogUISkeletonAnim? m_Curtains;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        Ctrl<ZRUIPanel>("PreviewPanel");
        Ctrl<ZRUIImage>("PreviewImg");
        m_PreviewTitle = Ctrl<ZRUIText>("PreviewTitle").text;
        m_UnlockTxt = Ctrl<ZRUIText>("UnlockTxt").text;
        m_ClickContinueTxt = Ctrl<ZRUIText>("ClickContinueTxt").text;
        m_PreviewDescribeTxt = Ctrl<ZRUIText>("PreviewDescribeTxt").text;
        m_MaskBtn = Ctrl<ZRUIButton>("MaskBtn").button;
        m_PreviewTitle.Content = LanguageTableManager.Instance.GetContent(TitleTextId);
        m_ClickContinueTxt.Content = LanguageTableManager.Instance.GetContent(ContinueTextId);
        m_MaskBtn.OnClick.AddListener(OnCloseClick);
    }

    public string Describe => m_PreviewDescribeTxt.Content;
    public string LevelText => m_UnlockTxt.Content;

    /// <summary>Fills the notice from the function-opening row of the player's level; unchanged when the level has none.</summary>
    public void Show()
    {
        if (!AllFunctionOpenTableManager.Instance.TryGetValueByLv(UserInfo.Instance.dwUserLevel, out var row) || row == null) return;
        m_PreviewDescribeTxt.Content = row.FunctionPreviewDecribtion;
        // The description is already set here, so without an entrance row only the unlock text
        // keeps its earlier value. An entrance level of 20 gives "20级解锁".
        if (FunctionEntranceTableManager.Instance.TryGetValue(row.FunctionPreviewId, out var entrance))
            m_UnlockTxt.Content = entrance.FunctionOpenLevel.ToString(CultureInfo.InvariantCulture) + UnlockSuffix;
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow)
        {
            Transform.SetAsLastSibling();
            // Fetched on the first show and kept, so hiding before any show finds null and skips
            // the curtains.
            m_Curtains ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
            m_Curtains.Clear(GameObject);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_RENAME, true);
        }
        else
        {
            m_Curtains?.Clear(GameObject);
        }
    }

    public void OnCloseClick()
    {
        ShieldSelectableTools.ShieldSelectable(m_MaskBtn, 0.5f, ShieldSelectableType.ENABLE);
        ShowDlg(false);
    }

    public override void OnDestory()
    {
        // The helper's entry goes first, so that lookups no longer find a dialog whose object is
        // being destroyed.
        ZRUIHelper.Instance.RemoveInstance<DialogFunctionPreview>();
        GameObject.Destroy(GameObject);
    }
}
