namespace Sandbox;

/// <summary>One activity quest as a welfare activity's own configuration has it: the quest, the progress it needs and what handing it in pays.</summary>
public sealed record ActivityQuestConfig(uint Id, int Need, IReadOnlyList<(uint Item, uint Count)> Rewards);
