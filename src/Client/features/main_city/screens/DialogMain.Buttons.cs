/*
 * Gives the main screen's buttons their captions, sounds and click handlers. BindButtons does the
 * wiring and needs the button fields filled beforehand. Many handlers go through Jump, which hands
 * a research type to the navigation system; silver, the avatar and VIP instead ask the function
 * table whether their function may open, then show a screen directly. The avatar's handler is not
 * wired in BindButtons, since the entrance manager binds it.
 */
using System.Collections.Immutable;

namespace Client;

public sealed partial class DialogMain
{
    /// <summary>
    /// Each id guards one handler through CanOpen; a refusal ends the click before any screen
    /// opens.
    /// </summary>
    public const uint SilverFunctionId = 10004, AvatarFunctionId = 10000, VipFunctionId = 10003;
    public const uint PayExecuteId = 500046;

    /// <summary>The captions of the buttons whose art carries no text here, by control name.</summary>
    private static readonly ImmutableArray<(string Control, uint TextId)> s_captions =
    [
        ("AlmanacBtn", 90920), ("IWannaBeStrongBtn", 90921), ("MonthCardBtn", 90922), ("WeekCardBtn", 90923),
        ("DateBtn", 90924), ("GrowFlowerBtn", 90925), ("ReceiveFlowerBtn", 90926), ("GrowVegetableBtn", 90927),
        ("ReceiveVegetableBtn", 90928), ("CourtCatBtn", 90929), ("WorldVoiceBtn", 90930), ("FactionVoiceBtn", 90931), ("LiveBtn", 90932),
        ("NotifyKechienInitiatorBtn", 90934), ("NotifyOfficalSignUpBtn", 90935),
    ];

    private void BindButtons()
    {
        // The control itself is looked up unchecked, but one without a "CaptionTxt" text is passed
        // over. DateBtn, for example, gets text 90924. The ids skip 90933, so they can't be worked
        // out from a button's position in the list.
        foreach (var (control, textId) in s_captions)
            if (Ctrl<ZRUIButton>(control).Transform.FindDeep("CaptionTxt")?.GameObject.GetComponent<Text>() is { } caption)
                caption.Content = Language(textId);
        CommonVariable.Presses(m_BtnGold, OnGoldClick, UISoundEnum.Main_Gold, 0.5f);
        CommonVariable.Presses(m_BtnSilver, OnSilverClick, UISoundEnum.Main_Silver, 0.5f);
        CommonVariable.Presses(m_BtnPoint, OnPointClick, UISoundEnum.Main_Point, 0.5f);
        CommonVariable.Presses(m_BtnUserVip, OnUserVipClick, UISoundEnum.Main_VIP, 1f);
        CommonVariable.Presses(m_BtnMonthCard, OnMonthCardClick, UISoundEnum.Main_VIP, 1f);
        CommonVariable.Presses(m_BtnWeekCard, OnWeekCardClick, UISoundEnum.Main_VIP, 1f);
        // With no sound given, the shield time has to be named; placed third, 0.5 would land where
        // the other calls pass their sound.
        CommonVariable.Presses(m_BtnAlmanac, OnAlmanacClick, shieldSeconds: 0.5f);
        // Wired by hand: the sound starts on the click itself, and the handler is passed to the
        // scale tween instead of being called here.
        m_BtnIWannaBeStrong.OnClick.AddListener(() =>
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Main_Strong);
            CommonVariable.StartClickScaleTween(m_BtnIWannaBeStrong, OnIWannaBeStrongClick);
        });
        CommonVariable.Presses(m_BtnDate, OnDateClick, UISoundEnum.Main_Role, 1f);
        CommonVariable.Presses(m_BtnGrowFlower, OnGrowFlowerClick, UISoundEnum.Main_Role, 1f);
        CommonVariable.Presses(m_BtnReceiveFlower, OnReceiveFlowerClick, UISoundEnum.Main_Role, 1f);
        CommonVariable.Presses(m_BtnGrowVegetable, OnGrowVegetableClick, UISoundEnum.Main_Role, 1f);
        CommonVariable.Presses(m_BtnReceiveVegetable, OnReceiveVegetableClick, UISoundEnum.Main_Role, 1f);
        CommonVariable.Presses(m_BtnCourtCat, OnCourtCatClick, UISoundEnum.Main_Role, 1f);
        // The voice and live buttons share one handler and lead to no screen of their own.
        m_BtnWorldVoice.OnClick.AddListener(UnOpenFunction);
        m_BtnFactionVoice.OnClick.AddListener(UnOpenFunction);
        m_BtnLive.OnClick.AddListener(UnOpenFunction);
        m_SettingBtn.OnClick.AddListener(() => DialogGameOptions.Open());
    }

    /// <summary>
    /// The execute id stays 0 unless the caller names one, as the gold button does with
    /// PayExecuteId.
    /// </summary>
    private static void Jump(ResearchType research, uint executeId = 0) =>
        ZRNavigationSystem.Instance.JumpTo(TaskTargrType.RESEARCH, research, executeId);

    public void OnGoldClick() => Jump(ResearchType.AfterRecharge, PayExecuteId);

    public void OnSilverClick()
    {
        // The check comes first because Entrances.Open is given only a screen name, not the
        // function id.
        if (!FunctionEntranceTableManager.Instance.CanOpen(SilverFunctionId, true)) return;
        Entrances.Open("DialogActivity_FORTUNE_CAT");
    }

    public void OnPointClick() => Jump(ResearchType.GemUpgrading);

    /// <summary>The avatar (bound by the entrance manager as function 10000): the role screen on the player's own name.</summary>
    public void OnPlayerClick()
    {
        // The entrance manager already listens for the tap, so this runs a single press and adds
        // no listener. Binding the avatar in BindButtons as well would handle each tap twice. The
        // opening check sits inside the callback, so a refused tap still goes through Press.
        CommonVariable.Press(m_BtnHeadAvatar, () =>
        {
            if (!FunctionEntranceTableManager.Instance.CanOpen(AvatarFunctionId, true)) return;
            RoleScreens.ShowRoleInfo(UserInfo.Instance.strName);
        }, UISoundEnum.Main_PlayerClick, 1f);
    }

    public void OnUserVipClick()
    {
        if (!FunctionEntranceTableManager.Instance.CanOpen(VipFunctionId, true)) return;
        Entrances.Open("DialogVIP");
    }

    public void OnMonthCardClick() => Jump(ResearchType.WeekMonthCard);

    /// <summary>
    /// Shares its target with the month card, so the screen is not told which of the two was
    /// pressed.
    /// </summary>
    public void OnWeekCardClick() => Jump(ResearchType.WeekMonthCard);

    public void OnAlmanacClick() => Jump(ResearchType.HuangLi);

    /// <summary>Opens the growth guide on the category ordered first, whatever was chosen at the last visit.</summary>
    public void OnIWannaBeStrongClick() => GuideScreens.ShowStrong(StrongTypeTableManager.Instance.GetTypeByFirst());

    public void OnDateClick() => Jump(ResearchType.AccompanyDate);

    /// <summary>
    /// Growing and receiving flowers lead to the same place, as do the two vegetable buttons below;
    /// a new target must be set in both handlers of a pair.
    /// </summary>
    public void OnGrowFlowerClick() => Jump(ResearchType.GrowFlowers);

    public void OnReceiveFlowerClick() => Jump(ResearchType.GrowFlowers);

    public void OnGrowVegetableClick() => Jump(ResearchType.Farm);

    public void OnReceiveVegetableClick() => Jump(ResearchType.Farm);

    public void OnCourtCatClick() => Jump(ResearchType.Cat);
}
