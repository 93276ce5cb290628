/*
 * Push-to-talk voice messages for the chat screen, and turning a voice message into text. A press
 * makes sure the message key is held and records into a file under RootPath; the release stops the
 * engine and uploads the file, and the upload's callback sends a chat message carrying the
 * returned file id. The press handlers, the key callback and the hide path share pressHeld,
 * isPressing, recordedThisPress and startTime, which together decide whether a release uploads.
 * Converting a bubble to text works on selectedVoiceItem and then shifts the rows below it.
 * InitVoiceTip has to run before the tip panel is used.
 */
using System.Globalization;
using System.Text;

namespace Client;

public sealed partial class DialogChat
{
    /// <summary>
    /// Last part of the recording folder's path. DeleteVoiceFiles deletes the files it finds there,
    /// so nothing that must be kept belongs in it.
    /// </summary>
    public const string floderName = "PublicChatVoice";
    public const uint VoiceFunctionId = 10006;
    /// <summary>
    /// Both in milliseconds. The key timeout also bounds speech to text and is passed when playback
    /// is stopped.
    /// </summary>
    public const int KeyTimeoutMs = 10000, UploadTimeoutMs = 30000;

    /// <summary>How the recording mode shows in the status text.</summary>
    public enum VoiceMode
    {
        None = 0,
        OffLineVoice = 1,
        VoiceToText = 2,
    }

    /// <summary>
    /// Must be set before voice is prepared: while it is empty no folder is created and an error is
    /// logged.
    /// </summary>
    public string RootPath = string.Empty;
    public string fileName = string.Empty, savePath = string.Empty, voiceRecordId = string.Empty;
    /// <summary>
    /// clickTime is set at the press and startTime when recording begins, later if the key had to
    /// be fetched first. endTime - startTime gives the message length, while the short-press test
    /// uses clickTime.
    /// </summary>
    public DateTime clickTime, startTime, endTime;
    public readonly TimeSpan checkTime = TimeSpan.FromSeconds(1);
    /// <summary>
    /// Stays true after a release that uploads nothing, so the next press stops the engine again
    /// before it records.
    /// </summary>
    public bool isPressing;
    public VoiceMode voiceMode;

    /// <summary>The press now down on the talk button; a key that arrives after its release starts nothing.</summary>
    public bool pressHeld;

    /// <summary>Whether this press's recording started: only such a recording is uploaded.</summary>
    public bool recordedThisPress;

    public GameObject voiceTipPanel = null!;
    public Button toTextBtn = null!, hideTextBtn = null!;
    /// <summary>
    /// The row long-pressed last. The tip buttons, the text result, Expand and Flex work on it;
    /// while it is null the button and result handlers do nothing.
    /// </summary>
    public ChatItem? selectedVoiceItem;

    private static VoiceSdkManager Voice => VoiceSdkManager.Instantce;

    private string VoiceFolder => RootPath + "/" + floderName;

    private void InitVoiceTip()
    {
        startTime = Now.AddYears(1); // no recording yet: a release uploads nothing

        voiceTipPanel = Ctrl<ZRUIPanel>("VoiceToTextTipPanel").GameObject;
        toTextBtn = Ctrl<ZRUIButton>("ToTextBtn").button;
        hideTextBtn = Ctrl<ZRUIButton>("HideTextBtn").button;
        toTextBtn.OnClick.AddListener(OnToTextBtnClick);
        hideTextBtn.OnClick.AddListener(OnHideTextBtnClick);
        voiceTipPanel.SetActive(false);
    }

    /// <summary>Starts the voice engine for the player when this build has voice; a failure leaves the screen without voice.</summary>
    private void StartVoiceEngine()
    {
        // The IsInited test keeps a second call from initialising the shared engine again.
        if (!PlatformSDKManager.Instance.IsShowVoiceSdkEngine || Voice.IsInited) return;
        try
        {
            Voice.InitVoiceSdk(UserInfo.Instance.dwUserOnlyId);
        }
        catch (Exception e)
        {
            GameDebugLog.LogError(e.Message);
        }
    }

    /// <summary>Each opening: the engine's poll, the voice folder and the message key.</summary>
    private void PrepareVoice()
    {
        if (!PlatformSDKManager.Instance.IsShowVoiceSdkEngine) return;
        // Get-or-add, so opening the screen again does not put a second poll on the object.
        GameObject.GetOrAddComponent<VoiceSdkEnginePoll>();
        if (!Voice.IsInited) GameDebugLog.LogError("初始化失败");
        CreatePublicChatVoiceFloder();
        // Asking for the key at opening lets a later press record at once. This request has its
        // own callback because its answer must not start a recording.
        if (!Voice._mIsObtainedKey) Voice.ApplyRecordVoiceKey(ShowKeyHandler, KeyTimeoutMs);
    }

    private void ShowKeyHandler(VoiceSdkCompleteCode code)
    {
        // Unsubscribed before the code is looked at, so success and failure both leave no handler
        // behind that would also run on a later key answer.
        if (Voice.sVoiceEngine != null) Voice.sVoiceEngine.OnKeyApplied -= ShowKeyHandler;
        if (code == VoiceSdkCompleteCode.VOICE_ON_MESSAGE_KEY_APPLIED_SUCC)
        {
            GameDebugLog.Log("VoiceSdk apply message key success");
            Voice._mIsObtainedKey = true;
            Voice.ChangeVoiceSdkModeMode(VoiceSdkMode.Translation);
            return;
        }
        GameDebugLog.LogWarning(" VoiceSdk apply message key fail on show DialogChat with code " + code);
        // With the flag false, the next press asks for the key again.
        Voice._mIsObtainedKey = false;
    }

    /// <summary>
    /// Runs at each opening and again at a press that is let through, so a folder removed in
    /// between is made again before recording.
    /// </summary>
    public void CreatePublicChatVoiceFloder()
    {
        GameDebugLog.LogDebug("RootPath =" + RootPath);
        if (string.IsNullOrEmpty(RootPath))
        {
            GameDebugLog.LogError("RootPath is null or Empty in DialogChat");
            return;
        }
        if (!FileHelper.CheckFilePath(VoiceFolder)) FileHelper.CreateFileWithAllPath(VoiceFolder);
    }

    public void OnSpeakBtnClickDown(PointerEventData eventData)
    {
        // Taken before the function check, so the release measures from this press even when the
        // check refuses it.
        clickTime = Now;
        if (!FunctionEntranceTableManager.Instance.CanOpen(VoiceFunctionId, true)) return;
        if (isPressing) Voice.StopRecordVoice();
        CreatePublicChatVoiceFloder();
        isPressing = true;
        pressHeld = true;
        // Cleared before the key is checked: a press whose key never comes, or whose recording
        // fails to start, then uploads nothing.
        recordedThisPress = false;
        Voice.ChangeVoiceSdkModeMode(VoiceSdkMode.Translation);
        if (!Voice._mIsObtainedKey)
        {
            GameDebugLog.Log(" 没有key 申请消息key");
            // Recording now waits for the callback, which goes on only if pressHeld is still true.
            Voice.ApplyRecordVoiceKey(ApplyMessagekeyCallBack, KeyTimeoutMs);
            return;
        }
        StartRecording(UserInfo.Instance.dwUserOnlyId);
    }

    /// <summary>The key asked for at a press: marks the key held; records only while that press is still down.</summary>
    public void ApplyMessagekeyCallBack(VoiceSdkCompleteCode code)
    {
        if (Voice.sVoiceEngine != null) Voice.sVoiceEngine.OnKeyApplied -= ApplyMessagekeyCallBack;
        voiceMode = VoiceMode.OffLineVoice;
        if (code != VoiceSdkCompleteCode.VOICE_ON_MESSAGE_KEY_APPLIED_SUCC)
        {
            GameDebugLog.LogWarning("VoiceSdk apply message key fail with code " + code);
            Voice._mIsObtainedKey = false;
            return;
        }
        GameDebugLog.Log("VoiceSdk apply message key success");
        Voice._mIsObtainedKey = true;
        if (pressHeld) StartRecording(UserInfo.Instance.strName);
    }

    /// <summary>Records into a file named by <paramref name="owner"/> (its unsafe characters replaced) and the local time.</summary>
    private void StartRecording(string owner)
    {
        // The own id is required even when the owner passed in is the player's name. Returning
        // here leaves recordedThisPress false, so the release uploads nothing.
        if (string.IsNullOrEmpty(UserInfo.Instance.dwUserOnlyId) || string.IsNullOrEmpty(owner))
        {
            GameDebugLog.LogWarning("DialogChat: no own id, nothing recorded");
            return;
        }
        startTime = Now;
        voiceStateText.Content = "开始录音 " + voiceMode;
        // The invariant culture keeps the stamp in the Gregorian calendar whatever culture the
        // device uses.
        fileName = SafeName(owner) + "_" + Now.ToString("yyyyMMddhhmmss", CultureInfo.InvariantCulture) + ".data";
        savePath = VoiceFolder + "/" + fileName;
        GameDebugLog.Log("有key Chat开始录音");
        // A path that does not resolve short-circuits the test, so the engine is not started and
        // the release has nothing to upload.
        recordedThisPress = FileHelper.Resolve(savePath, out var full) && Voice.StartRecordVoice(full);
    }

    /// <summary>A name part with every character but letters, digits, "_" and "-" replaced by "_".</summary>
    public static string SafeName(string name)
    {
        var sb = new StringBuilder(name.Length);
        // IsLetterOrDigit accepts letters of any script, so Chinese names stay readable. The
        // length is kept: "a.b/c" becomes "a_b_c".
        foreach (char c in name) sb.Append(char.IsLetterOrDigit(c) || c is '_' or '-' ? c : '_');
        return sb.ToString();
    }

    public void OnSpeakBtnClickUp(PointerEventData eventData)
    {
        // Cleared before the function check, so a key arriving late starts nothing even when the
        // function is closed.
        pressHeld = false;
        if (!FunctionEntranceTableManager.Instance.CanOpen(VoiceFunctionId, false)) return;
        var now = Now;
        // Down at 10.0 s and up at 10.6 s only stops the engine; exactly 1 s counts as long
        // enough, as the test is strict.
        if (now - clickTime < checkTime)
        {
            Voice.StopRecordVoice();
            return;
        }
        // After InitVoiceTip or a finished upload startTime lies a year ahead, so this fails until
        // a new recording sets it.
        if (now >= startTime && isPressing && recordedThisPress)
        {
            isPressing = false;
            recordedThisPress = false;
            endTime = now;
            voiceStateText.Content = "停止录音";
            // Stopped before the upload, so that the file is not sent while it is still being
            // recorded.
            Voice.StopRecordVoice();
            voiceTextLabel.Content = "准备上传录音文件,文件路径：" + savePath;
            if (FileHelper.Resolve(savePath, out var full)) Voice.UploadRecordVoice(full, UploadFileSuccessCallBack, UploadTimeoutMs);
            return;
        }
        // Reached when the press was long enough but nothing was recorded, for example because the
        // key had not arrived.
        Voice.StopRecordVoice();
    }

    public void UploadFileSuccessCallBack(VoiceSdkCompleteCode code, string filepath, string fileid)
    {
        Voice.RemoveAllUploadEvent();
        voiceTextLabel.Content = "UploadFileSuccessCallBack : \n" + fileid;
        if (code == VoiceSdkCompleteCode.VOICE_ON_UPLOAD_RECORD_DONE)
        {
            voiceRecordId = fileid;
            // The length is cut to whole seconds, so 3.9 s is sent as 3. Math.Max keeps a negative
            // span from wrapping to a huge number in the uint cast.
            var info = new WorldChatSendInfo
            {
                chatType = currentChatType, isVoice = true, voiceId = fileid ?? string.Empty,
                voiceLength = (uint)Math.Max(0, (int)(endTime - startTime).TotalSeconds),
            };
            // In any other chat type the uploaded file is not announced by a message.
            if (currentChatType == ChatListType.FactionsChat) ClientContext.Send(CmdFactionChatSendingMsg.Instance.Writer(info));
            else if (currentChatType == ChatListType.WorldChat) ClientContext.Send(CmdWorldChatSendingMsg.Instance.Writer(info));
        }
        else
        {
            voiceTextLabel.Content = "Upload record file meets some error：|The complete code is: " + code + "|The filepath is: " + filepath + "|The fileid is: " + fileid + ".";
        }
        // Back to the "no recording" mark, after a failed upload as well.
        startTime = Now.AddYears(1);
    }

    /// <summary>A hidden or destroyed screen records nothing and plays nothing.</summary>
    private void StopVoiceOnHide()
    {
        // Cleared even if nothing is being recorded, since a key may still be on its way and must
        // not start a recording on a hidden screen.
        pressHeld = false;
        if (isPressing)
        {
            isPressing = false;
            recordedThisPress = false;
            Voice.StopRecordVoice();
        }
        Voice.StopPlayRecord(KeyTimeoutMs);
    }

    private void DeleteVoiceFiles()
    {
        var files = FileHelper.GetAllFileInfoFromPath(VoiceFolder);
        if (files == null) return;
        GameDebugLog.LogDebug("files.Length" + files.Length);
        foreach (var f in files)
        {
            // Caught per file, so one that is locked or protected does not keep the rest from
            // being deleted.
            try { f.Delete(); }
            catch (IOException e) { GameDebugLog.LogWarning("DialogChat: voice file not deleted: " + e.Message); }
            catch (UnauthorizedAccessException e) { GameDebugLog.LogWarning("DialogChat: voice file not deleted: " + e.Message); }
        }
    }

    // ---- voice to text ----

    /// <summary>A long press on a voice bubble: the tip panel at the bubble, with the button that fits.</summary>
    public void ShowVoiceToTextTipPanel(ChatItem row)
    {
        selectedVoiceItem = row;
        voiceTipPanel.SetActive(true);
        voiceTipPanel.Transform.Position = row.GetBubblePos(voiceTipPanel.Transform);
        toTextBtn.GameObject.SetActive(!row.isShowedText);
        hideTextBtn.GameObject.SetActive(row.isShowedText);
    }

    private void OnToTextBtnClick()
    {
        if (selectedVoiceItem == null) return;
        // Without the key no conversion is asked for and the click just closes the panel.
        if (Voice._mIsObtainedKey)
        {
            Voice.ChangeVoiceSdkModeMode(VoiceSdkMode.Translation);
            Voice.SpeechToText(selectedVoiceItem.chatInfo.voiceId, SpeechToTextHandler, 0, KeyTimeoutMs);
        }
        if (voiceTipPanel.ActiveSelf) voiceTipPanel.SetActive(false);
    }

    public void SpeechToTextHandler(VoiceSdkCompleteCode code, string fileID, string result)
    {
        if (Voice.sVoiceEngine != null) Voice.sVoiceEngine.OnSpeechToText -= SpeechToTextHandler;
        if (selectedVoiceItem == null) return;
        // A success code with blank text is handled as a failure, so no empty text is shown and
        // isShowedText stays as it was.
        if (code == VoiceSdkCompleteCode.VOICE_ON_STT_SUCC && !string.IsNullOrWhiteSpace(result))
        {
            voiceTextLabel.Content = "转化的文字：" + result;
            selectedVoiceItem.isShowedText = true;
            selectedVoiceItem.ShowVoiceText(result, true);
            if (currentChatType == ChatListType.WorldChat) Expand(worldChatItemList, worldContent, wCurIndex, ref lastworldToExpand, ref lastworldExHeight);
            else if (currentChatType == ChatListType.FactionsChat) Expand(factionChatItemList, factionContent, fCurIndex, ref lastfactToExpand, ref lastfactExHeight);
            return;
        }
        GameDebugLog.LogWarning("Speech to text fail.\tError code is: " + code + ".");
        voiceTextLabel.Content = "转化文字失败,失败码：" + code;
        selectedVoiceItem.ShowVoiceText(string.Empty, false);
    }

    private void OnHideTextBtnClick()
    {
        if (selectedVoiceItem == null) return;
        selectedVoiceItem.isShowedText = false;
        voiceTipPanel.SetActive(false);
        // Read before HideVoiceText, because Flex has to take back the height the row had with its
        // text showing.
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
        // The row is the last one built (index 4 of 5), so nothing below has to move; the flag and
        // height are stored for this channel instead. Otherwise, with index 2 of 5 and a height of
        // 40, rows 3 and 4 move down by 40.
        if (built == row.index + 1)
        {
            lastExpanded = true;
            lastHeight = h;
            return;
        }
        for (int i = row.index + 1; i < rows.Count; i++) rows[i].RectTrans.AnchoredPosition -= new System.Numerics.Vector2(0, h);
    }

    /// <summary>
    /// Reverses Expand: the content shrinks by h, and the rows below move up unless lastExpanded
    /// says that Expand moved none.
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
