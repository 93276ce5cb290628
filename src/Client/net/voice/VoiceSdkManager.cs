/*
 * Wraps one engine taken from VoiceSdk.GetEngine and tracks its mode, devices, recording and
 * playback. InitVoiceSdk normally comes first, because VoiceSdkEnginePoll polls only once IsInited
 * is true and completions arrive only through polling. Next, ApplyRecordVoiceKey asks for the
 * message key, and the caller sets _mIsObtainedKey; until then recording, upload, download and
 * playback return without doing their work. Handlers for upload, download and playback stay
 * subscribed until the matching RemoveAll method takes them off.
 */
using System.Globalization;

namespace Client;

/// <summary>
/// The one place the game talks to the voice-message engine: initialisation, modes, the message
/// key, recording, upload, download, playback, speech to text and the real-time room calls.
/// Silences the background music while a message records or plays. Without an engine (the
/// desktop) every operation only logs. Completions arrive inside the engine's poll.
/// </summary>
public sealed class VoiceSdkManager
{
    private static VoiceSdkManager? s_instance;

    /// <summary>
    /// Registers a reset that drops the instance; the next use of Instantce then starts with no
    /// engine, key or listed handlers.
    /// </summary>
    static VoiceSdkManager() => EngineStatics.Register(static () => s_instance = null);

    public static VoiceSdkManager Instantce => s_instance ??= new VoiceSdkManager();

    public static string VoiceSdkAppID => ClientSettings.Current.VoiceAppId;

    /// <summary>A secret: never logged.</summary>
    public static string VoiceSdkAppKey => ClientSettings.Current.VoiceAppKey;

    public IVoiceSdk? sVoiceEngine;
    /// <summary>
    /// The mode last asked for; it is set without regard to the engine's return code.
    /// </summary>
    public VoiceSdkMode sCurMode = VoiceSdkMode.RealTime;

    /// <summary>The message key is held; the callers set it from the key application's outcome.</summary>
    public bool _mIsObtainedKey;

    /// <summary>
    /// Set when Init returns 0 and cleared when it fails.
    /// </summary>
    public bool IsInited { get; set; }
    /// <summary>
    /// Set when playback starts and cleared by StopPlayRecord; this class does not clear it when a
    /// file plays to its end.
    /// </summary>
    public bool IsPlaying { get; set; }
    public bool IsRecording { get; set; }
    public bool IsCanOpenMic { get; set; }
    /// <summary>
    /// Both device states change only after the engine call returned 0; their first values are
    /// defaults, not read from the engine.
    /// </summary>
    public DeviceState CurrentMicState { get; set; } = DeviceState.Close;
    public DeviceState CurrentSpeakState { get; set; } = DeviceState.Open;
    public VoiceSdkRole SCurrentRole { get; set; } = VoiceSdkRole.AUDIENCE;

    /// <summary>
    /// An event's subscribers cannot be listed or cleared from outside its class, so these lists
    /// remember the handlers for the RemoveAll methods.
    /// </summary>
    public readonly List<UploadCompleteHandler> uploadEventList = new();
    public readonly List<DownloadCompleteHandler> downloadEventList = new();
    public readonly List<PlayCompleteHandler> playRecordEventList = new();

    /// <summary>
    /// Gate for recording, upload, download and playback. True also proves that the engine is not
    /// null, which the sVoiceEngine! uses behind it rely on.
    /// </summary>
    private bool HasKey => sVoiceEngine != null && _mIsObtainedKey;

    private static string Num(int code) => code.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Only 0 has a name in the enum, so 0 gives "VOICE_SUCC" while a failure code such as 5 gives
    /// just "5".
    /// </summary>
    private static string CodeName(int code) => ((VoiceSdkErr)code).ToString();

    /// <summary>File ids name files in the voice cache: letters and digits only.</summary>
    public static bool IsSafeFileId(string? fileId) =>
        !string.IsNullOrEmpty(fileId) && fileId.All(char.IsAsciiLetterOrDigit);

    /// <summary>The cache path of a voice file id under a folder, or null for an id that is not letters and digits.</summary>
    public static string? VoiceFilePath(string folder, string? fileId, string extension = ".data") =>
        IsSafeFileId(fileId) ? folder.TrimEnd('/') + "/" + fileId + extension : null;

    /// <summary>
    /// The engine must be fetched before it is initialised. The outcome is not returned here; read
    /// IsInited for it.
    /// </summary>
    public void InitVoiceSdk(string userID)
    {
        GetVoiceSdkEngine();
        InitGloudVoiceEngine(userID);
    }

    /// <summary>
    /// An engine already held is kept, along with the handlers subscribed to it.
    /// </summary>
    public void GetVoiceSdkEngine()
    {
        if (sVoiceEngine != null) return;
        sVoiceEngine = VoiceSdk.GetEngine();
        if (sVoiceEngine == null) GameDebugLog.Log("获取sVoiceEngine 为null");
    }

    /// <summary>
    /// App id, key and user are passed before Init. SetAppInfo's code is only logged; Init's code
    /// alone decides the return value and IsInited.
    /// </summary>
    public bool InitGloudVoiceEngine(string userID)
    {
        GameSDKDebugLog.LogError("GCloundVoiceManager");
        if (sVoiceEngine == null) return false;
        int info = sVoiceEngine.SetAppInfo(VoiceSdkAppID, VoiceSdkAppKey, userID);
        GameDebugLog.Log(info == 0 ? "VoiceSdk SetAppInfo success" : "VoiceSdk SetAppInfo fail");
        GameDebugLog.Log("Start initializing the gvoice engine!");
        int init = sVoiceEngine.Init();
        if (init == 0)
        {
            GameDebugLog.Log("VoiceSdk Init success");
            IsInited = true;
            return true;
        }
        GameDebugLog.Log("VoiceSdk Init fail");
        GameDebugLog.LogError("VoiceSdk Init Code:" + CodeName(init));
        // Also clears the flag of an earlier success, which stops the frame polling.
        IsInited = false;
        return false;
    }

    /// <summary>
    /// Messages, Translation and RSTT are passed to the engine's SetMode; RealTime opens the
    /// microphone and speaker instead.
    /// </summary>
    public void ChangeVoiceSdkModeMode(VoiceSdkMode mode)
    {
        switch (mode)
        {
            case VoiceSdkMode.RealTime:
                IsCanOpenMic = true;
                OpenMic();
                OpenSpeaker();
                break;
            case VoiceSdkMode.Messages:
                GameDebugLog.Log("切换语音模式为离线消息");
                IsCanOpenMic = true;
                if (sVoiceEngine == null)
                {
                    GameDebugLog.Log("SvoiceEngine is null");
                    // Messages may be chosen before InitVoiceSdk, so the engine is fetched here if
                    // none is held. This does not run Init, and IsInited stays as it was.
                    sVoiceEngine = VoiceSdk.GetEngine();
                }
                else
                {
                    GameDebugLog.LogError("SvoiceEngien is not null");
                }
                if (sVoiceEngine != null)
                {
                    int code = sVoiceEngine.SetMode(VoiceSdkMode.Messages);
                    GameDebugLog.Log(code == 0 ? "VoiceSdk SetMode success" : "VoiceSdk SetMode fail with code " + Num(code));
                }
                break;
            case VoiceSdkMode.Translation:
                IsCanOpenMic = true;
                if (sVoiceEngine != null)
                {
                    int code = sVoiceEngine.SetMode(VoiceSdkMode.Translation);
                    GameDebugLog.Log(code == 0 ? "VoiceSdk SetMode Translation success" : "VoiceSdk SetMode Translation fail with code " + Num(code));
                }
                break;
            case VoiceSdkMode.RSTT:
                IsCanOpenMic = true;
                if (sVoiceEngine != null)
                {
                    int code = sVoiceEngine.SetMode(VoiceSdkMode.RSTT);
                    GameDebugLog.Log(code == 0 ? "VoiceSdk SetMode RSTT success" : "VoiceSdk SetMode fail with code " + Num(code));
                }
                break;
        }
        sCurMode = mode;
    }

    public void ChangeVoiceSdkModeToMessages() => ChangeVoiceSdkModeMode(VoiceSdkMode.Messages);
    public void ChangeVoiceSdkModeToTranslation() => ChangeVoiceSdkModeMode(VoiceSdkMode.Translation);
    public void ChangeVoiceSdkModeToRSTT() => ChangeVoiceSdkModeMode(VoiceSdkMode.RSTT);
    public void ChangeVoiceSdkModeToRealTime() => ChangeVoiceSdkModeMode(VoiceSdkMode.RealTime);
    public void ChangeVoiceSdkModeToHIGHQUALITY() { }

    public void OpenMic() => Device("OpenMic", e => e.OpenMic(), () => CurrentMicState = DeviceState.Open, errorLevelSuccess: true);
    public void CloseMic() => Device("CloseMic", e => e.CloseMic(), () => CurrentMicState = DeviceState.Close);
    public void OpenSpeaker() => Device("OpenSpeaker", e => e.OpenSpeaker(), () => CurrentSpeakState = DeviceState.Open);
    public void CloseSpeaker() => Device("CloseSpeaker", e => e.CloseSpeaker(), () => CurrentSpeakState = DeviceState.Close);

    /// <summary>
    /// Common path of the four device switches. onSuccess runs only on code 0, so a failure leaves
    /// the recorded device state alone; errorLevelSuccess, used by OpenMic, logs the success at
    /// error level.
    /// </summary>
    private void Device(string name, Func<IVoiceSdk, int> call, Action onSuccess, bool errorLevelSuccess = false)
    {
        if (sVoiceEngine == null) return;
        GameDebugLog.Log("VoiceSdk " + name);
        int code = call(sVoiceEngine);
        if (code == 0)
        {
            onSuccess();
            if (errorLevelSuccess) GameDebugLog.LogError("VoiceSdk " + name + " success");
            else GameDebugLog.Log("VoiceSdk " + name + " success");
            return;
        }
        GameDebugLog.Log("VoiceSdk " + name + " fail with error code " + Num(code));
        GameDebugLog.LogError("Error Code:" + CodeName(code));
    }

    /// <summary>
    /// True means that the engine accepted the request, not that the room is joined; the outcome
    /// comes by event, and no handler is subscribed here.
    /// </summary>
    public bool JoinRealTeamRoom(string roomName, int msTimeout)
    {
        if (sVoiceEngine == null) return false;
        int code = sVoiceEngine.JoinTeamRoom(roomName, msTimeout);
        if (code == 0) return true;
        GameDebugLog.Log("JoinRealTeamRoom failed,Error code :" + Num(code));
        return false;
    }

    public bool JoinNationalRoom(string roomName, VoiceSdkRole role, int msTimeout, JoinRoomHandler handler)
    {
        if (sVoiceEngine == null) return false;
        int code = sVoiceEngine.JoinNationalRoom(roomName, role, msTimeout);
        // Subscribing after the call misses nothing, because events are raised only inside Poll.
        // The handler is not listed, so a caller who wants it off must remove it from
        // sVoiceEngine.
        sVoiceEngine.OnJoinRoomComplete += handler;
        if (code == 0) return true;
        GameDebugLog.Log("JoinNationalRoom failed,Error code :" + Num(code));
        return false;
    }

    public void JoinRoomCompleteHandler(VoiceSdkCompleteCode code, string roomName, int memberID, JoinRoomHandler handler) { }

    /// <summary>
    /// The outcome reaches only the handler: the caller has to set _mIsObtainedKey on
    /// VOICE_ON_MESSAGE_KEY_APPLIED_SUCC, or HasKey stays false. Each call adds another
    /// subscription.
    /// </summary>
    public void ApplyRecordVoiceKey(KeyAppliedHandler handler, int timeOut)
    {
        if (sVoiceEngine == null) return;
        sVoiceEngine.OnKeyApplied += handler;
        sVoiceEngine.ApplyMessageKey(timeOut);
    }

    public bool StartRecordVoice(string path)
    {
        if (!HasKey) return false;
        int code = sVoiceEngine!.StartRecording(path);
        GameSDKDebugLog.LogError("开始录音，录音存储位置：" + path);
        if (code != 0)
        {
            GameDebugLog.LogError("VoiceSdk StartRecording fail with error code " + Num(code));
            return false;
        }
        IsRecording = true;
        GameDebugLog.Log("VoiceSdk StartRecording success");
        // Muted only after the engine has started, so a failed start leaves the music playing.
        PWAudioPlayer.Instance.SetVolumeBGM(0);
        return true;
    }

    /// <summary>
    /// When the engine refuses to stop, IsRecording stays true and the music stays muted.
    /// </summary>
    public bool StopRecordVoice()
    {
        if (!HasKey) return false;
        if (sVoiceEngine!.StopRecording() != 0) return false;
        IsRecording = false;
        // If a message is still playing, the music stays silent until StopPlayRecord restores it.
        if (!IsPlaying) PWAudioPlayer.Instance.SetVolumeBGM(1);
        return true;
    }

    public void UploadRecordVoice(string path, UploadCompleteHandler handler, int timeOut)
    {
        // These two lines only tell in the log which part is missing; the HasKey test below does
        // the stopping.
        if (sVoiceEngine == null) GameDebugLog.Log("VoiceSdk is null");
        if (!_mIsObtainedKey) GameDebugLog.Log("key is null");
        if (!HasKey) return;
        sVoiceEngine!.UploadRecordedFile(path, timeOut);
        sVoiceEngine.OnUploadComplete += handler;
        // Listed once per subscription. Uploading twice with one handler makes a completion call
        // it twice, unless RemoveAllUploadEvent ran in between.
        uploadEventList.Add(handler);
    }

    /// <summary>Downloads a message by its file id; an id that is not letters and digits is refused.</summary>
    public void DownloadRecordVoice(string fileID, string path, DownloadCompleteHandler handler, int timeout)
    {
        if (!HasKey) return;
        // An id such as "a1B2" passes, while "../a", "a-b" and an empty id are refused, which
        // keeps path characters out.
        if (!IsSafeFileId(fileID))
        {
            GameDebugLog.LogError("VoiceSdk refused a file id that is not letters and digits");
            return;
        }
        sVoiceEngine!.DownloadRecordedFile(fileID, path, timeout);
        sVoiceEngine.OnDownloadComplete += handler;
        downloadEventList.Add(handler);
    }

    public void PlayRecordVoice(string path, PlayCompleteHandler handler, int timeOut)
    {
        if (!HasKey) return;
        // A running message is stopped first, which clears IsPlaying and turns the music back on.
        // If the new file then fails to start, the music is therefore left audible.
        StopPlayRecord(timeOut);
        if (sVoiceEngine!.PlayRecordedFile(path) != 0) return;
        IsPlaying = true;
        PWAudioPlayer.Instance.SetVolumeBGM(0);
        sVoiceEngine.OnPlayComplete += handler;
        playRecordEventList.Add(handler);
    }

    /// <summary>
    /// Does nothing when no message is marked as playing. The engine's code is only logged: the
    /// music returns and IsPlaying is cleared even if StopPlayFile fails.
    /// </summary>
    public void StopPlayRecord(int timeOut)
    {
        if (!HasKey || !IsPlaying) return;
        int code = sVoiceEngine!.StopPlayFile();
        GameDebugLog.LogError("ret " + Num(code));
        PWAudioPlayer.Instance.SetVolumeBGM(1);
        IsPlaying = false;
    }

    /// <summary>
    /// Needs an engine but, unlike the recording calls, no message key.
    /// </summary>
    public void SpeechToText(string fileID, SpeechToTextHandler handler, int language, int msTimeout)
    {
        if (sVoiceEngine == null) return;
        if (!IsSafeFileId(fileID))
        {
            GameDebugLog.LogError("VoiceSdk refused a file id that is not letters and digits");
            return;
        }
        if (sCurMode != VoiceSdkMode.Translation)
        {
            GameDebugLog.LogError("还未完全转化成语音,准备再次转化");
            // The manager stays in Translation afterwards, so a caller who needs another mode must
            // switch back.
            ChangeVoiceSdkModeMode(VoiceSdkMode.Translation);
        }
        sVoiceEngine.SpeechToText(fileID, language, msTimeout);
        sVoiceEngine.OnSpeechToText += handler;
    }

    /// <summary>
    /// Each pass removes one subscription, so a handler listed twice is fully removed. Without an
    /// engine the list is left as it is.
    /// </summary>
    public void RemoveAllUploadEvent()
    {
        if (sVoiceEngine == null) return;
        foreach (var h in uploadEventList) sVoiceEngine.OnUploadComplete -= h;
        uploadEventList.Clear();
    }

    /// <summary>
    /// Call it before a download with a different handler, or both handlers receive the next
    /// completion.
    /// </summary>
    public void RemoveAllDownloadEvent()
    {
        if (sVoiceEngine == null) return;
        foreach (var h in downloadEventList) sVoiceEngine.OnDownloadComplete -= h;
        downloadEventList.Clear();
    }

    /// <summary>
    /// Removes only the handlers: a playing message goes on, and IsPlaying and the music volume
    /// change only through StopPlayRecord.
    /// </summary>
    public void RemoveAllPlayRecordEvents()
    {
        if (sVoiceEngine == null) return;
        foreach (var h in playRecordEventList) sVoiceEngine.OnPlayComplete -= h;
        playRecordEventList.Clear();
    }
}
