namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>
    /// A picture of <paramref name="dialog"/> whose template gives it art text but that has no art and is not marked as missing
    /// art: it draws a plain box of its colour where the placeholder would spell the words. One finding per picture.
    /// </summary>
    public static IReadOnlyList<Finding> CheckArtBoxes(GameObject dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        if (!dialog.ActiveInHierarchy) return [];
        string name = Plain(dialog.Name);
        var findings = new List<Finding>();
        foreach (var image in dialog.GetComponentsInChildren<Image>(false))
        {
            if (image.ArtText is not { Length: > 0 } words || image.Sprite != null || MissingArtLook.IsMissing(image) || !Shown(image)
                || BoxOf(image.Transform).Area <= 0) continue;
            findings.Add(new Finding(name, RelativePath(dialog, image.GameObject), $"draws its art text \"{words}\" as a plain box"));
        }
        return findings;
    }
}
