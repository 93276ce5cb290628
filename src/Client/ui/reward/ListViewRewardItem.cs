using System.Numerics;

namespace Client;

/// <summary>
/// One entry of the reward dialog: an item of the item table, or (in a card draw) a servant. The
/// row fills every picture and text on each use; an id found in neither table shows only its count.
/// </summary>
public sealed class ListViewRewardItem : ZRUIListViewItem
{
    public const uint ServantIdFirst = 300000;
    public const uint ServantIdLast = 300000 + 1000;

    /// <summary>A servant's head icon is drawn at this multiple of its own size, unless that would overrun its card.</summary>
    public const float ServantIconScale = 1.8f;

    private Button onClickBtn = null!;
    private Image iconImg = null!;
    private Image frameImg = null!;
    private Image frameEffectImg = null!;
    private Image pieceImg = null!;
    private Image numberImg = null!;
    private Image nameImg = null!;
    private Text numberTxt = null!;
    private Text nameTxt = null!;
    private bool isShow;
    private Image foodQualityImg = null!;
    public ItemTableData? TableData { get; set; }

    public uint ItemId { get; private set; }
    public bool IsServant { get; private set; }
    public string NameText => nameTxt.Content;
    public string NumberText => numberTxt.Content;
    public Image QualityLabel => foodQualityImg;
    public Image Icon => iconImg;
    public Image PieceMark => pieceImg;

    public override void Init()
    {
        base.Init();
        GameObject.SetActive(true);
        onClickBtn = Child<Button>("OnClickBtn");
        frameImg = Child<Image>("FrameImg");
        iconImg = Child<Image>("FrameImg/IconImg");
        frameEffectImg = Child<Image>("FrameImg/FrameEffectImg");
        pieceImg = Child<Image>("FrameImg/PieceImg");
        numberImg = Child<Image>("FrameImg/NumberImg");
        nameImg = Child<Image>("NameImg");
        numberTxt = Child<Text>("FrameImg/NumberImg/NumberTxt");
        nameTxt = Child<Text>("NameImg/NameTxt");
        foodQualityImg = Child<Image>("FrameImg/IconImg/QualityImg");
        onClickBtn.OnClick.AddListener(OnClick);
    }

    public void UpdateInfo(uint id, uint number, bool isShowAchieveApproach, bool drawCard, int qualityNum)
    {
        TableData = null;
        ItemId = id;
        IsServant = false;
        isShow = isShowAchieveApproach;
        numberTxt.Content = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        pieceImg.GameObject.SetActive(true);
        frameEffectImg.GameObject.SetActive(true);
        iconImg.Enabled = true;

        if (drawCard && id is >= ServantIdFirst and <= ServantIdLast && ServantCardOf(id, out var role))
        {
            IsServant = true;
            uint quality = role.Quality;
            nameTxt.Content = id == UserInfo.Instance.LeadingRoleId ? UserInfo.Instance.strName : role.Name;
            CommonVariable.SetServantIcon(iconImg, role.Icon, true, ServantIconScale);
            CommonVariable.SetCardIconBg(frameImg, quality, true, false);
            FitInFrame(iconImg, frameImg);
            pieceImg.GameObject.SetActive(false);
            CommonVariable.SetCardIconBg(frameEffectImg, quality, true, true);
            CommonVariable.SetCardNumBg(numberImg, numberTxt);
        }
        else if (ItemTableManager.Instance.TryGetValue(id, out var row))
        {
            TableData = row;
            // the name plate names the item: a missing icon shows no word of its own
            CommonVariable.SetItemIcon(iconImg, row, true, 1.8f, nameShown: true);
            CommonVariable.SetItemIconBg(frameImg, row, true, false, 1f);
            CommonVariable.SetItemIconBg(frameEffectImg, row, true, true, 1f);
            CommonVariable.SetItemNumBg(numberImg, numberTxt, row, true);
            CommonVariable.SetItemPieceFlag(pieceImg, row, true);
            nameTxt.Content = row.Name;
        }
        else
        {
            // nothing to show but the count: clear what a reused row showed before
            GameDebugLog.LogError("ListViewRewardItem: " + id + " is in neither the role nor the item table");
            nameTxt.Content = string.Empty;
            iconImg.Enabled = false;
            pieceImg.GameObject.SetActive(false);
            frameEffectImg.GameObject.SetActive(false);
        }

        switch (qualityNum)
        {
            case 0:
                foodQualityImg.GameObject.SetActive(false);
                break;
            case >= 1 and <= 3:
                foodQualityImg.GameObject.SetActive(true);
                CookingGradeStamp.Set(foodQualityImg, qualityNum);
                break;
        }
    }

    /// <summary>Opens the item tip; servants and unknown ids do nothing.</summary>
    public void OnClick()
    {
        if (TableData == null) return;
        ClientContext.Current.Features.Service<ItemTipOpener>()?.Invoke(TableData.Id, isShow && TableData.Type != ItemType.GIFT, null);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bag_ListView);
    }

    /// <summary>
    /// Lowers the icon's scale so that it lies within its card: a head icon larger than the card
    /// would otherwise cover the card's edge and the name plate below it.
    /// </summary>
    private static void FitInFrame(Image icon, Image frame)
    {
        var size = icon.Transform.SizeDelta;
        var card = frame.Transform.SizeDelta;
        float larger = MathF.Max(size.X, size.Y), room = MathF.Min(card.X, card.Y);
        if (larger <= 0 || room <= 0 || larger * icon.Transform.LocalScale.X <= room) return;
        float s = room / larger;
        icon.Transform.LocalScale = new Vector3(s, s, 0);
    }

    private static bool ServantCardOf(uint id, out ServantCard card)
    {
        card = default;
        return ClientContext.Current.Features.Service<ServantCardLookup>() is { } lookup && lookup(id, out card);
    }
}
