namespace Client;

public sealed partial class DialogNoviceGuide
{
    /// <summary>One picture (or text) of a scene's sequence and whether its scripted fade still runs.</summary>
    public sealed class NovicePlay
    {
        public Graphic? Gp;
        public bool IsPlay;

        public NovicePlay(Graphic? gp)
        {
            Gp = gp;
            IsPlay = true;
        }
    }

    /// <summary>The groups running tweens are filed under; a skip stops only <see cref="Recyclable"/>.</summary>
    public enum HandleTweenType
    {
        AllRecycle = 0,
        Recyclable = 1,
        UnRecyclable = 2,
    }
}
