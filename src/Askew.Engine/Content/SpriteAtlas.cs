/*
 * Decodes a JSON index into named sprites, each a rectangle of the one picture that the index
 * names and that lies beside it.
 */
using SkiaSharp;

namespace Askew.Engine;

/// <summary>Named sprites that share one picture.</summary>
public sealed class SpriteAtlas(IReadOnlyList<Sprite> sprites) : IAsset<SpriteAtlas>
{
    public static string[] Extensions => [".spriteatlasv2"];

    public IReadOnlyList<Sprite> Sprites => sprites;

    public static SpriteAtlas Decode(AssetFile file)
    {
        var index = file.ParseJson();
        var picture = file.LoadBeside<Sprite>(index.String("picture")).Texture;
        return new SpriteAtlas(index["sprites"].AsList(entry => new Sprite(
            entry.String("name"),
            picture,
            SKRect.Create(entry.Int("x"), entry.Int("y"), entry.Int("width"), entry.Int("height")))));
    }

    /// <summary>
    /// Compares exactly, case included; the first of equal names wins, and null means none matched.
    /// </summary>
    public Sprite? Find(string name) => sprites.FirstOrDefault(sprite => sprite.Name == name);
}
