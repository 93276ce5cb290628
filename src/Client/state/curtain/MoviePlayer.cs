namespace Client;

/// <summary>
/// The start movie: played at every start, or only the first time on this device, from the app's
/// streaming assets. The desktop has no full-screen movie playback: a movie is logged and counted.
/// </summary>
public sealed class MoviePlayer : Component
{
    [Authored] public bool alwaysPlay;
    [Authored] public bool onlyOnce;
    [Authored] public string PathUnderStreamingAssets = "";

    /// <summary>How often the start step ran (once per start).</summary>
    public int DelayedMethodCalls { get; private set; }

    /// <summary>The movies played, oldest first.</summary>
    public List<string> Played { get; } = new();

    /// <summary>The start step, two seconds after the game starts.</summary>
    public void DelayedMethod()
    {
        DelayedMethodCalls++;
        if (UITools.HasInstance && UITools.Instance.NoticeMask != null) UITools.Instance.NoticeMask.SetActive(false);
        if (alwaysPlay) MovieDefault();
        else if (onlyOnce && !PlayerPreference.Instance.getMoviePlayed(PathUnderStreamingAssets))
        {
            PlayerPreference.Instance.setMoviePlayed(PathUnderStreamingAssets);
            MovieDefault();
        }
        if (UITools.HasInstance && UITools.Instance.FlickerScreenMask != null) UITools.Instance.FlickerScreenMask.SetActive(true);
        CommonVariable.m_MoviePlayer = this;
    }

    public void PlayMovie(string path)
    {
        Played.Add(path ?? "");
        GameDebugLog.Log("播放视频：" + path);
    }

    public void MovieDefault() => PlayMovie(PathUnderStreamingAssets);

    public void MovieAppoint(string pathUnder) => PlayMovie(pathUnder);
}
