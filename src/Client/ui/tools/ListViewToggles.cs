namespace Client;

/// <summary>
/// A tab row of the shared top bar's tab list: a button with a selected and an unselected picture
/// and text, an upgrade mark and an arrow. A click on the selected tab does nothing; otherwise the
/// button plays its click punch (shielded for <see cref="time"/> seconds when set, at least 0.2 s),
/// the top bar selects this row (<see cref="onClickToggle"/>), the row's callback runs and the tab
/// sound plays.
/// </summary>
public sealed class ListViewToggles : ZRUIListViewItem
{
    public Button toggleBtn = null!;
    public Image notClickImg = null!;
    public Text notClickTxt = null!;
    public Image onClickImg = null!;
    public Text onClickTxt = null!;
    public Image upgradeImg = null!;
    public Image arrowImg = null!;
    public Action? onClickCallBack;
    public bool slecte;
    public float time;

    /// <summary>The top bar that built the row: it selects this row (its <c>OnClickToggle</c>).</summary>
    public Action<ListViewToggles>? onClickToggle;

    public override void Init()
    {
        base.Init();
        toggleBtn = Child<Button>("ToggleBtn");
        onClickImg = Child<Image>(toggleBtn, "OnClickImg");
        onClickTxt = Child<Text>(toggleBtn, "OnClickTxt");
        notClickImg = Child<Image>(toggleBtn, "NotClickImg");
        notClickTxt = Child<Text>(toggleBtn, "NotClickTxt");
        upgradeImg = Child<Image>(toggleBtn, "UpgradeImg");
        arrowImg = Child<Image>("ArrowImg");
        toggleBtn.OnClick.AddListener(OnClick);
        GameObject.SetActive(true);
    }

    public void UpdateInfo(string name, bool upgrade, Action? callBack, bool arrow, float btnTime)
    {
        UpdateInfo(name, upgrade, callBack, btnTime);
        arrowImg.GameObject.SetActive(arrow);
    }

    public void UpdateInfo(string name, bool upgrade, Action? callBack, float btnTime)
    {
        notClickTxt.Content = name ?? string.Empty;
        onClickTxt.Content = name ?? string.Empty;
        onClickCallBack = callBack;
        upgradeImg.GameObject.SetActive(upgrade);
        time = btnTime;
    }

    /// <summary>Shows or hides the selected picture and text (the unselected ones are left as they are).</summary>
    public void ShowClick(bool show)
    {
        slecte = show;
        onClickImg.GameObject.SetActive(show);
        onClickTxt.GameObject.SetActive(show);
    }

    public void OnClick()
    {
        if (slecte) return;
        if (time != 0) CommonVariable.Press(toggleBtn, null, shieldSeconds: time);
        else CommonVariable.StartClickScaleTween(toggleBtn, null);
        onClickToggle?.Invoke(this);
        onClickCallBack?.Invoke();
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pub_ToggleBtn);
    }

    public void Dispose() => onClickCallBack = null;

    public override void OnDestroy()
    {
        if (toggleBtn != null && !toggleBtn.IsDestroyed) toggleBtn.OnClick.RemoveListener(OnClick);
    }
}
