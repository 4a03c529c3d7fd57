using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Quellin.Desktop;

/// <summary>The kinds of event that the game reads, by SDL's numbers.</summary>
internal enum SdlEventType : uint
{
    Window = 0x200,
    KeyDown = 0x300,
    TextInput = 0x303,
    MouseMotion = 0x400,
    MouseDown = 0x401,
    MouseUp = 0x402,
    MouseWheel = 0x403,
}

/// <summary>What a window event reports, by SDL's numbers.</summary>
internal enum SdlWindowChange : byte
{
    FocusGained = 12,
    FocusLost = 13,
}

/// <summary>The members of SDL's event union that the game reads; <see cref="Type"/> says which of them hold.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
internal readonly struct SdlEvent
{
    public const byte LeftButton = 1;

    [FieldOffset(0)] public readonly SdlEventType Type;
    [FieldOffset(12)] public readonly SdlWindowChange WindowChange;
    [FieldOffset(13)] public readonly byte KeyRepeat;
    [FieldOffset(20)] public readonly int KeyCode;
    [FieldOffset(16)] public readonly byte MouseButton;
    [FieldOffset(20)] public readonly int MouseX;
    [FieldOffset(24)] public readonly int MouseY;
    [FieldOffset(32)] public readonly float WheelNotches;
    [FieldOffset(12)] private readonly Utf8Text _text;

    public string Text
    {
        get
        {
            ReadOnlySpan<byte> bytes = _text;
            return Encoding.UTF8.GetString(bytes[..bytes.IndexOf((byte)0)]);
        }
    }

    [InlineArray(32)]
    private struct Utf8Text
    {
        private byte _first;
    }
}
