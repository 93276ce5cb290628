using System.Globalization;
using System.Text;

namespace Client;

/// <summary>How the recording mode shows in a chat screen's status text.</summary>
public enum ChatVoiceMode
{
    None = 0,
    OffLineVoice = 1,
    VoiceToText = 2,
}

/// <summary>
/// The hold-to-talk recording of a chat screen. A press without the message key only asks for it and records
/// when the key arrives while the press is still down; a release a second or more after the press uploads what
/// this press recorded, and the upload's answer hands the file id and the whole seconds recorded to the screen.
/// Recordings live in the screen's folder under the app's data folder.
/// </summary>
public sealed class ChatVoiceRecorder
{
    public const int KeyTimeoutMs = 10000, UploadTimeoutMs = 30000;

    private readonly string _folderName;
    private readonly Action<string, uint> _uploaded;

    public ChatVoiceRecorder(string folderName, Action<string, uint> uploaded)
    {
        _folderName = folderName;
        _uploaded = uploaded;
        startTime = Now.AddYears(1); // no recording yet: a release uploads nothing
    }

    public string RootPath = string.Empty;
    public string fileName = string.Empty, savePath = string.Empty, voiceRecordId = string.Empty;
    public DateTime clickTime, startTime, endTime;
    public readonly TimeSpan checkTime = TimeSpan.FromSeconds(1);
    public bool isPressing;
    public ChatVoiceMode voiceMode;

    /// <summary>The press now down on the talk button; a key that arrives after its release starts nothing.</summary>
    public bool pressHeld;

    /// <summary>Whether this press's recording started: only such a recording is uploaded.</summary>
    public bool recordedThisPress;

    /// <summary>Asked at a press and a release: false ignores it (a feature not open yet).</summary>
    public Func<bool, bool> MayRecord { get; init; } = static _ => true;

    /// <summary>A recording begun with the key already held is named by the role name too (the public chat names it by the player id).</summary>
    public bool NamedByRoleName { get; init; }

    /// <summary>Whether the start line names the recording mode (the private chat's does not).</summary>
    public bool StateNamesMode { get; init; } = true;

    /// <summary>A release within a second of the press.</summary>
    public Action? TooShort { get; init; }

    /// <summary>The status lines; nothing reads them.</summary>
    public Text? VoiceText { get; set; }
    public Text? VoiceStateText { get; set; }

    public string Folder => RootPath + "/" + _folderName;

    private static DateTime Now => ClientContext.Current.Clock.Now();

    private static VoiceSdkManager Voice => VoiceSdkManager.Instantce;

    /// <summary>Starts the voice engine for the player while it is not started; a failure leaves the screens without voice.</summary>
    public static void StartEngine()
    {
        if (Voice.IsInited) return;
        try
        {
            Voice.InitVoiceSdk(UserInfo.Instance.dwUserOnlyId);
        }
        catch (Exception e)
        {
            GameDebugLog.LogError(e.Message);
        }
    }

    /// <summary>Each showing of a chat screen: the engine's poll on it, the voice folder and the message key.</summary>
    public void PrepareOnShow(GameObject screen, string owner)
    {
        screen.GetOrAddComponent<VoiceSdkEnginePoll>();
        if (!Voice.IsInited) GameDebugLog.LogError("初始化失败");
        CreateFolder(owner);
        if (!Voice._mIsObtainedKey) Voice.ApplyRecordVoiceKey(KeyOnShow, KeyTimeoutMs);
    }

    private static void KeyOnShow(VoiceSdkCompleteCode code)
    {
        if (Voice.sVoiceEngine != null) Voice.sVoiceEngine.OnKeyApplied -= KeyOnShow;
        if (code == VoiceSdkCompleteCode.VOICE_ON_MESSAGE_KEY_APPLIED_SUCC)
        {
            GameDebugLog.Log("VoiceSdk apply message key success");
            Voice._mIsObtainedKey = true;
            Voice.ChangeVoiceSdkModeMode(VoiceSdkMode.Translation);
            return;
        }
        GameDebugLog.LogWarning(" VoiceSdk apply message key fail on show DialogChat with code " + code);
        Voice._mIsObtainedKey = false;
    }

    /// <summary>Makes the folder when missing; a missing data folder is logged.</summary>
    public void CreateFolder(string owner)
    {
        if (string.IsNullOrEmpty(RootPath))
        {
            GameDebugLog.LogError("RootPath is null or Empty in " + owner);
            return;
        }
        if (!FileHelper.CheckFilePath(Folder)) FileHelper.CreateFileWithAllPath(Folder);
    }

    /// <summary>Deletes every recording and downloaded voice in the folder.</summary>
    public void DeleteFiles()
    {
        if (RootPath.Length == 0) return;
        var files = FileHelper.GetAllFileInfoFromPath(Folder);
        if (files == null) return;
        GameDebugLog.LogDebug("files.Length" + files.Length);
        foreach (var f in files)
        {
            try { f.Delete(); }
            catch (IOException e) { GameDebugLog.LogWarning("voice file not deleted: " + e.Message); }
            catch (UnauthorizedAccessException e) { GameDebugLog.LogWarning("voice file not deleted: " + e.Message); }
        }
    }

    public void Down(string owner)
    {
        clickTime = Now;
        if (!MayRecord(true)) return;
        if (isPressing) Voice.StopRecordVoice();
        CreateFolder(owner);
        isPressing = true;
        pressHeld = true;
        recordedThisPress = false;
        Voice.ChangeVoiceSdkModeMode(VoiceSdkMode.Translation);
        if (!Voice._mIsObtainedKey)
        {
            GameDebugLog.Log(" 没有key 申请消息key");
            Voice.ApplyRecordVoiceKey(ApplyMessagekeyCallBack, KeyTimeoutMs);
            return;
        }
        StartRecording(NamedByRoleName ? UserInfo.Instance.strName : UserInfo.Instance.dwUserOnlyId);
    }

    /// <summary>The key asked for at a press: marks the key held; records only while that press is still down.</summary>
    public void ApplyMessagekeyCallBack(VoiceSdkCompleteCode code)
    {
        if (Voice.sVoiceEngine != null) Voice.sVoiceEngine.OnKeyApplied -= ApplyMessagekeyCallBack;
        voiceMode = ChatVoiceMode.OffLineVoice;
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
    private void StartRecording(string? owner)
    {
        if (string.IsNullOrEmpty(UserInfo.Instance.dwUserOnlyId) || string.IsNullOrEmpty(owner))
        {
            GameDebugLog.LogWarning("no own id, nothing recorded");
            return;
        }
        startTime = Now;
        if (VoiceStateText != null) VoiceStateText.Content = "开始录音 " + (StateNamesMode ? voiceMode.ToString() : string.Empty);
        fileName = SafeName(owner) + "_" + Now.ToString("yyyyMMddhhmmss", CultureInfo.InvariantCulture) + ".data";
        savePath = Folder + "/" + fileName;
        recordedThisPress = FileHelper.Resolve(savePath, out var full) && Voice.StartRecordVoice(full);
    }

    /// <summary>A name part with every character but letters, digits, "_" and "-" replaced by "_".</summary>
    public static string SafeName(string name)
    {
        var sb = new StringBuilder(name.Length);
        foreach (char c in name) sb.Append(char.IsLetterOrDigit(c) || c is '_' or '-' ? c : '_');
        return sb.ToString();
    }

    public void Up()
    {
        pressHeld = false;
        if (!MayRecord(false)) return;
        var now = Now;
        if (now - clickTime < checkTime)
        {
            Voice.StopRecordVoice();
            TooShort?.Invoke();
            return;
        }
        if (now >= startTime && isPressing && recordedThisPress)
        {
            isPressing = false;
            recordedThisPress = false;
            endTime = now;
            if (VoiceStateText != null) VoiceStateText.Content = "停止录音";
            Voice.StopRecordVoice();
            if (VoiceText != null) VoiceText.Content = "准备上传录音文件,文件路径：" + savePath;
            if (FileHelper.Resolve(savePath, out var full)) Voice.UploadRecordVoice(full, UploadFileSuccessCallBack, UploadTimeoutMs);
            return;
        }
        Voice.StopRecordVoice();
    }

    public void UploadFileSuccessCallBack(VoiceSdkCompleteCode code, string filepath, string fileid)
    {
        Voice.RemoveAllUploadEvent();
        if (VoiceText != null) VoiceText.Content = "UploadFileSuccessCallBack : \n" + fileid;
        if (code == VoiceSdkCompleteCode.VOICE_ON_UPLOAD_RECORD_DONE)
        {
            voiceRecordId = fileid ?? string.Empty;
            if (VoiceText != null) VoiceText.Content = "上传成功,fileid:" + fileid + "  filepath:" + filepath;
            _uploaded(voiceRecordId, (uint)Math.Max(0, (int)(endTime - startTime).TotalSeconds));
        }
        else if (VoiceText != null)
        {
            VoiceText.Content = "Upload record file meets some error：|The complete code is: " + code + "|The filepath is: " + filepath + "|The fileid is: " + fileid + ".";
        }
        startTime = Now.AddYears(1);
    }

    /// <summary>A hidden or destroyed screen records nothing and plays nothing.</summary>
    public void StopOnHide()
    {
        pressHeld = false;
        if (isPressing)
        {
            isPressing = false;
            recordedThisPress = false;
            Voice.StopRecordVoice();
        }
        Voice.StopPlayRecord(KeyTimeoutMs);
    }
}
