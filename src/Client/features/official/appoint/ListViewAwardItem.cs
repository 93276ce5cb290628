namespace Client;

/// <summary>One reward of the servant choice: drawn like a task row's reward; a press also forgets the selected slot.</summary>
public sealed class ListViewAwardItem : ListViewAwardItemForShow
{
    public DialogAppoint? owner;

    public override void Init()
    {
        base.Init();
        owner = ZRUIHelper.Instance.GetInstance<DialogAppoint>();
    }

    public override void OnClick()
    {
        if (owner != null) owner.currentSelectedServantPos = null;
        base.OnClick();
    }
}
