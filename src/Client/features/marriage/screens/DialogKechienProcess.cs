/*
 * Fills the panel's numbered text controls with localized rule texts once, in Init, while the
 * overrides tell the base screen which tab word, description and research type to use.
 */
namespace Client;

/// <summary>The bond's rules: four texts in a big framed panel, with the top bar's one tab.</summary>
public sealed class DialogKechienProcess : KechienPanelScreen, ZRUIObserver
{
    /// <summary>
    /// The position picks the control: 11242 at index 0 goes to DescripitionTxt1, 11245 at index 3
    /// to DescripitionTxt4. A further id needs a control with the next number.
    /// </summary>
    public static readonly System.Collections.Immutable.ImmutableArray<uint> DescriptionIds = [11242, 11243, 11244, 11245];
    public const uint TabId = 11221;

    public readonly List<Text> m_TxtDescriptions = new();

    protected override uint TabWord => TabId;

    protected override DescribeType Describe => DescribeType.KECHIEN_PROCESS;

    protected override ResearchType Research => ResearchType.KechienProcess;

    protected override bool TweenOnce => true;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        // Keeps the list at one entry per id if Init runs again.
        m_TxtDescriptions.Clear();
        for (int i = 0; i < DescriptionIds.Length; i++)
        {
            var text = Ctrl<ZRUIText>("DescripitionTxt" + (i + 1)).text;
            text.Content = LanguageTableManager.Instance.GetContent(DescriptionIds[i]);
            m_TxtDescriptions.Add(text);
        }
    }

    /// <summary>
    /// Nothing to do, as the texts set in Init do not depend on the data models.
    /// </summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj) { }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogKechienProcess>();
        GameObject.Destroy(GameObject);
    }
}
