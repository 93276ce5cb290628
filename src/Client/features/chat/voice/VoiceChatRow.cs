using System.Numerics;

namespace Client;

/// <summary>A chat row that can show a voice line's converted text under its bubble, on the own or the other side.</summary>
public abstract class VoiceChatRow : ZRUIListViewItem
{
    public RectTransform ownTipPos = null!, otherTipPos = null!;
    public bool self, isShowedText, isTranslated, isTranslateSucc, isLongPressed;
    public string voiceText = string.Empty;
    public Image? effectiveVoiceBg;
    public Text? effectiveVoiceText;

    /// <summary>The line the row shows, which keeps the converted text.</summary>
    protected abstract VoiceTextChatLine VoiceLine { get; }

    /// <summary>Lays the voice-to-text tip at the row's bubble, with the button that fits: to text, or hide the text.</summary>
    public void ShowTextTip(GameObject tipPanel, Button toTextBtn, Button hideTextBtn)
    {
        tipPanel.SetActive(true);
        tipPanel.Transform.Position = GetBubblePos(tipPanel.Transform);
        toTextBtn.GameObject.SetActive(!isShowedText);
        hideTextBtn.GameObject.SetActive(isShowedText);
    }

    public float VoiceFrameHeight => ChatVoiceText.Height(effectiveVoiceBg);

    public Vector3 GetBubblePos(RectTransform tipPanel) => (self ? ownTipPos : otherTipPos).Position;

    /// <summary>The outcome of a speech-to-text request.</summary>
    public void ShowVoiceText(string resultStr, bool translatedSucc)
    {
        if (translatedSucc) voiceText = resultStr;
        ChatVoiceText.Converted(VoiceLine, effectiveVoiceBg, effectiveVoiceText, resultStr, translatedSucc);
        (isShowedText, isTranslated, isTranslateSucc) = (translatedSucc, true, translatedSucc);
    }

    /// <summary>Shows an already converted text again.</summary>
    public void ShowVoiceText(string text)
    {
        ChatVoiceText.ShowConverted(VoiceLine, effectiveVoiceBg, effectiveVoiceText, text);
        isShowedText = true;
    }

    public void HideVoiceText()
    {
        effectiveVoiceBg?.GameObject.SetActive(false);
        isShowedText = VoiceLine.isShowedText = false;
    }
}
