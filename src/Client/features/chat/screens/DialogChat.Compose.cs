using System.Globalization;
using System.Text.RegularExpressions;

namespace Client;

public sealed partial class DialogChat
{
    public const uint LevelTipTextId = 41008, EmptyTextTipId = 10676, NoFactionTipId = 10909, ChatCdTipTextId = 11196;
    public const int InputLimit = 48;
    public const string MaskText = "**";

    /// <summary>How long a text or world emoji holds the next one back.</summary>
    public static readonly TimeSpan ChatCd = TimeSpan.FromSeconds(3);

    [GeneratedRegex(@"\[\#\d+\]")]
    private static partial Regex EmojiCode();

    public string? inRangeInput;
    public string sensitivityWord = string.Empty;
    public float chatCD = 3f;
    public DateTime chatTimer;
    public string chatCdTip = string.Empty;
    public GameObject? facePanel;
    public RectTransform facePanelPos = null!;

    private static DateTime Now => ClientContext.Current.Clock.Now();

    /// <summary>The weight of a text against the limit: an emoji code 3, a character of code 256 or more 2, any other 1.</summary>
    public static int InputWeight(string? text)
    {
        if (string.IsNullOrEmpty(text)) return 0;
        int weight = EmojiCode().Count(text) * 3;
        foreach (char c in EmojiCode().Replace(text, string.Empty)) weight += c >= 256 ? 2 : 1;
        return weight;
    }

    /// <summary>A text over the limit is set back to the last one within it.</summary>
    public void GetInputLength(string text)
    {
        if (InputWeight(text) > InputLimit) importInputField.Text = inRangeInput ?? string.Empty;
        else inRangeInput = text;
    }

    /// <summary>Keyboard emoji (surrogates) are refused.</summary>
    public char OnValidateInput(string text, int charIndex, char addedChar) => ChatInputFilter.RefuseKeyboardEmoji(addedChar);

    /// <summary>Sends the typed text to the channel shown, after the level, emptiness, cool-down and taboo checks.</summary>
    public void SendText()
    {
        if (currentChatType == ChatListType.WorldChat)
        {
            if (!ConstTableManager.Instance.TryGetValue(WorldChatLimitConst, out _)) return;
            uint limit = ConstTableManager.Instance.GetUintValue(WorldChatLimitConst);
            if (UserInfo.Instance.dwUserLevel < limit)
            {
                TipManager.Instance.ShowTip(LanguageTableManager.Instance.ReplaceWord(LevelTipTextId, limit.ToString(CultureInfo.InvariantCulture)));
                importInputField.Text = string.Empty;
                return;
            }
        }
        else if (currentChatType != ChatListType.FactionsChat) return;
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Chat_Send);
        if (importInputField.Text.Trim().Length == 0)
        {
            Tip(EmptyTextTipId);
            return;
        }
        if (CoolingDown()) return;
        chatTimer = Now;
        string content = Mask(importInputField.Text);
        var info = new WorldChatSendInfo { chatType = currentChatType, content = content, voiceId = string.Empty };
        if (currentChatType == ChatListType.FactionsChat)
        {
            if (UserInfo.Instance.IsJoinFaction) ClientContext.Send(CmdFactionChatSendingMsg.Instance.Writer(info));
            else Tip(NoFactionTipId);
        }
        else ClientContext.Send(CmdWorldChatSendingMsg.Instance.Writer(info));
        importInputField.Text = string.Empty;
    }

    /// <summary>Shows the cool-down tip while the last send is under 3 s old.</summary>
    private bool CoolingDown()
    {
        var now = Now;
        if (chatTimer + ChatCd <= now) return false;
        int seconds = (chatTimer + TimeSpan.FromSeconds(4) - now).Seconds;
        TipManager.Instance.ShowTip(LanguageTableManager.Instance.ReplaceWord(chatCdTip, seconds.ToString(CultureInfo.InvariantCulture)));
        return true;
    }

    /// <summary>Every keyword of the taboo-content table in the text becomes "**" (keywords empty after trimming are skipped).</summary>
    public string Mask(string text)
    {
        text = ChatInputFilter.Mask(text, out string? word);
        if (word != null) sensitivityWord = word;
        return text;
    }

    /// <summary>The emoji and bubble panel: made on the first tap, shown or hidden on later ones.</summary>
    private void OnFaceBtnClick() =>
        facePanel = FacePanel.Toggle(facePanel, Transform, facePanelPos.Position, null, row => OnBigFaceClick(row.bigFaceId), BuyBubbleToDialogPay);

    /// <summary>A bubble to buy without the gold: the pay screen instead of the chat.</summary>
    private void BuyBubbleToDialogPay()
    {
        facePanel?.SetActive(false);
        ZRNavigationSystem.Instance.Back(this);
        ShopScreens.ShowPay();
    }

    /// <summary>A big emoji chosen: sent to the channel shown (the world channel checks level and cool-down).</summary>
    public void OnBigFaceClick(uint bigFaceId)
    {
        if (ConstTableManager.Instance.TryGetValue(WorldChatLimitConst, out _))
        {
            var info = new WorldChatSendInfo { chatType = currentChatType, isEmoji = true, emojiId = bigFaceId, voiceId = "0" };
            if (currentChatType == ChatListType.FactionsChat)
            {
                if (UserInfo.Instance.IsJoinFaction) ClientContext.Send(CmdFactionChatSendingMsg.Instance.Writer(info));
                else Tip(NoFactionTipId);
            }
            else if (currentChatType == ChatListType.WorldChat)
            {
                uint limit = ConstTableManager.Instance.GetUintValue(WorldChatLimitConst);
                if (UserInfo.Instance.dwUserLevel < limit)
                    TipManager.Instance.ShowTip(LanguageTableManager.Instance.ReplaceWord(LevelTipTextId, limit.ToString(CultureInfo.InvariantCulture)));
                else if (!CoolingDown())
                {
                    chatTimer = Now;
                    ClientContext.Send(CmdWorldChatSendingMsg.Instance.Writer(info));
                }
            }
        }
        facePanel?.SetActive(false);
    }
}
