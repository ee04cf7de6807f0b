namespace Askew.Game;

/// <summary>What an editing tool should call a field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LabelAttribute(string name) : Attribute
{
    public string Name => name;
}
