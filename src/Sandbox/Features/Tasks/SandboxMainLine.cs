using Protocol.Messages;

namespace Sandbox;

/// <summary>
/// The main line's goals that the server counts from its own answers: an entrance reached (the
/// request its screen sends as it opens, or the act the goal names) counts one for the quests whose
/// goal is that feature. A client's own report of these features is not counted.
/// </summary>
public static class SandboxMainLine
{
    public const uint AddFriendResearch = 139, AlbumResearch = 62, PetResearch = 327, WardrobeResearch = 136,
        CompanionResearch = 67, BondResearch = 256, WorldBossResearch = 74, ExaminationResearch = 104;

    /// <summary>The requests that count, answered without being ignored, and the feature each counts for.</summary>
    public static readonly IReadOnlyDictionary<MessageId, uint> Requests = new Dictionary<MessageId, uint>
    {
        [ApplyFriendMessage.Id] = AddFriendResearch,
        [PhotoMessages.ShowId] = AlbumResearch,
        [PetListMessage.Id] = PetResearch,
        [DeliverKechienDataMessage.Id] = BondResearch,
        [UpdateWorldBossMessage.Id] = WorldBossResearch,
        [StartExaminationMessage.Id] = ExaminationResearch,
    };

    /// <summary>Hooks the counts into the quests.</summary>
    public static void Attach(SandboxServer server, SandboxQuests quests, SandboxStory story, SandboxCompanions companions, SandboxSkins skins)
    {
        foreach (uint research in Requests.Values) quests.ServerResearch.Add(research);
        quests.ServerResearch.Add(CompanionResearch);
        quests.ServerResearch.Add(WardrobeResearch);
        quests.ServerResearch.Add(SandboxStory.EliteWonResearch);
        server.RequestHandled += (session, id) =>
        {
            if (session.Role != null && Requests.TryGetValue(id, out uint research)) quests.Researched(session.Role, research);
        };
        companions.ScreenOpened += role => quests.Researched(role, CompanionResearch);
        skins.OutfitSaved += role => quests.Researched(role, WardrobeResearch);
        story.EliteLevelWon += session => quests.Researched(session.Role!, SandboxStory.EliteWonResearch);
    }
}
