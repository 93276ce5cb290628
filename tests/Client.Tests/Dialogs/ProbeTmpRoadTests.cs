/*
 * Opens the bag from the main screen, waits until two active cells hold data, and writes the path,
 * content and alpha of its visible texts to a fixed path, with no assertion on them.
 */
namespace Client.Tests.Dialogs;

public sealed class ProbeTmpRoadTests(PlantedScreens screens) : IClassFixture<PlantedScreens>
{
    private static DialogMain Main => ZRUIHelper.Instance.GetInstance<DialogMain>();

    [Fact]
    public void Probe()
    {
        var bag = screens.Open<DialogBag>(RoadControl.Find(Main.GameObject, "Region0/BagBtn")!, d => d.Cells.Count(c => c.Data != null && c.GameObject.ActiveInHierarchy) >= 2);
        var lines = new List<string>();
        foreach (var t in bag.GameObject.GetComponentsInChildren<Text>(false))
            if (t.GameObject.ActiveInHierarchy && t.Enabled) lines.Add(RoadControl.PathOf(t.GameObject) + " = [" + t.Content + "] a=" + t.Color.a);
        screens.Close<DialogBag>("ReturnBtn");
        // Replaces an earlier dump; the folder must already exist.
        File.WriteAllLines("/tmp/ck3/probe/bag.txt", lines);
    }
}
