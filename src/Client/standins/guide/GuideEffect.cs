namespace Client;

/// <summary>Stand-in of the guide's light effect until the guide feature lands: its frame animation loops on its image.</summary>
public sealed class GuideEffect : Component
{
}
