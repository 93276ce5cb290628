namespace Client.Tests.MainCity;

/// <summary>The main screen's GM button: a default run (development web type, GM switch off) shows none.</summary>
public sealed class MainGmButtonTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_gm_button_shows_only_with_the_gm_switch(bool gmSwitch, bool shown)
    {
        using var f = new MainScreenFixture(before: () =>
        {
            ClientSettings.Current = new ClientSettings();
            GmConsole.Enabled = gmSwitch;
        });
        var gm = MainScreenFixture.Main.Prop_MainDlgManager.GmBtn!;
        Assert.Equal(shown, gm.GameObject.ActiveSelf);
        if (!shown) return;
        gm.OnClick.Invoke();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogGMCommand>());
    }
}
