using System.Numerics;

namespace Client;

/// <summary>One guide step: the control to tap, the guide person's place and words, and the step's sounds and talk.</summary>
[FeatureFace]
public sealed class GuideStepDetailsTableData
{
    public uint Id;

    /// <summary>Show the guide person (the cell is 1).</summary>
    public bool IsShowRole;

    public Vector2 pos;
    public Vector2 DialogBoxSize;
    public string? HintText;

    /// <summary>1 and 2 show the guide person with the text; 2 also hides the pointer and the ring.</summary>
    public byte GuideType;

    public string? GuideText;
    public uint RoleId;
    public uint UiAudioId;
    public uint DvId;
    public uint TalkGroupId;
    public uint SoundId;
    public string? BgName;
    public string? AnimationName;
    public byte TalkType;

    /// <summary>Name of the control the step points at.</summary>
    public string? ControlUiName;

    public Vector2 FingerPos;

    /// <summary>Local position of the guide person's scroll.</summary>
    public Vector2 CatPos;

    /// <summary>Which way the guide person faces: 1 or 2.</summary>
    public byte GuidePersonDirection;
}
