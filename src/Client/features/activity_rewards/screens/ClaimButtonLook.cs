namespace Client;

/// <summary>Dresses a tier row's claim button: its sprite from a public atlas, its label by text id, the label's colour.</summary>
[FeatureFace]
public static class ClaimButtonLook
{
    public const string Common = "Common";

    public static void Apply(Image button, Text label, string atlas, string sprite, uint textId, Color colour)
    {
        ImageExtend.SetRes(button, CommonVariable.BundlePath("Texture/Public/" + atlas), atlas, sprite, true);
        label.Content = LanguageTableManager.Instance.GetContent(textId);
        label.Color = colour;
    }
}
