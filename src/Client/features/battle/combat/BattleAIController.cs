namespace Client;

/// <summary>The AI controller a combat makes for its battle kind.</summary>
public abstract class BattleAIController
{
    public abstract void Init();
    public abstract void StartEngine();
    public abstract void OnDispose();
}
