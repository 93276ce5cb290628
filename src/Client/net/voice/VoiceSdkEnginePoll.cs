namespace Client;

/// <summary>Polls the voice engine each frame while its object is active, so completions arrive on the main thread.</summary>
public sealed class VoiceSdkEnginePoll : Component
{
    public override void Update()
    {
        var manager = VoiceSdkManager.Instantce;
        if (manager.sVoiceEngine != null && manager.IsInited) manager.sVoiceEngine.Poll();
    }
}
