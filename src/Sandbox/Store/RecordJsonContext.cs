using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Sandbox;

/// <summary>
/// The stored records' JSON: public fields and properties. The listed record types (and what they
/// hold) are read and written by generated code, so a role's first entry compiles no serializer
/// code; any other type falls back to reflection in the same format.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(AchievementState))]
[JsonSerializable(typeof(AppointmentState))]
[JsonSerializable(typeof(ArenaState))]
[JsonSerializable(typeof(BiographyState))]
[JsonSerializable(typeof(CardState))]
[JsonSerializable(typeof(CatState))]
[JsonSerializable(typeof(ChatRoomsState))]
[JsonSerializable(typeof(ChatState))]
[JsonSerializable(typeof(CompanionState))]
[JsonSerializable(typeof(CookingState))]
[JsonSerializable(typeof(CourtState))]
[JsonSerializable(typeof(DrawState))]
[JsonSerializable(typeof(EnvelopeState))]
[JsonSerializable(typeof(EventLogState))]
[JsonSerializable(typeof(ExaminationState))]
[JsonSerializable(typeof(ExchangeState))]
[JsonSerializable(typeof(FishingState))]
[JsonSerializable(typeof(FlowerState))]
[JsonSerializable(typeof(FriendState))]
[JsonSerializable(typeof(GardenState))]
[JsonSerializable(typeof(GiftCodeState))]
[JsonSerializable(typeof(GuideState))]
[JsonSerializable(typeof(IntrigueState))]
[JsonSerializable(typeof(InvestState))]
[JsonSerializable(typeof(KneadFaceState))]
[JsonSerializable(typeof(LikeState))]
[JsonSerializable(typeof(LoginRewardState))]
[JsonSerializable(typeof(LuckState))]
[JsonSerializable(typeof(MailState))]
[JsonSerializable(typeof(MarriageState))]
[JsonSerializable(typeof(MaterialState))]
[JsonSerializable(typeof(OfficialState))]
[JsonSerializable(typeof(PayActivityState))]
[JsonSerializable(typeof(PayState))]
[JsonSerializable(typeof(PetState))]
[JsonSerializable(typeof(PhotoAlbum))]
[JsonSerializable(typeof(PieceStoreState))]
[JsonSerializable(typeof(PreferentialGiftsState))]
[JsonSerializable(typeof(PrivateChatState))]
[JsonSerializable(typeof(QuestState))]
[JsonSerializable(typeof(RedDotState))]
[JsonSerializable(typeof(SalaryState))]
[JsonSerializable(typeof(ScheduleState))]
[JsonSerializable(typeof(ServantState))]
[JsonSerializable(typeof(ShopState))]
[JsonSerializable(typeof(StoryProgressState))]
[JsonSerializable(typeof(StoryState))]
[JsonSerializable(typeof(SweepRollState))]
[JsonSerializable(typeof(TitleState))]
[JsonSerializable(typeof(TourismRoomState))]
[JsonSerializable(typeof(VipDayRewardState))]
[JsonSerializable(typeof(VipState))]
public sealed partial class RecordJsonContext : JsonSerializerContext
{
    // set after every static field of the generated part (Default among them) has its value
    static RecordJsonContext() => Records = new()
    {
        IncludeFields = true,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(Default, new DefaultJsonTypeInfoResolver()),
    };

    /// <summary>The options every record store reads and writes with.</summary>
    public static JsonSerializerOptions Records { get; }
}
