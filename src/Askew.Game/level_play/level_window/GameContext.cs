namespace Askew.Game;

/// <summary>Tells a level window which level of the catalogue to play.</summary>
public sealed class GameContext(int id) : BaseWindowContextData
{
    public readonly int id = id;
}
