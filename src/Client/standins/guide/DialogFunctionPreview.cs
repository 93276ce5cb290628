using System.Globalization;

namespace Client;

/// <summary>Stand-in of the guide's next-feature preview until the guide lands: the next feature's description and its level.</summary>
public sealed class DialogFunctionPreview : ZRUIDialogBase
{
    private Text m_DescribeTxt = null!;
    private Text m_LevelTxt = null!;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_DescribeTxt = Ctrl<ZRUIText>("DescribeTxt").text;
        m_LevelTxt = Ctrl<ZRUIText>("LevelTxt").text;
    }

    public string Describe => m_DescribeTxt.Content;
    public string LevelText => m_LevelTxt.Content;

    /// <summary>Fills the dialog with the next feature the player's level unlocks; unchanged when the level has no row.</summary>
    public void Show()
    {
        var table = AllFunctionOpenTableManager.Instance;
        uint lv = UserInfo.Instance.dwUserLevel;
        if (!table.TryGetValueByLv(lv, out _) || !table.TryGetNextFunctionPreview(lv, out var next) || next == null) return;
        m_DescribeTxt.Content = next.FunctionPreviewDecribtion;
        m_LevelTxt.Content = next.Level.ToString(CultureInfo.InvariantCulture) + "级解锁";
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow) Transform.SetAsLastSibling();
    }

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogFunctionPreview>();
        GameObject.Destroy(GameObject);
    }
}
