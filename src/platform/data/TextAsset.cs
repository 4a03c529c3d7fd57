using System.Text;

namespace Quellin.Platform;

/// <summary>A packaged file, as bytes or as UTF-8 text.</summary>
public sealed class TextAsset(byte[] bytes)
{
    public byte[] Bytes => bytes;
    public string Text => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
}
