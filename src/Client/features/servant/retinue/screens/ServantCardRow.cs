namespace Client;

/// <summary>A servant's card in a list: its button with the icon and frame, name, power, level, and the selection, line-up and upgrade marks.</summary>
public abstract class ServantCardRow : ZRUIListViewItem
{
    protected Button servantBtn = null!;
    protected Text nameTxt = null!, combatPowerTxt = null!, combatPowerNumberTxt = null!, levelTxt = null!;
    protected Image iconImg = null!, frameImg = null!, selecteImg = null!, embattleImg = null!, upgradeImg = null!;

    /// <summary>The servant the card shows.</summary>
    public CombatServant? ServantData { get; protected set; }

    public bool Selected => selecteImg.GameObject.ActiveSelf;

    public override void Init()
    {
        base.Init();
        servantBtn = Child<Button>("ServantBtn");
        nameTxt = Child<Text>(servantBtn, "NameTxt");
        combatPowerTxt = Child<Text>(servantBtn, "CombatPowerTxt");
        combatPowerNumberTxt = Child<Text>(servantBtn, "CombatPowerNumberTxt");
        levelTxt = Child<Text>(servantBtn, "LevelTxt");
        iconImg = Child<Image>(servantBtn, "IconImg");
        frameImg = Child<Image>(servantBtn, "FrameImg");
        selecteImg = Child<Image>(servantBtn, "SelecteImg");
        embattleImg = Child<Image>(servantBtn, "EmbattleImg");
        upgradeImg = Child<Image>(servantBtn, "UpgradeImg");
    }
}
