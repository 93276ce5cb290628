namespace Client;

public enum VoiceSdkMode
{
    RealTime = 0,
    Messages = 1,
    Translation = 2,
    RSTT = 3,
    HIGHQUALITY = 4,
}

public enum VoiceSdkRole
{
    ANCHOR = 1,
    AUDIENCE = 2,
}

public enum DeviceState
{
    Open = 1,
    Close = 2,
}

/// <summary>Completion codes of the voice SDK's events that the callers test; others pass through as numbers.</summary>
public enum VoiceSdkCompleteCode
{
    VOICE_ON_MESSAGE_KEY_APPLIED_SUCC = 7,
    VOICE_ON_UPLOAD_RECORD_DONE = 11,
    VOICE_ON_DOWNLOAD_RECORD_DONE = 13,
    VOICE_ON_STT_SUCC = 15,
}

/// <summary>The error code every engine operation returns: 0 is success, any other value a failure.</summary>
public enum VoiceSdkErr
{
    VOICE_SUCC = 0,
}
