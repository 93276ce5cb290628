using System.Numerics;

namespace Smoke;

public static partial class ScreenCheck
{
    public sealed partial class Planting
    {
        /// <summary>A button lying inside its panel moved down until a third of it hangs over the panel's lower edge.</summary>
        private static (Plant? Plant, string? Skipped) HangButtonOver(GameObject dialog)
        {
            foreach (var button in dialog.GetComponentsInChildren<Selectable>(false))
            {
                if (!button.Enabled || Transparent(button.GameObject) || Clipped(button.GameObject) || Moving(button.Transform)
                    || !button.GameObject.GetComponentsInChildren<Graphic>(false).Any(Shown)
                    || PanelOf(button.GameObject, dialog) is not { } panel) continue;
                var b = BoxOf(button.Transform);
                var p = BoxOf(panel.Transform);
                if (b.Area <= 0 || b.Left < p.Left || b.Right > p.Right || b.Bottom < p.Bottom || b.Top > p.Top) continue;
                // canvas units to its parent's units along y (the button's own scale, an icon's, moves it no further)
                float scale = (b.Top - b.Bottom) / MathF.Max(1, button.Transform.Rect.height)
                    / MathF.Max(0.01f, MathF.Abs(button.Transform.LocalScale.Y));
                float down = (b.Bottom - p.Bottom + (b.Top - b.Bottom) / 3) / MathF.Max(0.01f, scale);
                var rect = button.Transform;
                var was = rect.AnchoredPosition;
                rect.AnchoredPosition = was - new Vector2(0, down);
                return (new Plant(RelativePath(dialog, button.GameObject), "a button moved a third over its panel's lower edge",
                    () => rect.AnchoredPosition = was), null);
            }
            return (null, "no button lying inside a framed panel");
        }

        /// <summary>A picture that spells its art text for want of art unmarked as missing art: it draws a plain box.</summary>
        private static (Plant? Plant, string? Skipped) UnmarkArtText(GameObject dialog)
        {
            foreach (var image in dialog.GetComponentsInChildren<Image>(false))
            {
                if (image.ArtText is not { Length: > 0 } || !MissingArtLook.IsMissing(image) || !Shown(image) || Moving(image.Transform)
                    || BoxOf(image.Transform).Area <= 0) continue;
                var (sprite, missing) = (image.Sprite, image.MissingSprite);
                image.Sprite = null;
                image.MissingSprite = null;
                return (new Plant(RelativePath(dialog, image.GameObject), "a picture spelling its art text unmarked as missing art", () =>
                {
                    image.MissingSprite = missing;
                    image.Sprite = sprite;
                }), null);
            }
            return (null, "no picture spelling its art text for want of art");
        }
    }
}
