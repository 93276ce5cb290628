namespace Client;

/// <summary>The view settings of every scene loaded so far, by scene name; loading a scene again replaces its view.</summary>
public sealed class SceneViewManager : SingletonTemplate<SceneViewManager>
{
    private readonly Dictionary<string, SceneView> _sceneViewSettings = new(StringComparer.Ordinal);

    public SceneView? this[string? name]
    {
        get => name != null && _sceneViewSettings.TryGetValue(name, out var view) ? view : null;
        set
        {
            if (name == null || value == null) return;
            _sceneViewSettings[name] = value;
        }
    }

    /// <summary>Takes the view of the current stage's scene row.</summary>
    public void InitSceneView() => LoadConfig(StageManager.Instance.CurMap);

    public void LoadConfig(SceneInfo? row)
    {
        if (row == null) return;
        this[row.Name] = new SceneView(SceneView.DefaultDurationTime)
        {
            Name = row.Name,
            SceneWidth = row.navWidth,
            SceneHeight = row.navHeight,
            OneCellWidth = row.oneCellWidth,
            OneCellHeight = row.oneCellHeight,
            PosIsInLocal = row.posIsInLocal,
            UiCoordinateOriginalX = row.uiCoordinateOriginalX,
            UiCoordinateOriginalY = row.uiCoordinateOriginalY,
            UiCoordinateOriginalZ = row.uiCoordinateOriginalZ,
            Dilate = row.dilate,
        };
    }

    public SceneView? GetNowSceneView() => this[StageManager.Instance.CurMap?.Name];
}
