namespace Client;

/// <summary>The chat's opener of its screens for other features.</summary>
[FeatureFace]
public static class ChatScreens
{
    /// <summary>Opens the chat room's add-and-kick choice for a member's model.</summary>
    public static void ShowAddAndKick(PlayerShowItem member) => ZRUIHelper.Instance.GetInstance<DialogChatRoom>().ShowAddAndkick(member);
}
