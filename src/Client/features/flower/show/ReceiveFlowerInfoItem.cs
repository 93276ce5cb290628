using System.Globalization;

namespace Client;

/// <summary>One flower the player received: the giver's avatar and name once known, the log line, the date, and the give-back button.</summary>
public sealed class ReceiveFlowerInfoItem : FlowerLogRow
{
    private Button GiveButton = null!;
    public Info? currentInfo;

    public Button Give => GiveButton;

    public override void Init()
    {
        base.Init();
        GiveButton = Child<Button>("GiveButton");
        // the give-back needs the giver's name: it waits for his person information
        GiveButton.Interactable = false;
        GiveButton.OnClick.AddListener(() =>
        {
            if (Entry == null || currentInfo == null) return;
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Flower_ReturnGift);
            ZRUIHelper.Instance.GetInstance<DialogFlowerShow>().SetGiveBack(Entry.playerID, currentInfo.NickName ?? "");
        });
    }

    public override void RefreshPlayerDataList(FlowerLogItemDataInfo entry)
    {
        base.RefreshPlayerDataList(entry);
        if (FlowerChahuaTableManager.Instance.TryGetValue(entry.flowerID, out var flower))
            FlowerPresentLogText.Content = "为你送上" + flower.FlowerName + entry.flowerCount.ToString(CultureInfo.InvariantCulture) + "朵";
    }

    public override void RefreshPersonInfo(Info info)
    {
        currentInfo = info;
        PlayerNameText.Content = info.NickName ?? "";
        CommonVariable.SetAvatar(FriendHeadIconImage.RectTransform, info.HeadPrictue, info.HeadFrame, true);
        SetSex(info);
        GiveButton.Interactable = true;
    }
}
