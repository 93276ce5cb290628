namespace Client;

public delegate void KeyAppliedHandler(VoiceSdkCompleteCode code);
public delegate void UploadCompleteHandler(VoiceSdkCompleteCode code, string filepath, string fileid);
public delegate void DownloadCompleteHandler(VoiceSdkCompleteCode code, string filepath, string fileid);
public delegate void PlayCompleteHandler(VoiceSdkCompleteCode code, string filepath);
public delegate void SpeechToTextHandler(VoiceSdkCompleteCode code, string fileID, string result);
public delegate void JoinRoomHandler(VoiceSdkCompleteCode code, string roomName, int memberID);

/// <summary>
/// The voice-message SDK's engine. Operations answer at once with an error code (0 success);
/// the outcome of the network ones arrives by event, and events are raised only inside <see cref="Poll"/>.
/// </summary>
public interface IVoiceSdk
{
    event KeyAppliedHandler? OnKeyApplied;
    event UploadCompleteHandler? OnUploadComplete;
    event DownloadCompleteHandler? OnDownloadComplete;
    event PlayCompleteHandler? OnPlayComplete;
    event SpeechToTextHandler? OnSpeechToText;
    event JoinRoomHandler? OnJoinRoomComplete;

    int SetAppInfo(string appID, string appKey, string openID);
    int Init();
    int SetMode(VoiceSdkMode mode);
    int OpenMic();
    int CloseMic();
    int OpenSpeaker();
    int CloseSpeaker();
    int StartRecording(string filePath);
    int StopRecording();
    int PlayRecordedFile(string filePath);
    int StopPlayFile();
    int JoinTeamRoom(string roomName, int msTimeout);
    int JoinNationalRoom(string roomName, VoiceSdkRole role, int msTimeout);
    int ApplyMessageKey(int msTimeout);
    int UploadRecordedFile(string filePath, int msTimeout);
    int DownloadRecordedFile(string fileID, string downloadFilePath, int msTimeout);
    int SpeechToText(string fileID, int language, int msTimeout);

    /// <summary>Delivers the pending completions on the calling thread.</summary>
    int Poll();
}
