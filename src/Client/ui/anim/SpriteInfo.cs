namespace Client.Gui;

/// <summary>One playable frame of a sprite animation: its sprite and its events.</summary>
public sealed class SpriteInfo
{
    public Sprite? sprite;
    public List<AnimationEvent> lstEvent = new();

    public SpriteInfo() { }

    public SpriteInfo(Sprite? sprite, List<AnimationEvent>? lstEvent)
    {
        this.sprite = sprite;
        this.lstEvent = lstEvent ?? new List<AnimationEvent>();
    }
}
