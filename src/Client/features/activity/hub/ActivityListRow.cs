namespace Client;

/// <summary>
/// What the activity halls' rows hold (an activity or a tag): a label, a selection mark, a button and a red dot.
/// A press goes to the row's hall, then the hall's row sound plays.
/// </summary>
public abstract class ActivityListRow<THall> : ZRUIListViewItem where THall : ActivityHall<THall>, IActivityHallDots, new()
{
    private static readonly Color s_selected = new(164 / 255f, 98 / 255f, 55 / 255f, 1f), s_unselected = new(193 / 255f, 127 / 255f, 83 / 255f, 1f);

    public Text activityTxt = null!;
    public Image selecteImg = null!, upgradeImg = null!;
    public Button activityBtn = null!;
    public bool Upgrade;
    protected DialogActivityData dialogActivityData = null!;

    public override void Init()
    {
        base.Init();
        activityTxt = Child<Text>("ActivityTxt");
        selecteImg = Child<Image>("SelecteImg");
        activityBtn = Child<Button>("ActivityBtn");
        upgradeImg = Child<Image>("UpgradeImg");
        activityBtn.OnClick.AddListener(OnClick);
        GameObject.SetActive(true);
        dialogActivityData = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
    }

    public bool Selected => selecteImg.GameObject.ActiveSelf;

    public void OnSlecte(bool selected)
    {
        selecteImg.GameObject.SetActive(selected);
        activityTxt.Color = selected ? s_selected : s_unselected;
    }

    protected void SetUpgrade(bool on)
    {
        Upgrade = on;
        upgradeImg.GameObject.SetActive(on);
    }

    private void OnClick()
    {
        var hall = ZRUIHelper.Instance.GetInstance<THall>();
        Press(hall);
        hall.PlayRowSound();
    }

    protected abstract void Press(THall hall);
}
