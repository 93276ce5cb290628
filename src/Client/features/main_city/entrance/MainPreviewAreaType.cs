namespace Client;

/// <summary>The two preview areas of the main screen; <see cref="End"/> is the bound.</summary>
public enum MainPreviewAreaType
{
    Function = 0,
    Task = 1,
    End = 2,
}
