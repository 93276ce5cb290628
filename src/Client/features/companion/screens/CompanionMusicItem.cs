namespace Client;

/// <summary>A music of the companion screen's list: its name, in the normal or the selected look; a tap asks to choose it.</summary>
public sealed class CompanionMusicItem : ZRUIListViewItem
{
    // "#F3E7C8" and "#AC2A51", opaque, in the eight-digit form the colour reader takes
    public const string NormalColour = "F3E7C8FF", SelectColour = "AC2A51FF";

    public Image MusicItemBgImage = null!;
    public Button MusicItemButton = null!;
    public Text MusicItemNameText = null!;
    public string musicName = string.Empty;
    public Action<string>? selectEvent;
    public DialogCompanion dialogCompanion = null!;
    public DialogCompanionData dialogCompanionData = null!;
    public uint musicID;
    public uint MusicNumber;

    public override void Init()
    {
        base.Init();
        MusicItemBgImage = Binder.Child<Image>(null, "MusicItemBgImage");
        MusicItemButton = Binder.Child<Button>(null, "MusicItemBgImage/MusicItemButton");
        MusicItemNameText = Binder.Child<Text>(MusicItemButton, "MusicItemNameText");
        MusicItemButton.OnClick.AddListener(OnMusicItemButtonClick);
        dialogCompanion = ZRUIHelper.Instance.GetInstance<DialogCompanion>();
        dialogCompanionData = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
        GameObject.SetActive(true);
    }

    /// <summary>The music of the table's id (an unknown id keeps the text), in the normal look.</summary>
    public void RefreshItem(uint musicID, Action<string>? select)
    {
        selectEvent = select;
        this.musicID = musicID;
        if (AccompanyMusicTableManager.Instance.TryGetValue(musicID, out var row))
        {
            musicName = row.MusicName;
            MusicItemNameText.Content = row.MusicName;
            MusicNumber = row.MusicNumber;
        }
        SetNormalState();
    }

    public void SetNormalState()
    {
        MusicItemBgImage.Color = new Color(1, 1, 1, 0);
        MusicItemNameText.Color = CommonVariable.HexToColor(NormalColour);
    }

    /// <summary>The selected look; the music starts, looping, and the screen is told its name.</summary>
    public void SetSelectState()
    {
        MusicItemBgImage.Color = new Color(1, 1, 1, 1);
        MusicItemNameText.Color = CommonVariable.HexToColor(SelectColour);
        PWAudioPlayer.Instance.PlayBGM(MusicNumber.ToString(System.Globalization.CultureInfo.InvariantCulture), true);
        selectEvent?.Invoke(musicName);
    }

    public void OnMusicItemButtonClick() => dialogCompanion.SetCompanionBGMMusic(musicID);
}
