/*
 * Finds the panel's image, text and effect image once and starts a sprite animation on the effect.
 * PushBanners calls Build itself right after adding the component and then reads the text field,
 * so it does not depend on when Awake runs; whichever call comes second returns at once.
 */
namespace Client;

/// <summary>The left trumpet panel's parts (on the root of the "LeftTrumpetPush" template), with its looping effect.</summary>
public sealed class LeftTrumpetPush : Component
{
    public const uint EffectSequence = 9999701;
    public const string ChatSpriteFolder = "Texture/UI/DialogChat/";

    public Image? image;
    public RectTransform? rectTrans;
    public Text? text;
    public Image? effectImage;

    private bool _built;

    public override void Awake() => Build();

    public void Build()
    {
        if (_built) return;
        // Set before the lookups, so a part missing now stays null and is not searched for again.
        _built = true;
        image = GetComponent<Image>();
        rectTrans = image?.Transform;
        foreach (var t in GameObject.GetComponentsInChildren<Text>(true))
        {
            text = t;
            break;
        }
        effectImage = Transform.FindDeep("imageEffect")?.GameObject.GetComponent<Image>();
        if (effectImage != null)
        {
            string folder = UtilityConfig.RESOURCEAB_PREFIX_STRING.Replace("Assets/Resources/", "", StringComparison.Ordinal) + ChatSpriteFolder;
            CommonVariable.SetSpriteAnimation(effectImage, folder, EffectSequence, EffectSequence.ToString(System.Globalization.CultureInfo.InvariantCulture), true, null);
        }
    }
}
