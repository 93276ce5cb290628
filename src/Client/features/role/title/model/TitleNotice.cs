namespace Client;

/// <summary>The change kinds of <see cref="DialogTitleData"/>.</summary>
public enum TitleNotice
{
    List = 0,
    Shown = 1,
    ShowRefused = 2,
    Activated = 3,
    ActivateRefused = 4,
    Obtained = 5,
}
