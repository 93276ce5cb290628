using System.Runtime.InteropServices;
using System.Text;

namespace Engine.MonoGame;

/// <summary>
/// Commits text to the window as an input method does: text-input events put on the window's
/// event queue, read by the window like any typed text. Each event carries up to 31 bytes of UTF-8;
/// longer text goes in several, split between characters.
/// </summary>
public sealed class WindowTextInput
{
    private const uint TextInputEvent = 0x303;
    private const int EventSize = 56, TextOffset = 12, TextBytes = 31;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int PushEvent(IntPtr sdlEvent);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetWindowId(IntPtr window);

    private readonly PushEvent _push;
    private readonly uint _windowId;

    private WindowTextInput(PushEvent push, uint windowId)
    {
        _push = push;
        _windowId = windowId;
    }

    /// <summary>The commit path of <paramref name="window"/>, or null with the reason.</summary>
    public static WindowTextInput? Open(Microsoft.Xna.Framework.GameWindow window, out string? problem)
    {
        IntPtr push = IntPtr.Zero, id = IntPtr.Zero;
        if (!WindowLibrary.TryGet(out problem, ("SDL_PushEvent", p => push = p), ("SDL_GetWindowID", p => id = p))) return null;
        uint windowId = Marshal.GetDelegateForFunctionPointer<GetWindowId>(id)(window.Handle);
        return new WindowTextInput(Marshal.GetDelegateForFunctionPointer<PushEvent>(push), windowId);
    }

    /// <summary>Queues <paramref name="text"/>; false when the window refused an event.</summary>
    public bool Commit(string text)
    {
        var e = Marshal.AllocHGlobal(EventSize);
        try
        {
            foreach (var piece in Pieces(text))
            {
                for (int i = 0; i < EventSize; i++) Marshal.WriteByte(e, i, 0);
                Marshal.WriteInt32(e, 0, (int)TextInputEvent);
                Marshal.WriteInt32(e, 8, (int)_windowId);
                Marshal.Copy(piece, 0, e + TextOffset, piece.Length);
                if (_push(e) != 1) return false;
            }
            return true;
        }
        finally { Marshal.FreeHGlobal(e); }
    }

    /// <summary>The UTF-8 of <paramref name="text"/> in pieces of at most 31 bytes, none splitting a character.</summary>
    public static IEnumerable<byte[]> Pieces(string text)
    {
        var piece = new List<byte>(TextBytes);
        var buffer = new byte[4];
        foreach (var rune in text.EnumerateRunes())
        {
            int n = rune.EncodeToUtf8(buffer);
            if (piece.Count + n > TextBytes)
            {
                yield return piece.ToArray();
                piece.Clear();
            }
            for (int i = 0; i < n; i++) piece.Add(buffer[i]);
        }
        if (piece.Count > 0) yield return piece.ToArray();
    }
}
