/*
 * Shows a timestamp row in the chat, with Init binding the text control that RefreshItem then
 * fills.
 */
using System.Globalization;

namespace Client;

/// <summary>A time row of the chat: when a dialogue began.</summary>
public sealed class NPCChatTimeItem : ZRUIListViewItem
{
    public const string Format = "yyyy/MM/dd HH:mm:ss";

    public Image TimeImage = null!;
    public Text NPCChatTimeText = null!;

    public override void Init()
    {
        base.Init();
        TimeImage = Binder.Child<Image>(null, "TimeImage");
        NPCChatTimeText = Binder.Child<Text>(null, "TimeImage/NPCChatTimeText");
        GameObject.SetActive(true);
    }

    /// <summary>
    /// The invariant culture keeps "/" and ":" literal on every device; nine in the morning ends as
    /// 09:00:00.
    /// </summary>
    public void RefreshItem(DateTime dateTime) => NPCChatTimeText.Content = dateTime.ToString(Format, CultureInfo.InvariantCulture);
}
