/*
 * Turns text into sprites that all share the one sheet passed in, keeping nothing between calls.
 * Parse takes each line in order, has AllNumbers convert the cells after the name, then checks the
 * rectangle before building a Sprite.
 */
using System.Globalization;
using System.Numerics;

namespace Engine;

/// <summary>
/// Reads a sprite list: one sprite a line, "name,x,y,width,height[,pivotX,pivotY[,left,bottom,right,top]]",
/// pixels with the origin at the sheet's top-left; pivot 0..1 (default 0.5,0.5); optional nine-slice
/// borders. Blank lines and lines starting with '#' are skipped. Bad lines are logged and skipped.
/// </summary>
public static class SpriteListParser
{
    public static List<Sprite> Parse(string text, Texture2D sheet, string fileForErrors)
    {
        var list = new List<Sprite>();
        int lineNo = 0;
        foreach (var raw in text.Split('\n'))
        {
            // Counted before any skip, so logged numbers match the file.
            lineNo++;
            // Also drops the '\r' that splitting Windows line endings leaves.
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var cells = line.Split(',');
            for (int i = 0; i < cells.Length; i++) cells[i] = cells[i].Trim();
            // Past this check n holds exactly 4, 6 or 10 numbers, which the indexing below relies
            // on.
            if (cells.Length is not (5 or 7 or 11) || cells[0].Length == 0 || !AllNumbers(cells, 1, out var n))
            {
                Debug.LogError($"{fileForErrors}:{lineNo}: bad sprite line \"{line}\" (name,x,y,width,height[,pivotX,pivotY[,left,bottom,right,top]])");
                continue;
            }
            var rect = new Rect(n[0], n[1], n[2], n[3]);
            // Touching the edge is allowed: xMax 128 fits a 128-wide sheet. A placeholder's size
            // is not the real image's, so only its lower limits apply.
            if (rect.width <= 0 || rect.height <= 0 || rect.x < 0 || rect.y < 0 ||
                (!sheet.IsPlaceholder && (rect.xMax > sheet.Width || rect.yMax > sheet.Height)))
            {
                Debug.LogError($"{fileForErrors}:{lineNo}: sprite \"{cells[0]}\" lies outside the {sheet.Width}x{sheet.Height} sheet");
                continue;
            }
            var pivot = n.Length >= 6 ? new Vector2(n[4], n[5]) : new Vector2(0.5f, 0.5f);
            var border = n.Length >= 10 ? new Vector4(n[6], n[7], n[8], n[9]) : Vector4.Zero;
            list.Add(new Sprite(cells[0], sheet, rect, pivot, border));
        }
        return list;
    }

    /// <summary>
    /// Stops at the first bad or non-finite cell, leaving values partly filled on false.
    /// </summary>
    private static bool AllNumbers(string[] cells, int from, out float[] values)
    {
        values = new float[cells.Length - from];
        for (int i = from; i < cells.Length; i++)
            if (!float.TryParse(cells[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i - from]) || !float.IsFinite(values[i - from]))
                return false;
        return true;
    }
}
