/*
 * Turns one ChatChannelInfo into a strip row's tag, rich text and height. Init caches the child
 * controls and the template's size and width; RefreshChatChannel depends on them, so Init has to
 * run first. Voice and emoji entries take a fixed phrase and the template height, while the other
 * handled types are measured and given a height in whole lines. The returned height is what
 * UpdateChannelListView uses to stack the rows.
 */
using System.Numerics;
using System.Text.RegularExpressions;

namespace Client;

public sealed partial class DialogChatChannel
{
    /// <summary>One strip line: the channel tag, then the sender's name and the text (or the push text), 50 high per wrapped line.</summary>
    public sealed partial class ChannelItem : ZRUIListViewItem
    {
        public const float LineHeight = 50;
        public const uint LinkColorConst = 10079, VoiceTextId = 10203, EmojiTextId = 10956;
        /// <summary>
        /// Alpha 00 makes these characters invisible, yet they still take up width, so the visible
        /// text starts after a gap and the gap counts in PreferredWidth.
        /// </summary>
        public const string blank = "<color=#FFFFFF00>_____.</color>";

        [GeneratedRegex("<a=.+?>")]
        private static partial Regex LinkOpen();

        [GeneratedRegex(@"\[-1.+?\]")]
        private static partial Regex Token();

        public RectTransform itemRect = null!;
        public Vector2 itemOriSize;
        public Text tagText = null!;
        public ZRHyperLinkText contentText = null!, avatarText = null!;
        public float contentWidth;
        public readonly List<string> matchList = new();
        public int hyperCount;
        public float hideLength;

        public override void Init()
        {
            base.Init();
            itemRect = RectTrans;
            // Kept before any refresh resizes the row, so later fills can go back to the
            // template's size.
            itemOriSize = itemRect.SizeDelta;
            tagText = Child<Text>("ChatTypeImg/ChatTypeTxt");
            contentText = Child<ZRHyperLinkText>("ChatContent");
            avatarText = Child<ZRHyperLinkText>(contentText, "AvatarText");
            // This text is only a ruler: it stays hidden and is used to measure link tags.
            avatarText.GameObject.SetActive(false);
            contentWidth = contentText.Transform.Rect.width;
            // Scales 0–255 colour channels to the 0–1 range, so 51 becomes 0.2.
            var v = ConstTableManager.Instance.GetVector3(LinkColorConst) / 255f;
            contentText.hyperlinkColor = new Color(v.X, v.Y, v.Z, 1f);
        }

        /// <summary>Fills the row for one entry and returns its height.</summary>
        public float RefreshChatChannel(ChatChannelInfo info)
        {
            var language = LanguageTableManager.Instance;
            tagText.Content = info.type switch
            {
                ChatListType.WorldChat => language.GetContent(10200),
                ChatListType.FactionsChat => language.GetContent(10201),
                ChatListType.SystemPush => language.GetContent(10199),
                ChatListType.InteractPush => language.GetContent(11686),
                _ => string.Empty,
            };
            string name = ZRHyperLinkText.Escape(info.playerName);
            // The voice flag is tested before the emoji flag and the type, so a voice entry shows
            // the phrase whatever its content.
            if (info.isvoice)
            {
                contentText.text = blank + "<color=#19B91E>" + name + "：</color>[" + language.GetContent(VoiceTextId) + "]";
                itemRect.SizeDelta = itemOriSize;
                return itemOriSize.Y;
            }
            if (info.isEmoji)
            {
                contentText.text = blank + "<color=#19B91E>" + name + "：</color>" + language.GetContent(EmojiTextId);
                itemRect.SizeDelta = itemOriSize;
                return itemOriSize.Y;
            }
            float height;
            switch (info.type)
            {
                case ChatListType.SystemPush or ChatListType.InteractPush:
                {
                    matchList.Clear();
                    avatarText.TextElement.Content = string.Empty;
                    hideLength = avatarText.TextElement.PreferredWidth;
                    // Push text is not escaped, unlike player chat, because its link tags must
                    // survive; null becomes empty.
                    string content = info.content ?? string.Empty;
                    contentText.text = blank + content;
                    string hidden = string.Empty;
                    var matches = LinkOpen().Matches(content);
                    hyperCount = matches.Count;
                    foreach (Match m in matches)
                    {
                        matchList.Add(m.Value);
                        // The tags accumulate, so the width measured in the last pass covers all
                        // the opening tags, each with a closing tag.
                        hidden += m.Value + "</a>";
                        avatarText.TextElement.Content = hidden;
                        hideLength = avatarText.TextElement.PreferredWidth;
                    }
                    // Tag width is taken off before counting lines: 950 measured, 200 of tags and
                    // a 400 wide text give 750 / 400 = 1.875, cut to 1, plus 1, so 2 lines and
                    // 100. Math.Max prevents division by zero.
                    height = ((int)((contentText.TextElement.PreferredWidth - hideLength) / Math.Max(1, contentWidth)) + 1) * LineHeight;
                    break;
                }
                case ChatListType.WorldChat or ChatListType.FactionsChat:
                    contentText.text = blank + "<color=#4CAC64>" + name + "：</color>" + Tokens(ZRHyperLinkText.Escape(info.content));
                    height = ((int)(contentText.TextElement.PreferredWidth / Math.Max(1, contentWidth)) + 1) * LineHeight;
                    break;
                default:
                    // Other types leave the text and size as they were and report the current
                    // height.
                    return itemRect.SizeDelta.Y;
            }
            itemRect.SizeDelta = new Vector2(itemOriSize.X, height);
            return height;
        }

        /// <summary>Every "[-1…]" token shows the first token's text, without its brackets and "-1", in colour.</summary>
        public static string Tokens(string content)
        {
            var first = Token().Match(content);
            if (!first.Success) return content;
            // Drops the brackets, then each "-1" inside: "[-1ab]" gives "ab".
            string inner = first.Value[1..^1].Replace("-1", string.Empty, StringComparison.Ordinal);
            string shown = "<color=#19B91E>" + inner + "</color>";
            // Dollar signs are doubled because Regex.Replace would otherwise read them as group
            // references.
            return Token().Replace(content, shown.Replace("$", "$$", StringComparison.Ordinal));
        }
    }
}
