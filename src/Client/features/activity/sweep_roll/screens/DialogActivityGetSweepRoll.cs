/*
 * Shows the lunch and dinner slots and turns clicks into requests. Init must run first: it finds
 * the controls, reads the table constants and texts, and fetches the shared state object that the
 * later methods read. Showing the page asks the server for the states; each answer is stored in
 * that object, whose notification comes back through OnActivityData to UpdateMains, which redraws
 * both slots and reacts to the result code. A click only sends a request or opens a prompt, so a
 * slot changes when the server answers, not when it is pressed.
 */
using System.Globalization;

namespace Client;

/// <summary>
/// The sweep-roll page: a lunch and a dinner slot, each claimable in its window and, once missed,
/// made up for gold. The server decides every state and result; the page checks the price only to
/// choose between the make-up prompt and the pay prompt.
/// </summary>
public sealed class DialogActivityGetSweepRoll : ActivityWatchingPage
{
    public const uint RollItemId = 100103;
    public const uint BgTextId = 11768, LunchTextId = 11762, DinnerTextId = 11763, ReplaceRequireTextId = 11765, RequireTimeNotTextId = 11766;
    public const uint GetSweepRollTextId = 10066, GetSweepRollYetTextId = 10674, ConfirmTextId = 11755, MakeUpTextId = 11767;
    public const uint GoldShortTitleId = 10255, GoldShortTextId = 10666;
    public const string ItemAddFailed = "物品添加出错";

    /// <summary>One meal's controls.</summary>
    public sealed record Slot(Text Top, Text Time, Text Tip, Button GetBtn, Text GetBtnTxt, Text GetTxt, Button Center, Image Frame, Image Icon);

    public Text bgTxt = null!;
    public Slot lunch = null!, dinner = null!;
    public uint rewardNumber, payGoldNumber;
    public string lunchTime = "", dinnerTime = "";
    public ItemTableData? itemTableData;
    /// <summary>
    /// The shared state object, not a copy: the reply handlers write it and this page only reads
    /// it.
    /// </summary>
    public DialogActivityGetSweepRollData dialogActivityGetSweepRollData = null!;
    private DialogReward? dialogReward;
    private string bgStr = "", lunchStr = "", dinnerStr = "", replaceRequire = "", requireTimeNot = "", getSweepRoll = "", getSweepRollYet = "", confirm = "";

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        bgTxt = Ctrl<ZRUIText>("BgTxt").text;
        lunch = SlotOf("Lunch");
        dinner = SlotOf("Dinner");
        foreach (var s in new[] { lunch, dinner })
        {
            // Until the first states are applied, a slot shows its status text and hides its
            // button, so nothing can be claimed.
            s.GetTxt.GameObject.SetActive(true);
            s.GetBtn.GameObject.SetActive(false);
        }
        var table = GetSweepRollTableManager.Instance;
        // The results are ignored because a missing row still sets the out value: the numbers
        // become 0 and the times empty, so the tip would read "x0".
        table.TryGetNumber(out rewardNumber);
        table.TryGetLunchTime(out lunchTime);
        table.TryGetDinnerTime(out dinnerTime);
        table.TryGetPayGoldNumber(out payGoldNumber);
        itemTableData = ItemTableManager.Instance.TryGetValue(RollItemId, out var item) ? item : null;
        foreach (var s in new[] { lunch, dinner })
        {
            CommonVariable.SetItemIconBg(s.Frame, itemTableData, true, false, 1f);
            CommonVariable.SetItemIcon(s.Icon, itemTableData, true, 1.8f);
        }
        // Each listener fixes only the meal; OnClaim reads the state at the time of the click, so
        // the listeners never need rebinding.
        lunch.GetBtn.OnClick.AddListener(() => OnClaim(true));
        dinner.GetBtn.OnClick.AddListener(() => OnClaim(false));
        lunch.Center.OnClick.AddListener(OnRewardIcon);
        dinner.Center.OnClick.AddListener(OnRewardIcon);
        dialogActivityGetSweepRollData = ZRDataSubjectManager.Instance.GetData<DialogActivityGetSweepRollData>();
        var words = LanguageTableManager.Instance;
        // The texts are kept in fields because SetSlot and UpdateMains reuse them on every redraw;
        // a redraw before this point would show blank labels.
        bgStr = words.GetContent(BgTextId);
        lunchStr = words.GetContent(LunchTextId);
        dinnerStr = words.GetContent(DinnerTextId);
        replaceRequire = words.GetContent(ReplaceRequireTextId);
        requireTimeNot = words.GetContent(RequireTimeNotTextId);
        getSweepRoll = words.GetContent(GetSweepRollTextId);
        getSweepRollYet = words.GetContent(GetSweepRollYetTextId);
        confirm = words.GetContent(ConfirmTextId);
        bgTxt.Content = bgStr;
        lunch.Top.Content = lunchStr;
        dinner.Top.Content = dinnerStr;
        lunch.Time.Content = lunchTime;
        dinner.Time.Content = dinnerTime;
        foreach (var s in new[] { lunch, dinner })
        {
            s.Tip.Content = "x" + rewardNumber.ToString(CultureInfo.InvariantCulture);
            s.GetTxt.Content = requireTimeNot;
            s.GetBtnTxt.Content = getSweepRoll;
        }
    }

    private Slot SlotOf(string meal)
    {
        // Control names are built from the meal: "Lunch" gives GetLunchBtn, LunchCenter,
        // LunchTopTxt and GetLunchTxt. Both meals share this pattern, so a control renamed in the
        // layout for one meal alone no longer matches.
        var btn = Ctrl<ZRUIButton>("Get" + meal + "Btn");
        var center = Ctrl<ZRUIButton>(meal + "Center");
        var frame = Child<Image>(center, "FrameImg");
        return new Slot(Ctrl<ZRUIText>(meal + "TopTxt").text, Ctrl<ZRUIText>(meal + "TimeTxt").text, Ctrl<ZRUIText>(meal + "TipText").text,
            btn.button, Child<Text>(btn, "Get" + meal + "BtnTxt"), Ctrl<ZRUIText>("Get" + meal + "Txt").text, center.button, frame, Child<Image>(center, "FrameImg/IconImg"));
    }

    public override void ShowActivity(uint activity, bool show) => ShowRow(activity, show);

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow) return;
        Transform.SetAsLastSibling();
        // Asks again on each showing; the answer arrives later through OnActivityData, and until
        // then the slots rest on the stored states.
        ClientContext.Send(CmdRequestGetSweepRollInfo.Instance.Writer());
    }

    protected override void OnActivityData(DialogActivityDataType code, object? obj)
    {
        // Other activity data notifies under the same data type, so the code is checked first. The
        // result must be a boxed uint: an int would not match and would count as 0, no result.
        if (code == DialogActivityDataType.GET_SWEEPROLL) UpdateMains(obj is uint result ? result : 0);
    }

    /// <summary>Both slots from the stored states: a window opened (or a claim answered) while hidden shows before the state request's answer.</summary>
    protected override void Refresh() => UpdateMains(0);

    /// <summary>Both slots from the stored states, then the result's reaction.</summary>
    public void UpdateMains(uint result)
    {
        // Both slots are redrawn before the reaction, so a tip or dialog opens over the new
        // states. Result 0 and codes not listed below, such as 2, only redraw.
        SetSlot(lunch, dialogActivityGetSweepRollData.LunchSweepRollType);
        SetSlot(dinner, dialogActivityGetSweepRollData.DinnerSweepRollType);
        switch (result)
        {
            case 1: TipManager.Instance.ShowTip(requireTimeNot); break;
            case 3: TipManager.Instance.ShowTip(ItemAddFailed); break;
            case 4:
                // The amount shown is the table's rewardNumber, not a count from the reply, which
                // passes on only the result code.
                ZRUIHelper.Instance.Cached(ref dialogReward).UpdateRewardList(new List<uint> { RollItemId }, new List<uint> { rewardNumber }, null, false, true, false, 0);
                break;
            case 5: GoldShort(); break;
            case 6: TipManager.Instance.ShowTip(getSweepRollYet); break;
        }
    }

    private void SetSlot(Slot s, SweepRollType state)
    {
        // States are cast from the reply unchecked; a value outside these four leaves the slot as
        // it was.
        switch (state)
        {
            case SweepRollType.Before: Status(s, requireTimeNot); break;
            case SweepRollType.GetReward: Button(s, getSweepRoll); break;
            case SweepRollType.NotGetReward: Button(s, replaceRequire); break;
            case SweepRollType.After: Status(s, getSweepRollYet); break;
        }
    }

    /// <summary>
    /// Status and Button are opposites: each shows one of the two controls and hides the other, so
    /// both must be switched together.
    /// </summary>
    private static void Status(Slot s, string text)
    {
        s.GetBtn.GameObject.SetActive(false);
        s.GetTxt.GameObject.SetActive(true);
        s.GetTxt.Content = text;
    }

    private static void Button(Slot s, string label)
    {
        s.GetBtn.GameObject.SetActive(true);
        s.GetTxt.GameObject.SetActive(false);
        s.GetBtnTxt.Content = label;
    }

    /// <summary>A claim in the window, or a make-up (asked, or sent to pay when the gold is short).</summary>
    public void OnClaim(bool isLunch)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_BreListview);
        var state = isLunch ? dialogActivityGetSweepRollData.LunchSweepRollType : dialogActivityGetSweepRollData.DinnerSweepRollType;
        // Before and After fall through both branches and send nothing; SetSlot hides the button
        // in those states.
        if (state == SweepRollType.GetReward)
            ClientContext.Send(isLunch ? CmdRequestGetLunchSweepRoll.Instance.Writer() : CmdRequestGetDinnerSweepRoll.Instance.Writer());
        else if (state == SweepRollType.NotGetReward)
        {
            // The price itself is enough: at a price of 50, 49 gold leads to the pay prompt and 50
            // to the make-up prompt.
            if (UserInfo.Instance.dwUserGold < payGoldNumber) GoldShort();
            else MakeUpPrompt(isLunch);
        }
    }

    private void MakeUpPrompt(bool isLunch)
    {
        string text = LanguageTableManager.Instance.ReplaceWord(LanguageTableManager.Instance.GetContent(MakeUpTextId), payGoldNumber.ToString(CultureInfo.InvariantCulture));
        // Nothing is sent until the player confirms; the other two callbacks only hide the prompt.
        // The meal is captured here, so the confirmation pays for the slot that was clicked.
        MsgDlg.Show(confirm, text, () =>
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_BreListview);
            ClientContext.Send(isLunch ? CmdRequestPayGoldGetLunchSweepRoll.Instance.Writer() : CmdRequestPayGoldGetDinnerSweepRoll.Instance.Writer());
        }, MsgDlg.Hide, MsgDlg.Hide, getSweepRoll, "");
    }

    /// <summary>
    /// Reached from the page's own price check and from the server's result 5, which covers a
    /// balance the page judged sufficient.
    /// </summary>
    private void GoldShort()
    {
        var words = LanguageTableManager.Instance;
        MsgDlg.Show(words.GetContent(GoldShortTitleId), words.GetContent(GoldShortTextId), () =>
        {
            // The page hides itself before the pay screen opens.
            ShowDlg(false);
            ShopScreens.ShowPay();
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_BreListview);
        }, MsgDlg.Hide, MsgDlg.Hide, "", "");
    }

    public void OnRewardIcon()
    {
        ItemTips.Show(RollItemId, false);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Activity_OnClickActBox);
    }

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogActivityGetSweepRoll>();
        base.OnDestory();
    }
}
