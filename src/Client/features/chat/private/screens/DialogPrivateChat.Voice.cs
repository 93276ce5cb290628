/*
 * Handles voice in the private chat: recording and sending with the speak button, and turning a
 * received or sent voice message into text. InitAboutVoice builds the recorder and wires the
 * buttons, and needs speakHandle to be there already. Pressing and releasing the speak button
 * drive the recorder, which calls SendVoice with the uploaded file. For text, a long press on a
 * row stores it in selectedVoiceItem and opens the tip; the tip's buttons and the speech answer
 * then work on that row and let the dialog make or take back room in the list.
 */
namespace Client;

public sealed partial class DialogPrivateChat
{
    /// <summary>
    /// Used by the recorder and by the playback of each row, so both sides have to keep sharing
    /// this constant.
    /// </summary>
    public const string floderName = "PrivateChatVoice";

    public string RootPath = string.Empty;
    public ChatVoiceRecorder recorder = null!;
    public Text voiceTextLabel = null!, voiceStateText = null!;
    public GameObject voiceTipPanel = null!;
    public Button toTextBtn = null!, hideTextBtn = null!;
    public PrivateChatItem? selectedVoiceItem;

    private static VoiceSdkManager Voice => VoiceSdkManager.Instantce;

    /// <summary>
    /// Runs at the end of InitCtrl. It has to be done before Init goes on, because Init sets
    /// RootPath on the recorder created here.
    /// </summary>
    private void InitAboutVoice()
    {
        voiceTextLabel = Ctrl<ZRUIText>("VoiceText").text;
        voiceStateText = Ctrl<ZRUIText>("VoiceStateText").text;
        voiceTextLabel.GameObject.SetActive(false);
        voiceStateText.GameObject.SetActive(false);
        recorder = new ChatVoiceRecorder(floderName, SendVoice)
        {
            MayRecord = _ => !string.IsNullOrEmpty(selectId),
            TooShort = () => Tip(TooShortTipId),
            NamedByRoleName = true,
            StateNamesMode = false,
            VoiceText = voiceTextLabel,
            VoiceStateText = voiceStateText,
        };
        // OnDestory passes the same arguments to take these handlers off again, so a change here
        // has to be repeated there.
        speakHandle.RegisterClickEvent(null, OnSpeakBtnClickDown, OnSpeakBtnClickUp);
        voiceTipPanel = Ctrl<ZRUIPanel>("VoiceToTextTipPanel").GameObject;
        toTextBtn = Ctrl<ZRUIButton>("ToTextBtn").button;
        hideTextBtn = Ctrl<ZRUIButton>("HideTextBtn").button;
        toTextBtn.OnClick.AddListener(OnToTextBtnClick);
        hideTextBtn.OnClick.AddListener(OnHideTextBtnClick);
        voiceTipPanel.SetActive(false);
    }

    public void OnSpeakBtnClickDown(PointerEventData eventData) => recorder.Down("PrivateChat");

    public void OnSpeakBtnClickUp(PointerEventData eventData) => recorder.Up();

    /// <summary>An uploaded recording goes to the selected contact.</summary>
    private void SendVoice(string fileId, uint seconds)
    {
        // MayRecord asks the same before recording, but this runs later, after the upload, so the
        // contact is checked again.
        if (string.IsNullOrEmpty(selectId)) return;
        ClientContext.Send(CmdPrivateChatSendMsgRequest.Instance.Writer(new PrivateChatSendInfo
        {
            targetId = selectId, isVoice = true, voiceId = fileId, voiceLength = seconds, clamp = ChatClampType.None,
        }));
    }

    /// <summary>The voice folder's files, when the screen is destroyed.</summary>
    public void ClearPrivateChatVoiceFiles() => recorder.DeleteFiles();

    public void CreatePrivateChatVoiceFloder() => recorder.CreateFolder("PrivateChat");

    // ---- voice to text ----

    /// <summary>A long press on a voice bubble: the tip at the bubble, with the button that fits.</summary>
    public void ShowVoiceToTextTipPanel(PrivateChatItem row)
    {
        selectedVoiceItem = row;
        row.ShowTextTip(voiceTipPanel, toTextBtn, hideTextBtn);
    }

    public void HideTextTipPanel()
    {
        if (voiceTipPanel.ActiveSelf) voiceTipPanel.SetActive(false);
    }

    private void OnToTextBtnClick()
    {
        if (selectedVoiceItem == null) return;
        // Without the voice key no request is made and the click only closes the tip. With it, the
        // engine is switched to translation mode before the request; the answer comes back in
        // SpeechToTextHandler.
        if (Voice._mIsObtainedKey)
        {
            Voice.ChangeVoiceSdkModeMode(VoiceSdkMode.Translation);
            Voice.SpeechToText(selectedVoiceItem.voiceId, SpeechToTextHandler, 0, ChatVoiceRecorder.KeyTimeoutMs);
        }
        HideTextTipPanel();
    }

    public void SpeechToTextHandler(VoiceSdkCompleteCode code, string fileID, string result)
    {
        // Unsubscribes before anything else, so none of the returns below can leave the handler
        // attached for a later answer.
        if (Voice.sVoiceEngine != null) Voice.sVoiceEngine.OnSpeechToText -= SpeechToTextHandler;
        if (selectedVoiceItem == null) return;
        // A success code with an empty or blank text counts as a failure, so no empty panel is
        // opened under the bubble.
        if (code == VoiceSdkCompleteCode.VOICE_ON_STT_SUCC && !string.IsNullOrWhiteSpace(result))
        {
            voiceTextLabel.Content = "转化的文字：" + result;
            // The text goes into the row first, because ExpandChatList reads the row's
            // VoiceFrameHeight to know how much room to make.
            selectedVoiceItem.ShowVoiceText(result, true);
            ExpandChatList();
            return;
        }
        Tip(SpeechFailTipId);
        GameDebugLog.LogWarning("Speech to text fail.\tError code is: " + code + ".");
        voiceTextLabel.Content = "转化文字失败,失败码：" + code;
        selectedVoiceItem.ShowVoiceText(string.Empty, false);
    }

    private void OnHideTextBtnClick()
    {
        HideTextTipPanel();
        if (selectedVoiceItem == null) return;
        // Read while the text is still shown, so FlexChatList takes back the height the text had,
        // whatever hiding does to the value.
        float h = selectedVoiceItem.VoiceFrameHeight;
        selectedVoiceItem.isShowedText = false;
        selectedVoiceItem.HideVoiceText();
        FlexChatList(h);
    }
}
