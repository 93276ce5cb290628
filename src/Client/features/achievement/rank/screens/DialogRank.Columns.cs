/*
 * Decides what the ranking screen writes for each board id: the header, the entries' columns and
 * the player's own row. InitLanguage loads the titles and must run before SetAbove and SetBelow
 * use them. PlayerTitles, RowColumns and OwnColumns4And5 are three switches over the same ids, so
 * a new player board needs an arm in each, with the same meaning for columns 4 and 5. The faction
 * board, 2000, is in none of them and is handled apart. SetBelow draws the own place through
 * SetRanking, shared with the list rows, then leaves the texts to FillOwnColumns.
 */
using System.Collections.Immutable;
using System.Globalization;

namespace Client;

public sealed partial class DialogRank
{
    /// <summary>
    /// MedalsOfPlaces is the last place drawn as a medal and must not exceed the length of Medals.
    /// LovePotionItem is the item whose count fills the own fourth column on board 1029.
    /// </summary>
    public const uint MedalsOfPlaces = 3, LovePotionItem = 500102, CombatPowerBoard = 1000, FactionBoard = 2000;
    public const string MedalAtlas = "Leaderboard";
    /// <summary>
    /// Indexed by place minus one, so place 2 takes "wri_second_name"; the order matters.
    /// </summary>
    public static readonly ImmutableArray<string> Medals = ["wri_First_place", "wri_second_name", "wri_Third_place"];

    /// <summary>
    /// Empty until InitLanguage runs; a header drawn before that would have blank titles.
    /// </summary>
    private string m_TheServer = "", m_StrAchievementTotalPoint = "", m_StrRanking = "", m_StrPlayerName = "", m_StrOccupation = "",
        m_StrTotalCombatPower = "", m_StrLevel = "", m_StrGender = "", m_StrTotalSilver = "", m_StrGlamour = "", m_StrReceiveFlowerNum = "",
        m_StrIntimacy = "", m_StrFactionName = "", m_StrFactionLevel = "", m_StrFactionTotalCombatPower = "", m_StrNotInRank = "",
        m_StrRoleAvatar = "", m_StrFactionNum = "", m_StrLoveValue = "", m_StrOfficial = "", m_StrPopularity = "", m_StrTrain = "", m_StrPalace = "";

    /// <summary>
    /// Copies the texts once into fields, so a later change of the language table shows only after
    /// another call.
    /// </summary>
    private void InitLanguage()
    {
        var l = LanguageTableManager.Instance;
        m_TheServer = l.GetContent(10959);
        m_StrAchievementTotalPoint = l.GetContent(10927);
        m_StrRanking = l.GetContent(10966);
        m_StrPlayerName = l.GetContent(10967);
        m_StrOccupation = l.GetContent(10032);
        m_StrTotalCombatPower = l.GetContent(10091);
        m_StrLevel = l.GetContent(10034);
        m_StrGender = l.GetContent(10047);
        m_StrTotalSilver = l.GetContent(10968);
        m_StrGlamour = l.GetContent(10036);
        m_StrReceiveFlowerNum = l.GetContent(10969);
        m_StrIntimacy = l.GetContent(10706);
        m_StrFactionName = l.GetContent(10395);
        m_StrFactionLevel = l.GetContent(10970);
        m_StrFactionTotalCombatPower = l.GetContent(10971);
        m_StrNotInRank = l.GetContent(10965);
        m_StrRoleAvatar = l.GetContent(12046);
        m_StrFactionNum = l.GetContent(12047);
        m_StrLoveValue = l.GetContent(10037);
        m_StrOfficial = l.GetContent(10657);
        m_StrPopularity = l.GetContent(12021);
        m_StrTrain = l.GetContent(12023);
        m_StrPalace = l.GetContent(12054);
    }

    /// <summary>Titles 4 and 5 of a player board, or none for a board the screen does not know.</summary>
    private (string Fourth, string Fifth)? PlayerTitles(uint rankId) => rankId switch
    {
        1000 or 1001 or 1002 or 1003 or 1008 => (m_StrOccupation, m_StrTotalCombatPower),
        1004 or 1005 or 1006 or 1007 => (m_StrOccupation, m_StrLevel),
        1009 => (m_StrOccupation, m_StrTotalSilver),
        >= 1010 and <= 1013 => (m_StrAchievementTotalPoint, m_StrLevel),
        1014 => (m_StrLevel, m_StrGlamour),
        1015 => (m_StrLevel, m_StrReceiveFlowerNum),
        >= 1016 and <= 1027 => (m_StrGender, m_StrIntimacy),
        1028 => (m_StrOfficial, m_StrTotalCombatPower),
        1029 => (m_StrLoveValue, m_StrLevel),
        1030 => (m_StrLevel, m_StrPopularity),
        1031 => (m_StrLevel, m_StrTrain),
        1032 => (m_StrOccupation, m_StrPalace),
        _ => null,
    };

    /// <summary>The header for a board: place, avatar and name, then the board's two titles (the faction board has its own five).</summary>
    public void SetAbove(uint rankId)
    {
        // Switches the own row back on, since FillOwnColumns hides it for a player without a
        // faction.
        m_BoardBelow.SetActive(true);
        // Cleared first so that a board without titles shows an empty header instead of the last
        // board's.
        aboveRankingTxt.Content = aboveSecondTxt.Content = aboveThirdTxt.Content = aboveForthTxt.Content = aboveFifthTxt.Content = string.Empty;
        if (rankId == FactionBoard)
        {
            (aboveRankingTxt.Content, aboveSecondTxt.Content, aboveThirdTxt.Content, aboveForthTxt.Content, aboveFifthTxt.Content) =
                (m_StrRanking, m_StrFactionLevel, m_StrFactionName, m_StrFactionNum, m_StrFactionTotalCombatPower);
            return;
        }
        // An unknown board gets no titles at all, not even the three that player boards share.
        if (PlayerTitles(rankId) is not { } titles) return;
        (aboveRankingTxt.Content, aboveSecondTxt.Content, aboveThirdTxt.Content) = (m_StrRanking, m_StrRoleAvatar, m_StrPlayerName);
        (aboveForthTxt.Content, aboveFifthTxt.Content) = titles;
    }

    /// <summary>
    /// The invariant culture keeps the digits and sign the same whatever the device's locale.
    /// </summary>
    private static string N(uint v) => v.ToString(CultureInfo.InvariantCulture);

    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A job without a table row gives an empty column instead of an exception.
    /// </summary>
    private static string JobName(emJobType job) => JobTableManager.Instance.TryGetValue((uint)job, out var row) ? row.Job : string.Empty;

    private static string GenderText(emSexType gender) => CommonFunc.GetStringValue(gender);

    /// <summary>
    /// A missing key gives a blank, not "0". Callers derive the key from the board id: board 1020
    /// reads 10000 + 1020 - 1018 = 10002 of the male map, and board 1025 reads 20000 + 1025 - 1023
    /// = 20002 of the female map.
    /// </summary>
    private static string Of(Dictionary<uint, uint> map, uint key) => map.TryGetValue(key, out uint v) ? N(v) : string.Empty;

    /// <summary>The rank name of an official grade; empty without its row.</summary>
    private static string OfficialRankName(uint grade) =>
        OfficialPromoteTableManager.Instance.GetOfficialDataByGrade(grade, out var row) ? row!.officialRank : string.Empty;

    /// <summary>Text 12022 with a couple's training order and level.</summary>
    private static string TrainText(uint order, uint level) =>
        LanguageTableManager.Instance.ReplaceWords(LanguageTableManager.Instance.GetContent(12022), [N(order), N(level)]);

    /// <summary>
    /// The own order and level come from DialogKechienData, whereas a list row takes them from its
    /// entry; both go through TrainText so that they read alike.
    /// </summary>
    private static string OwnTrainText()
    {
        var bond = ZRDataSubjectManager.Instance.GetData<DialogKechienData>();
        return TrainText(bond.KechienTrainOrder, bond.KechienTrainLv);
    }

    /// <summary>The palace's level; empty while the servant data holds no palace.</summary>
    private static string PalaceLevel() =>
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().Palace is { } palace ? N(palace.Level) : string.Empty;

    /// <summary>The members of the faction's member list; empty until the list is loaded.</summary>
    private static string FactionMemberCount() =>
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().factionMemberListRead is { } list ? N(list.memberListDataDic.Count) : string.Empty;

    /// <summary>Columns 4 and 5 of an entry's row on a player board; none for a board the screen does not know.</summary>
    internal static (string Fourth, string Fifth)? RowColumns(uint rankId, RankInfo e) => rankId switch
    {
        1000 or 1001 or 1002 or 1003 or 1008 => (JobName(e.RoleOccupation), N(e.RoleCombatValue)),
        1004 or 1005 or 1006 or 1007 => (JobName(e.RoleOccupation), N(e.RoleLv)),
        1009 => (JobName(e.RoleOccupation), N(e.RoleSilver)),
        1010 => (N(e.RoleTotalAchievementPoint), N(e.RoleLv)),
        >= 1011 and <= 1013 => (e.RoleDicAchievementPoint.TryGetValue((AchievementLargeType)(rankId - 1010), out uint p) ? N(p) : string.Empty, N(e.RoleLv)),
        1014 => (N(e.RoleLv), N(e.RoleGlamour)),
        1015 => (N(e.RoleLv), N(e.RoleReceiveFlowerNum)),
        1016 => (GenderText(e.RoleGender), N(e.RoleTotalIntimacy)),
        1017 => (GenderText(e.RoleGender), N(e.RoleTodayIntimacy)),
        >= 1018 and <= 1022 => (GenderText(e.RoleGender), Of(e.RoleDicMaleIntimacy, 10000 + rankId - 1018)),
        >= 1023 and <= 1027 => (GenderText(e.RoleGender), Of(e.RoleDicFemaleIntimacy, 20000 + rankId - 1023)),
        1028 => (OfficialRankName(e.RoleOfficalGrade), N(e.RoleCombatValue)),
        1029 => (N(e.RoleLoveValue), N(e.RoleLv)),
        1030 => (N(e.RoleLv), e.RolePopularity.ToString(CultureInfo.InvariantCulture)),
        1031 => (N(e.RoleLv), TrainText(e.RoleKechienTrainOrder, e.RoleKechienTrainLv)),
        1032 => (JobName(e.RoleOccupation), N(e.RolePalacePowerLv)),
        _ => null,
    };

    /// <summary>Columns 4 and 5 of the own row on a player board; none for a board the screen does not know.</summary>
    internal static (string Fourth, string Fifth)? OwnColumns4And5(uint rankId)
    {
        // Values come from the client's own current data and not from the received board, so the
        // own row can be filled for a player who is not listed, and may differ from that player's
        // entry in the list.
        var u = UserInfo.Instance;
        return rankId switch
        {
            1000 or 1001 or 1002 or 1003 or 1008 => (JobName(u.Occupation), N(u.EmbattleCombatPower)),
            1004 or 1005 or 1006 or 1007 => (JobName(u.Occupation), N(u.dwUserLevel)),
            1009 => (JobName(u.Occupation), N(u.dwUserSilver)),
            >= 1010 and <= 1013 => (N(u.AchievementPoint), N(u.dwUserLevel)),
            1014 => (N(u.dwUserLevel), N(u.Glamour)),
            1015 => (N(u.dwUserLevel), N(u.ReceiveFlowerNum)),
            1016 => (GenderText(u.Gender), N(u.TotalIntimacy)),
            1017 => (GenderText(u.Gender), N(u.TodayIntimacy)),
            >= 1018 and <= 1022 => (GenderText(u.Gender), Of(u.DicMaleIntimacy, 10000 + rankId - 1018)),
            >= 1023 and <= 1027 => (GenderText(u.Gender), Of(u.DicFemaleIntimacy, 20000 + rankId - 1023)),
            1028 => (u.OfficialPosition, N(u.EmbattleCombatPower)),
            1029 => (N(ZRDataSubjectManager.Instance.GetData<DialogItemData>().GetItemCount(LovePotionItem)), N(u.dwUserLevel)),
            1030 => (N(u.dwUserLevel), ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().CurRoleInfoStats.RolePopulationValue.ToString(CultureInfo.InvariantCulture)),
            1031 => (N(u.dwUserLevel), OwnTrainText()),
            1032 => (JobName(u.Occupation), PalaceLevel()),
            _ => null,
        };
    }

    /// <summary>The occupation a job board ranks (1001–1003 combat, 1005–1007 level), or none for a board of every occupation.</summary>
    internal static emJobType? BoardJob(uint rankId) => rankId switch
    {
        >= 1001 and <= 1003 => (emJobType)(rankId - 1000),
        >= 1005 and <= 1007 => (emJobType)(rankId - 1004),
        _ => null,
    };

    /// <summary>Shows a place: a medal for 1 to 3, the number otherwise; place 0 leaves both as they were.</summary>
    internal static void SetRanking(Image medal, Text number, int ranking)
    {
        // Returns before touching either control, so a caller that needs an unranked look must set
        // it itself, as SetBelow does.
        if (ranking == 0) return;
        if (ranking is >= 1 and <= (int)MedalsOfPlaces)
        {
            ImageExtend.SetRes(medal, UtilityConfig.LeaderBoardPath, MedalAtlas, Medals[ranking - 1]);
            // the medal spells the place
            medal.ArtText = N(ranking);
            // Takes its size from the sprite, so it has to follow SetRes.
            medal.SetNativeSize();
            medal.GameObject.SetActive(true);
            number.GameObject.SetActive(false);
            return;
        }
        medal.GameObject.SetActive(false);
        number.GameObject.SetActive(true);
        number.Content = N(ranking);
    }

    /// <summary>The own row for a board: the refresh rule, the own place, the avatar and the board's own columns.</summary>
    public void SetBelow(uint rankId)
    {
        m_BoardBelow.SetActive(true);
        // Everything is blanked up front because the returns below, for a missing row or an
        // unknown refresh type, leave the rest of the own row unfilled.
        belowSecondTxt.Content = belowThirdTxt.Content = belowForthTxt.Content = belowFifthTxt.Content = belowRankingTxt.Content = string.Empty;
        ClearChildren(belowAvatarParent);
        if (!RankTableManager.Instance.TryGetValue(rankId, out var row)) return;
        var l = LanguageTableManager.Instance;
        switch (row.ReFreshType)
        {
            case ReFreshRankType.RealTime:
                refreshRankTipTxt.Content = l.GetContent(10961);
                break;
            case ReFreshRankType.OClock:
                // The next full hour of server time, wrapped at midnight: 14 gives 15, and 23
                // gives (23 + 1) % 24 = 0.
                int next = (CommonVariable.GetNowServerTimeByStopWatch().Hour + 1) % 24;
                refreshRankTipTxt.Content = l.ReplaceWords(l.GetContent(10962), [N(next)]);
                break;
            case ReFreshRankType.Fixed:
                refreshRankTipTxt.Content = l.ReplaceWords(l.GetContent(10963), [N(row.Time)]);
                break;
            default:
                // Leaves before the place, avatar and columns are drawn; the refresh tip keeps its
                // earlier text.
                return;
        }
        // No own record and place 0 both mean unranked. They are caught here because SetRanking
        // ignores 0 and would leave the previous board's medal or number showing.
        if (!m_DialogRankData.TryGetOwnRankData(rankId, out var own) || own!.Ranking == 0)
        {
            belowRankingImg.GameObject.SetActive(false);
            belowRankingTxt.GameObject.SetActive(true);
            belowRankingTxt.Content = m_StrNotInRank;
        }
        else
        {
            SetRanking(belowRankingImg, belowRankingTxt, own.Ranking);
        }
        bool playerBoard = row.RankType == emRankType.ROLE;
        // Set on each call, as the same slot serves both kinds of board: hidden for factions,
        // shown again for players.
        belowAvatarParent.GameObject.SetActive(playerBoard);
        if (playerBoard) CommonVariable.SetAvatar(belowAvatarParent, UserInfo.Instance.UserAvatarId, UserInfo.Instance.UserAvatarFrameId, true);
        FillOwnColumns(rankId);
    }

    /// <summary>
    /// Expects texts already emptied by SetBelow, since several paths return without writing them.
    /// </summary>
    private void FillOwnColumns(uint rankId)
    {
        var u = UserInfo.Instance;
        if (rankId == FactionBoard)
        {
            // Without a faction there is nothing to show, so the whole own row is hidden; the next
            // SetAbove or SetBelow turns it on again.
            if (!u.IsJoinFaction)
            {
                m_BoardBelow.SetActive(false);
                return;
            }
            // The uid is left empty because a faction board is searched by faction id alone. The
            // result is null when the board has not been received or does not list the faction.
            var entry = m_DialogRankData.GetRankInfo(FactionBoard, string.Empty, u.FactionId);
            belowSecondTxt.Content = N(u.FactionGrade);
            belowThirdTxt.Content = u.FactionName;
            // The member count and combat value prefer the board's entry, so they agree with the
            // list above. Without an entry they fall back to the loaded member list and the
            // player's own data.
            belowForthTxt.Content = entry != null ? N(entry.FactionMemberNum) : FactionMemberCount();
            belowFifthTxt.Content = N(entry?.FactionTotalCombatValue ?? u.FactionSumMilitary);
            return;
        }
        if (OwnColumns4And5(rankId) is not { } columns) return;
        var job = BoardJob(rankId);
        // A board of every occupation has no job and suits any player. Board 1006 gives job 1006 -
        // 1004 = 2, so only a player of occupation 2 gets columns 4 and 5 there.
        bool ownJob = job == null || job == u.Occupation;
        bool combatJobBoard = rankId is >= 1001 and <= 1003;
        // For a player of another occupation a combat job board (1001 to 1003) leaves even the
        // name blank, while a level job board (1005 to 1007) still shows the name and stops before
        // columns 4 and 5.
        if (combatJobBoard && !ownJob) return;
        belowThirdTxt.Content = u.strName;
        if (!ownJob) return;
        (belowForthTxt.Content, belowFifthTxt.Content) = columns;
    }

    internal static void ClearChildren(RectTransform parent)
    {
        // Counts down so that the indexes still to visit stay valid even if a destroyed child
        // leaves its parent at once.
        for (int i = parent.ChildCount - 1; i >= 0; i--) GameObject.Destroy(parent.GetChild(i).GameObject);
    }
}
