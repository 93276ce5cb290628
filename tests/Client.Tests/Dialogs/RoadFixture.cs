namespace Client.Tests.Dialogs;

/// <summary>A small dialog built from a layout on a fresh canvas of 1920×1080, laid out by one frame.</summary>
internal sealed class RoadFixture
{
    public EngineHost Host { get; } = EngineHost.CreateHeadless();

    public GameObject Dialog { get; }

    public RoadFixture(string xml)
    {
        var root = Canvas.CreateRoot();
        Dialog = GameObject.Instantiate(TemplateLoader.Parse(xml, "Fixture.xml"), root.Transform);
        Dialog.SetActive(true);
        Host.Step();
    }

    public GameObject this[string path] => RoadControl.Find(Dialog, path) ?? throw new InvalidOperationException("no " + path);
}
