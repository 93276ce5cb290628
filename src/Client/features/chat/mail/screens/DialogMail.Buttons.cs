/*
 * Turns taps on the mail screen into handling requests and turns the model's change notices into
 * tips, pop-ups and redraws. A tap handler presses its button, checks the box or the opened mail
 * and sends through QuestHandleMail; it never edits the mails itself. The reply reaches
 * DialogMailData.HandleMail, whose notice code comes back to OnDataChange. The two halves share
 * m_Taking, which is filled before a take request goes out and dropped when its result is handled.
 */
namespace Client;

public sealed partial class DialogMail
{
    public const float ButtonShield = 1f, DecisionShield = 0.5f;

    // ---- taps ----

    private bool EmptyBox()
    {
        // Shows the tip itself when the box is empty, so callers only have to return.
        if (m_DialogMailData.HashMail.Count > 0) return false;
        Tip(EmptyBoxTipId);
        return true;
    }

    public void OnDeleteSingleBtnClick()
    {
        CommonVariable.Press(m_BtnSingleDelete, null, UISoundEnum.Mail_Delete, ButtonShield);
        if (EmptyBox()) return;
        QuestHandleMail(HandleMailType.Delete, (byte)emMailDeleteType.SINGLE, m_DialogMailData.CurOpenMailId, 0);
    }

    public void OnDeleteAllBtnClick()
    {
        CommonVariable.Press(m_BtnAllDelete, null, UISoundEnum.Mail_Delete, ButtonShield);
        if (EmptyBox()) return;
        // OnDataChange compares the echoed kind with ALLRECEIVE to choose its tip, so both places
        // must change together.
        QuestHandleMail(HandleMailType.Delete, (byte)emMailDeleteType.ALLRECEIVE, m_DialogMailData.CurOpenMailId, 0);
    }

    public void OnReceiveSingleAttachmentBtnClick()
    {
        CommonVariable.Press(m_BtnSingleReceive, null, UISoundEnum.Mail_GetAttachment, ButtonShield);
        // An empty box gives a tip, while a filled box with no opened mail ends silently.
        if (EmptyBox() || !m_DialogMailData.TryGetCurOpenMail(out var mail)) return;
        if (mail.ListAttachmentData.Count > 0)
        {
            // Set before sending, so the reply finds it. Only the attachment count was tested, so
            // a mail already taken is still asked for; a HADRECEIVECURRENT answer then gives the
            // tip and drops the sum.
            m_Taking = Summed([mail]);
            QuestHandleMail(HandleMailType.ReceiveAttachment, (byte)ReceiveMailAttachmentType.CURRENT, m_DialogMailData.CurOpenMailId, 0);
        }
        else Tip(NoAttachmentTipId);
    }

    public void OnReceiveAllAttachmentClick()
    {
        CommonVariable.Press(m_BtnAllReceive, null, UISoundEnum.Mail_OneKeyGet, ButtonShield);
        if (EmptyBox()) return;
        if (m_DialogMailData.GetMailList().Any(m => m.HasUntakenAttachments))
        {
            // Only untaken mails are summed; otherwise the pop-up would also list items received
            // earlier.
            m_Taking = Summed(m_DialogMailData.GetMailList().Where(m => m.HasUntakenAttachments));
            QuestHandleMail(HandleMailType.ReceiveAttachment, (byte)ReceiveMailAttachmentType.ALL, m_DialogMailData.CurOpenMailId, 0);
        }
        else Tip(NothingToTakeTipId);
    }

    /// <summary>What the last take asked for, shown in the reward pop-up once the server grants it.</summary>
    private OrderedDictionary<uint, uint>? m_Taking;

    private static OrderedDictionary<uint, uint> Summed(IEnumerable<MailData> mails)
    {
        var sum = new OrderedDictionary<uint, uint>();
        // An id not met yet counts as 0, so (5, 10), (7, 1), (5, 3) gives 5: 13 and 7: 1, in order
        // of first appearance.
        foreach (var a in mails.SelectMany(m => m.ListAttachmentData)) sum[a.Id] = sum.GetValueOrDefault(a.Id) + a.Number;
        return sum;
    }

    public void OnPositiveClick()
    {
        CommonVariable.Press(m_BtnPositiveHandle, null, shieldSeconds: DecisionShield);
        if (!m_DialogMailData.TryGetCurOpenMail(out var mail)) return;
        if (mail.IsDivorceAgreement)
        {
            // Id and small type are copied before the question is shown: a list reply or push may
            // change the opened mail meanwhile, and the confirmation must still name the mail that
            // was asked about.
            string id = m_DialogMailData.CurOpenMailId;
            byte small = mail.MailSmallType;
            MsgDlg.Show(W(ConfirmTitleId), W(ConfirmTextId), () => QuestHandleMail(HandleMailType.Special, small, id, 1), null, null, W(OkTextId), W(CancelTextId));
            return;
        }
        QuestHandleMail(HandleMailType.Special, mail.MailSmallType, m_DialogMailData.CurOpenMailId, 1);
    }

    public void OnNegativeClick()
    {
        CommonVariable.Press(m_BtnNegativeHandle, null, shieldSeconds: DecisionShield);
        if (!m_DialogMailData.TryGetCurOpenMail(out var mail)) return;
        // Style 2 refuses where OnPositiveClick sends 1; a refusal goes out without a question,
        // even for a divorce agreement.
        QuestHandleMail(HandleMailType.Special, mail.MailSmallType, m_DialogMailData.CurOpenMailId, 2);
    }

    // ---- notices ----

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Notices that arrive while the dialog is hidden are dropped, not queued.
        if (IsDestroyed || !ZRUIHelper.Instance.DialogVisible<DialogMail>()) return;
        if (eventData.dataType == ZRDataType.KECHIEN)
        {
            if (type != DivorceAgreementNotice || obj is not byte code) return;
            switch ((KechienDivorceReturnCode)code)
            {
                case KechienDivorceReturnCode.Expired: Tip(ExpiredTipId); break;
                case KechienDivorceReturnCode.AcceptAgreement: Tip(AcceptedTipId); break;
                case KechienDivorceReturnCode.RefuseAgreement: Tip(RefusedTipId); break;
            }
            return;
        }
        if (eventData.dataType != ZRDataType.MAIL) return;
        // A payload that is not a byte becomes 0, which matches none of the kinds or return codes
        // tested below, so no tip is chosen from it.
        byte value = obj is byte b ? b : (byte)0;
        switch ((MailCmdType)type)
        {
            case MailCmdType.MAILLIST:
                UpdateAllMail();
                break;
            case MailCmdType.SINGLEMAIL:
                if (obj is not CmdUpdateSingleMailResponseData push) break;
                // The model sets isNewMail before notifying, by whether the box grew: 4 to 5 mails
                // is new, 4 to 4 is a replaced record, for which refreshing its own rows is
                // enough.
                if (push.isNewMail) UpdateAllMail();
                else if (push.SingleMailData != null) UpdateSingleMail(push.SingleMailData);
                break;
            case MailCmdType.READMAILSUCCESS:
                ReadSuccess();
                break;
            case MailCmdType.READMAILDEFEAT:
                Tip(ReadFailedTipId);
                GameDebugLog.LogError("无效Id");
                break;
            case MailCmdType.DELETESUCCESS:
                if (value == (byte)emMailDeleteType.ALLRECEIVE) Tip(AllDeletedTipId);
                else if (value == (byte)emMailDeleteType.SINGLE) Tip(DeletedTipId);
                // The delete reply takes no record out of the box; that happens with a list reply,
                // so the count here is still the one from before the delete.
                if (m_DialogMailData.HashMail.Count == 0) ShowMailContent(false);
                break;
            case MailCmdType.DELETEDEFEAT:
                switch ((DeleteMailReturnCode)value)
                {
                    case DeleteMailReturnCode.INVALIDID: GameDebugLog.LogError("无效Id"); break;
                    case DeleteMailReturnCode.HASNOTGETATTACHMENT: Tip(NotTakenTipId); break;
                    case DeleteMailReturnCode.NULLERROR: GameDebugLog.LogError("Null"); break;
                }
                break;
            case MailCmdType.GETATTACHMENTSUCCESS:
                if (value == (byte)ReceiveMailAttachmentType.ALL) Tip(AllTakenTipId);
                else if (value == (byte)ReceiveMailAttachmentType.CURRENT) Tip(TakenTipId);
                // The reply carries only the kind, so the items shown come from the sum kept at
                // the tap. The field is then set to null instead of clearing the dictionary, which
                // the pop-up was just given.
                if (m_Taking is { Count: > 0 } taken) ZRUIHelper.Instance.GetInstance<DialogReward>().UpdateRewardList(taken);
                m_Taking = null;
                break;
            case MailCmdType.GETATTACHMENTDEFEAT:
                // Dropped on failure too, so a later success cannot show items that were not
                // granted.
                m_Taking = null;
                switch ((ReceiveAttachmentReturnCode)value)
                {
                    case ReceiveAttachmentReturnCode.INVALIDID: Tip(ErrorTipId); GameDebugLog.LogError("无效"); break;
                    case ReceiveAttachmentReturnCode.ADDITEMERROR: Tip(ErrorTipId); GameDebugLog.LogError("添加附件物品异常"); break;
                    case ReceiveAttachmentReturnCode.BAGFULL: Tip(BagFullTipId); break;
                    case ReceiveAttachmentReturnCode.HADRECEIVECURRENT: Tip(HadTakenTipId); break;
                    case ReceiveAttachmentReturnCode.HADRECEIVEALL: Tip(HadTakenAllTipId); break;
                }
                break;
        }
        // Runs after every mail notice, whichever case was taken, because lists, pushes and reads
        // can all change whether an unread mail is left.
        m_DialogPublicUI?.SetToggleUpgrade(this, 1, m_DialogMailData.IsContainUnReadMail());
    }

    private void ReadSuccess()
    {
        // The success notice has no payload, so the kind is read from the model, which stores it
        // before notifying. With NONE nothing is opened.
        switch (m_DialogMailData.ReadType)
        {
            case MailReadType.FIRST: OpenMail(m_DialogMailData.FirstMailId); break;
            case MailReadType.SINGLE or MailReadType.ALL: OpenMail(m_DialogMailData.CurOpenMailId); break;
        }
    }

    private void UpdateSingleMail(MailData mail)
    {
        // A push puts a new MailData object into the box, so rows still holding the old one must
        // be handed the new. ToList takes a snapshot, which keeps the loop valid if setting a row
        // changes the list.
        foreach (var row in m_ListMailItem.Where(r => r.MailId == mail.MailId).ToList()) row.SetMailData(mail);
        UpdateMailNum();
        ShowBoxParts();
        // Reopens the current mail even when the push changed another one.
        OpenMail(m_DialogMailData.CurOpenMailId);
    }
}
