/*
 * Draws one servant of the choice list and passes a press on to the appointment dialog. Init finds
 * the controls and loads the label texts once; UpdateInfo then stores the servant and redraws text
 * and pictures from it. The player's own character is a special case in both redraws, since its
 * name and picture come from UserInfo instead of the servant record.
 */
using System.Globalization;

namespace Client;

/// <summary>One servant the servant choice offers: head, frame, name, combat power, level and job; a press fills the selected slot.</summary>
public sealed class ListViewAppointServent : ZRUIListViewItem
{
    /// <summary>
    /// Null until UpdateInfo has run; the two redraw methods do nothing while it is.
    /// </summary>
    public CombatServant? Servant;
    public DialogAppoint? owner;
    public GameObject selecteImg = null!;
    private Button servantBtn = null!;
    private Image frameImg = null!;
    public Image iconImg = null!;
    private Text nameTxt = null!, combatPowerTxt = null!, combatPowerNumberTxt = null!, levelTxt = null!, jobNameTxt = null!;
    private string combatPower = "", colon = "", jobYuLin = "", jobXinLin = "", jobHanLin = "";

    public string NameShown => nameTxt.Content;

    public override void Init()
    {
        base.Init();
        GameObject.SetActive(true);
        servantBtn = Child<Button>("ServantBtn");
        Child<Image>("ServantBtn/Bg");
        selecteImg = Child("ServantBtn/SelecteImg").GameObject;
        selecteImg.SetActive(false);
        frameImg = Child<Image>("ServantBtn/FrameImg");
        iconImg = Child<Image>("ServantBtn/IconImg");
        nameTxt = Child<Text>("ServantBtn/NameTxt");
        combatPowerTxt = Child<Text>("ServantBtn/CombatPowerTxt");
        combatPowerNumberTxt = Child<Text>("ServantBtn/CombatPowerNumberTxt");
        Child<Image>("ServantBtn/LevelImg");
        levelTxt = Child<Text>("ServantBtn/LevelTxt");
        Child<Image>("ServantBtn/JobImg");
        jobNameTxt = Child<Text>("ServantBtn/JobNameTxt");
        Child("ServantBtn/EmbattleImg").GameObject.SetActive(false);
        servantBtn.OnClick.AddListener(OnAppointed);
        owner = ZRUIHelper.Instance.GetInstance<DialogAppoint>();
        var lang = LanguageTableManager.Instance;
        combatPower = lang.GetContent(10035);
        colon = lang.GetContent(10040);
        jobYuLin = lang.GetContent(10239);
        jobXinLin = lang.GetContent(10240);
        jobHanLin = lang.GetContent(10241);
    }

    public void UpdateInfo(CombatServant data)
    {
        // Stored first, because both methods below read the servant from this field and not from a
        // parameter.
        Servant = data;
        UpdateText();
        UpdateHeadIcon();
    }

    public void UpdateText()
    {
        if (Servant == null) return;
        // For the protagonist the record's own name is passed over in favour of the player's name.
        nameTxt.Content = Servant.Type == MonsterType.PROTAGONIST ? UserInfo.Instance.strName : Servant.Name;
        combatPowerTxt.Content = combatPower + colon;
        combatPowerNumberTxt.Content = Servant.CombatPower.ToString(CultureInfo.InvariantCulture);
        levelTxt.Content = Servant.Level.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateHeadIcon()
    {
        if (Servant == null) return;
        if (Servant.Type == MonsterType.PROTAGONIST) CommonVariable.SetSingleAvatar(iconImg, UserInfo.Instance.UserAvatarId, new System.Numerics.Vector3(1, 1, 0), true);
        else CommonVariable.SetServantIcon(iconImg, Servant.Icon, true, 1.8f);
        // The frame follows the quality for the protagonist too: quality 4 gives the frame prefix
        // followed by 4.
        ImageExtend.SetRes(frameImg, UtilityConfig.CommonSpritePath, "Common", AppointSlots.FramePrefix + Servant.Quality.ToString(CultureInfo.InvariantCulture));
        // A job outside these three leaves the label with the text it had, which on a refilled row
        // may belong to the previous servant.
        switch (Servant.JobType)
        {
            case JobType.YULIN: jobNameTxt.Content = jobYuLin; break;
            case JobType.HANLIN: jobNameTxt.Content = jobHanLin; break;
            case JobType.XINLIN: jobNameTxt.Content = jobXinLin; break;
        }
    }

    public void OnAppointed()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Appoint_OnAppointed);
        // Blocks the button for half a second, so a quick double press does not appoint twice.
        ShieldSelectableTools.ShieldSelectable(servantBtn, 0.5f, ShieldSelectableType.INTERACTABLE);
        // Passes the whole row, so the owner can reach both the servant and the selection mark.
        owner?.Appoint(this);
    }
}
