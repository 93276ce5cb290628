/*
 * Builds the card's row of action buttons and handles their clicks and those of the fixed buttons.
 * RebuildButtons, run by Fill after each answer, creates one ButtonEvent per action and binds it
 * to a handler below. The handlers read the shown player through Id and NickName, check their
 * conditions, then send a request or open another screen. Apart from the thumbs-up, they close the
 * card once the action goes through.
 */
using System.Collections.Frozen;

namespace Client;

public sealed partial class DialogPersonInfo
{
    public const string ButtonIconPath = "Texture/UI/DialogChat/Chat";

    /// <summary>What each icon stands for, written on the row under its picture.</summary>
    private static readonly FrozenDictionary<uint, string> s_captions = new Dictionary<uint, string>
    {
        [1] = "资料", [2] = "加好友", [6] = "删好友", [3] = "私聊", [4] = "送花", [9] = "问安", [11] = "拜访", [10] = "饮酒",
    }.ToFrozenDictionary();

    /// <summary>One action button of the card's row.</summary>
    public sealed class ButtonEvent : ZRUIListViewItem
    {
        public Button button = null!;
        public Image image = null!;
        private Text label = null!;

        public string Caption => label.Content;

        /// <summary>The icon number the row shows.</summary>
        public uint Icon { get; private set; }

        public override void Init()
        {
            base.Init();
            button = GameObject.GetComponent<Button>()!;
            image = GameObject.GetComponent<Image>()!;
            label = Child<Text>("Label");
        }

        /// <summary>
        /// Rebinds the whole row to one action: icon 9, for example, gives the caption 问安 and the
        /// sprite button_Personal_information_button_9. An icon missing from s_captions gets an
        /// empty caption.
        /// </summary>
        public void Set(uint icon, Action onClick, bool interactable)
        {
            Icon = icon;
            label.Content = s_captions.GetValueOrDefault(icon, string.Empty);
            ImageExtend.SetRes(image, Atlas(ButtonIconPath), "Chat", "button_Personal_information_button_" + icon);
            // Listeners add up, so without this a second Set would make one click run both the old
            // and the new action.
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => onClick());
            button.Interactable = interactable;
        }
    }

    private void RebuildButtons()
    {
        // Handlers are dropped while the rows can still be reached; then the list view and
        // buttonLists are emptied together, so that both keep describing the same rows.
        foreach (var row in buttonLists) row.button.OnClick.RemoveAllListeners();
        eventList.RemoveAll();
        buttonLists.Clear();
        Add(1, PersonalInfoOnclick, isPersonalInfoOnclick);
        // The second place depends on friendship: icon 6 deletes a friend, icon 2 applies to
        // someone who is not one yet.
        if (m_Data.isShow) Add(6, OnDeleteFriendBtnClick);
        else Add(2, AddFriendOnclickBtn);
        Add(3, PrivateChat);
        Add(4, PresentedOnclickBtn);
        Add(9, PayVisitOnclickBtn);
        Add(11, PayRespecOnclickBtn);
        Add(10, PayDrinkOnclickBtn);
        eventList.RePostionForUnReUse();
    }

    private void Add(uint icon, Action onClick, bool interactable = true)
    {
        var row = eventList.AddItemForUnReUse<ButtonEvent>(eventButton);
        row.Set(icon, onClick, interactable);
        buttonLists.Add(row);
    }

    private static void Sound(UISoundEnum sound) => PWAudioPlayer.Instance.PlayUIAudio(sound);

    /// <summary>
    /// Empty until Fill has stored a player. Closing the card leaves playerInfo in place, so
    /// handlers can still read this after Close.
    /// </summary>
    private string Id => playerInfo?.Id ?? string.Empty;

    private string NickName => playerInfo?.NickName ?? string.Empty;

    public void PersonalInfoOnclick()
    {
        Sound(UISoundEnum.Per_FriendInfo);
        Close();
        Hide("DialogGoodFriend");
        ZRUIHelper.Instance.GetInstance<InterfaceRoleInfo>().OpenInterfaceRoleInfo(NickName);
    }

    public void AddFriendOnclickBtn()
    {
        Sound(UISoundEnum.Per_AddFriend);
        if (Id == UserInfo.Instance.dwUserOnlyId) TipManager.Instance.ShowTip(SelfApplyTip);
        else ClientContext.Send(CmdApplyForFriendNew.Instance.ApplyFroFriend(Id));
        Close();
    }

    public void OnDeleteFriendBtnClick()
    {
        Sound(UISoundEnum.Per_Delete);
        // Copied because a new card answer may replace playerInfo while the question is open; the
        // deletion must hit the player it asked about. The request goes out and the card closes
        // only in the confirm callback.
        string id = Id;
        MsgDlg.Show(m_Title, m_DeleteQuestion, () =>
        {
            ClientContext.Send(CmdDeleteFriendCommand.Instance.Writer(id));
            Close();
        }, null, null, m_Ok, m_Cancel);
    }

    public void PrivateChat()
    {
        Sound(UISoundEnum.Per_PricvateChat);
        ZRDataSubjectManager.Instance.GetData<DialogPrivateChatData>().PrivateChatInter(Id);
        Close();
    }

    public void PresentedOnclickBtn()
    {
        Sound(UISoundEnum.Per_Presented);
        FlowerScreens.ShowQuickPresent(Id, NickName);
        Close();
    }

    /// <summary>
    /// Serves icon 9 (问安) and is gated by GreetingFunctionId; the visit of icon 11 is handled by
    /// PayRespecOnclickBtn.
    /// </summary>
    public void PayVisitOnclickBtn()
    {
        Sound(UISoundEnum.Per_BlackList);
        if (!FunctionEntranceTableManager.Instance.CanOpen(GreetingFunctionId, true)) return;
        // One test covers both a missing player and a grade of 0.
        if (playerInfo?.OfficialGrade is null or 0)
        {
            Tip(NoRankTipId);
            return;
        }
        Close();
        ClientContext.Send(CmdGreetingRequest.Instance.Writer(Id, NickName));
    }

    /// <summary>
    /// Checks the function, the friendship, OfficialRequireJudge and the target's grade in that
    /// order. The first failed check ends the press with nothing sent and the card still open.
    /// </summary>
    public void PayRespecOnclickBtn()
    {
        Sound(UISoundEnum.Per_BlackList);
        if (!FunctionEntranceTableManager.Instance.CanOpen(VisitFunctionId, true)) return;
        if (!ZRDataSubjectManager.Instance.GetData<DialogFriendData>().FriendList.Any(f => f.OnlyId == Id))
        {
            Tip(NotFriendVisitTipId);
            return;
        }
        if (!HaremFightTableManager.Instance.OfficialRequireJudge((uint)GongDouType.PAYAVISIT))
        {
            Tip(GradeTooLowTipId);
            return;
        }
        // Besides refusing a missing player or grade 0, the pattern binds a non-null info for the
        // request's frame, picture and level.
        if (playerInfo is not { OfficialGrade: > 0 } info)
        {
            Tip(NoRankTipId);
            return;
        }
        ClientContext.Send(CmdGongdouMessageDataRequest.Instance.Writer(GongDouType.PAYAVISIT, Id, NickName, info.HeadFrame, info.HeadPrictue, info.level));
        Close();
    }

    public void PayDrinkOnclickBtn()
    {
        Sound(UISoundEnum.Per_BlackList);
        if (!FunctionEntranceTableManager.Instance.CanOpen(DrinkFunctionId, true)) return;
        // This is the viewer's own grade: 7 is refused, 8 passes. The target, checked next, only
        // needs a grade above 0.
        if (UserInfo.Instance.OfficialGrade < LowestDrinkGrade)
        {
            Tip(GradeTooLowTipId);
            return;
        }
        if (playerInfo?.OfficialGrade is null or 0)
        {
            Tip(NoRankTipId);
            return;
        }
        if (!ZRDataSubjectManager.Instance.GetData<DialogFriendData>().IsTargetBeFriendById(Id))
        {
            Tip(NotFriendDrinkTipId);
            return;
        }
        Close();
        ClientContext.Send(CmdDrinkingWithFriendRequest.Instance.Writer(Id, NickName));
    }

    // ---- the fixed buttons ----

    private void OnShieldedClose(Button button)
    {
        ShieldSelectableTools.ShieldSelectable(button, ShieldSeconds, ShieldSelectableType.ENABLE);
        Sound(UISoundEnum.Per_Info);
        Close();
    }

    public void OnThumbsUpClick()
    {
        Sound(UISoundEnum.Pla_ThumbsUp);
        CommonVariable.Press(thumbsUpBtn, null, shieldSeconds: ThumbsUpShieldSeconds);
        ClientContext.Send(AskPopulationValueStats.Instance.Input(Id));
        // Requests the card again after the like; the answer runs Fill, which refreshes the fields
        // and rebuilds the button row while the card stays open.
        ClientContext.Send(CmdPersonInfoSendMessageData.Instance.Writer(Id));
    }

    public void OnPhotoClick()
    {
        ShieldSelectableTools.ShieldSelectable(photoBtn, ShieldSeconds, ShieldSelectableType.ENABLE);
        Sound(UISoundEnum.Per_BlackList);
        // Read before the tween, because its callback runs later and another answer may have
        // replaced playerInfo by then.
        string id = Id, name = NickName;
        CommonVariable.StartClickScaleTween(photoBtn, () =>
        {
            Close();
            PhotoScreens.ShowPlayerPhotos(id, name);
        });
    }

    public void OnKechienClick()
    {
        ShieldSelectableTools.ShieldSelectable(kechienBtn, ShieldSeconds, ShieldSelectableType.ENABLE);
        Sound(UISoundEnum.Per_BlackList);
        // Taken before the tween for the same reason as in OnPhotoClick.
        string id = Id;
        CommonVariable.StartClickScaleTween(kechienBtn, () =>
        {
            Close();
            KechienDlg.PreShow(id);
        });
    }
}
