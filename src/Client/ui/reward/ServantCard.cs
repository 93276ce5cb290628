namespace Client;

/// <summary>What a reward cell shows of a servant: its quality, name and head icon.</summary>
public readonly record struct ServantCard(uint Quality, string Name, string Icon);
