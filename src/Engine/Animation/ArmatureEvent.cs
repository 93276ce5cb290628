namespace Engine;

public enum ArmatureEventType { Start, LoopComplete, Complete, Frame }

/// <summary>What an armature reports while playing: start, each finished loop, completion, and named frame events.</summary>
public readonly record struct ArmatureEvent(ArmatureEventType Type, string Animation, string Name);
