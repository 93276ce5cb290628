namespace Client.Gui;

/// <summary>One playable frame of a sprite animation: its sprite and its events.</summary>
public sealed class SpriteInfo
{
    public Sprite? sprite;
    public List<AnimationEvent> lstEvent = new();
    /// <summary>The picture's name in its atlas (what a missing frame is drawn in place of).</summary>
    public string? name;

    public SpriteInfo() { }

    public SpriteInfo(Sprite? sprite, List<AnimationEvent>? lstEvent)
    {
        this.sprite = sprite;
        this.lstEvent = lstEvent ?? new List<AnimationEvent>();
    }

    public SpriteInfo(Sprite? sprite, List<AnimationEvent>? lstEvent, string? name) : this(sprite, lstEvent) => this.name = name;
}
