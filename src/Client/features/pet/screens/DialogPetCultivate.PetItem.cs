/*
 * Fills one pet row and reports its click. Init finds the child controls and has to run before
 * UpdateInfo, OnSlecte or the properties that read those controls. UpdateInfo then binds a
 * PetData, and a click hands the row itself to Clicked. The selection mark changes only through
 * UpdateInfo and OnSlecte, so a click alone does not select the row.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogPetCultivate
{
    /// <summary>One pet row of the cultivation screen: the pet's icon, its name and the selection mark.</summary>
    public sealed class PetItem : ZRUIListViewItem
    {
        public static readonly string IconPath = UtilityConfig.ResourcePrefix + "Texture/UI/Icon_ClothingStore/Icon_ClothingStore";

        private Image iconImg = null!, selectImg = null!;
        private Text nameTxt = null!;
        private Button petBtn = null!;

        public uint petId { get; private set; }
        public PetData? petData { get; private set; }
        public Action<PetItem>? Clicked { get; set; }
        /// <summary>
        /// Reads the mark's active state directly; no separate flag has to be kept in step with it.
        /// </summary>
        public bool Selected => selectImg.GameObject.ActiveSelf;
        public string PetName => nameTxt.Content;

        public override void Init()
        {
            iconImg = Child<Image>("PetBtn/IconImg");
            selectImg = Child<Image>("PetBtn/SelecteImg");
            nameTxt = Child<Text>("PetBtn/NameTxt");
            petBtn = Child<Button>("PetBtn");
            petBtn.OnClick.AddListener(OnClick);
            GameObject.SetActive(true);
        }

        public void OnClick() => Clicked?.Invoke(this);

        public void UpdateInfo(PetData data)
        {
            petData = data;
            petId = data.PetId;
            // A newly bound row starts unmarked, so a selection has to be applied after this call.
            selectImg.GameObject.SetActive(false);
            ImageExtend.SetRes(iconImg, IconPath, "Icon_ClothingStore", data.PetId.ToString(CultureInfo.InvariantCulture));
            nameTxt.Content = data.PetName;
        }

        public void OnSlecte(bool selected) => selectImg.GameObject.SetActive(selected);
    }
}
