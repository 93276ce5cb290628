namespace Client;

/// <summary>A row of the push-settings page: a switch and the push kind's text. The switch changes nothing.</summary>
public class ListViewPush : ZRUIListViewItem
{
    public Toggle m_SwBtn = null!;
    public Text m_Content = null!;
    public uint m_SortId;

    public override void Init()
    {
        var own = GetComponent<Toggle>();
        if (own == null) Binder.Report($"row '{Name}' has no Toggle on its object");
        m_SwBtn = own ?? GameObject.AddComponent<Toggle>();
        m_Content = Child<Text>("Label");
        m_SwBtn.OnValueChanged.AddListener(SwBtnOnClick);
    }

    /// <summary>Shows one row of the push-settings table.</summary>
    public void UpdateInfo(string pushDes, uint sort)
    {
        m_Content.Content = pushDes;
        m_SortId = sort;
    }

    public void SwBtnOnClick(bool isTrue) { }
}
