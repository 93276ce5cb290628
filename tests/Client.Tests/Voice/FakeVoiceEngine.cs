/*
 * Stands in for the voice SDK so that tests can see what the manager asks of it and decide what it
 * answers. Each operation passes its name and arguments to Answer, which records them and looks up
 * the return code. Operations that finish later put their event in _pending, and Poll raises those
 * events in the order they were queued. A test therefore sets Codes before the call, and reads
 * Calls or VolumeAtCall after it.
 */
namespace Client.Tests.Voice;

/// <summary>
/// A voice engine for tests: records every call, answers with set codes, and raises the events
/// of finished work only inside <see cref="Poll"/>.
/// </summary>
internal sealed class FakeVoiceEngine : IVoiceSdk
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// Return codes by bare operation name, such as "SetMode" without arguments. An operation that
    /// is not listed answers 0.
    /// </summary>
    public readonly Dictionary<string, int> Codes = new();
    /// <summary>
    /// Each entry reads its event when it runs, not when it is queued, so a handler removed before
    /// Poll is not called.
    /// </summary>
    private readonly Queue<Action> _pending = new();

    public event KeyAppliedHandler? OnKeyApplied;
    public event UploadCompleteHandler? OnUploadComplete;
    public event DownloadCompleteHandler? OnDownloadComplete;
    public event PlayCompleteHandler? OnPlayComplete;
    public event SpeechToTextHandler? OnSpeechToText;
    public event JoinRoomHandler? OnJoinRoomComplete;

    /// <summary>The background-music volume each call saw.</summary>
    public readonly List<(string Call, float Volume)> VolumeAtCall = new();

    /// <summary>
    /// Cuts the text at the first bracket to find the code: "SetMode(RSTT)" looks up "SetMode". The
    /// music volume is taken during the call, so a test can tell whether the manager muted the
    /// music before or after it.
    /// </summary>
    private int Answer(string call)
    {
        Calls.Add(call);
        VolumeAtCall.Add((call, PWAudioPlayer.Instance.GetVolumeMusic()));
        return Codes.TryGetValue(call.Split('(')[0], out int code) ? code : 0;
    }

    public int SetAppInfo(string appID, string appKey, string openID) => Answer($"SetAppInfo({appID},{appKey},{openID})");
    public int Init() => Answer("Init");
    public int SetMode(VoiceSdkMode mode) => Answer($"SetMode({mode})");
    public int OpenMic() => Answer("OpenMic");
    public int CloseMic() => Answer("CloseMic");
    public int OpenSpeaker() => Answer("OpenSpeaker");
    public int CloseSpeaker() => Answer("CloseSpeaker");
    public int StartRecording(string filePath) => Answer($"StartRecording({filePath})");
    public int StopRecording() => Answer("StopRecording");

    public int PlayRecordedFile(string filePath)
    {
        int code = Answer($"PlayRecordedFile({filePath})");
        // Completion is queued only when the start succeeds. StopPlayFile does not take it out
        // again, so a later Poll still raises it for a stopped file.
        if (code == 0) _pending.Enqueue(() => OnPlayComplete?.Invoke((VoiceSdkCompleteCode)21, filePath));
        return code;
    }

    public int StopPlayFile() => Answer("StopPlayFile");
    public int JoinTeamRoom(string roomName, int msTimeout) => Answer($"JoinTeamRoom({roomName})");

    public int JoinNationalRoom(string roomName, VoiceSdkRole role, int msTimeout)
    {
        // Queued whatever code is returned, as in the key, upload, download and speech operations
        // below; a failure code does not hold back the event.
        _pending.Enqueue(() => OnJoinRoomComplete?.Invoke((VoiceSdkCompleteCode)1, roomName, 1));
        return Answer($"JoinNationalRoom({roomName},{role})");
    }

    public int ApplyMessageKey(int msTimeout)
    {
        _pending.Enqueue(() => OnKeyApplied?.Invoke(VoiceSdkCompleteCode.VOICE_ON_MESSAGE_KEY_APPLIED_SUCC));
        return Answer($"ApplyMessageKey({msTimeout})");
    }

    public int UploadRecordedFile(string filePath, int msTimeout)
    {
        _pending.Enqueue(() => OnUploadComplete?.Invoke(VoiceSdkCompleteCode.VOICE_ON_UPLOAD_RECORD_DONE, filePath, "fid123"));
        return Answer($"UploadRecordedFile({filePath})");
    }

    public int DownloadRecordedFile(string fileID, string downloadFilePath, int msTimeout)
    {
        // The event gives the path first and the file id second, the reverse of this method's
        // parameters.
        _pending.Enqueue(() => OnDownloadComplete?.Invoke(VoiceSdkCompleteCode.VOICE_ON_DOWNLOAD_RECORD_DONE, downloadFilePath, fileID));
        return Answer($"DownloadRecordedFile({fileID},{downloadFilePath})");
    }

    public int SpeechToText(string fileID, int language, int msTimeout)
    {
        _pending.Enqueue(() => OnSpeechToText?.Invoke(VoiceSdkCompleteCode.VOICE_ON_STT_SUCC, fileID, "你好"));
        return Answer($"SpeechToText({fileID})");
    }

    /// <summary>
    /// Keeps going until the queue is empty, so work that a handler queues during the poll
    /// completes in the same call. It does not go through Answer: the result is 0 even if Codes has
    /// an entry for it, and no volume is recorded.
    /// </summary>
    public int Poll()
    {
        Calls.Add("Poll");
        while (_pending.Count > 0) _pending.Dequeue()();
        return 0;
    }
}
