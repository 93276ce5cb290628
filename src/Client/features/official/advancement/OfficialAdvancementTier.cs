using System.Numerics;

namespace Client;

/// <summary>
/// What sets one advancement screen of the four tiers apart from the others: the posts it lists, its headline, page,
/// music, sound and curtains, and how its rows behave (applicant limit, reached mark, colours, what the button opens).
/// </summary>
public sealed record OfficialAdvancementTier(
    uint ApplyType,
    uint Headline,
    uint PageFromGrade,
    uint PageToGrade,
    DialogViewBGMType Music,
    UISoundEnum ButtonSound,
    Vector2 CurtainLeftAt,
    Vector2 CurtainRightAt,
    bool RebuildOnShow,
    bool GlamourFromChange,
    bool PointsFromItem,
    bool ApplicantLimit,
    bool ReachedMark,
    bool AdmissionPlainOnlyWithNumber,
    bool PostMetWhenOneEquals,
    bool OpensApplication)
{
    public const uint PointsItem = 500044;

    public static readonly OfficialAdvancementTier Low = new(1, 10888, 3, 5, DialogViewBGMType.DIALOG_OFFICIALWENTAO, UISoundEnum.WenTao_EnterInto,
        new(-876f, 423.7f), new(866.2f, 426.4f), RebuildOnShow: true, GlamourFromChange: false, PointsFromItem: false, ApplicantLimit: false,
        ReachedMark: true, AdmissionPlainOnlyWithNumber: false, PostMetWhenOneEquals: false, OpensApplication: false);

    public static readonly OfficialAdvancementTier Middle = Low with
    {
        ApplyType = 2, Headline = 10889, PageFromGrade = 9, PageToGrade = 11, Music = DialogViewBGMType.DIALOG_OFFICIALWULUE,
        ButtonSound = UISoundEnum.WuLve_EnterInto, GlamourFromChange = true,
    };

    public static readonly OfficialAdvancementTier High = Middle with
    {
        ApplyType = 3, Headline = 10890, PageFromGrade = 15, PageToGrade = 17, Music = DialogViewBGMType.DIALOG_OFFICIALYINGMING,
        ButtonSound = UISoundEnum.YingMing_EnterInto, CurtainLeftAt = new(-877f, 423.2f), CurtainRightAt = new(868.5f, 426.5f),
        PointsFromItem = true, ApplicantLimit = true, ReachedMark = false, OpensApplication = true,
    };

    public static readonly OfficialAdvancementTier Highest = High with
    {
        ApplyType = 4, Headline = 10891, PageFromGrade = 0, PageToGrade = 0, Music = DialogViewBGMType.DIALOG_OFFICIALGAISHI,
        ButtonSound = UISoundEnum.GaiShi_EnterInto, CurtainLeftAt = new(-877f, 423.7f), CurtainRightAt = new(866.2f, 426.5f),
        RebuildOnShow = false, AdmissionPlainOnlyWithNumber = true, PostMetWhenOneEquals = true,
    };

    /// <summary>Whether a player of that grade sees the second page.</summary>
    public bool OpensOnSecondPage(uint grade) => PageFromGrade != 0 && grade >= PageFromGrade && grade <= PageToGrade;
}
