using System.Text;
using Engine.MonoGame;

namespace Desktop;

/// <summary>
/// The road's pictures in the window: after each step's check passed, the frame just drawn (the one checked) is written to
/// <c>NNN-STEP.png</c> in the folder, and a line to <c>steps.tsv</c>: its number, the step and the dialogs shown, top first.
/// </summary>
public sealed class StepPictures : IDisposable
{
    private readonly string _folder;
    private readonly StreamWriter _list;
    private int _count;

    /// <summary>Makes the folder (and its parents) and starts its list afresh.</summary>
    public StepPictures(string folder)
    {
        _folder = folder;
        Directory.CreateDirectory(folder);
        _list = new StreamWriter(Path.Combine(folder, "steps.tsv"), append: false, new UTF8Encoding(false)) { AutoFlush = true };
        _list.WriteLine("number\tstep\tdialogs");
    }

    /// <summary>Writes the window's picture of <paramref name="step"/> and its line.</summary>
    public void Take(WindowHost window, string step, IReadOnlyList<string> dialogs)
    {
        _count++;
        window.SaveScreenshot(Path.Combine(_folder, FileName(_count, step)));
        _list.WriteLine($"{_count:000}\t{Cell(step)}\t{string.Join(", ", dialogs.Select(Cell))}");
    }

    /// <summary>The picture's file name: the number, then the step with anything but letters, digits, '-' and '_' made '-'.</summary>
    public static string FileName(int number, string step)
    {
        var name = new StringBuilder();
        foreach (char c in step) name.Append(char.IsLetterOrDigit(c) || c is '-' or '_' ? c : '-');
        return $"{number:000}-{name}.png";
    }

    // a tab or a line break would break the list's columns
    private static string Cell(string text) => text.Replace('\t', ' ').Replace('\n', ' ').Replace('\r', ' ');

    public void Dispose() => _list.Dispose();
}
