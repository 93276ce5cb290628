/*
 * Lays out one line of the system or interaction list and handles the channel tabs' rows.
 * RefreshSystemChat fills a push line and sets its height, which depends on GetLines knowing how
 * much of the measured width belongs to link markup the player does not see. That width is
 * measured through avatarText, a label Init switches off and uses only as a ruler. The tab row
 * passes its tap to the dialog for the highlight and then to its stored callback for the channel
 * change.
 */
using System.Numerics;
using System.Text.RegularExpressions;

namespace Client;

public sealed partial class DialogChat
{
    /// <summary>One system or interaction push line: a tag, the text with its player links, and a height by its wrapped lines.</summary>
    public sealed partial class SystemItem : ZRUIListViewItem
    {
        public const float LineHeight = 36;
        public const uint LinkColorConst = 10079;

        [GeneratedRegex("<a=.+?>")]
        private static partial Regex LinkOpen();

        public Image systemImage = null!;
        public Text systemText = null!;
        public ZRHyperLinkText systemPushText = null!, avatarText = null!;
        /// <summary>
        /// The opening link tags of the current text in order; RefreshSystemChat empties and
        /// refills it, so a refreshed row keeps no tags of an earlier line.
        /// </summary>
        public readonly List<string> matchList = new();
        public string content = string.Empty;
        public float textWidth, itemWidth, itemHeight, hideLength;
        public int hyperCount;

        public override void Init()
        {
            base.Init();
            systemImage = Child<Image>("SystemImage");
            systemText = Child<Text>(systemImage, "SystemText");
            systemPushText = Child<ZRHyperLinkText>("SystemPushText");
            avatarText = Child<ZRHyperLinkText>(systemPushText, "AvatarText");
            avatarText.GameObject.SetActive(false);
            // Both widths are read once here. GetLines divides by textWidth, so a later change of
            // the label's width would not reach the line count.
            textWidth = systemPushText.Transform.Rect.width;
            itemWidth = RectTrans.Rect.width;
            // The constant holds the colour channels on a 0 to 255 scale, and Color takes 0 to 1:
            // 255 becomes 1, 51 becomes 0.2.
            var v = ConstTableManager.Instance.GetVector3(LinkColorConst) / 255f;
            systemPushText.hyperlinkColor = new Color(v.X, v.Y, v.Z, 1f);
            systemPushText.hrefClick += OnHyperTextClick;
        }

        public void RefreshSystemChat(ChatInfo chatInfo, ChatListType type)
        {
            matchList.Clear();
            avatarText.text = string.Empty;
            // Measured with empty text first, so a line without links subtracts only the width of
            // an empty label.
            hideLength = avatarText.TextElement.PreferredWidth;
            content = chatInfo.pushContent ?? string.Empty;
            var matches = LinkOpen().Matches(content);
            hyperCount = matches.Count;
            string hidden = string.Empty;
            foreach (Match m in matches)
            {
                matchList.Add(m.Value);
                // The tags pile up in one string, so the width taken in the last pass covers all
                // the markup of the line, not just its last link.
                hidden += m.Value + "</a>";
                avatarText.TextElement.Content = hidden;
                hideLength = avatarText.TextElement.PreferredWidth;
            }
            systemText.Content = LanguageTableManager.Instance.GetContent(type == ChatListType.SystemPush ? SystemTabTextId : InteractTabTextId);
            systemPushText.text = content;
            // Must follow the assignment of the text above, because GetLines reads the preferred
            // width of systemPushText.
            itemHeight = GetLines() * LineHeight;
            RectTrans.SizeDelta = new Vector2(itemWidth, itemHeight);
        }

        /// <summary>
        /// Takes the text's full width less the markup, adds 3 units of slack, divides by the label
        /// width and rounds down after adding 1. With a label 400 wide, visible text of 300 gives
        /// 303 / 400 + 1 = 1 line and 500 gives 2. Text of exactly 400 also gives 2, because of the
        /// slack. Math.Max keeps a label of zero width from dividing by zero.
        /// </summary>
        public int GetLines() => (int)((systemPushText.TextElement.PreferredWidth - hideLength + 3) / Math.Max(1, textWidth) + 1);

        /// <summary>A tap on a player link ("ID_" + id) opens that player's card; the own id and other links do nothing.</summary>
        public void OnHyperTextClick(string link)
        {
            if (link == null || !link.Contains('_', StringComparison.Ordinal)) return;
            // The underscore check above guarantees a second part. Only that part is used as the
            // id, so "ID_12_x" opens player 12.
            var parts = link.Split('_');
            if (parts[0] != "ID" || parts[1] == UserInfo.Instance.dwUserOnlyId) return;
            ClientContext.Send(CmdPersonInfoSendMessageData.Instance.Writer(parts[1]));
            RoleScreens.ShowPersonInfo();
        }
    }

    /// <summary>One channel tab.</summary>
    public sealed class ListViewToggles : ZRUIListViewItem
    {
        public Button toggleBtn = null!;
        public GameObject onClickImg = null!, onClickTxt = null!, notClickImg = null!, notClickTxt = null!;
        public Action? onClickCallBack;
        public DialogChat? dialog;

        public override void Init()
        {
            base.Init();
            toggleBtn = Child<Button>("ToggleBtn");
            onClickImg = Child("OnClickImg").GameObject;
            onClickTxt = Child("OnClickTxt").GameObject;
            notClickImg = Child("NotClickImg").GameObject;
            notClickTxt = Child("NotClickTxt").GameObject;
            toggleBtn.OnClick.AddListener(OnClick);
            GameObject.SetActive(true);
        }

        public void UpdateInfo(string name, Action callBack)
        {
            onClickTxt.GetComponent<Text>()!.Content = name;
            notClickTxt.GetComponent<Text>()!.Content = name;
            onClickCallBack = callBack;
        }

        /// <summary>
        /// Only the selected look is switched; the unselected image and caption are left as they
        /// are.
        /// </summary>
        public void ShowClick(bool show)
        {
            onClickImg.SetActive(show);
            onClickTxt.SetActive(show);
        }

        public void OnClick()
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Eve_Commom);
            // The highlight moves first, then the callback changes the channel. The channel
            // methods do not touch the highlight, so both calls are needed.
            dialog?.OnClickToggle(this);
            onClickCallBack?.Invoke();
        }

        /// <summary>
        /// The button listener stays attached; a tap after this still plays the sound and moves the
        /// highlight but changes no channel.
        /// </summary>
        public void Dispose() => onClickCallBack = null;
    }
}
