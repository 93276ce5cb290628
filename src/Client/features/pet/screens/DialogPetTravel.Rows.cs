/*
 * Holds the row types of the travel screen's four lists: fairylands, pets to send, foods and
 * amulets, and past events. The list code creates a row, sets Owner where clicks need it, and
 * calls UpdateInfo, which relies on the controls Init has looked up. Clicks go back to the screen
 * through Owner, except for the reward box, which sends its own request. A travelling Fairyland
 * row also runs a countdown, which must be stopped through StopCountDown before the row is
 * dropped.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogPetTravel
{
    /// <summary>One fairyland: locked (with the price of the next one to open), open, a pet travelling with its countdown, or a reward box.</summary>
    public sealed class Fairyland : ZRUIListViewItem
    {
        private Image bg = null!;
        private GameObject lockPanel = null!, costLine = null!, goTravelPetPanel = null!, travelPetPanel = null!, travelRewardPanel = null!;
        private Text unlockConsumptionNameTxt = null!, petName = null!, returnTimeTxt = null!;
        private readonly Image[] starImages = new Image[5];
        /// <summary>
        /// Sits on the return time text and is subscribed to only while the row shows a travelling
        /// pet.
        /// </summary>
        private CountDownTools countDownTools = null!;

        /// <summary>
        /// Set by the list right after the row is created. Without it, unlocking, choosing a
        /// fairyland and a finished countdown have no effect.
        /// </summary>
        public DialogPetTravel? Owner { get; set; }
        public FairylandData? fairylandData { get; private set; }
        /// <summary>
        /// The number of the fairyland that can be unlocked next. It counts from 1, so its price is
        /// at indexNumber - 1 in prices.
        /// </summary>
        public uint indexNumber { get; private set; }
        public List<uint> prices { get; private set; } = new();
        public bool LockShown => lockPanel.ActiveSelf;
        public bool CostShown => costLine.ActiveSelf;
        public bool OpenShown => goTravelPetPanel.ActiveSelf;
        public bool TravelShown => travelPetPanel.ActiveSelf;
        public bool RewardShown => travelRewardPanel.ActiveSelf;
        public string Cost => unlockConsumptionNameTxt.Content;
        public string ReturnTime => returnTimeTxt.Content;
        public string PetName => petName.Content;
        public int LitStars => starImages.Count(s => s.GameObject.ActiveSelf);
        /// <summary>
        /// True while the countdown runs; Init marks it as over, so a row that never shows a trip
        /// reads false.
        /// </summary>
        public bool Counting => !countDownTools.Prop_IsOver;

        public override void Init()
        {
            bg = Child<Image>("Bg");
            lockPanel = Child("LockPanel").GameObject;
            Child<Text>("LockPanel/UnlockImg/UnlockTxt").Content = Word(11931);
            // The unlock button lies under this same object, so hiding the cost line takes the
            // button away too.
            costLine = Child("LockPanel/Bg").GameObject;
            unlockConsumptionNameTxt = Child<Text>("LockPanel/Bg/UnlockConsumptionNameTxt");
            Child<Text>("LockPanel/Bg/UnlockBtn/UnlockBtnTxt").Content = Word(11908);
            Child<Button>("LockPanel/Bg/UnlockBtn").OnClick.AddListener(OnClickUnlockBtn);
            goTravelPetPanel = Child("GoTravelPetPanel").GameObject;
            Child<Text>("GoTravelPetPanel/GoTravelPetBtn/GoTravelPetBtnTxt").Content = Word(11909);
            Child<Button>("GoTravelPetPanel/GoTravelPetBtn").OnClick.AddListener(OnClickGoTravelPetBtn);
            travelPetPanel = Child("TravelPetPanel").GameObject;
            Child("TravelPetPanel/PetRawImage").GameObject.SetActive(false);
            petName = Child<Text>("TravelPetPanel/PetName");
            for (int i = 0; i < 5; i++) starImages[i] = Child<Image>($"TravelPetPanel/PetName/Star{i + 1}/LightStar{i + 1}");
            Child<Text>("TravelPetPanel/ReturnTimeNameTxt").Content = Word(11910);
            returnTimeTxt = Child<Text>("TravelPetPanel/ReturnTimeTxt");
            countDownTools = returnTimeTxt.GameObject.GetOrAddComponent<CountDownTools>();
            countDownTools.Prop_IsOver = true;
            travelRewardPanel = Child("TravelRewardPanel").GameObject;
            Child<Button>("TravelRewardPanel/RewardBoxBtn").OnClick.AddListener(OnClickRewardBoxBtn);
            PetConstTableManager.Instance.TryGetFairylandPrice(out var list);
            // A missing price list becomes an empty one, so the range checks fail cleanly and no
            // price or cost line is shown.
            prices = list ?? new List<uint>();
            GameObject.SetActive(true);
        }

        /// <summary>
        /// Draws the row for one fairyland state. The pet matters only in the Travel state and may
        /// be null there.
        /// </summary>
        public void UpdateInfo(FairylandData data, uint fairylandNumber, PetData? pet)
        {
            // Picture numbers run one ahead of the ids: fairyland 2 uses
            // "impression_Pet_travel_3".
            ImageExtend.SetRes(bg, FairylandAtlasPath, "DialogPetCultivate", "impression_Pet_travel_" + (data.FairylandId + 1).ToString(CultureInfo.InvariantCulture));
            indexNumber = fairylandNumber;
            fairylandData = data;
            // All four panels go dark first, so exactly one shows afterwards for a known state and
            // none for an unknown one.
            foreach (var panel in new[] { lockPanel, goTravelPetPanel, travelPetPanel, travelRewardPanel }) panel.SetActive(false);
            switch (data.petFairylandType)
            {
                case PetFairylandType.Lock:
                    lockPanel.SetActive(true);
                    // the cost line only for the next fairyland, and only when the price list has its entry
                    bool next = data.FairylandId == indexNumber && indexNumber >= 1 && indexNumber <= prices.Count;
                    // With indexNumber 2 and prices of 100, 200 and 300, fairyland 2 shows
                    // prices[1], which is 200, while a locked fairyland 3 shows no cost line. The
                    // range test has to come before this read, or a short price list would throw.
                    if (next) unlockConsumptionNameTxt.Content = LanguageTableManager.Instance.ReplaceWord(Word(11920), prices[(int)indexNumber - 1].ToString(CultureInfo.InvariantCulture));
                    costLine.SetActive(next);
                    break;
                case PetFairylandType.Open:
                    goTravelPetPanel.SetActive(true);
                    break;
                case PetFairylandType.Travel:
                    petName.Content = pet?.PetName ?? "";
                    // Cleared first, because lighting alone would leave extra stars from a pet
                    // with a higher level.
                    foreach (var s in starImages) s.GameObject.SetActive(false);
                    // The level is capped at 5 before the cast, so a large value can neither
                    // overflow the int nor run past the five images. Level 7 lights five stars and
                    // a missing pet lights none.
                    for (int i = 0; i < Math.Min(5, (int)Math.Min(pet?.PetStarLevel ?? 0, 5)); i++) starImages[i].GameObject.SetActive(true);
                    returnTimeTxt.Content = CommonVariable.TimelongToCount(data.ComeBackTime, CountDownType.HmS);
                    // Removing before adding keeps a single subscription however often the row is
                    // updated; otherwise one finished trip would be reported several times.
                    countDownTools.TimingCountDownEnd -= TimeOut;
                    countDownTools.TimingCountDownEnd += TimeOut;
                    // Subscribed before starting, so the end is reported even if the time left is
                    // already zero.
                    countDownTools.Starts(data.ComeBackTime, CountDownType.HmS, string.Empty, string.Empty, true);
                    travelPetPanel.SetActive(true);
                    break;
                case PetFairylandType.Reward:
                    travelRewardPanel.SetActive(true);
                    break;
            }
        }

        /// <summary>
        /// Called by UpdateFairylandDataList for each old row. It also unsubscribes, so the row
        /// reports nothing to its owner afterwards.
        /// </summary>
        public void StopCountDown()
        {
            countDownTools.Stop();
            countDownTools.TimingCountDownEnd -= TimeOut;
        }

        /// <summary>
        /// Passes the end of the trip on to the screen with the fairyland's id; the flag it
        /// receives is not used.
        /// </summary>
        private void TimeOut(bool over)
        {
            if (fairylandData != null) Owner?.FairylandTimeOut(fairylandData.FairylandId);
        }

        public void OnClickUnlockBtn()
        {
            Sound(UISoundEnum.Ser_ListView);
            // Repeats the range check from UpdateInfo, since this method is public and the price
            // is read by index again. An index of 0, or one beyond the price list, ends here.
            if (fairylandData == null || indexNumber < 1 || indexNumber > prices.Count) return;
            // Only the price and id are handed over; the screen compares the price with the gold
            // held and then sends the request or shows the reminder.
            Owner?.GetNewFairyLand(prices[(int)indexNumber - 1], fairylandData.FairylandId);
        }

        public void OnClickGoTravelPetBtn()
        {
            Sound(UISoundEnum.Ser_ListView);
            if (fairylandData != null) Owner?.GoTravel(fairylandData.FairylandId);
        }

        public void OnClickRewardBoxBtn()
        {
            Sound(UISoundEnum.Ser_ListView);
            GetReword();
        }

        /// <summary>Asks for the trip's reward; the answer fills the reward popup.</summary>
        public void GetReword()
        {
            // Goes straight to the server without Owner. The row keeps its reward box until the
            // fairyland list is updated.
            if (fairylandData != null) ClientContext.Send(GetTravelRewardRequest.Instance.Writer(fairylandData.FairylandId));
        }
    }

    /// <summary>One pet at home that can be sent: its picture, name, stars and overall attribute.</summary>
    public sealed class SelectPet : ZRUIListViewItem
    {
        private Image petImage = null!;
        private Text petNameTxt = null!, synthesizeTxt = null!;
        /// <summary>
        /// Holds the lit stars; each lies inside its dark star, so switching one off uncovers the
        /// dark one.
        /// </summary>
        private readonly Image[] starImages = new Image[5];

        /// <summary>
        /// Needed for the dispatch button, which does nothing without it.
        /// </summary>
        public DialogPetTravel? Owner { get; set; }
        public PetData? petData { get; private set; }
        public string PetName => petNameTxt.Content;

        public override void Init()
        {
            petImage = Child<Image>("PetImage");
            petNameTxt = Child<Text>("PetNameTxt");
            for (int i = 0; i < 5; i++) starImages[i] = Child<Image>($"PetStarBar/DarkStar{i + 1}/Star{i + 1}");
            Child<Text>("SynthesizeAttributeNameTxt").Content = Word(11907) + Word(10040);
            synthesizeTxt = Child<Text>("SynthesizeAttributeNameTxt/SynthesizeAttributeTxt");
            Child<Text>("DispatchBtn/DispatchBtnTxt").Content = Word(11911);
            Child<Button>("DispatchBtn").OnClick.AddListener(OnClickDispatchBtn);
            GameObject.SetActive(true);
        }

        public void UpdateInfo(PetData pet)
        {
            petData = pet;
            petNameTxt.Content = pet.PetName;
            // The same two steps as in a fairyland row: switch all five off, then light as many as
            // the level, capped at 5.
            foreach (var s in starImages) s.GameObject.SetActive(false);
            for (int i = 0; i < Math.Min(5, (int)Math.Min(pet.PetStarLevel, 5)); i++) starImages[i].GameObject.SetActive(true);
            ImageExtend.SetRes(petImage, DialogPetCultivate.PetItem.IconPath, "Icon_ClothingStore", pet.PetId.ToString(CultureInfo.InvariantCulture));
            synthesizeTxt.Content = pet.SynthesizeAttribute.ToString(CultureInfo.InvariantCulture);
        }

        public void OnClickDispatchBtn()
        {
            // Passes just the id; the screen looks the pet up again in its map, so it works with
            // the entry held there at the time of the click.
            if (petData != null) Owner?.DispatchPet(petData.PetId);
        }
    }

    /// <summary>One travel food or amulet: its icon, name and either the count held or its price.</summary>
    public sealed class SelectFood : ZRUIListViewItem
    {
        private Image foodImage = null!, iconImage = null!;
        private Text foodNameTxt = null!, consumeNameTxt = null!;

        public DialogPetTravel? Owner { get; set; }
        /// <summary>
        /// The prop a click will choose; null until UpdateInfo has run, and clicks are ignored
        /// until then.
        /// </summary>
        public PetPropTableData? propTable { get; private set; }
        public string FoodName => foodNameTxt.Content;
        public string Consume => consumeNameTxt.Content;

        public override void Init()
        {
            foodImage = Child<Image>("FoodImage");
            iconImage = Child<Image>("FoodImage/IconImage");
            foodNameTxt = Child<Text>("FoodNameTxt");
            consumeNameTxt = Child<Text>("ConsumeNameTxt");
            Child<Text>("SelectBtn/SelectBtnTxt").Content = Word(11912);
            Child<Button>("SelectBtn").OnClick.AddListener(OnClick);
            GameObject.SetActive(true);
        }

        public void UpdateInfo(PetPropTableData prop, uint held)
        {
            // Stored before the item lookup, so a row whose item is missing can still be clicked
            // although its icon and texts are left unfilled.
            propTable = prop;
            if (!ItemTableManager.Instance.TryGetValue(prop.id, out var item)) return;
            CommonVariable.SetItemIconBg(foodImage, item, true, false, 1f);
            CommonVariable.SetItemIcon(iconImage, item, true, 1.8f, nameShown: true);
            foodNameTxt.Content = prop.propName;
            // Owning any hides the price: with 3 held the line is word 11932 followed by "3". With
            // none held and a price of 50 gold it is word 10076, word 10040 and "50". Any other
            // currency leaves the text as it was.
            if (held > 0) consumeNameTxt.Content = Word(11932) + held.ToString(CultureInfo.InvariantCulture);
            else if (prop.priceType is CurrencyType.Gold or CurrencyType.Silver)
                consumeNameTxt.Content = Word(prop.priceType == CurrencyType.Gold ? 10076u : 10077u) + Word(10040) + prop.price.ToString(CultureInfo.InvariantCulture);
        }

        public void OnClick()
        {
            // The screen reads the type from the prop itself, so the same handler serves food and
            // amulets.
            if (propTable != null) Owner?.SelectProperty(propTable);
        }
    }

    /// <summary>One travel event: the pet's head, when it happened and what it brought.</summary>
    public sealed class PetEventItem : ZRUIListViewItem
    {
        private Image petHead = null!;
        private Text timeText = null!, eventText = null!;

        public PetEventInFo? petEventInFo { get; private set; }
        public string Time => timeText.Content;
        public string Text => eventText.Content;

        public override void Init()
        {
            petHead = Child<Image>("PetEventBgImage/PetHeadFrame/PetHead");
            timeText = Child<Text>("PetEventBgImage/PetEventTimeText");
            eventText = Child<Text>("PetEventBgImage/PetEventText");
            GameObject.SetActive(true);
        }

        /// <summary>
        /// Fills the row from one event. The head picture comes from the event's pet id, so it is
        /// set even when the pet is null and the name stays empty.
        /// </summary>
        public void UpdateInfo(PetEventInFo info, PetData? pet)
        {
            petEventInFo = info;
            ImageExtend.SetRes(petHead, DialogPetCultivate.PetItem.IconPath, "Icon_ClothingStore", info.petId.ToString(CultureInfo.InvariantCulture));
            timeText.Content = PetTicks.Format(info.happendTime);
            var lang = LanguageTableManager.Instance;
            // Each reward pairs an item id with an amount. Word 11919 is filled with the amount
            // first and the item name second, and the pieces are joined without a separator. An
            // unknown item keeps its amount with an empty name, and no rewards give an empty
            // string.
            string rewards = string.Concat(info.travelReward.Select(r =>
                lang.ReplaceWords(Word(11919), new object?[] { r.Value.ToString(CultureInfo.InvariantCulture), ItemTableManager.Instance.TryGetValue(r.Key, out var item) ? item.Name : "" })));
            // The order of the arguments matters here too: pet name first, then the joined
            // rewards.
            eventText.Content = lang.ReplaceWords(Word(11913), new object?[] { pet?.PetName ?? "", rewards });
        }
    }
}
