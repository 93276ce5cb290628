namespace Client;

/// <summary>
/// One frame animation of the main screen: the sprite animation on its image, the object shown
/// before it plays, its replay timer and period, and whether it may play now or is to be removed
/// for good.
/// </summary>
public sealed class MainFrameAnimation
{
    public MainFrameAnimationType Type;
    public SpriteAnimation? SpriteAnime;
    public GameObject? Parent;
    public Timer? PlayTimer;
    public float PlayDealy;
    public Func<bool> PlayFunc = static () => false;
    public Func<bool> DestroyFunc = static () => false;
    public bool IsPlay;

    /// <summary>Removed for good: later plays do nothing.</summary>
    public bool IsRemoved;
}
