namespace Client;

/// <summary>Stand-in of the main screen's chat line until the chat feature lands: a strip that hangs under the screen's chat panel.</summary>
public sealed class DialogChatChannel : ZRUIDialogBase
{
    public const uint HintTextId = 90933;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        Ctrl<ZRUIText>("HintTxt").text.Content = LanguageTableManager.Instance.GetContent(HintTextId);
    }

    /// <summary>Moves the strip under <paramref name="parent"/>, filling it.</summary>
    public void SetChannelParent(RectTransform parent)
    {
        if (parent == null) return;
        Transform.SetParent(parent, false);
        Transform.AnchorMin = System.Numerics.Vector2.Zero;
        Transform.AnchorMax = System.Numerics.Vector2.One;
        Transform.AnchoredPosition = System.Numerics.Vector2.Zero;
        Transform.SizeDelta = System.Numerics.Vector2.Zero;
    }

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogChatChannel>();
        GameObject.Destroy(GameObject);
    }
}
