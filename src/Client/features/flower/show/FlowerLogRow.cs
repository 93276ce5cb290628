/*
 * Holds the controls and the entry common to both kinds of record row, which are filled in two
 * steps. RefreshPlayerDataList stores the entry and shows its date at once; RefreshPersonInfo,
 * left to the subclasses, adds what depends on the other player when that reply arrives. Init has
 * to come before both.
 */
namespace Client;

/// <summary>What the given and received record rows share: the avatar, sex, name, date and log text, and the entry they show.</summary>
public abstract class FlowerLogRow : ZRUIListViewItem
{
    protected Image FriendHeadIconImage = null!, SexImage = null!;
    protected Text PlayerNameText = null!, DataTime = null!, FlowerPresentLogText = null!;

    /// <summary>
    /// Null until RefreshPlayerDataList has run; the dialog matches person replies to rows by its
    /// playerID.
    /// </summary>
    public FlowerLogItemDataInfo? Entry { get; private set; }
    public string NameShown => PlayerNameText.Content;
    public string LogShown => FlowerPresentLogText.Content;
    public string DateShown => DataTime.Content;

    public override void Init()
    {
        base.Init();
        GameObject.SetActive(true);
        FriendHeadIconImage = Child<Image>("FriendHeadIconImageBg/FriendHeadIconImage");
        SexImage = Child<Image>("PlayerInfo/SexImage");
        PlayerNameText = Child<Text>("PlayerInfo/PlayerNameText");
        DataTime = Child<Text>("DataTime");
        FlowerPresentLogText = Child<Text>("PlayerInfo/FlowerPresentLogText");
        // With rich text off, tags typed into a player's name appear as plain characters instead
        // of styling the text.
        PlayerNameText.SupportRichText = false;
    }

    public virtual void RefreshPlayerDataList(FlowerLogItemDataInfo entry)
    {
        Entry = entry;
        DataTime.Content = entry.flowerLogDataTime;
    }

    public abstract void RefreshPersonInfo(Info info);

    protected void SetSex(Info info)
    {
        // Any other sex value gives null, and the image then keeps its present sprite.
        string? sprite = info.sexType switch { emSexType.Female => "icon_Flower_house_8", emSexType.Male => "icon_Flower_house_9", _ => null };
        if (sprite != null) ImageExtend.SetRes(SexImage, UtilityConfig.DialogFlowerSpritePath, "DialogFlower", sprite);
    }
}
