namespace Client;

/// <summary>Stand-in of the item shortcut until its feature lands: shown and hidden with the main screen, it shows nothing yet.</summary>
public sealed class DialogQuickTip : ZRUIDialogBase
{
    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogQuickTip>();
        GameObject.Destroy(GameObject);
    }
}
