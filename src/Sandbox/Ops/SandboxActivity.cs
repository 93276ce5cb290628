namespace Sandbox;

/// <summary>One operation activity the sandbox's back end lists: id, kind, title and its configuration text.</summary>
public sealed record SandboxActivity(uint Id, int Kind, string Title, string Configuration);
