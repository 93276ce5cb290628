/*
 * Fills the two kinds of row in the mail dialog: a mail in the list and an attachment of the
 * opened mail. A mail row is bound by SetMailData, which the dialog's UpdateMailItem calls
 * whenever the list view lays a row out. Clicking a read mail opens it at once through OpenMail,
 * which stores the id in DialogMailData and has the dialog redraw the content area; an unread one
 * first sends a read request. Attachment rows are filled by SetItem from the dialog's
 * UpdateAttachmentList. Both kinds need Init before any other call, since it finds their controls.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogMail
{
    /// <summary>
    /// Language-table ids. The sender line joins SenderTextId, ColonTextId and one of the three
    /// sender ids; the four time ids are texts into which ReplaceWord puts the number.
    /// </summary>
    public const uint FactionSenderTextId = 10791, OperationSenderTextId = 10060, SystemSenderTextId = 10061, SenderTextId = 10059, ColonTextId = 10040,
        DaysLeftTextId = 10062, HoursLeftTextId = 10063, MinutesLeftTextId = 10064, SecondsLeftTextId = 10065;
    public const float UnreadShield = 0.5f;

    /// <summary>One mail of the list: the type's icon and name, the sender line, the time left, the read marks and the check mark.</summary>
    public sealed class MailItem : ZRUIListViewItem
    {
        private DialogMail m_DialogMail = null!;
        private DialogMailData m_DialogMailData = null!;
        private Button m_Btn = null!;
        private Image m_ImgIconBg = null!, m_ImgNoRead = null!, m_ImgIcon = null!, m_ImgCheckMark = null!, m_ImgRead = null!;
        private Text m_TxtTitle = null!, m_TxtSender = null!, m_TxtExpireTime = null!;

        /// <summary>
        /// Null until the first SetMailData with a mail, and not reset to null after that. It holds
        /// the caller's object rather than a copy, so setting IsRead through it changes that same
        /// record.
        /// </summary>
        public MailData? Prop_MailData { get; private set; }
        public string? MailId => Prop_MailData?.MailId;
        public string TitleText => m_TxtTitle.Content;
        public string SenderText => m_TxtSender.Content;
        public string TimeText => m_TxtExpireTime.Content;
        /// <summary>
        /// The three state properties read the images' active flags back, so no separate field can
        /// drift from what is shown.
        /// </summary>
        public bool Chosen => m_ImgCheckMark.GameObject.ActiveSelf;
        public bool UnreadShown => m_ImgNoRead.GameObject.ActiveSelf;
        public bool ReadShown => m_ImgRead.GameObject.ActiveSelf;
        public Button Btn => m_Btn;

        public override void Init()
        {
            m_DialogMailData = ZRDataSubjectManager.Instance.GetData<DialogMailData>();
            m_DialogMail = ZRUIHelper.Instance.GetInstance<DialogMail>();
            // The button sits on the row's own object and is added when the template has none, so
            // the whole row takes the click.
            m_Btn = GameObject.GetComponent<Button>() ?? GameObject.AddComponent<Button>();
            m_ImgIconBg = Child<Image>("IconBg");
            m_ImgNoRead = Child<Image>("IconBg/NoRead");
            m_ImgIcon = Child<Image>("IconBg/Icon");
            m_ImgCheckMark = Child<Image>("CheckMark");
            m_TxtTitle = Child<Text>("Title");
            m_TxtSender = Child<Text>("Sender");
            m_TxtExpireTime = Child<Text>("Time");
            m_ImgRead = Child<Image>("ReadImg");
            m_Btn.OnClick.AddListener(OnClick);
        }

        public void SetMailData(MailData? mail)
        {
            // A null mail leaves the row showing what it was bound to before.
            if (mail == null) return;
            Prop_MailData = mail;
            // Zero means the sender type has no text id, and the sender line is then not written.
            // A SYSTEM mail gives 10061, so the line becomes text 10059, then 10040, then 10061.
            uint sender = mail.Pub_SenderType switch
            {
                SenderType.FACTION => FactionSenderTextId,
                SenderType.OPERATIONTEAM => OperationSenderTextId,
                SenderType.SYSTEM => SystemSenderTextId,
                _ => 0,
            };
            if (sender != 0) m_TxtSender.Content = W(SenderTextId) + W(ColonTextId) + W(sender);
            if (TypeRow(mail.Pub_MailType) is { } row)
            {
                m_TxtTitle.Content = row.Name;
                ImageExtend.SetRes(m_ImgIcon, IconFolder, "Mail", row.Icon, true);
            }
            Read(mail.IsRead);
            // Worked out once per binding from the deadline and the server's clock, not the
            // device's. Nothing here counts it down, so the text changes only when the row is
            // bound again.
            m_TxtExpireTime.Content = ExpireText(CommonVariable.TicksToDateTimeOffset(mail.MailDeadline) - CommonVariable.GetNowServerTimeOffsetByStopWatch());
            // A recycled row can still carry the check mark of its earlier mail, so binding clears
            // it.
            Choose(false);
        }

        /// <summary>
        /// The prefix constant loses its "Assets/Resources/" part, which leaves a path relative to
        /// the resources folder.
        /// </summary>
        private static string IconFolder =>
            UtilityConfig.RESOURCEAB_PREFIX_STRING.Replace("Assets/Resources/", string.Empty, StringComparison.Ordinal) + "Texture/UI/DialogMail/Mail";

        /// <summary>The mail type's row; without one row 1006 for type 2, otherwise row 1000; null when that is missing too.</summary>
        public static MailTableData? TypeRow(MailLargeType type)
        {
            var table = MailTableManager.Instance;
            if (table.TryGetValue((uint)type, out var row)) return row;
            uint fallback = (uint)type == 2 ? (uint)MailLargeType.FACTION : (uint)MailLargeType.SYSTEM;
            return table.TryGetValue(fallback, out var other) ? other : null;
        }

        /// <summary>Whole days, else hours, minutes or seconds left (floored); empty under one second.</summary>
        public static string ExpireText(TimeSpan left)
        {
            // A deadline that is reached or past gives no text.
            if (left <= TimeSpan.Zero) return string.Empty;
            var lang = LanguageTableManager.Instance;
            static string N(double v) => ((long)Math.Floor(v)).ToString(CultureInfo.InvariantCulture);
            // Units are tried from the largest down, so the number shown is at least 1 and the
            // rest is dropped. For 36 hours TotalDays is 1.5 and the text says 1 day; for 90
            // seconds TotalMinutes is 1.5 and it says 1 minute.
            if (left.TotalDays >= 1) return lang.ReplaceWord(DaysLeftTextId, N(left.TotalDays));
            if (left.TotalHours >= 1) return lang.ReplaceWord(HoursLeftTextId, N(left.TotalHours));
            if (left.TotalMinutes >= 1) return lang.ReplaceWord(MinutesLeftTextId, N(left.TotalMinutes));
            if (left.TotalSeconds >= 1) return lang.ReplaceWord(SecondsLeftTextId, N(left.TotalSeconds));
            return string.Empty;
        }

        public void OpenMail()
        {
            if (Prop_MailData == null) return;
            // The id must be stored first: UpdateMailContent and UpdateMailChosedState both read
            // the opened mail from the model, and would otherwise draw the previous one.
            m_DialogMailData.UpdateCurOpenMailId(Prop_MailData.MailId);
            m_DialogMail.UpdateMailContent();
            m_DialogMail.UpdateMailChosedState();
            Read(Prop_MailData.IsRead);
            Choose(true);
        }

        public void Read(bool hadread)
        {
            m_ImgNoRead.GameObject.SetActive(!hadread);
            m_ImgRead.GameObject.SetActive(hadread);
        }

        public void Choose(bool isChosed) => m_ImgCheckMark.GameObject.SetActive(isChosed);

        public void QuestReadMail()
        {
            if (Prop_MailData != null) QuestHandleMail(HandleMailType.Read, (byte)MailReadType.SINGLE, Prop_MailData.MailId, 0);
        }

        private void OnClick()
        {
            if (Prop_MailData == null)
            {
                GameDebugLog.LogError("MailData is null!");
                return;
            }
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Mail_Item);
            // A mail already read opens from local data without a request. As the unread path
            // below ends by setting IsRead, a second click on the same row comes through here too.
            if (Prop_MailData.IsRead)
            {
                OpenMail();
                return;
            }
            ShieldSelectableTools.ShieldSelectable(m_Btn, UnreadShield, ShieldSelectableType.ENABLE);
            // The row's read marks stay as they are at this point; they change when OpenMail calls
            // Read.
            QuestReadMail();
            // marked read before the answer, as the read reply then opens it
            Prop_MailData.IsRead = true;
        }
    }

    /// <summary>One attachment of the opened mail: the item's frame, icon, shard marker and count, and the taken mark.</summary>
    public sealed class AttachmentItem : ZRUIListViewItem
    {
        private Image m_ImgIconBg = null!, m_ImgIcon = null!, m_ImgPieceFlag = null!, m_ImgNumBg = null!, m_ImgReceive = null!;
        private Text m_TxtNum = null!;
        private Button m_Btn = null!;

        public AttachmentData? Prop_AttachmentData { get; private set; }
        public string NumText => m_TxtNum.Content;
        public bool TakenShown => m_ImgReceive.GameObject.ActiveSelf;
        public Button Btn => m_Btn;

        public override void Init()
        {
            m_ImgIconBg = Child<Image>("IconBg");
            m_ImgIcon = Child<Image>("IconBg/Icon");
            m_ImgPieceFlag = Child<Image>("IconBg/PieceFlag");
            m_ImgNumBg = Child<Image>("IconBg/NumBg");
            m_TxtNum = Child<Text>("IconBg/NumBg/Num");
            m_ImgReceive = Child<Image>("ReceiveImg");
            m_Btn = Child<Button>("Btn");
            m_Btn.OnClick.AddListener(OnClick);
        }

        /// <summary>
        /// The taken mark comes from the caller, since AttachmentData is only used here for its id
        /// and number.
        /// </summary>
        public void SetItem(AttachmentData? data, bool isGet)
        {
            if (data == null)
            {
                GameDebugLog.LogError("AttachmentData is null");
                return;
            }
            // Stored before the table lookup, so a click can still ask for the item's tips when
            // the table has no row for the id.
            Prop_AttachmentData = data;
            if (!ItemTableManager.Instance.TryGetValue(data.Id, out var item))
            {
                GameDebugLog.LogError(GameObject.Name + " Couldn't find this id " + data.Id + " in item_data");
                return;
            }
            CommonVariable.SetItemIconBg(m_ImgIconBg, item, true, false, 1f);
            CommonVariable.SetItemIcon(m_ImgIcon, item, true, 1.8f);
            CommonVariable.SetItemPieceFlag(m_ImgPieceFlag, item, true);
            m_TxtNum.Content = data.Number.ToString(CultureInfo.InvariantCulture);
            CommonVariable.SetItemNumBg(m_ImgNumBg, m_TxtNum, item, true);
            SetAttachState(isGet);
        }

        public void SetAttachState(bool isGet) => m_ImgReceive.GameObject.SetActive(isGet);

        private void OnClick()
        {
            if (Prop_AttachmentData != null) ItemTips.Show(Prop_AttachmentData.Id, false, null);
            // The sound plays even when no attachment is bound.
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Mail_AttachmentItem);
        }
    }
}
