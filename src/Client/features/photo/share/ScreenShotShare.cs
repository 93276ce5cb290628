using System.Numerics;

namespace Client;

/// <summary>A screenshot offered for sharing.</summary>
[FeatureFace]
public static class ScreenShotShare
{
    public const string ScreenShotTemplate = "ScreenShot";
    public const float ScreenShotShieldSeconds = 2f;
    public static readonly Vector3 ScreenShotStartPosition = new(0, -1000, 0);

    /// <summary>
    /// Takes a screenshot and offers it for sharing: shields <paramref name="button"/> for 2 s and puts
    /// a copy of the "ScreenShot" template on the tips layer, 1000 units below, whose handler captures
    /// the screen, slides into view and runs <paramref name="endAction"/> when the share ends.
    /// Nothing is shown when the template is missing.
    /// </summary>
    public static void ScreenShotShareImmediate(Selectable? button, Action? endAction)
    {
        ShieldSelectableTools.ShieldSelectable(button, ScreenShotShieldSeconds, ShieldSelectableType.ENABLE);
        ResourceCenter.instance.loadSingleResource(
            new ResourceItem(UtilityConfig.PublicPrefabPath + ScreenShotTemplate, eRESOURCETYPE.RES_GAMEOBJ, eSTORAGETYPE.STORAGE_SCENE, true, false),
            (obj, name, args) =>
            {
                if (obj is not GameObject template || template.IsDestroyed) return;
                var copy = GameObject.Instantiate(template);
                var handler = copy.GetOrAddComponent<ScreenshotsHander>();
                copy.Transform.SetParent(UITools.Instance.rectTipsParent, true);
                copy.Transform.LocalScale = new Vector3(1, 1, 0);
                copy.Transform.LocalPosition = ScreenShotStartPosition;
                handler.ShareEnd(endAction);
                copy.SetActive(true);
            }, null, null);
    }
}
