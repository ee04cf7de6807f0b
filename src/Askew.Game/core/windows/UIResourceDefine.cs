namespace Askew.Game;

/// <summary>The name of each window's template; <see cref="UIPrefabs"/> knows how to build them.</summary>
public static class UIResourceDefine
{
    public const string UIPrefabPath = "Prefabs/UI/";

    public static string? GetName(WindowID windowID) => windowID switch
    {
        WindowID.VipDaily => "UIVipGift",
        not WindowID.Invaild when Enum.IsDefined(windowID) => $"UI{windowID}",
        _ => null,
    };

    public static string? GetPath(WindowID windowID) => GetName(windowID) is { } name ? UIPrefabPath + name : null;
}
