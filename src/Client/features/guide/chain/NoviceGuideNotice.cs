namespace Client;

/// <summary>The change kinds of <see cref="DialogNoviceGuideData"/>.</summary>
public enum NoviceGuideNotice
{
    CruxStep = 0,
}
