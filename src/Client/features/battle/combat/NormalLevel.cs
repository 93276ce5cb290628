namespace Client;

/// <summary>The controller of ordinary levels: starting it does nothing more.</summary>
public sealed class NormalLevel : BattleAIController
{
    public override void Init() => StartEngine();
    public override void StartEngine() { }
    public override void OnDispose() { }
}
