/*
 * Fills one line of a ranking list from a name, a place and a damage figure. Init binds the child
 * controls and must run before UpdateInfo or OnSlecte, which write to them. UpdateInfo can run
 * again on the same row, since it hides both forms of the place and then shows the one that fits.
 */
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
        // Twenty characters hold the largest ulong, 18446744073709551615, and any int, so neither
        // TryFormat runs out of room. The buffer is shared, so the damage must reach its text
        // before the place is formatted over it.
        Span<char> chars = stackalloc char[20];
        hurt.TryFormat(chars, out int n, default, CultureInfo.InvariantCulture);
        hurtTxt.SetContent(chars[..n]);
        ranking.TryFormat(chars, out n, default, CultureInfo.InvariantCulture);
        rankingTxt.SetContent(chars[..n]);
        rankingTxt.GameObject.SetActive(false);
        rankingImg.GameObject.SetActive(false);
        // Place 2 shows the badge with BadgeSprites[1]; place 4, and also 0 or a negative place,
        // shows the number.
        if (ranking is >= 1 and <= 3)
        {
            rankingImg.GameObject.SetActive(true);
            // the badge's sprite is the same for the same place
            if (badge != ranking) ImageExtend.SetRes(rankingImg, BadgePath, Atlas, BadgeSprites[ranking - 1]);
            // Other places leave this value alone, so a row going 2, 5, 2 sets its sprite once.
            badge = ranking;
            // the badge spells the place
            rankingImg.ArtText = BadgeTexts[ranking - 1];
        }
        else rankingTxt.GameObject.SetActive(true);
        rankingImg.SetNativeSize();
    }

    private static readonly ImmutableArray<string> BadgeTexts = ["1", "2", "3"];
    // the place whose badge the image shows; 0 none yet
    private int badge;

    public void OnSlecte(bool slecte) => selecteImg.GameObject.SetActive(slecte);
}
