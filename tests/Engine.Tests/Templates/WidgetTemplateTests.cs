/*
 * Builds a confirm dialog from the engine's own Image, Text and Button widgets instead of probe
 * components. Templates.Instantiate loads the file and puts a copy under a canvas, the copy is
 * inspected while still inactive, and then it is activated and run for one frame.
 */
using Engine;
using Engine.Tests.Assets;
using Tpl = Engine.Templates;

namespace Engine.Tests.Templates;

public class WidgetTemplateTests
{
    [Fact]
    public void ADialogOfRealWidgetsBuildsAndItsCopyIsWiredToItself()
    {
        using var f = new AssetRootFixture();
        f.Write("ResourcesAB/Texture/Public/Common.png", ImageBytes.Png(256, 256));
        f.Write("ResourcesAB/Texture/Public/Common.atlas", "btn_yellow,0,0,220,80,0.5,0.5,20,20,20,20\n");
        // The button's targetGraphic is a path from the dialog's root, even though the component
        // sits on that very object.
        f.Write("ResourcesAB/Prefabs/UI/DialogCommonConfirm.xml", """
            <Object name="DialogCommonConfirm" layer="5" anchorMin="0,0" anchorMax="1,1">
              <Object name="Panel" size="760,420">
                <Image color="#202020CC" raycastTarget="true" />
                <Object name="Title" pos="0,170" size="600,50">
                  <Text text="提示" fontSize="32" alignment="MiddleCenter" color="#FFF2D8FF" font="Default" />
                </Object>
                <Object name="ConfirmBtn" pos="160,-150" size="220,80">
                  <Image sprite="ResourcesAB/Texture/Public/Common:btn_yellow" type="Sliced" material="Grey" />
                  <Button targetGraphic="Panel/ConfirmBtn" interactable="false" />
                  <Object name="ConfirmTxt" anchorMin="0,0" anchorMax="1,1"><Text text="确定" /></Object>
                </Object>
              </Object>
            </Object>
            """);

        var canvas = Canvas.CreateRoot();
        var dialog = Tpl.Instantiate("ResourcesAB/Prefabs/UI/DialogCommonConfirm", canvas.Transform);
        var button = dialog.Transform.Find("Panel/ConfirmBtn")!.GameObject;
        var image = button.GetComponent<Image>()!;
        // The sprite value is a path, a colon and the atlas entry's name; type and material are
        // matched by enum name.
        Assert.Equal(("btn_yellow", ImageType.Sliced, UIMaterial.Grey), (image.Sprite!.Name, image.Type, image.Material));
        // The path names an object, yet the member receives the Image on it. As both sides come
        // from the copy, the reference was also remapped.
        Assert.Same(image, button.GetComponent<Button>()!.TargetGraphic);
        Assert.False(button.GetComponent<Button>()!.Interactable);
        var title = dialog.Transform.Find("Panel/Title")!.GameObject.GetComponent<Text>()!;
        Assert.Equal(("提示", 32, TextAnchor.MiddleCenter), (title.Content, title.FontSize, title.Alignment));

        // The copy starts inactive, so the widgets must be activated before a frame can run them.
        dialog.SetActive(true);
        f.Host.Step();
        Assert.Equal("确定", dialog.Transform.Find("Panel/ConfirmBtn/ConfirmTxt")!.GameObject.GetComponent<Text>()!.Content);
    }
}
