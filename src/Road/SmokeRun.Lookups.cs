namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>Whether <typeparamref name="T"/> shows.</summary>
    private static bool Shown<T>() where T : ZRUIComponent => ZRUIHelper.Instance.DialogVisible<T>();

    /// <summary>The dialog <typeparamref name="T"/>, made when it was never opened.</summary>
    private static T Dialog<T>() where T : ZRUIDialogBase, new() => ZRUIHelper.Instance.GetInstance<T>();

    /// <summary>The dialog <typeparamref name="T"/> while it shows, else null.</summary>
    private static T? OnScreen<T>() where T : ZRUIDialogBase, new() => Shown<T>() ? Dialog<T>() : null;

    /// <summary>The dialog <typeparamref name="T"/> once it was made (shown or not), else null.</summary>
    private static T? Made<T>() where T : ZRUIDialogBase, new() => ZRUIHelper.Instance.ContainInstance<T>() ? Dialog<T>() : null;

    /// <summary>The client's data of kind <typeparamref name="T"/>.</summary>
    private static T DataOf<T>() where T : ZRBaseData, new() => ZRDataSubjectManager.Instance.GetData<T>();

    /// <summary>The own role's record.</summary>
    private static UserInfo User => UserInfo.Instance;

    /// <summary>The role's quest <paramref name="id"/> as its quest list holds it; null when the list holds it not (claimed).</summary>
    private static stQuestInfo? Quest(uint id) => ZRTaskMain.Instance.Data.TryFindTask(id);

    /// <summary>The stages: the one shown and whether it is changing.</summary>
    private static StageManager Stages => StageManager.Instance;

    /// <summary>The last tip shown, or null before any.</summary>
    private static string? LastTip => TipManager.Instance.Last;

    /// <summary>The tips shown lately, the last one last.</summary>
    private static IReadOnlyList<string> TipsShown => TipManager.Instance.Shown;

    /// <summary>
    /// Whether <paramref name="image"/> draws the picture named <paramref name="art"/>: its sprite, or while the art is missing that
    /// name as missing art with no text in its place.
    /// </summary>
    private static bool DrawsArt(Image image, uint art)
    {
        string name = art.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return image.Sprite is { } sprite ? sprite.Name == name : image.MissingSprite == name && string.IsNullOrEmpty(image.ArtText);
    }

    /// <summary>The language table's text <paramref name="id"/>.</summary>
    private static string Lang(uint id) => LanguageTableManager.Instance.GetContent(id);
}
