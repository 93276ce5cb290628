namespace Sandbox;

/// <summary>The one photo a sample player's album holds: a garden background, a frame, an attendant, a bubble and a sticker.</summary>
public static class SandboxSamplePhoto
{
    /// <summary>Its time (the photo's key): 1 May 2026, 10:00.</summary>
    public static readonly long Time = new DateTime(2026, 5, 1, 10, 0, 0).Ticks;

    public const string Name = "御园留影", BubbleText = "春日好";
    public const uint Background = 10005, Attendant = 300003;

    public static StoredPhoto For(List<uint> skins) => new()
    {
        Background = Background, Name = Name, Time = Time, Model = [0, 0, 60, 60, 0, 0, 0, 1], Skins = skins, Frame = "frame_1",
        Attendants = [new StoredAttendant { Id = Attendant, Pose = [-260, -40, 45, 45, 0, 0, 0, 0] }],
        Bubbles = [new StoredWidget { Rank = 1, Name = "bubble1_0", Pose = [220, 260, 1, 1, 0, 0, 0, 0], Text = BubbleText }],
        Stickers = [new StoredWidget { Rank = 1, Name = "sticker1_1", Pose = [300, -250, 1, 1, 0, 0, 0, 0] }],
        Comments = [new StoredComment { Id = ISandboxFriends.Online100 + "-0", Content = "好景致", PlayerName = "柳如烟", IconId = 20002, FrameId = 30001 }],
    };
}
