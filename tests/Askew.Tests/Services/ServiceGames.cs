using Askew.Sandbox;

namespace Askew.Tests.Services;

/// <summary>Games and bare engines with the stand-ins behind the bridge.</summary>
internal static class ServiceGames
{
    /// <summary>An online machine whose settings have these members under "sandbox".</summary>
    public static HostOptions Online(string sandbox = "") =>
        new() { Settings = $$"""{"sandbox": { {{sandbox}} } }""", Network = new() { IsReachable = true } };

    public static HostOptions WithOnlineParameter(string name, string json) =>
        Online($$""" "onlineParameters": {"{{name}}": {{json}} }""");

    /// <summary>The stand-ins without the game.</summary>
    public static TestHost BareSandbox(HostOptions? options = null)
    {
        var host = new TestHost(options ?? Online());
        StandIns.Install();
        return host;
    }

    /// <summary>Moves the device's clock on, and lets the shell's per-second tick see it.</summary>
    public static void Skip(this TestGame game, TimeSpan time)
    {
        game.Clock.Advance(time);
        game.Run(1.1f);
    }

    public static IEnumerable<string> Attributions(this TestHost host) =>
        host.Sandbox.Events.Where(sent => sent.Endpoint == "ADJUST").Select(sent => sent.Name);
}
