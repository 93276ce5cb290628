namespace Client;

/// <summary>Stand-in of the dungeon levels' controller until the dungeons land.</summary>
public sealed class DungeonsLevel : BattleAIController
{
    public override void Init() { }
    public override void StartEngine() { }
    public override void OnDispose() { }
}
