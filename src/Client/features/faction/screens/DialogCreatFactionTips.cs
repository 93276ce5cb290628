/*
 * Runs the popup that founds a faction. Init binds the controls, fills in the texts and registers
 * for faction changes. A click on the sure button plays a tween, after which Found checks the name
 * and sends the request. The answer returns through DialogFactionData as a CreateResult change,
 * and OnDataChange shows its words and, on success, closes the popup and opens the main hall.
 * OnDestory ends the registration.
 */
using System.Collections.Frozen;

namespace Client;

/// <summary>
/// The founding popup: a name of one to seven Chinese characters is checked here and sent; the
/// server charges the cost and answers, and a founding leads into the faction's main hall.
/// </summary>
public sealed class DialogCreatFactionTips : ZRUIDialogBase, ZRUIObserver
{
    public const uint HeadlineText = 10393, PlaceholderText = 10399, CostText = 10400, SureText = 10401, SensitiveText = 10003, NotNameText = 10375;
    public const string EmptyWords = "请输入派系名！", WaitWords = "正在创建派系中，请稍后！";
    public const string CostSprite = "500000";
    public const float SureShield = 1f;

    /// <summary>
    /// Also decides which results count: OnDataChange ignores a state that has no entry here, such
    /// as the cleared 0.
    /// </summary>
    public static readonly IReadOnlyDictionary<CreateFactionResult, string> ResultWords = new Dictionary<CreateFactionResult, string>
    {
        [CreateFactionResult.C_insufficient] = "创建失败，小主元宝不足！",
        [CreateFactionResult.C_nameRepetition] = "创建失败，派系名重复！",
        [CreateFactionResult.C_creatSucceed] = "创建成功！",
        [CreateFactionResult.C_haveJoinInFaction] = "创建失败，已拥有派系！",
    }.ToFrozenDictionary();

    private DialogFactionData dialogFactionData = null!;
    private string notNameWords = "";
    private DialogUISkeletonAnim? skeletonAnim;
    private ZRUIPanel strategyPanel = null!;
    private Button returnBtn = null!, sureBtn = null!;
    private InputField nameInput = null!;

    public InputField NameInput => nameInput;
    public Image CostIcon { get; private set; } = null!;
    public Button SureButton => sureBtn;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        strategyPanel = Ctrl<ZRUIPanel>("m_HaremStrategyPanel");
        returnBtn = Clicks("Button_Return", OnReturnBtnClick);
        nameInput = Ctrl<ZRUIInputField>("InputField_FactionsName").inputField;
        sureBtn = Clicks("Button_SureCreat", OnSureBtnClick);
        CostIcon = Ctrl<ZRUIImage>("ConditionImage").image;
        CommonVariable.SetCurrencyIcon(CostIcon, CostSprite);
        var lang = LanguageTableManager.Instance;
        Ctrl<ZRUIText>("text_CreatHeadline").text.Content = lang.GetContent(HeadlineText);
        Ctrl<ZRUIText>("text_CreatPlaceholder").text.Content = lang.GetContent(PlaceholderText);
        Ctrl<ZRUIText>("text_CreatFactions").text.Content = lang.GetContent(CostText);
        Ctrl<ZRUIText>("text_SureCreat").text.Content = lang.GetContent(SureText);
        notNameWords = lang.GetContent(NotNameText);
        dialogFactionData = ZRDataSubjectManager.Instance.GetData<DialogFactionData>();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.FACTIONS, this);
    }

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            // The base hide runs in the tween's callback, so the panel stays shown while it
            // closes.
            PanelTweenManager.Instance.PlayClosePopUp(strategyPanel.GameObject, () => base.ShowDlg(false));
            skeletonAnim?.Clear(GameObject);
            return;
        }
        base.ShowDlg(true);
        Transform.SetAsLastSibling();
        ZRUIHelper.Instance.Cached(ref skeletonAnim).AddSmallWindowCurtains(strategyPanel.Transform, GameObject);
        // Raised after the curtains are added, which makes the button the last sibling under its
        // parent and so draws it over the others there.
        returnBtn.Transform.SetAsLastSibling();
        PanelTweenManager.Instance.PlayOpenPopUp(strategyPanel.GameObject, this);
        GuideSystem.Instance.ResetDialog(this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_CREATFACTIONTIPS, true);
    }

    public void OnReturnBtnClick()
    {
        // Empties the field so the next opening starts without the old name. OnDataChange takes
        // this path after a success too, so the return sound also plays then.
        nameInput.Text = "";
        ShowDlg(false);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.CreFa_Return);
    }

    public void OnSureBtnClick()
    {
        ShieldSelectableTools.ShieldSelectable(sureBtn, SureShield, ShieldSelectableType.INTERACTABLE);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.CreFa_SureCreat);
        // Found is handed over as the tween's callback, so the name is read when that runs, not at
        // the click.
        CommonVariable.StartClickScaleTween(sureBtn, Found);
    }

    private void Found()
    {
        string name = nameInput.Text;
        // Each listed fault ends the method before anything is sent; TooLong does so without a
        // tip.
        switch (FactionNameCheck.Check(name))
        {
            case FactionNameFault.TooLong:
                return;
            case FactionNameFault.Empty:
                TipManager.Instance.ShowTip(EmptyWords);
                return;
            case FactionNameFault.Sensitive:
                TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(SensitiveText));
                return;
            case FactionNameFault.NotChinese:
                TipManager.Instance.ShowTip(notNameWords);
                return;
        }
        // Comes after the name check, so a bad name gets its own tip even while a founding is
        // pending. The latch sits in the shared data and therefore outlives this popup.
        if (dialogFactionData.isInCreateFactionProgress)
        {
            TipManager.Instance.ShowTip(WaitWords);
            return;
        }
        ClientContext.Send(CreateFactionSend.Instance.Writer(name));
        // Set once Send has returned, so an exception while sending leaves the latch open for
        // another try.
        dialogFactionData.isInCreateFactionProgress = true;
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // FACTIONS carries many kinds of change, so the code is compared as well; the result is
        // then read from CreatState, which was stored before the notice.
        if (eventData.dataType != ZRDataType.FACTIONS || type != (int)DialogFactionsDataType.CreateResult) return;
        if (!ResultWords.TryGetValue(dialogFactionData.CreatState, out var words)) return;
        TipManager.Instance.ShowTip(words);
        if (dialogFactionData.CreatState != CreateFactionResult.C_creatSucceed) return;
        // Marks the role as a member at once, so that checks such as the one in
        // OpenFactionTaskInterFace pass; the faction's id, name and post are written by
        // LoginFactionDataReader.
        UserInfo.Instance.IsJoinFaction = true;
        OnReturnBtnClick();
        var ui = ZRUIHelper.Instance;
        if (ui.ContainInstance<DialogFactionList>()) ui.GetInstance<DialogFactionList>().ShowDlg(false);
        ui.GetInstance<DialogFactionMainInterface>().ShowDlg(true);
    }

    public override void OnDestory()
    {
        base.OnDestory();
        returnBtn.OnClick.RemoveAllListeners();
        // Ends the registration before the object is destroyed, so later faction changes do not
        // reach a popup whose controls are gone.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.FACTIONS, this);
        ZRUIHelper.Instance.RemoveInstance<DialogCreatFactionTips>();
        GameObject.Destroy(GameObject);
    }
}
