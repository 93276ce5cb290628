namespace Client;

/// <summary>The voice of the servant a screen shows: one at a time, none while the servants' guide runs.</summary>
public static class ServantVoice
{
    /// <summary>Stops <paramref name="playing"/> and plays <paramref name="voice"/> unless it plays already; gives the voice now playing.</summary>
    public static string? Switch(string? playing, string? voice)
    {
        if (voice == playing || GuideSystem.Instance.IsInServantGuide()) return playing;
        if (!string.IsNullOrEmpty(playing)) PWAudioPlayer.Instance.ToggleOneSFX(false, playing);
        if (!string.IsNullOrEmpty(voice)) PWAudioPlayer.Instance.PlayAudio(voice, null, null, true, false);
        return voice;
    }
}
