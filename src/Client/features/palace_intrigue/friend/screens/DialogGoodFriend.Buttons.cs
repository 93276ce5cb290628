/*
 * Handles the friend screen's button presses and the notifications that redraw it. A press sends a
 * command and at most shows a tip or a box; the friend and applicant lists change only when the
 * answer reaches DialogFriendData, which stores it and then notifies. OnDataChange receives that
 * notification and passes it to OnFriend or OnPersonInfo, which rebuild or patch the rows from the
 * stored lists. The presses read the row lists and curSelectFriendId, so those must match what is
 * on screen.
 */
namespace Client;

public sealed partial class DialogGoodFriend
{
    public const string CompletedDeleteRecord = "0+140";

    /// <summary>Opens the recommend panel and asks for ten recommended players; the rows come with the answer.</summary>
    public void OnFriendAddBtnClicked() => CommonVariable.Press(addFriendBtn, () =>
    {
        ClientContext.Send(CmdForRecommendFriends_New.Instance.Writer(RecommendCount));
        recommendFriendPanel.SetActive(true);
        recommendFriendPanel.Transform.SetAsLastSibling();
        var anim = ZRUIHelper.Instance.Cached(ref bones);
        var parent = recommendFriendPanel.Transform;
        // Both animation objects are kept in bonesList because the panel is only hidden on return,
        // not destroyed; OnAddPanelReturnClick needs the list to remove them.
        bonesList.Add(anim.AddAnimation(new UISkeletonAnimInfo { Id = RecommendLeft, Position = RecommendLeftAt, Parent = parent }, GameObject));
        bonesList.Add(anim.AddAnimation(new UISkeletonAnimInfo { Id = RecommendRight, Position = RecommendRightAt, Parent = parent }, GameObject));
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fri_AddFri);
    }, shieldSeconds: ClickShield);

    public void OnAddPanelReturnClick()
    {
        ShieldSelectableTools.ShieldSelectable(returnButton, ClickShield, ShieldSelectableType.ENABLE);
        CommonVariable.StartClickScaleTween(returnButton, () =>
        {
            // An object already destroyed is skipped, and the list is then emptied so that the
            // next opening starts with only its own two animations.
            foreach (var go in bonesList)
                if (!go.IsDestroyed) GameObject.Destroy(go);
            bonesList.Clear();
            recommendFriendPanel.SetActive(false);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Rec_RemindReturn);
        });
    }

    /// <summary>Searches the typed name; an empty one is answered here with a message box.</summary>
    public void OnFindClick()
    {
        ShieldSelectableTools.ShieldSelectable(findFriendBtn, ClickShield, ShieldSelectableType.ENABLE);
        CommonVariable.StartClickScaleTween(findFriendBtn, () =>
        {
            // Sets the shield a second time, now for FindShield, once the search itself runs.
            ShieldSelectableTools.ShieldSelectable(findFriendBtn, FindShield, ShieldSelectableType.ENABLE);
            string name = findInput.Text;
            if (name == string.Empty) MsgDlg.Show(titleWords, emptyNameWords, null, null, null, string.Empty, sureWords);
            else ClientContext.Send(CmdFindFriendNewCommand.Instance.Writer(name));
            // The field is cleared on both paths, which is why the name was read into a local
            // first.
            findInput.Text = string.Empty;
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Rec_FindFriend);
        });
    }

    public void OnDeleteFriendBtnclick()
    {
        ShieldSelectableTools.ShieldSelectable(deleteFriendBtn, ClickShield, ShieldSelectableType.ENABLE);
        CommonVariable.StartClickScaleTween(deleteFriendBtn, () =>
        {
            // The order of the tests matters: with no rows the player hears that there are no
            // friends, even if an id is still selected. Nothing is deleted here; only the box's
            // confirm callback, SureDelete, sends the command.
            if (FriendItemList.Count == 0) TipManager.Instance.ShowTip(noFriendWords);
            else if (string.IsNullOrEmpty(curSelectFriendId)) TipManager.Instance.ShowTip(noSelectionWords);
            else MsgDlg.Show(titleWords, deleteWords, SureDelete, null, null, sureWords, cancelWords);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fri_Delete);
        });
    }

    public void SureDelete()
    {
        // The id must go into the command before the selection is cleared. The row itself stays
        // until the DELETE notification brings the new list, and clearing the selection makes
        // another press ask for a choice first.
        ClientContext.Send(CmdDeleteFriendCommand.Instance.Writer(curSelectFriendId));
        curSelectFriendId = string.Empty;
    }

    /// <summary>Agrees to every listed application; a ceiling not yet known counts as room.</summary>
    public void OnAgreeAllBtnClick() => CommonVariable.Press(agreeAllBtn, () =>
    {
        if (ApplyItemList.Count > 0)
        {
            // The ids come from the rows on screen, not from ApplyFriendList. A row without a
            // Friend adds an empty string, so the list has one entry for each row.
            var ids = ApplyItemList.Select(static r => r.Friend?.OnlyId ?? string.Empty).ToList();
            ClientContext.Send(CmdAgreeAllApplyFriendCommand.Instance.Writer(ids));
            // The ceiling only chooses the tip, since the command has already gone out. With a
            // ceiling of 50, 49 friends give the agreed text and 50 give the full text; 0 means no
            // ceiling message has arrived.
            int ceiling = goodfriendData.friendCountCeiling;
            TipManager.Instance.ShowTip(ceiling == 0 || goodfriendData.FriendList.Count < ceiling
                ? LanguageTableManager.Instance.GetContent(AgreeAllText) : fullWords);
        }
        else TipManager.Instance.ShowTip(noApplyWords);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fri_Agree);
    }, shieldSeconds: ClickShield);

    public void onRefuseAllBtnClick()
    {
        if (ApplyItemList.Count > 0)
        {
            // The refusal carries no ids. The list is requested right after it, in this order, so
            // that the RefreshApplyForListInfo answer redraws the page; the rows are not touched
            // here.
            ClientContext.Send(CmdRefuseAddFriendCommand.Instance.Writer());
            ClientContext.Send(CmdRefreshApplyFriendNewListCommand.Instance.Writer());
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(RefuseAllText));
        }
        else TipManager.Instance.ShowTip(noApplyWords);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fri_Reject);
    }

    // ---- notifications ----

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // A hidden screen ignores the notification. Nothing is lost by that, because
        // DialogFriendData stores each change before it notifies.
        if (!ZRUIHelper.Instance.DialogVisible<DialogGoodFriend>()) return;
        // Person info is also requested by the rows' info buttons and avatars, so it is used only
        // while the application page is current.
        if (eventData.dataType == ZRDataType.FRIEND) OnFriend((DialogFriendData.ListType)type, obj);
        else if (eventData.dataType == ZRDataType.PERSONINFO && curFriendListType == FriendListType.ApplyList) OnPersonInfo(obj);
    }

    private void OnFriend(DialogFriendData.ListType code, object? obj)
    {
        // The pattern tests guard the casts: a code whose payload has another type falls through
        // without effect, as do codes with no case here.
        switch (code)
        {
            case DialogFriendData.ListType.RECOMMEND_LIST:
                // The payload is not tested because this code carries two kinds, a reply state or
                // the action that removed a stranger. Both end in the same redraw from the stored
                // list, which is empty for a reply state other than More.
                RebuildRecommendRows(goodfriendData.RecommendFriendList);
                break;
            case DialogFriendData.ListType.FINDFRIEND when obj is FindFriendNewState state:
                OnFound(state);
                break;
            case DialogFriendData.ListType.AddApplyForFriend:
                // On the friend page the new applicant is only flagged on toggle 2. On another
                // page the rows are rebuilt at once and the main screen's red dot is switched off.
                if (curTog == 1) publicUI?.SetToggleUpgrade(this, 2, true);
                else
                {
                    RebuildApplyRows();
                    ShowReminder(ApplyItemList.Count == 0, noApplyWords);
                    ZRDataSubjectManager.Instance.GetData<DialogMainData>().UpdateSingleMainRedDot(FriendFunction, false);
                }
                break;
            case DialogFriendData.ListType.AGREERESPOND when obj is AgreeApplyState state:
                OnAgreed(state);
                UpdateGoodFriendRemind();
                break;
            case DialogFriendData.ListType.DELETE when obj is DeleteFriendState state:
                OnDeleted(state);
                break;
            case DialogFriendData.ListType.AddINTIMACY when obj is ValueTuple<string, uint> pair:
                // Patches the text in place. UpdateIntimacy sends RefreshFriendListView straight
                // after, and that is what puts the rows in their new order.
                foreach (var row in FriendItemList.Where(r => r.Friend?.OnlyId == pair.Item1)) row.ShowIntimacy(pair.Item2);
                break;
            case DialogFriendData.ListType.RefreshGoodFriendListInfo:
                // The answer's list is stored as it came, so it is sorted in place before the rows
                // are built from it.
                DialogFriendData.SortByScore(goodfriendData.FriendList);
                RebuildFriendRows();
                UpdateGoodFriendRemind();
                break;
            case DialogFriendData.ListType.RefreshApplyForListInfo when obj is RefreshApplyState state:
                // Only these two states touch the rows; None and Other leave them as they are. For
                // an empty list the view and ApplyItemList are cleared together, because the
                // agree-all and refuse-all presses count ApplyItemList.
                if (state == RefreshApplyState.Successed) RebuildApplyRows();
                else if (state == RefreshApplyState.ApplyListEmpty)
                {
                    applyForListView.RemoveAll();
                    ApplyItemList.Clear();
                }
                UpdateGoodFriendRemind();
                break;
            case DialogFriendData.ListType.friendCountCeiling:
                ShowCeiling();
                break;
            case DialogFriendData.ListType.applyForFriendResponse when obj is string applied:
                // ApplyFriendResult updates Applied before it notifies, so this lookup already
                // shows the outcome for that player.
                bool waiting = goodfriendData.Applied.Contains(applied);
                foreach (var row in recommendList.Where(r => r.Friend?.OnlyId == applied)) row.MarkApplied(waiting);
                break;
            case DialogFriendData.ListType.RefreshSingleFriend when obj is Friend incoming:
                // The rows are filled from the stored friend, not from the incoming record,
                // because the merge leaves out fields such as intimacy.
                if (goodfriendData.TryGetFriend(incoming.OnlyId, out var stored))
                    foreach (var row in FriendItemList.Where(r => r.Friend?.OnlyId == incoming.OnlyId)) row.RefreshFriendItem(stored);
                break;
            case DialogFriendData.ListType.OnFriendOnlineOrOffline or DialogFriendData.ListType.RefreshFriendListView:
                // When the friend panel is hidden, needRefreshFriend stays set to mark that the
                // rows are still to be rebuilt.
                if (goodFriendPanel.ActiveSelf)
                {
                    RebuildFriendRows();
                    UpdateGoodFriendRemind();
                    goodfriendData.needRefreshFriend = false;
                }
                break;
        }
    }

    private void OnFound(FindFriendNewState state)
    {
        switch (state)
        {
            // The null test covers both states. The found player replaces the recommended rows as
            // a list of one, and a player who is already a friend is shown the same way.
            case FindFriendNewState.SuccessFinded or FindFriendNewState.BeMyFriend when goodfriendData.friendFinded != null:
                RebuildRecommendRows([goodfriendData.friendFinded]);
                break;
            case FindFriendNewState.FindSelf:
                Tip(SelfText);
                break;
            case FindFriendNewState.TargetNotExsits:
                Tip(NoPlayerText);
                break;
        }
    }

    private void OnAgreed(AgreeApplyState state)
    {
        // Only the first two states can have removed an applicant from ApplyFriendList, so only
        // they rebuild the rows; the others just tell the player why nothing changed.
        switch (state)
        {
            case AgreeApplyState.Successed:
                RebuildApplyRows();
                break;
            case AgreeApplyState.AlreadyFriend:
                Tip(AlreadyFriendText);
                RebuildApplyRows();
                break;
            case AgreeApplyState.PlayerNotExsit:
                Tip(NoPlayerText);
                break;
            case AgreeApplyState.FriendFull:
                TipManager.Instance.ShowTip(fullWords);
                break;
            case AgreeApplyState.OtherFriendFull:
                TipManager.Instance.ShowTip(otherFullWords);
                break;
        }
    }

    /// <summary>The list the answer carried replaces the rows; the task record only for a friendship really ended.</summary>
    private void OnDeleted(DeleteFriendState state)
    {
        if (state == DeleteFriendState.kechiening) Tip(BondText);
        if (state == DeleteFriendState.Successed) NetworkEngine.Instance.RecordPlayerAction(DialogGongdouData.PlayerActionType, CompletedDeleteRecord);
        // Runs for every state, since DeleteFriendList replaces the stored list whatever the
        // result was.
        DialogFriendData.SortByScore(goodfriendData.FriendList);
        RebuildFriendRows();
        if (goodfriendData.FriendList.Count == 0 && curTog == 1) ShowReminder(true, noFriendWords);
        // Read after the rebuild, because the number is taken from the rows and not from the
        // stored list.
        onLineNumText.Content = FriendItemList.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A person-info answer (the player's summary) recolours the avatar of the application row of that player.</summary>
    private void OnPersonInfo(object? obj)
    {
        // SetInfo requests this summary for each application row it fills, so the answers arrive
        // one player at a time and are matched by id.
        if (obj is not Info info) return;
        foreach (var row in ApplyItemList.Where(r => r.Friend?.OnlyId == info.Id)) row.RefreshApplyItem(info.isOnLine);
    }

    private static void Tip(uint id) => TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(id));
}
