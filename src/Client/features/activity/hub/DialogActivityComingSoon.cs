namespace Client;

/// <summary>The page of an activity whose own page is not built yet: one line saying so.</summary>
public sealed class DialogActivityComingSoon : ZRUIActivity
{
    public const uint NoticeTextId = 90000;

    public uint ActivityId { get; private set; }

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        Ctrl<ZRUIText>("NoticeTxt").text.Content = LanguageTableManager.Instance.GetContent(NoticeTextId);
    }

    public override void ShowActivity(uint activity, bool show)
    {
        ActivityId = activity;
        ShowDlg(show);
    }

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogActivityComingSoon>();
        GameObject.Destroy(GameObject);
    }
}
