namespace Desktop.Tests;

/// <summary>
/// The mesh window's own process: the graphics layer serves one window thread per process, so
/// <see cref="MeshWindowSession"/> runs this test alone in a child test run, which leaves the
/// result in the folder named by <see cref="MeshWindowSession.OutputVariable"/>. Other runs do not discover it.
/// </summary>
public sealed class MeshWindowChild
{
    [ChildProcessFact]
    public void DrawsTheMeshScene()
    {
        var folder = Environment.GetEnvironmentVariable(MeshWindowSession.OutputVariable)!;
        using var display = XvfbDisplay.Open();
        if (!display.Available)
        {
            File.WriteAllText(Path.Combine(folder, MeshWindowSession.SkipFile), display.Problem);
            return;
        }
        var result = MeshWindowScene.Run();
        result.Save(Path.Combine(folder, MeshWindowSession.ResultFile));
        var keep = Environment.GetEnvironmentVariable("MESH_WINDOW_PICTURES");
        if (!string.IsNullOrEmpty(keep))
        {
            result.Before!.SavePng(Path.Combine(keep, "mesh-before.png"));
            result.Rippled!.SavePng(Path.Combine(keep, "mesh-rippled.png"));
        }
    }
}
