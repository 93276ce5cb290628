namespace Client;

/// <summary>
/// Plays the voice of a chat row: asks for the message key first when none is held (then downloads), plays a
/// cached file, or downloads it into the screen's folder and plays it. The cache name is the 40 characters of the
/// voice id after its first 60; shorter ids and unsafe names are never fetched.
/// </summary>
public sealed class ChatVoicePlayback
{
    private readonly string _folderName;
    private string _voiceId = string.Empty;

    public ChatVoicePlayback(string folderName) => _folderName = folderName;

    public string RootPath = string.Empty, fileName = string.Empty, DownloadPath = string.Empty;

    private static VoiceSdkManager Voice => VoiceSdkManager.Instantce;

    /// <summary>A tap on a voice bubble.</summary>
    public void Play(string voiceId, bool translationMode)
    {
        _voiceId = voiceId ?? string.Empty;
        if (translationMode) Voice.ChangeVoiceSdkModeMode(VoiceSdkMode.Translation);
        if (!Voice._mIsObtainedKey)
        {
            Voice.ApplyRecordVoiceKey(ApplyMessagekeyCallBack, ChatVoiceRecorder.KeyTimeoutMs);
            return;
        }
        string? cache = CachePath(_voiceId);
        if (cache == null) return;
        if (FileHelper.CheckPathFileIsAFile(cache) && FileHelper.Resolve(cache, out var full)) Voice.PlayRecordVoice(full, PlayRecordCompleteEvent, ChatVoiceRecorder.KeyTimeoutMs);
        else DownloadVoice(_voiceId);
    }

    /// <summary>
    /// The cache file of a voice id: the 40 characters after its first 60, when the id has at least 100 characters
    /// and that part is letters, digits, "_" or "-"; otherwise none (logged).
    /// </summary>
    public string? CachePath(string? voiceId)
    {
        if (voiceId == null || voiceId.Length < 100) return null;
        string part = voiceId.Substring(60, 40);
        if (!part.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-'))
        {
            GameDebugLog.LogWarning("voice id refused for the cache");
            return null;
        }
        fileName = part + ".data";
        return RootPath + "/" + _folderName + "/" + fileName;
    }

    public void ApplyMessagekeyCallBack(VoiceSdkCompleteCode code)
    {
        if (Voice.sVoiceEngine != null) Voice.sVoiceEngine.OnKeyApplied -= ApplyMessagekeyCallBack;
        if (code == VoiceSdkCompleteCode.VOICE_ON_MESSAGE_KEY_APPLIED_SUCC)
        {
            GameDebugLog.Log("VoiceSdk apply message key success");
            Voice._mIsObtainedKey = true;
            DownloadVoice(_voiceId);
            return;
        }
        GameDebugLog.LogWarning("VoiceSdk apply message key fail with code " + code);
        Voice._mIsObtainedKey = false;
    }

    public void DownloadVoice(string voiceId)
    {
        var path = CachePath(voiceId);
        if (path == null) return;
        DownloadPath = path;
        if (FileHelper.Resolve(DownloadPath, out var full)) Voice.DownloadRecordVoice(voiceId, full, DownloadFileSuccessCallBack, ChatVoiceRecorder.KeyTimeoutMs);
    }

    public void DownloadFileSuccessCallBack(VoiceSdkCompleteCode code, string filepath, string fileid)
    {
        Voice.RemoveAllDownloadEvent();
        if (code == VoiceSdkCompleteCode.VOICE_ON_DOWNLOAD_RECORD_DONE) Voice.PlayRecordVoice(filepath, PlayRecordCompleteEvent, ChatVoiceRecorder.KeyTimeoutMs);
        else GameDebugLog.LogWarning("Download record file meets some error.\tThe complete code is: " + code + "\t.The filepath is: " + filepath + "\t.The fileid is: " + fileid + ".");
    }

    public void PlayRecordCompleteEvent(VoiceSdkCompleteCode code, string filepath)
    {
        Voice.IsPlaying = false;
        PWAudioPlayer.Instance.SetVolumeBGM(1);
        Voice.RemoveAllPlayRecordEvents();
    }
}
