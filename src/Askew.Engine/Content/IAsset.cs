namespace Askew.Engine;

/// <summary>A kind of content that <see cref="Resources"/> and <see cref="Assets"/> can load.</summary>
public interface IAsset<TSelf> where TSelf : class, IAsset<TSelf>
{
    /// <summary>The endings its files have, each with its dot, in the order they are tried.</summary>
    static abstract string[] Extensions { get; }

    /// <summary>May run on any thread. Throws a <see cref="DataException"/> for a file that is not of this kind.</summary>
    static abstract TSelf Decode(AssetFile file);
}
