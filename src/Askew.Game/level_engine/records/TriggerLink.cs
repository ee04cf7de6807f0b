namespace Askew.Game.Triggers;

/// <summary>Names another object of the level: by its trigger id in the file, or directly in an editing tool.</summary>
public struct TriggerLink(int id)
{
    public Trigger? Target { get; set; }

    /// <summary>The stored id; while that names nothing, the id of <see cref="Target"/>, which is then kept.</summary>
    public int Id
    {
        get
        {
            if (id <= 0 && Target is not null)
                id = Target.id;
            return id;
        }
    }
}

/// <summary>Names several objects, as <see cref="TriggerLink"/> names one.</summary>
public sealed class TriggerLinks
{
    public List<Trigger?> Targets { get; } = [];

    /// <summary>The stored ids; while there are none, those of <see cref="Targets"/> (0 for a gap), then kept.</summary>
    public List<int> Ids
    {
        get
        {
            if (field.Count == 0 && Targets.Count > 0)
                field.AddRange(Targets.Select(target => target?.id ?? 0));
            return field;
        }
    } = [];
}
