/*
 * Shows a chat row that marks the end of a dialogue: Init finds its text control, so it must run
 * before RefreshItem writes there.
 */
namespace Client;

/// <summary>The separator row where a finished dialogue ends.</summary>
public sealed class NPCChatEndSiteItem : ZRUIListViewItem
{
    public Text NPCChatEndSiteText = null!;

    public override void Init()
    {
        base.Init();
        NPCChatEndSiteText = Binder.Child<Text>(null, "TimeImage/NPCChatEndSiteText");
        GameObject.SetActive(true);
    }

    public void RefreshItem(string displayText) => NPCChatEndSiteText.Content = displayText;
}
