namespace Client;

/// <summary>The controller of dungeon battles: it starts its engine five seconds after it is made (stopping the UI tools' routines cancels that).</summary>
public sealed class DungeonsLevel : BattleAIController
{
    public const float StartDelay = 5f;

    public override void Init() => UITools.Instance.WaitForSeconds(StartDelay, StartEngine);

    public override void StartEngine() { }

    public override void OnDispose() { }
}
