using System.Globalization;

namespace Client;

/// <summary>
/// A pay or consume tier's row: its text, its progress, its reward cells and its button, styled by
/// <see cref="PayTierButton"/>. Each panel's row names its own text controls.
/// </summary>
public abstract class PayTierRow : ZRUIListViewItem
{
    public const int PressSound = 414002, ClaimSound = 51016;
    public const uint ProgressTextId = 11249, PayExecuteId = 500046;

    public Button getRewardBtn = null!;
    public Image getRewardBtnImg = null!, upgradeImg = null!;
    public Text getRewardBtnText = null!, rewardText = null!, progressText = null!;
    public ZRUIListView rewardItemListView = null!;
    public GameObject itemObj = null!;
    public readonly List<PayTierItemCell> listViewRewardItemList = new();
    public ScrollRectNestTools? m_ScrollRectNestTools;
    public uint activityId;

    protected abstract string RewardTextName { get; }
    protected abstract string ProgressTextName { get; }
    protected abstract string ItemViewName { get; }

    public override void Init()
    {
        base.Init();
        getRewardBtn = Child<Button>("GetRewardBtn");
        getRewardBtnImg = getRewardBtn.GameObject.GetComponent<Image>()!;
        getRewardBtnText = Child<Text>("GetRewardBtn/GetRewardBtnText");
        upgradeImg = Child<Image>("GetRewardBtn/UpgradeImg");
        rewardText = Child<Text>(RewardTextName);
        progressText = Child<Text>(ProgressTextName);
        rewardItemListView = Child<ZRUIListView>(ItemViewName);
        itemObj = Child(rewardItemListView, "Item").GameObject;
        rewardItemListView.Init();
        getRewardBtn.OnClick.AddListener(OnClick);
        GameObject.SetActive(true);
    }

    /// <summary>Nests the reward cells' scrolling in the panel's tier list.</summary>
    public ZRUIListView? OuterList
    {
        set => FramedRewardCell.Nest(ref m_ScrollRectNestTools, rewardItemListView, value);
    }

    /// <summary>The state this row shows (for screens' checks).</summary>
    public PayTierButton State { get; private set; }

    protected void Show(PayTierButton button, string? describe, IReadOnlyList<uint> ids, IReadOnlyList<int> counts)
    {
        State = button;
        ClaimButtonLook.Apply(getRewardBtnImg, getRewardBtnText, button.Atlas, button.Sprite, button.TextId, button.Colour);
        upgradeImg.GameObject.SetActive(button.Dot);
        rewardText.Content = describe ?? "";
        FramedRewardCell.Fill(rewardItemListView, itemObj, listViewRewardItemList, ids, i => i < counts.Count ? counts[i] : 0);
    }

    /// <summary>Text 11249 with "total/threshold" in its place.</summary>
    protected static string Progress(uint total, uint tier) =>
        LanguageTableManager.Instance.ReplaceWord(LanguageTableManager.Instance.GetContent(ProgressTextId),
            total.ToString(CultureInfo.InvariantCulture) + "/" + tier.ToString(CultureInfo.InvariantCulture));

    public abstract void OnClick();

    /// <summary>The pay screen, by the jump the main screen's gold uses.</summary>
    protected static void OpenPay() => ZRNavigationSystem.Instance.JumpTo(TaskTargrType.RESEARCH, ResearchType.AfterRecharge, PayExecuteId);
}

/// <summary>One reward item of a tier; a press shows its tip.</summary>
[FeatureFace]
public sealed class PayTierItemCell : FramedRewardCell
{
    public const int CellSound = 30002;

    protected override int PressSound => CellSound;
}
