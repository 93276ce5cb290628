namespace Client;

/// <summary>What the friend-garden data tells its observers, and what a friend's pot request names (1 or 11).</summary>
public enum FriendGardenEventType : byte
{
    /// <summary>A friend's flower house was stored; the pot map.</summary>
    UPDATEGARDEN = 1,
    /// <summary>A watering of a friend's flower house was answered; the <see cref="CmdWaterFriendGardenResultMessageData"/>.</summary>
    UPDATEWATERRESULT = 2,
    /// <summary>A friend's farm was stored; the pot map.</summary>
    UPDATEFARM = 11,
    /// <summary>A watering of a friend's farm was answered; the <see cref="CmdWaterFriendGardenResultMessageData"/>.</summary>
    UPDATEFARMWATERRESULT = 12,
}
