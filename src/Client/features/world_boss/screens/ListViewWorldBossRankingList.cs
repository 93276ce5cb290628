using System.Collections.Immutable;
using System.Globalization;

namespace Client;

/// <summary>One place of a world-boss ranking: name, damage and place (the first three as a badge).</summary>
public sealed class ListViewWorldBossRankingList : ZRUIListViewItem
{
    public const int TapSound = 51016;
    public const string Atlas = "Leaderboard";
    public static readonly ImmutableArray<string> BadgeSprites = ["wri_First_place", "wri_second_name", "wri_Third_place"];

    public Button playerBtn = null!;
    public Text nameTxt = null!, hurtTxt = null!, rankingTxt = null!;
    public Image rankingImg = null!, selecteImg = null!;

    public static string BadgePath => CommonVariable.BundlePath("Texture/UI/DialogLeaderboard/Leaderboard");

    public override void Init()
    {
        base.Init();
        playerBtn = Child<Button>("PlayerBtn");
        nameTxt = Child<Text>("PlayerBtn/NameTxt");
        hurtTxt = Child<Text>("PlayerBtn/HurtTxt");
        rankingTxt = Child<Text>("PlayerBtn/RankingTxt");
        rankingImg = Child<Image>("PlayerBtn/RankingImg");
        selecteImg = Child<Image>("PlayerBtn/SelecteImg");
        playerBtn.OnClick.AddListener(() => PWAudioPlayer.Instance.PlayUIAudio(TapSound));
        GameObject.SetActive(true);
    }

    public void UpdateInfo(string name, int ranking, ulong hurt)
    {
        nameTxt.Content = name;
        hurtTxt.Content = hurt.ToString(CultureInfo.InvariantCulture);
        rankingTxt.Content = ranking.ToString(CultureInfo.InvariantCulture);
        rankingTxt.GameObject.SetActive(false);
        rankingImg.GameObject.SetActive(false);
        if (ranking is >= 1 and <= 3)
        {
            rankingImg.GameObject.SetActive(true);
            ImageExtend.SetRes(rankingImg, BadgePath, Atlas, BadgeSprites[ranking - 1]);
            // the badge spells the place
            rankingImg.ArtText = rankingTxt.Content;
        }
        else rankingTxt.GameObject.SetActive(true);
        rankingImg.SetNativeSize();
    }

    public void OnSlecte(bool slecte) => selecteImg.GameObject.SetActive(slecte);
}
