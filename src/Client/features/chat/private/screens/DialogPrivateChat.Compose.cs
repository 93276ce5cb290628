using System.Text.RegularExpressions;

namespace Client;

public sealed partial class DialogPrivateChat
{
    public const uint NoContactTipId = 10920, EmptyTextTipId = 10676, TooShortTipId = 11536, SpeechFailTipId = 11535;
    public const int InputLimit = 48;

    public string inRangeInput = string.Empty;
    public readonly Regex r = new(@"\[\#\d+\]");
    public string sensitivityWord = string.Empty;
    public uint selectBigFaceId;
    public GameObject? facePanel;
    public RectTransform facePanelPos = null!;

    /// <summary>A change of the input: a text over the limit (a tag 3, a wide character 2, any other 1) is set back.</summary>
    public void GetInputLength(string text)
    {
        if (DialogChat.InputWeight(text) > InputLimit) chatInputField.Text = inRangeInput;
        else inRangeInput = text ?? string.Empty;
    }

    /// <summary>Keyboard emoji (surrogates) are refused.</summary>
    public char OnValidateInput(string text, int charIndex, char addedChar) => ChatInputFilter.RefuseKeyboardEmoji(addedChar);

    /// <summary>Sends the typed text, masked, to the selected contact (spaces are sent: only the empty text is refused).</summary>
    public void SendText()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.PriCh_Send);
        if (string.IsNullOrEmpty(selectId))
        {
            Tip(NoContactTipId);
            return;
        }
        if (string.IsNullOrEmpty(chatInputField.Text))
        {
            Tip(EmptyTextTipId);
            return;
        }
        string masked = ChatInputFilter.Mask(chatInputField.Text, out string? word);
        if (word != null) sensitivityWord = word;
        chatInputField.Text = masked;
        ClientContext.Send(CmdPrivateChatSendMsgRequest.Instance.Writer(new PrivateChatSendInfo
        {
            targetId = selectId, content = masked, voiceId = "0", clamp = ChatClampType.None,
        }));
        chatInputField.Text = string.Empty;
    }

    private void OnFaceBtnClick() =>
        facePanel = FacePanel.Toggle(facePanel, Transform, facePanelPos.Position, OnSmallFaceClick, OnBigFaceClick, BuyBubbleToDialogPay);

    private void OnSmallFaceClick(EmojiItem emoji)
    {
    }

    /// <summary>A big emoji goes to the selected contact (none listed: a tip).</summary>
    public void OnBigFaceClick(EmojiItem emoji)
    {
        if (headItemList.Count == 0)
        {
            Tip(NoContactTipId);
            return;
        }
        selectBigFaceId = emoji.bigFaceId;
        ClientContext.Send(CmdPrivateChatSendMsgRequest.Instance.Writer(new PrivateChatSendInfo
        {
            targetId = selectId, isEmoji = true, voiceId = "0", emojiId = selectBigFaceId, clamp = ChatClampType.None,
        }));
        facePanel?.SetActive(false);
    }

    /// <summary>A bubble to buy without the gold: the pay screen instead of the private chat.</summary>
    private void BuyBubbleToDialogPay()
    {
        facePanel?.SetActive(false);
        ZRNavigationSystem.Instance.Back(this);
        ShopScreens.ShowPay();
    }

    private static void Tip(uint id) => TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(id));
}
