using System.Text;

namespace Askew.Engine;

/// <summary>A file as it is: bytes, UTF-8 text or JSON.</summary>
public sealed class TextAsset(string name, string address, byte[] bytes) : IAsset<TextAsset>
{
    public static string[] Extensions => [".json", ".txt", ".bytes", ".ttf"];

    public string Name => name;

    public byte[] Bytes => bytes;

    public string Text => field ??= Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');

    public static TextAsset Decode(AssetFile file) => new(file.Name, file.Address, file.Bytes);

    /// <summary>Errors name this file.</summary>
    public Json ParseJson() => Json.Parse(bytes, address);
}
