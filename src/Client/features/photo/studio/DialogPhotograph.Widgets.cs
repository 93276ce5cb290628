/*
 * Creates and deletes the bubbles and stickers laid over the photo. AddWidget clones a hidden
 * template, finds its parts by path and hands them to a BubbleAndStickers controller, which is
 * stored under the widget's unique name. DeleteBtnOnclick works on the shared selection fields:
 * the selected root gives the name to remove, and the selected number gives the record to remove.
 */
namespace Client;

public sealed partial class DialogPhotograph
{
    /// <summary>The widget controllers made in this visit, by widget name (for the road and tests).</summary>
    public readonly Dictionary<string, BubbleAndStickers> widgetControllers = new(StringComparer.Ordinal);

    /// <summary>Adds a bubble or sticker of a sprite, at most two of each; a third is refused with its tip.</summary>
    public void AddWidget(PhotoType kind, string sprite)
    {
        bool isBubble = kind == PhotoType.bubble;
        // The limit counts the records that go into the photo, not the controllers, so removing a
        // record makes room for another widget.
        int held = isBubble ? bubbleDic.Count : stickerDic.Count;
        if (held >= MaxWidgets)
        {
            TipManager.Instance.ShowTip(isBubble ? BubbleLimitTip : StickerLimitTip);
            bubbleAndSticker.GameObject.SetActive(false);
            return;
        }
        var copy = GameObject.Instantiate(bubbleAndSticker.GameObject, bubbleAndStickersPanel);
        copy.SetActive(true);
        bubbleAndSticker.GameObject.SetActive(false);
        var t = copy.Transform;
        var picture = t.Find("BubbleOrStickerImage")?.GameObject.GetComponent<Image>();
        var selection = t.Find("BubbleOrStickerImage/ShowFrameImage")?.GameObject.GetComponent<Image>();
        var scale = t.Find("BubbleOrStickerImage/ShowFrameImage/ScaleBtn")?.GameObject.GetComponent<Button>();
        var input = t.Find("BubbleOrStickerImage/ContentInputField")?.GameObject.GetComponent<InputField>();
        var delete = t.Find("BubbleOrStickerImage/ShowFrameImage/DeleteBubbleOrStickerBtn")?.GameObject.GetComponent<Button>();
        var rotation = t.Find("BubbleOrStickerImage/ShowFrameImage/RotationBtn")?.GameObject.GetComponent<Button>();
        // Every part is checked before idx is used, so an incomplete copy is destroyed without
        // taking a number or leaving an entry.
        if (picture == null || selection == null || scale == null || input == null || delete == null || rotation == null)
        {
            GameDebugLog.LogError("DialogPhotograph: the widget template lacks a part");
            GameObject.Destroy(copy);
            return;
        }
        input.GameObject.SetActive(isBubble);
        selection.GameObject.SetActive(false);
        var widget = new BubbleAndStickers();
        widget.Init(this);
        ImageExtend.SetRes(picture, UtilityConfig.ResourcePrefix + DialogMyPhoto.WidgetAtlasPath, DialogMyPhoto.WidgetAtlas, sprite);
        // The running number keeps two widgets of one sprite apart: sprite "a" added twice from
        // idx 0 gives "a_0" and "a_1". Since idx restarts on opening and on reset, the entry is
        // stored by indexer, which replaces an equal name where Add would throw.
        string name = sprite + "_" + idx;
        idx++;
        widget.SetBubbleOrSticker(kind, name, picture, t, selection, scale, delete, rotation, input);
        widgetControllers[name] = widget;
    }

    /// <summary>A widget's delete handle: the widget pressed last goes, with its record.</summary>
    public void DeleteBtnOnclick(PhotoType kind)
    {
        // The object's name is the key in both dictionaries, so the entries are removed before it
        // is destroyed. The record goes by number even when the root is already gone, and removing
        // an absent key does nothing.
        if (selectBubbleParent is { } root && !root.GameObject.IsDestroyed)
        {
            bubbleOrStickerDic.Remove(root.GameObject.Name);
            widgetControllers.Remove(root.GameObject.Name);
            GameObject.Destroy(root.GameObject);
        }
        if (kind == PhotoType.stickers) stickerDic.Remove(selectStickerNum);
        else if (kind == PhotoType.bubble) bubbleDic.Remove(selectBubbleNum);
    }
}
