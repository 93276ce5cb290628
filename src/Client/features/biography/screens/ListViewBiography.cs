/*
 * Fills and runs one card of the biography list. Init finds the controls and hides the figure that
 * serves as a pattern; UpdateInfo then stores the slot, data and table row and sets texts, marks
 * and star positions from them. UpdateSkeletonAnim copies the pattern into a model for the stored
 * row, and Clear destroys that model. Init must run first, and no model is built before
 * UpdateInfo, because Table is null until then.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>A biography card: the character's model, name, stars, finished and elite marks, and the star-reward mark.</summary>
public sealed class ListViewBiography : ZRUIListViewItem
{
    public const uint StartLevelTextId = 10260, OrdinaryLockTextId = 11804, EliteLockTextId = 11805;
    public static readonly Vector2 StarPos = new(-66.7f, -345.8f), StarNumberPos = new(17f, -348.8f), FinishStarPos = new(-66.7f, -373f), FinishNumberPos = new(17f, -376f);

    private Text levelTxt = null!, biographyNameTxt = null!, starNumberTxt = null!;
    private Image finishImg = null!, starImg = null!, upgradeImg = null!, eliteImg = null!;
    private GameObject characterPanel = null!;
    /// <summary>
    /// Despite its name this is the live copy shown on the card, null while there is no model;
    /// character is the hidden pattern it is copied from.
    /// </summary>
    private GameObject? characterTemplate;
    private GameObject character = null!;
    private Button biographyBtn = null!;
    private string startLevelWords = string.Empty;

    public int Star { get; private set; }
    public BiographyData? Biography { get; private set; }
    public BiographyTableData? Table { get; private set; }
    public byte Slot { get; private set; }

    /// <summary>The card's own place in the list (its local x as laid out).</summary>
    public float HomeX { get; set; }

    public string NameText => biographyNameTxt.Content;
    public string StarText => starNumberTxt.Content;
    public string LevelText => levelTxt.Content;
    public bool Finished => finishImg.GameObject.ActiveSelf;
    public bool Upgrade => upgradeImg.GameObject.ActiveSelf;
    public bool HasModel => characterTemplate != null;
    public Vector2 StarPosition => starImg.RectTransform.AnchoredPosition;
    public Button Button => biographyBtn;

    public override void Init()
    {
        base.Init();
        biographyBtn = Child<Button>("BiographyBtn");
        characterPanel = Child<Image>("BiographyBtn/BiographyBg/CharacterPanel").GameObject;
        character = Child<Image>("BiographyBtn/BiographyBg/CharacterPanel/Character").GameObject;
        character.SetActive(false);
        levelTxt = Child<Text>("BiographyBtn/LevelTxt");
        biographyNameTxt = Child<Text>("BiographyBtn/BiographyNameTxt");
        finishImg = Child<Image>("BiographyBtn/FinishImg");
        starImg = Child<Image>("BiographyBtn/StarImg");
        starNumberTxt = Child<Text>("BiographyBtn/StarNumberTxt");
        eliteImg = Child<Image>("BiographyBtn/EliteImg");
        upgradeImg = Child<Image>("BiographyBtn/UpgradeImg");
        startLevelWords = LanguageTableManager.Instance.GetContent(StartLevelTextId);
        biographyBtn.OnClick.AddListener(OnClick);
    }

    private static bool Female => UserInfo.Instance.Gender == emSexType.Female;

    public void UpdateInfo(byte index, BiographyData data, BiographyTableData biographyTableData)
    {
        // the list hands back a card it kept: one that showed another biography drops that character's model
        if (Table != null && Table.Id != biographyTableData.Id) Clear();
        (Slot, Biography, Table) = (index, data, biographyTableData);
        var t = biographyTableData;
        biographyNameTxt.Content = (Female ? t.FemaleName : t.MaleName) + "\n.\n" + t.ChildName;
        starNumberTxt.GameObject.SetActive(false);
        starImg.GameObject.SetActive(false);
        levelTxt.Content = string.Empty;
        eliteImg.GameObject.SetActive(t.Type == BiographyType.Elite);
        Star = data.DicBiographyLevel.Values.Sum(l => l.Star);
        // All is true for an empty dictionary, so a biography with no levels counts as finished
        // and its star text is 0/0.
        bool finished = data.DicBiographyLevel.Values.All(l => l.Finish);
        // Three stars per level: four levels with 3, 2, 0 and 0 stars give Star 5 and the text
        // 5/12.
        starNumberTxt.Content = Star.ToString(CultureInfo.InvariantCulture) + "/" + (data.DicBiographyLevel.Count * 3).ToString(CultureInfo.InvariantCulture);
        finishImg.GameObject.SetActive(finished);
        // Off first, because the loop below can only turn it on and a reused card may still show
        // it.
        upgradeImg.GameObject.SetActive(false);
        var language = LanguageTableManager.Instance;
        if (data.Open)
        {
            // Below the opening level the stars stay hidden and the text names the level needed:
            // with StratLevel 30, a level 29 player sees the text and a level 30 player the stars.
            if (UserInfo.Instance.dwUserLevel < t.StratLevel) levelTxt.Content = startLevelWords + "：" + t.StratLevel.ToString(CultureInfo.InvariantCulture);
            else
            {
                starNumberTxt.GameObject.SetActive(true);
                levelTxt.GameObject.SetActive(true);
                starImg.GameObject.SetActive(true);
            }
            var rewards = DialogBiography.StarRewardsOf(t.Id);
            if (rewards != null)
            {
                // Claim flags pair with rewards by index, and Math.Min keeps a list shorter than
                // three from being overrun. With 7 stars, needs of 5, 10 and 15 and nothing
                // claimed, the first reward turns the mark on.
                bool[] claimed = [data.OneReward, data.TwoReward, data.ThreeReward];
                for (int r = 0; r < Math.Min(3, rewards.Count); r++)
                    if (!claimed[r] && Star >= rewards[r].NeedStar) upgradeImg.GameObject.SetActive(true);
            }
        }
        else
        {
            // For the first of a chain the name comes back empty, and the lock text is filled with
            // that.
            BiographyTableManager.Instance.GetLastBiographyId(t.Id, out string last);
            levelTxt.Content = language.ReplaceWord(language.GetContent(t.Type == BiographyType.Elite ? EliteLockTextId : OrdinaryLockTextId), last);
        }
        // Both spots sit 27.2 lower on a finished card (-345.8 to -373, -348.8 to -376). They are
        // set in either case, so a reused card moves back.
        starImg.RectTransform.AnchoredPosition = finished ? FinishStarPos : StarPos;
        starNumberTxt.RectTransform.AnchoredPosition = finished ? FinishNumberPos : StarNumberPos;
    }

    /// <summary>Builds the card's model when it has none; the callback runs before this returns either way.</summary>
    public void UpdateSkeletonAnim(DialogBiography.CallBack callBack)
    {
        if (characterTemplate == null && Table != null)
        {
            uint id = Female ? Table.FemaleSkeletonAnim : Table.MaleSkeletonAnim;
            var copy = GameObject.Instantiate(character, characterPanel.Transform);
            copy.SetActive(true);
            // Kept before the figure is built, so HasModel turns true even when the armature comes
            // back null or empty, and later calls go straight to the callback until Clear.
            characterTemplate = copy;
            // a figure without pictures shows no name of its own: the card's title names the character
            var armature = SkeletonAnimExtend.BuildSkeletonAnimById(id, copy, emSkeletonAnimType.NPCANDBOUNDARY, false, null, false);
            copy.Transform.LocalScale = new Vector3(Table.Scale, Table.Scale, Table.Scale);
            copy.Transform.LocalPosition = new Vector3(Table.Position.X, Table.Position.Y, 0);
            if (armature is { IsEmpty: false }) armature.Play(SkeletonAnimExtend.AnimationName(AnimatorState.Idle), -1);
        }
        callBack();
    }

    /// <summary>Destroys the card's model and drops its cached data.</summary>
    public void Clear()
    {
        // UpdateInfo calls this before it overwrites Table, since the old row gives the skeleton
        // id whose cached data is dropped. Table itself stays set, so UpdateSkeletonAnim can build
        // the model again.
        if (characterTemplate == null || Table == null) return;
        GameObject.Destroy(characterTemplate);
        characterTemplate = null;
        uint id = Female ? Table.FemaleSkeletonAnim : Table.MaleSkeletonAnim;
        if (SkeletonAnimTableManager.Instance.TryGetValue(id, out var row))
            SkeletonAnimExtend.ClearSkeletonAnimByName(row.ArmatureName, emSkeletonAnimType.NPCANDBOUNDARY);
    }

    /// <summary>
    /// Sets the mark directly; the next UpdateInfo works it out anew from stars and claims.
    /// </summary>
    public void SetUpgrade(bool upgrade) => upgradeImg.GameObject.SetActive(upgrade);

    public void OnClick()
    {
        // The same test as in UpdateInfo: a closed card, or one above the player's level, does
        // nothing on a click but play the sound.
        if (Biography?.Open == true && Table != null && UserInfo.Instance.dwUserLevel >= Table.StratLevel)
            ZRUIHelper.Instance.GetInstance<DialogBiography>().OnBiographyClick(this, true);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bio_Listview);
    }
}
