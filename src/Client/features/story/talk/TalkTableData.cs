using System.Numerics;

namespace Client;

/// <summary>One talk line: the speaker, where and how it is shown, what is said and, for a choice line, its options.</summary>
[FeatureFace]
public class TalkTableData
{
    public uint Id;
    public string TalkContent = string.Empty;

    /// <summary>0: the player's own figure; otherwise an NPC-table row.</summary>
    public uint TalkServantId;

    public string TalkServantName = string.Empty;
    public bool IsFirstNpcPresentation;

    /// <summary>0 narration with the group's picture, 1 left, 2 right, 3 narration without picture, 4 dark full-screen narration.</summary>
    public byte Station;

    public bool IsOption;

    /// <summary>The options of a choice line, by option number.</summary>
    public List<TalkOptionTableData> ListOption = new();

    public uint VoiceId;
    public Vector3 LeftScreenOutPos;
    public Vector3 LeftScreenInPos;
    public Vector3 RightScreenOutPos;
    public Vector3 RightScreenInPos;
    public Vector3 LeftObscureScreenInPos;
    public Vector3 RightObscureScreenInPos;
    public float MoveInTweenDuration;
    public float MoveInTweenOverShoot;
    public float MoveInTweenDelay;
    public float MoveOutTweenDuration;
    public float MoveOutTweenOverShoot;
    public float MoveOutTweenDelay;
    public float PeopleLittleScaleRatio;
    public float PeopleBigScaleRatio;
    public float NameLittleScaleRatio;
    public float NameBigScaleRatio;
    public float ScaleTweenDuration;
    public float ScaleTweenOverShoot;
    public float ScaleTweenDelay;
    public float MoveObscureTweenDuration;
    public float MoveObscureTweenOverShoot;
    public float MoveObscureTweenDelay;

    /// <summary>Background of this line; when set it replaces the group's.</summary>
    public string BgName = string.Empty;
}
