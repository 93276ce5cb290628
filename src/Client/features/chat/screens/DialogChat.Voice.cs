/*
 * Connects the chat screen to the voice recorder and turns voice messages into text. Init calls
 * InitVoiceTip and then StartVoiceEngine; presses of the speak button go to the recorder, which
 * hands a finished upload to SendVoice. A long press on a voice row stores it in
 * selectedVoiceItem, and the two tip buttons and the conversion's result all act on that row.
 * Expand and Flex then adjust the list in place, sharing with the list rebuild the fields that
 * tell whether the last row is expanded.
 */
using System.Globalization;
using System.Text;

namespace Client;

public sealed partial class DialogChat
{
    public const string floderName = "PublicChatVoice";
    public const uint VoiceFunctionId = 10006;
    public const int KeyTimeoutMs = ChatVoiceRecorder.KeyTimeoutMs;

    public string RootPath = string.Empty;
    public ChatVoiceRecorder recorder = null!;

    public GameObject voiceTipPanel = null!;
    public Button toTextBtn = null!, hideTextBtn = null!;
    /// <summary>
    /// The row last long-pressed. It stays set after the tip panel closes, because the conversion
    /// result arrives later and needs it.
    /// </summary>
    public ChatItem? selectedVoiceItem;

    private static VoiceSdkManager Voice => VoiceSdkManager.Instantce;

    private void InitVoiceTip()
    {
        // The recorder receives the two labels as they are now, so Init must have looked them up
        // before calling this method.
        recorder = new ChatVoiceRecorder(floderName, SendVoice)
        {
            MayRecord = tip => FunctionEntranceTableManager.Instance.CanOpen(VoiceFunctionId, tip),
            VoiceText = voiceTextLabel,
            VoiceStateText = voiceStateText,
        };
        voiceTipPanel = Ctrl<ZRUIPanel>("VoiceToTextTipPanel").GameObject;
        toTextBtn = Ctrl<ZRUIButton>("ToTextBtn").button;
        hideTextBtn = Ctrl<ZRUIButton>("HideTextBtn").button;
        toTextBtn.OnClick.AddListener(OnToTextBtnClick);
        hideTextBtn.OnClick.AddListener(OnHideTextBtnClick);
        voiceTipPanel.SetActive(false);
    }

    private void StartVoiceEngine()
    {
        // The recorder has no path of its own until this line, so RootPath must be set before this
        // method is called.
        recorder.RootPath = RootPath;
        ChatVoiceRecorder.StartEngine();
    }

    private void PrepareVoice() => recorder.PrepareOnShow(GameObject, nameof(DialogChat));

    public void OnSpeakBtnClickDown(PointerEventData eventData) => recorder.Down(nameof(DialogChat));

    public void OnSpeakBtnClickUp(PointerEventData eventData) => recorder.Up();

    /// <summary>An uploaded recording goes to the channel shown.</summary>
    private void SendVoice(string fileId, uint seconds)
    {
        // The channel is read when the recorder calls back, not when recording began. On the
        // system and interaction tabs neither branch matches and nothing is sent.
        var info = new WorldChatSendInfo { chatType = currentChatType, isVoice = true, voiceId = fileId, voiceLength = seconds };
        if (currentChatType == ChatListType.FactionsChat) ClientContext.Send(CmdFactionChatSendingMsg.Instance.Writer(info));
        else if (currentChatType == ChatListType.WorldChat) ClientContext.Send(CmdWorldChatSendingMsg.Instance.Writer(info));
    }

    private void StopVoiceOnHide() => recorder.StopOnHide();

    private void DeleteVoiceFiles() => recorder.DeleteFiles();

    // ---- voice to text ----

    /// <summary>A long press on a voice bubble: the tip panel at the bubble, with the button that fits.</summary>
    public void ShowVoiceToTextTipPanel(ChatItem row)
    {
        selectedVoiceItem = row;
        row.ShowTextTip(voiceTipPanel, toTextBtn, hideTextBtn);
    }

    private void OnToTextBtnClick()
    {
        if (selectedVoiceItem == null) return;
        // Without the engine's key no conversion starts, and the tap only closes the panel.
        if (Voice._mIsObtainedKey)
        {
            Voice.ChangeVoiceSdkModeMode(VoiceSdkMode.Translation);
            Voice.SpeechToText(selectedVoiceItem.chatInfo.voiceId, SpeechToTextHandler, 0, KeyTimeoutMs);
        }
        if (voiceTipPanel.ActiveSelf) voiceTipPanel.SetActive(false);
    }

    public void SpeechToTextHandler(VoiceSdkCompleteCode code, string fileID, string result)
    {
        // Detached before any return below, so no outcome leaves this handler on the engine's
        // event.
        if (Voice.sVoiceEngine != null) Voice.sVoiceEngine.OnSpeechToText -= SpeechToTextHandler;
        if (selectedVoiceItem == null) return;
        if (code == VoiceSdkCompleteCode.VOICE_ON_STT_SUCC && !string.IsNullOrWhiteSpace(result))
        {
            voiceTextLabel.Content = "转化的文字：" + result;
            selectedVoiceItem.isShowedText = true;
            // The text must be in the row before Expand runs, since Expand reads the row's
            // VoiceFrameHeight to know how much room to make.
            selectedVoiceItem.ShowVoiceText(result, true);
            if (currentChatType == ChatListType.WorldChat) Expand(worldChatItemList, worldContent, wCurIndex, ref lastworldToExpand, ref lastworldExHeight);
            else if (currentChatType == ChatListType.FactionsChat) Expand(factionChatItemList, factionContent, fCurIndex, ref lastfactToExpand, ref lastfactExHeight);
            return;
        }
        GameDebugLog.LogWarning("Speech to text fail.\tError code is: " + code + ".");
        voiceTextLabel.Content = "转化文字失败,失败码：" + code;
        // A failed or blank result leaves isShowedText and the list layout unchanged; the row only
        // gets an empty text marked as failed.
        selectedVoiceItem.ShowVoiceText(string.Empty, false);
    }

    private void OnHideTextBtnClick()
    {
        if (selectedVoiceItem == null) return;
        selectedVoiceItem.isShowedText = false;
        voiceTipPanel.SetActive(false);
        // Taken before HideVoiceText, so that Flex removes the height the text had while it was
        // shown.
        float h = selectedVoiceItem.VoiceFrameHeight;
        selectedVoiceItem.HideVoiceText();
        if (currentChatType == ChatListType.WorldChat) Flex(worldChatItemList, worldContent, h, ref lastworldToExpand, ref lastworldExHeight);
        else if (currentChatType == ChatListType.FactionsChat) Flex(factionChatItemList, factionContent, h, ref lastfactToExpand, ref lastfactExHeight);
    }

    /// <summary>Room for the selected row's text: the content grows, the rows below move down.</summary>
    private void Expand(List<ChatItem> rows, RectTransform content, int built, ref bool lastExpanded, ref float lastHeight)
    {
        var row = selectedVoiceItem!;
        float h = row.VoiceFrameHeight;
        content.SizeDelta += new System.Numerics.Vector2(0, h);
        // built is the row count of the last rebuild, so with 5 rows the row of index 4 is the
        // last. Nothing lies below it to move, and the expansion is noted in the caller's fields
        // instead.
        if (built == row.index + 1)
        {
            lastExpanded = true;
            lastHeight = h;
            return;
        }
        // Offsets run downwards as negative numbers: with h = 60 a row at -300 moves to -360.
        for (int i = row.index + 1; i < rows.Count; i++) rows[i].RectTrans.AnchoredPosition -= new System.Numerics.Vector2(0, h);
    }

    /// <summary>
    /// Reverses Expand with the height its caller measured. With lastExpanded clear, the rows below
    /// rise by h, for example from -360 to -300 with h = 60. The flag and height are reset in
    /// either case.
    /// </summary>
    private void Flex(List<ChatItem> rows, RectTransform content, float h, ref bool lastExpanded, ref float lastHeight)
    {
        var row = selectedVoiceItem!;
        content.SizeDelta -= new System.Numerics.Vector2(0, h);
        if (!lastExpanded)
            for (int i = row.index + 1; i < rows.Count; i++) rows[i].RectTrans.AnchoredPosition += new System.Numerics.Vector2(0, h);
        lastExpanded = false;
        lastHeight = 0;
    }
}
