/*
 * Displays the popup's single detail row, with Init binding the two texts that RefreshItem fills.
 */
namespace Client;

/// <summary>The rough-attribute popup's detail row: the caption (text 11753) and the line the popup gives.</summary>
public sealed class NPCRoughlyAttributeInfoItem : ZRUIListViewItem
{
    public Text NPCRoughlyInfoTitleText = null!, NPCRoughlyInfoText = null!;

    public override void Init()
    {
        base.Init();
        NPCRoughlyInfoTitleText = Binder.Child<Text>(null, "NPCRoughlyItemBgImage/NPCRoughlyInfoTitleText");
        NPCRoughlyInfoText = Binder.Child<Text>(null, "NPCRoughlyItemBgImage/NPCRoughlyInfoText");
        GameObject.SetActive(true);
    }

    /// <summary>
    /// The caption is looked up on each refresh, while the line is shown exactly as given; an empty
    /// string leaves the caption standing alone.
    /// </summary>
    public void RefreshItem(string str)
    {
        NPCRoughlyInfoTitleText.Content = LanguageTableManager.Instance.GetContent(DialogNPCRoughlyAttribute.InfoTitleId);
        NPCRoughlyInfoText.Content = str;
    }
}
