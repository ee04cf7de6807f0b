/*
 * Results that the player hears or feels rather than sees. Each one only carries its settings from
 * the record to a call on the trigger whose event fired, and needs no link to another object.
 */
namespace Askew.Game.Triggers;

/// <summary>Plays, stops, pauses or resumes a sound.</summary>
public sealed class PlaySoundResult() : TriggerResult(ResultType.PlaySound)
{
    public string soundName = "";
    public AnimationOperationType soundOpeType;
    public bool soundLoop;

    public override void Run(Trigger trigger) => trigger.PlaySound(soundName, soundOpeType, soundLoop);

    protected override void MapKeys(RecordMap map)
    {
        map["soundName"].Bind(ref soundName);
        map["soundOpeType"].Bind(ref soundOpeType);
        map["soundLoop"].Bind(ref soundLoop);
    }
}

/// <summary>Runs the vibration routine.</summary>
public sealed class MobileVibrationResult() : TriggerResult(ResultType.MobileVibration)
{
    public int vibCount = 1;

    /// <summary>
    /// Starts a routine and returns at once. With vibCount 3 it goes through three rounds of half a
    /// second each; with 0 or less it has no rounds.
    /// </summary>
    public override void Run(Trigger trigger) => trigger.MobileVibration(vibCount);

    protected override void MapKeys(RecordMap map) => map["vibCount"].Bind(ref vibCount);
}
