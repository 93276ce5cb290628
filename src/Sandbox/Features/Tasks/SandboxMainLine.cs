using Protocol.Messages;

namespace Sandbox;

/// <summary>
/// The main line's goals that the server counts from its own answers: an entrance reached (the
/// request its screen sends as it opens, or the act the goal names) counts one for the quests whose
/// goal is that feature, a promotion counts one for the promotion's goal, and the friends a role holds
/// (when its client's achievements start following the quests, and whenever it gains one) are the count of
/// the goals that ask for friends. A
/// client's own report of these features is not counted.
/// </summary>
public sealed class SandboxMainLine(SandboxFeatures features) : ISandboxFeature
{
    public const uint AddFriendResearch = 139, AlbumResearch = 62, PetResearch = 327, WardrobeResearch = 136,
        CompanionResearch = 67, SeekHallResearch = 257, WorldBossResearch = 74, ExaminationResearch = 104, PromotionResearch = 170;

    /// <summary>The requests that count, answered without being ignored, and the feature each counts for.</summary>
    public static readonly IReadOnlyDictionary<MessageId, uint> Requests = new Dictionary<MessageId, uint>
    {
        [ApplyFriendMessage.Id] = AddFriendResearch,
        [PhotoMessages.ShowId] = AlbumResearch,
        [PetListMessage.Id] = PetResearch,
        [SeekPredestinyDataMessage.Id] = SeekHallResearch,
        [UpdateWorldBossMessage.Id] = WorldBossResearch,
        [StartExaminationMessage.Id] = ExaminationResearch,
    };

    /// <summary>Every feature counted here.</summary>
    public static IEnumerable<uint> Counted => Requests.Values.Concat([CompanionResearch, WardrobeResearch, ISandboxStory.EliteWonResearch, PromotionResearch]);

    public void Attach()
    {
        var quests = features.Get<SandboxQuests>();
        var friends = features.Get<ISandboxFriends>();
        features.Server.RequestHandled += (session, id) =>
        {
            if (session.Role == null) return;
            if (Requests.TryGetValue(id, out uint research)) quests.Researched(session.Role, research);
            // the achievements' point request comes as the client's achievements start following the quests: the friends held count then
            if (id == AchievementPointMessage.Id) quests.FriendsHeld(session.Role, friends.FriendCount(session.Role.Id));
        };
        features.Get<ISandboxCompanions>().ScreenOpened += role => quests.Researched(role, CompanionResearch);
        features.Get<ISandboxSkins>().OutfitSaved += role => quests.Researched(role, WardrobeResearch);
        features.Get<ISandboxStory>().EliteLevelWon += session => quests.Researched(session.Role!, ISandboxStory.EliteWonResearch);
        features.Get<ISandboxOfficial>().Promoted += role => quests.Researched(role, PromotionResearch);
        friends.FriendMade += role => quests.FriendsHeld(role, friends.FriendCount(role.Id));
    }
}
