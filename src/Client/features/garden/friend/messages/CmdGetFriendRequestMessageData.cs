namespace Client;

/// <summary>The argument of a friend's pot request: the friend's id in decimal text and what is asked for.</summary>
public sealed record CmdGetFriendRequestMessageData(string friendUseID, FriendGardenEventType friendGardenEventType);
