namespace Askew.Tests.Endurance;

/// <summary>One damaged file, and the game that is played on it. Its number and the round's seed decide all of it.</summary>
internal sealed class DamageTrial(int number) : Mutator(new Random(Soak.Seed * 1_000_000 + number))
{
    private TestGame? _game;

    /// <summary>The file that is damaged.</summary>
    public string Subject { get; set; } = "";

    /// <summary>The names of exceptions that count as error lines.</summary>
    public string[] Tolerated { get; set; } = [];

    /// <summary>Whether the game logged an error.</summary>
    public bool DrewComplaint { get; private set; }

    /// <summary>Every other one is a phone.</summary>
    public HostOptions Machine => Shipped.Machine with { Device = number % 2 == 0 ? new() : ScriptedDevice.Phone() };

    /// <summary>A <see cref="Machine"/> with that file in place of the shipped one.</summary>
    public HostOptions Overlay(string path, byte[] damaged)
    {
        var machine = Machine;
        machine.Content.Add(Subject = path, damaged);
        return machine;
    }

    /// <summary>Takes charge of a game that was just launched, and sees it through its start.</summary>
    public TestGame Watch(TestGame game)
    {
        _game = game;
        game.AwaitScreen();
        return game;
    }

    /// <summary>An exception in the game's log is reported before whatever came of it.</summary>
    public void Run(Action<DamageTrial> play)
    {
        try
        {
            play(this);
        }
        finally
        {
            using var game = _game;
            _game = null;
            DrewComplaint = game?.ForgiveErrors(Tolerated) ?? false;
        }
    }

    public override string ToString() => $"trial {number} of seed {Soak.Seed}, {Subject}: {Edits}";
}
