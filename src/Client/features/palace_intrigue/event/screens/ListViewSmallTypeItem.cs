/*
 * Makes the event log's small-type buttons act as one radio group: a click clears every item in
 * the dialog's listViewSmallTypeItems, lights the clicked one and sends a request with its two
 * ids. Init must run first, because it fills the widget fields and the dialog reference that the
 * other methods use. InitSmallTypeInfo then supplies the ids and the label.
 */
namespace Client;

/// <summary>One small-type button of the event log: its name (shown bright when selected), the selected highlight and the new-event mark.</summary>
public sealed class ListViewSmallTypeItem : ZRUIListViewItem
{
    public const float PressShield = 0.5f;

    public Button smallTypeBtn = null!;
    public Image upgradeImg = null!, onClickImg = null!;
    public Text smallTypeNameOn = null!, smallTypeNameOff = null!;
    public uint bigTypeId, btnId;
    public bool isSelected;
    public DialogEventList eventList = null!;

    public bool MarkShown => upgradeImg.GameObject.ActiveSelf;
    public string ShownName => isSelected ? smallTypeNameOn.Content : smallTypeNameOff.Content;

    public override void Init()
    {
        smallTypeBtn = Child<Button>("SmallTypeBtn");
        onClickImg = Child<Image>(smallTypeBtn, "OnClickImg");
        smallTypeNameOn = Child<Text>(smallTypeBtn, "SmallTypeNameOn");
        smallTypeNameOff = Child<Text>(smallTypeBtn, "SmallTypeNameOff");
        upgradeImg = Child<Image>(smallTypeBtn, "UpgradeImg");
        // The mark starts hidden and stays so until SetUpgradeImg turns it on.
        upgradeImg.GameObject.SetActive(false);
        smallTypeBtn.OnClick.AddListener(OnClickSelected);
        eventList = ZRUIHelper.Instance.GetInstance<DialogEventList>();
    }

    public void InitSmallTypeInfo(uint smallId, uint bigId)
    {
        btnId = smallId;
        bigTypeId = bigId;
        // Reapplies the current state, so giving the item new ids keeps its highlight.
        Show(isSelected);
        // An id without a table row leaves both labels with their earlier text.
        if (EventSmallClassifyTableManager.Instance.TryGetValue(smallId, out var row) && row != null)
            smallTypeNameOn.Content = smallTypeNameOff.Content = row.eventName;
    }

    private void Show(bool selected)
    {
        isSelected = selected;
        onClickImg.GameObject.SetActive(selected);
        smallTypeNameOn.GameObject.SetActive(selected);
        smallTypeNameOff.GameObject.SetActive(!selected);
    }

    /// <summary>Selects this small type and asks for its log; the selected one again sends nothing.</summary>
    public void OnClickSelected()
    {
        // Comes before the selected check, so a repeated click is shielded too.
        ShieldSelectableTools.ShieldSelectable(smallTypeBtn, PressShield, ShieldSelectableType.INTERACTABLE);
        if (isSelected) return;
        // Clearing must precede Show(true): this item may be in the list and would otherwise be
        // switched off again.
        foreach (var item in eventList.listViewSmallTypeItems) item.Show(false);
        Show(true);
        ClientContext.Send(CmdSendGetTargetEventListToLs.Instance.Writer(bigTypeId, btnId));
    }

    public void SetUpgradeImg(bool mark) => upgradeImg.GameObject.SetActive(mark);
}
