/*
 * Dresses the widgets it is given from item rows, qualities and levels, and keeps no changing
 * state of its own. Sprite names are built here and loaded through ImageExtend.SetRes, mostly by
 * way of the small atlas helpers Common, Crystal and Head. Frames choose a glow by quality and
 * hand it to SetSpriteAnimation; the count badges all end in Badge, which measures the number's
 * text. LoadItemIcon and SetFramedItem combine these pieces into a whole cell. Order matters in
 * both: a sprite is set before its native size is read, and a number's text before its badge is
 * sized.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// Dressing of item, card, equipment and other icon cells: the icon from the atlas of its kind, the
/// frame by quality with a looping glow for the high qualities, the count badge, the shard marker,
/// quality colours of names, and the standard item cell built from its template. A missing widget
/// or row makes an operation do nothing unless stated otherwise.
/// </summary>
public static partial class CommonVariable
{
    /// <summary>
    /// Both the template's name under PublicPrefabPath and the name given to the built cell, so a
    /// change here affects loading and any lookup of cells by name.
    /// </summary>
    public const string ItemIconTemplate = "ItemIcon";

    /// <summary>The height of a currency's name on its missing icon, as a share of the icon's: its count badge stays clear.</summary>
    public const float CurrencyNameShare = 0.4f;
    public const string GlowPath = "ResourcesAB/Texture/UI/DialogActivity/";
    /// <summary>
    /// Passed to SetRes as it stands, without BundlePath, for food of child type 3.
    /// </summary>
    public const string FishPath = "ResourcesAB/Texture/UI/DialogFlower/";
    /// <summary>
    /// Fragments with this id or the next take their icon from the crystal atlas; other fragments
    /// use the head atlas.
    /// </summary>
    public const uint ItemPieceShowInCrystalA = 101004;
    public const uint ItemPieceShowInCrystalB = 100110;
    /// <summary>
    /// The item whose natively sized icon is placed at an anchored Y of -15, keeping its X.
    /// </summary>
    public const uint ItemLoweredIcon = 500044;

    /// <summary>
    /// The index is the quality, 0 to 5, and the array's length is the bound that the colour
    /// methods check. RGB and tag in a row must stay the same colour: 197 is c5 in hexadecimal, so
    /// the first row reads c5c5c5 in both forms.
    /// </summary>
    private static readonly (int R, int G, int B, string Tag)[] s_qualityColors =
    [
        (197, 197, 197, "<color=#c5c5c5>"),
        (25, 185, 30, "<color=#19b91e>"),
        (68, 141, 212, "<color=#448dd4>"),
        (191, 87, 245, "<color=#bf57f5>"),
        (255, 115, 0, "<color=#ff7300>"),
        (255, 42, 0, "<color=#ff2a00>"),
    ];

    /// <summary>The folder of a bundle path: the bundle prefix without "Assets/Resources/", then the path.</summary>
    public static string BundlePath(string path) =>
        UtilityConfig.RESOURCEAB_PREFIX_STRING.Replace("Assets/Resources/", "") + path;

    /// <summary>
    /// Numbers become parts of sprite names and animation keys, so they are written independently
    /// of the user's culture.
    /// </summary>
    private static string N(uint n) => n.ToString(CultureInfo.InvariantCulture);

    private static void Common(Image img, string sprite, bool isDebug) => ImageExtend.SetRes(img, UtilityConfig.CommonSpritePath, "Common", sprite, isDebug);

    private static void Crystal(Image img, string sprite, bool isDebug = false) => ImageExtend.SetRes(img, UtilityConfig.CrystalIconSpritePath, "CrystalIcon", sprite, isDebug);

    /// <summary>A currency's icon by its sprite (the item id of the currency); without the art it reads as the currency's name.</summary>
    public static void SetCurrencyIcon(Image? img, string sprite)
    {
        if (img == null) return;
        Crystal(img, sprite);
        // Needs a starting value because the lookup below is skipped when the sprite name is not a
        // number.
        ItemTableData? row = null;
        // NumberStyles.None accepts digits alone, so a name with a sign, space or letter is not
        // taken for an id. When this is true the row was found, which is what allows the later use
        // of it without a null check.
        bool named = uint.TryParse(sprite, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out uint id)
                     && ItemTableManager.Instance.TryGetValue(id, out row) && row!.Type == ItemType.MONEY;
        // Writing null for anything but a currency clears the name that a reused image may still
        // carry.
        img.ArtText = named ? row!.Name : null;
        img.ArtTextShare = named ? CurrencyNameShare : Image.DefaultArtTextShare;
    }

    /// <summary>The text id of "VIP" on a badge whose art is missing.</summary>
    public const uint VipBadgeTextId = 10345;

    /// <summary>A row's VIP badge: "vip" + level from the VIP atlas; without the art it reads "VIP" + level.</summary>
    public static void SetVipBadge(Image? img, uint vipLevel)
    {
        if (img == null) return;
        // One string serves the sprite and the fallback text, so they cannot disagree: level 3
        // asks for "vip3" and reads as the VIP text followed by 3.
        string digits = N(vipLevel);
        ImageExtend.SetRes(img, UtilityConfig.VIPSpritePath, "DialogVIP", "vip" + digits, true);
        img.ArtText = LanguageTableManager.Instance.GetContent(VipBadgeTextId) + digits;
    }

    /// <summary>A VIP badge of the rank atlas: "V" + level; without the art it reads "VIP" + level.</summary>
    public static void SetRankVipBadge(Image? img, uint vipLevel)
    {
        if (img == null) return;
        string digits = N(vipLevel);
        ImageExtend.SetRes(img, UtilityConfig.ResourcePrefix + "Texture/UI/DialogOfficialRankVIP/", "DialogOfficialRankVIP", "V" + digits);
        img.ArtText = LanguageTableManager.Instance.GetContent(VipBadgeTextId) + digits;
    }

    private static void Head(Image img, string sprite, bool isDebug) => ImageExtend.SetRes(img, UtilityConfig.UnitHeadIconSpritePath, "HeadIcon", sprite, isDebug);

    /// <summary>
    /// Scales X and Y alike and writes 0 to Z.
    /// </summary>
    private static void SetScale(Component widget, float s) => widget.Transform.LocalScale = new Vector3(s, s, 0);

    // ---- glow ----

    /// <summary>The glow of an item frame (items also glow at quality 5).</summary>
    public static uint? ItemGlowId(ItemType type, uint quality) => (type, quality) switch
    {
        (ItemType.PIECE, 3) => 999987u,
        (ItemType.PIECE, 4) => 999988u,
        (ItemType.PIECE, 5) => 999959u,
        (_, 3) => 999989u,
        (_, 4) => 999990u,
        (_, 5) => 999958u,
        _ => null,
    };

    /// <summary>The frame sprite of an item: fragments have their own frames.</summary>
    public static string ItemFrameSprite(ItemType type, uint quality) =>
        (type == ItemType.PIECE ? "frame_A_generic_avatar_box_" : "frame_") + N(quality);

    /// <summary>
    /// Puts the quality frame on an image, with its glow if asked. A fragment of quality 4 gets
    /// "frame_A_generic_avatar_box_4" and glow 999988; another item of that quality gets "frame_4"
    /// and 999990. The scale is applied even when the native size is not.
    /// </summary>
    public static void SetItemIconBg(Image? iconBg, ItemTableData? itemTableData, bool isSetNativeSize, bool effect, float scaleRatio)
    {
        if (iconBg == null || itemTableData == null) return;
        uint quality = itemTableData.Quality;
        // Ends a glow left from an earlier item on the same image. Qualities 3 to 5 skip this
        // because they start their own animation below; with effect false, a running animation is
        // not touched.
        if (effect && quality is not (3 or 4 or 5)) StopSpriteAnimation(iconBg);
        Common(iconBg, ItemFrameSprite(itemTableData.Type, quality), true);
        if (isSetNativeSize) iconBg.SetNativeSize();
        SetScale(iconBg, scaleRatio);
        // A null id fails the pattern, so other qualities start nothing. The glow id serves twice,
        // as the atlas id and, in digits, as the animation's name.
        if (effect && ItemGlowId(itemTableData.Type, quality) is uint glow)
            SetSpriteAnimation(iconBg, BundlePath("Texture/UI/DialogActivity/"), glow, N(glow), true, null);
    }

    /// <summary>
    /// Cards glow at qualities 3 and 4 but not at 5, and use the plain frames. Unlike the item
    /// version, this leaves the scale alone.
    /// </summary>
    public static void SetCardIconBg(Image? bg, uint quality, bool isSetNativeSize, bool effect)
    {
        if (bg == null) return;
        if (effect && quality is not (3 or 4)) StopSpriteAnimation(bg);
        Common(bg, "frame_" + N(quality), true);
        if (isSetNativeSize) bg.SetNativeSize();
        // The "or" belongs to the pattern, so this means effect and (3 or 4), not effect-and-3 or
        // 4.
        if (effect && quality is 3 or 4)
        {
            // The same ids that ItemGlowId gives for items other than fragments; keep them in
            // step.
            uint glow = quality == 3 ? 999989u : 999990u;
            SetSpriteAnimation(bg, BundlePath("Texture/UI/DialogActivity/"), glow, N(glow), true, null);
        }
    }

    /// <summary>
    /// Here the image is the effect itself: levels other than 3 and 4 stop it and hide its object.
    /// A later call with level 3 or 4 shows it again, since SetSpriteAnimation activates the
    /// object.
    /// </summary>
    public static void SetEquipmentEffect(Image? iconBg, uint level)
    {
        if (iconBg == null) return;
        if (level is 3 or 4)
        {
            uint glow = level == 3 ? 999989u : 999990u;
            SetSpriteAnimation(iconBg, BundlePath("Texture/UI/DialogActivity/"), glow, N(glow), true, null);
            return;
        }
        StopSpriteAnimation(iconBg);
        iconBg.GameObject.SetActive(false);
    }

    /// <summary>
    /// Adds the animation component if the image has none, so the image carries one after this call
    /// in either case.
    /// </summary>
    private static void StopSpriteAnimation(Image img) => img.GameObject.GetOrAddComponent<SpriteAnimation>().Stop();

    /// <summary>Plays a looping (or one-off) frame animation of a sprite-animation atlas on an image.</summary>
    public static void SetSpriteAnimation(Image? image, string path, uint atlasId, string animationName, bool loop, Action? callBack)
    {
        if (image == null) return;
        var anim = image.GameObject.GetOrAddComponent<SpriteAnimation>();
        // Both lookups come before anything is shown or started, so a missing atlas or animation
        // is logged and leaves the image's active state and current animation as they were.
        if (!SpriteAnimationConfigManager.Instance.TryGetValue(atlasId, out var info))
        {
            GameDebugLog.LogError("ID为" + N(atlasId) + "没有获取到图集配置信息");
            return;
        }
        if (!info.dicAnimationInfo.TryGetValue(animationName, out var config))
        {
            GameDebugLog.LogError("ID为" + N(atlasId) + "没有获取到名为" + animationName + "的动画图集信息");
            return;
        }
        // The object may have been hidden by SetEquipmentEffect, so it is activated before
        // playing.
        image.GameObject.SetActive(true);
        // The frames, the callback and the loop flag are all handed over before Play.
        anim.InitSpriteInfo(new SequenceInfo(path, config, callBack));
        anim.loop = loop;
        anim.Play();
    }

    // ---- icons ----

    public static void SetItemIcon(Image? icon, uint itemId, bool isSetNativeSize, float scaleRatio, bool nameShown = false)
    {
        if (icon == null) return;
        // An unknown id is logged and the icon keeps its picture; the overload that takes a row
        // returns silently on null.
        if (!ItemTableManager.Instance.TryGetValue(itemId, out var row))
        {
            GameDebugLog.LogError("该物品Id " + N(itemId) + " 不存在于物品表");
            return;
        }
        SetItemIcon(icon, row, isSetNativeSize, scaleRatio, nameShown);
    }

    /// <summary>
    /// An item's icon from the atlas of its kind. Without the art a currency's icon reads as its name, unless
    /// <paramref name="nameShown"/>: the cell names the item beside the icon, which then stays a plain frame.
    /// </summary>
    public static void SetItemIcon(Image? icon, ItemTableData? itemTableData, bool isSetNativeSize, float scaleRatio, bool nameShown = false)
    {
        if (icon == null || itemTableData == null) return;
        var row = itemTableData;
        // The type picks the atlas, and for some types the child type or id refines it: material
        // of child type 3 comes from the flower atlas, of child type 1 from the crystal atlas. A
        // type without a case loads nothing here and relies on the check after the switch.
        switch (row.Type)
        {
            case ItemType.MATERIAL:
                if (row.ChildType is >= 2 and <= 4) ImageExtend.SetRes(icon, UtilityConfig.Icon_FlowerSpritePath, "Icon_Flower", row.Icon);
                else Crystal(icon, row.Icon);
                break;
            case ItemType.PIECE:
                if (row.Id is ItemPieceShowInCrystalA or ItemPieceShowInCrystalB) Crystal(icon, row.Icon);
                else Head(icon, row.Icon, false);
                break;
            case ItemType.TREASURE or ItemType.MONEY or ItemType.CAT or ItemType.GIFT or ItemType.EMOTICON:
                Crystal(icon, row.Icon);
                break;
            case ItemType.INTERACTION:
                ImageExtend.SetRes(icon, BundlePath("Texture/UI/Icon_Companion/Icon_Companion"), "Icon_Companion", row.Icon);
                break;
            case ItemType.SKIN:
                ImageExtend.SetRes(icon, UtilityConfig.Icon_ClothingStoreSpritePath, "Icon_ClothingStore", row.Icon);
                break;
            case ItemType.HEAD_FRAME:
                ImageExtend.SetRes(icon, BundlePath("Texture/UI/HeadFrame/HeadFrame"), "HeadFrame", row.Icon);
                break;
            case ItemType.FOODTYPE:
                // Fish sprites are named by the item's id; the other branches use the row's icon
                // name.
                if (row.ChildType == 3) ImageExtend.SetRes(icon, FishPath, "DialogGoFish", N(row.Id));
                else if (row.ChildType is 4 or 5) ImageExtend.SetRes(icon, UtilityConfig.Icon_FlowerSpritePath, "Icon_Flower", row.Icon);
                else Crystal(icon, row.Icon);
                break;
        }
        // A default picture for an icon still without a sprite. It must come before the native
        // size is taken, so that size and scale fit the picture shown.
        if (icon.Sprite == null) Crystal(icon, "100000");
        // a currency with no name beside its icon: without the art the icon reads as the name
        bool named = row.Type == ItemType.MONEY && !nameShown;
        icon.ArtText = named ? row.Name : null;
        icon.ArtTextShare = named ? CurrencyNameShare : Image.DefaultArtTextShare;
        // Without native sizing the icon keeps its size, scale and position, and scaleRatio is not
        // used.
        if (!isSetNativeSize) return;
        icon.SetNativeSize();
        // Read after SetNativeSize, because the scale depends on the picture's own size. A 96 by
        // 84 icon has a larger side of 96 and gets 1.2; a 60 by 50 one falls below every step and
        // gets scaleRatio.
        var size = icon.Transform.SizeDelta;
        SetScale(icon, IconScale(Math.Max(size.X, size.Y), scaleRatio));
        if (row.Id == ItemLoweredIcon) icon.Transform.AnchoredPosition = new Vector2(icon.Transform.AnchoredPosition.X, -15);
    }

    /// <summary>The scale of a natively sized icon by its larger side.</summary>
    public static float IconScale(float largerSide, float scaleRatio) => largerSide switch
    {
        >= 110 => 1.0f,
        >= 100 => 1.1f,
        >= 90 => 1.2f,
        >= 80 => 1.3f,
        >= 70 => 1.4f,
        _ => scaleRatio,
    };

    /// <summary>
    /// Uses the head atlas whatever the item's type, with "200000" as the default picture. The
    /// scale is taken as a whole vector, Z included.
    /// </summary>
    public static void SetCirclePieceIcon(Image? icon, ItemTableData? itemTableData, Vector3 scale, bool isSetNativeSize)
    {
        if (icon == null || itemTableData == null) return;
        Head(icon, itemTableData.Icon, false);
        if (icon.Sprite == null) Head(icon, "200000", false);
        icon.Transform.LocalScale = scale;
        if (isSetNativeSize) icon.SetNativeSize();
    }

    /// <summary>
    /// Applies the scale with or without native sizing, and has no default picture of its own.
    /// </summary>
    public static void SetServantIcon(Image? icon, string iconId, bool isSetNativeSize, float scaleRatio)
    {
        if (icon == null) return;
        Head(icon, iconId, true);
        if (isSetNativeSize) icon.SetNativeSize();
        SetScale(icon, scaleRatio);
    }

    /// <summary>
    /// Cards and servants share the head atlas and the same sizing.
    /// </summary>
    public static void SetCardIcon(Image? icon, string iconId, bool isSetNativeSize, float scaleRatio) =>
        SetServantIcon(icon, iconId, isSetNativeSize, scaleRatio);

    /// <summary>
    /// The shared path of the job, occupation and quality icons below; its null check covers them
    /// all.
    /// </summary>
    private static void CommonSized(Image? img, string sprite, bool isSetNativeSize)
    {
        if (img == null) return;
        Common(img, sprite, true);
        if (isSetNativeSize) img.SetNativeSize();
    }

    public static void SetServantJobIcon(Image? icon, uint job, bool isSetNativeSize) => CommonSized(icon, "jobIcon_b_" + N(job), isSetNativeSize);

    /// <summary>
    /// Same sprites as SetServantJobIcon: job 2 is "jobIcon_b_2" in both, while the small icon is
    /// "jobIcon_s_2".
    /// </summary>
    public static void SetOccupationBigIcon(Image? img, uint jobId, bool isSetNativeSize) => CommonSized(img, "jobIcon_b_" + N(jobId), isSetNativeSize);

    public static void SetOccupationSmallIcon(Image? img, uint jobId, bool isSetNativeSize) => CommonSized(img, "jobIcon_s_" + N(jobId), isSetNativeSize);

    public static void SetCardQualityIcon(Image? icon, uint quality, bool isSetNativeSize) => CommonSized(icon, "quality_" + N(quality), isSetNativeSize);

    /// <summary>
    /// Takes the frame that items use for fragments, at a fixed scale of 1.5 and without changing
    /// the size.
    /// </summary>
    public static void SetManualCardIconBg(Image? bg, uint quality)
    {
        if (bg == null) return;
        Common(bg, "frame_A_generic_avatar_box_" + N(quality), true);
        SetScale(bg, 1.5f);
    }

    public static void SetEquipmentFlower(Image? iconBg, uint level)
    {
        if (iconBg != null) Common(iconBg, "frame_" + N(level), true);
    }

    /// <summary>
    /// An item in the usual reward frame: the frame and its effect by quality, the icon at 1.8, the piece flag and
    /// the count on its badge. An item missing from the table (null) leaves the pictures as they were.
    /// </summary>
    public static void SetFramedItem(Image frame, Image frameEffect, Image icon, Image piece, Image numberBg, Text number, ItemTableData? row, long count)
    {
        // Both layers get the same frame, but the glow is requested on the second, so the
        // animation runs on frameEffect and never replaces the sprite of the frame itself.
        SetItemIconBg(frame, row, true, false, 1f);
        SetItemIconBg(frameEffect, row, true, true, 1f);
        SetItemIcon(icon, row, true, 1.8f);
        SetItemPieceFlag(piece, row, true);
        // Written before the badge is fitted, since its width comes from this text. With a null
        // row the number still changes, while the badge keeps its size.
        number.Content = count.ToString(CultureInfo.InvariantCulture);
        SetItemNumBg(numberBg, number, row, true);
    }

    // ---- count badges and shard marker ----

    public static void SetItemNumBg(Image? bg, Text? num, ItemTableData? itemTableData, bool isSetEdge)
    {
        if (bg == null || num == null || itemTableData == null) return;
        bool piece = itemTableData.Type == ItemType.PIECE;
        // Without isSetEdge the inset is null: the badge is resized but not moved. With it, a
        // fragment's badge sits flush in the corner and others stand 8.5 off it.
        Badge(bg, num, piece ? "frame_A_generic_avatar_box_5_5" : "frame_6", isSetEdge ? (piece ? 0f : 8.5f) : (float?)null);
    }

    /// <summary>
    /// For callers that know only the type. It pins the badge in every case, with an inset of 5.2
    /// for items other than fragments.
    /// </summary>
    public static void SetItemNumBg(Image? bg, Text? num, ItemType itemType)
    {
        if (bg == null || num == null) return;
        bool piece = itemType == ItemType.PIECE;
        Badge(bg, num, piece ? "frame_A_generic_avatar_box_5_5" : "frame_6", piece ? 0f : 5.2f);
    }

    public static void SetCardNumBg(Image? bg, Text? num)
    {
        if (bg == null || num == null) return;
        Badge(bg, num, "frame_A_generic_avatar_box_5_5", 0f);
    }

    public static void SetEquipmentNumBg(Image? bg, Text? num)
    {
        if (bg == null || num == null) return;
        Badge(bg, num, "frame_6", 0f);
        // Badge has just pinned the badge and zeroed the number's position, so these offsets start
        // from the same place and do not add up over repeated calls.
        bg.Transform.LocalPosition += new Vector3(-10, 10, 0);
        bg.Transform.LocalPosition = bg.Transform.LocalPosition with { Z = 0 };
        num.Transform.LocalPosition += new Vector3(0, -5, 0);
        num.Transform.LocalPosition = num.Transform.LocalPosition with { Z = 0 };
    }

    /// <summary>The badge sized to its number and, with an inset, pinned to its parent's bottom-right corner.</summary>
    private static void Badge(Image bg, Text num, string sprite, float? inset)
    {
        // Undoes any earlier offset, such as the one SetEquipmentNumBg applies.
        num.Transform.LocalPosition = Vector3.Zero;
        var fitter = num.GameObject.GetOrAddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        Common(bg, sprite, true);
        var size = bg.Transform.SizeDelta;
        // The width follows the text and the height stays: a number 34 wide gives a badge 50 wide.
        // The text must therefore be set before this method is called.
        bg.Transform.SizeDelta = new Vector2(num.PreferredWidth + 16, size.Y);
        // Zero is a real inset and pins the badge to the corner; null skips the pinning. The size
        // passed on is the new one.
        if (inset is float i)
            SetRectTransformBottomRight(bg.Transform, i, bg.Transform.SizeDelta.Y, i, bg.Transform.SizeDelta.X, false);
    }

    public static void SetItemPieceFlag(Image? pieceFlag, ItemTableData? itemTableData, bool isSetNativeSize)
    {
        if (pieceFlag == null || itemTableData == null) return;
        // Fragments show the flag, ALL leaves it as it was, and every other type hides it.
        switch (itemTableData.Type)
        {
            case ItemType.PIECE:
                PlacePieceFlag(pieceFlag);
                break;
            case ItemType.ALL:
                break;
            default:
                pieceFlag.GameObject.SetActive(false);
                break;
        }
        if (isSetNativeSize) pieceFlag.SetNativeSize();
    }

    /// <summary>
    /// For callers that already know the item is a fragment: the flag is shown without a type
    /// check.
    /// </summary>
    public static void SetItemPieceFlag(Image? pieceFlag, bool isSetNativeSize)
    {
        if (pieceFlag == null) return;
        PlacePieceFlag(pieceFlag);
        if (isSetNativeSize) pieceFlag.SetNativeSize();
    }

    private static void PlacePieceFlag(Image pieceFlag)
    {
        Common(pieceFlag, "shard_shop_impression_Checkma_1", false);
        // Gives the flag a 60 by 60 box in the corner; callers that ask for native size replace
        // that size afterwards.
        SetRectTransformTopLeft(pieceFlag.Transform, 0, 60, 0, 60, false);
        pieceFlag.GameObject.SetActive(true);
    }

    // ---- names ----

    public static void SetItemName(Text? txt, uint itemId)
    {
        if (txt == null) return;
        if (!ItemTableManager.Instance.TryGetValue(itemId, out var row))
        {
            GameDebugLog.LogError(" Couldn't find this id" + N(itemId) + " in item_data");
            return;
        }
        txt.Content = row.Name;
    }

    public static void SetItemDescribe(Text? txt, uint itemId)
    {
        if (txt == null) return;
        if (!ItemTableManager.Instance.TryGetValue(itemId, out var row))
        {
            GameDebugLog.LogError(" Couldn't find this id" + N(itemId) + " in item_data");
            return;
        }
        // Table texts hold a line break as a backslash followed by n, which becomes a real one
        // here. A missing description shows as empty text.
        txt.Content = (row.Describe ?? "").Replace("\\n", "\n");
    }

    public static void SetQualityColor(Text? txt, uint quality)
    {
        // A quality of 6 or more has no colour, so the text keeps the one it has.
        if (txt == null || quality >= s_qualityColors.Length) return;
        var c = s_qualityColors[quality];
        CommonFunc.SetColorWithRGB(txt, c.R, c.G, c.B);
    }

    public static void SetQualityColorWithContent(Text? txt, string content, uint quality)
    {
        if (txt == null) return;
        // The content is written even when the quality has no colour; null becomes empty text.
        txt.Content = content ?? "";
        SetQualityColor(txt, quality);
    }

    /// <summary>The content in the quality's colour tag; empty for blank content, unchanged for a quality of 6 or more.</summary>
    public static string SetQualityColor(string? content, uint quality)
    {
        if (string.IsNullOrWhiteSpace(content)) return "";
        if (quality >= s_qualityColors.Length) return content;
        return s_qualityColors[quality].Tag + content + "</color>";
    }

    // ---- the item cell ----

    public static GameObject? LoadItemIcon(RectTransform? parent, uint itemId, string? itemNum, bool isDestroyParentChilds, Vector3 anchoredPostion, bool effect, Action? call)
    {
        // An unknown id gives null without a log entry.
        if (!ItemTableManager.Instance.TryGetValue(itemId, out var row)) return null;
        return LoadItemIcon(parent, row, itemNum, isDestroyParentChilds, anchoredPostion, effect, call);
    }

    /// <summary>
    /// Builds a cell under parent and returns it, or null if an argument or the template is
    /// missing. The template is expected to hold IconBg with the children Icon, PieceFlag and
    /// NumBg/Num; a missing child is skipped, and without IconBg the cell is returned undressed.
    /// </summary>
    public static GameObject? LoadItemIcon(RectTransform? parent, ItemTableData? row, string? itemNum, bool isDestroyParentChilds, Vector3 anchoredPostion, bool effect, Action? call)
    {
        if (parent == null || row == null || itemNum == null) return null;
        // Runs after the argument checks, so a null row or number leaves the parent's children in
        // place, but before the template is loaded.
        if (isDestroyParentChilds) SceneObjectExtensions.DestroyAllChilds(parent.GameObject, true);
        var template = Resources.LoadTemplate(UtilityConfig.PublicPrefabPath + ItemIconTemplate);
        if (template == null) return null;
        var cell = GameObject.Instantiate(template, parent);
        cell.Name = ItemIconTemplate;
        cell.Transform.AnchoredPosition = new Vector2(anchoredPostion.X, anchoredPostion.Y);
        var iconBg = cell.Transform.Find("IconBg")?.GameObject.GetComponent<Image>();
        if (iconBg != null)
        {
            SetItemIconBg(iconBg, row, true, effect, 1f);
            // The frame has to receive pointer hits for its button to be clicked.
            iconBg.RaycastTarget = true;
            var button = iconBg.GameObject.GetOrAddComponent<Button>();
            if (call != null)
            {
                // Removing first keeps the same callback from being registered twice and running
                // twice per click.
                button.OnClick.RemoveListener(call);
                button.OnClick.AddListener(call);
            }
            SetItemIcon(iconBg.Transform.Find("Icon")?.GameObject.GetComponent<Image>(), row, true, 1.8f);
            SetItemPieceFlag(iconBg.Transform.Find("PieceFlag")?.GameObject.GetComponent<Image>(), row, true);
            var numBg = iconBg.Transform.Find("NumBg")?.GameObject.GetComponent<Image>();
            var num = numBg?.Transform.Find("Num")?.GameObject.GetComponent<Text>();
            if (numBg != null && num != null)
            {
                // The text goes in first because the badge measures it.
                num.Content = itemNum;
                SetItemNumBg(numBg, num, row, true);
            }
        }
        // Activated last, once every part has been dressed.
        cell.SetActive(true);
        return cell;
    }
}
