/*
 * Checks the order of steps when a dialog is shown in front: it moves last among its siblings,
 * then its top bar callback runs, then the guide system turns to it.
 */
using Client;
using Engine;

namespace Client.Tests.UI;

/// <summary>A shown dialog comes in front of its siblings, sets up its top bar there, then is the dialog the guide looks in.</summary>
public sealed class ShowInFrontTests
{
    public ShowInFrontTests() => EngineHost.CreateHeadless();

    private sealed class FrontProbe : ZRUIDialogBase
    {
        public void Show(Action? topBar) => ShowInFront(topBar);
    }

    [Fact]
    public void The_dialog_comes_last_sets_up_its_top_bar_in_front_and_then_the_guide_looks_in_it()
    {
        var root = Canvas.CreateRoot("Root").Transform;
        var probe = new GameObject("Probe", root).AddComponent<FrontProbe>();
        var other = new GameObject("Other", root).AddComponent<ZRUIDialogBase>();
        _ = new GameObject("Last", root);
        GuideSystem.Instance.ResetDialog(other);
        (int Index, ZRUIDialogBase? Guided) seen = (-1, null);

        // The callback records the state at the moment it runs. Index 2 with the guide still on
        // the other dialog proves that it comes after the move and before the guide switches.
        probe.Show(() => seen = (probe.Transform.GetSiblingIndex(), GuideSystem.Instance.CurrentDialog));

        Assert.Equal((2, (ZRUIDialogBase?)other), seen);
        Assert.Equal(2, probe.Transform.GetSiblingIndex());
        Assert.Same(probe, GuideSystem.Instance.CurrentDialog);

        GuideSystem.Instance.ResetDialog(other);
        // Pushes the probe back to index 1, so the 2 below can come only from the second call,
        // which has no callback.
        other.Transform.SetAsLastSibling();
        probe.Show(null);
        Assert.Equal(2, probe.Transform.GetSiblingIndex());
        Assert.Same(probe, GuideSystem.Instance.CurrentDialog);
    }
}
