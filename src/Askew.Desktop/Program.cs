/*
 * Finds the game's folders, builds the machine and the runtime, loads the first scene and then
 * steps the runtime until the game or a signal asks it to quit. Each turn of the loop rests for as
 * long as the pacer says. Startup failures end in one line on the error stream and exit code 1.
 */
using Askew.Game;
using Askew.Sandbox;

namespace Askew.Desktop;

/// <summary>Starts the game in a window, and steps it until it quits.</summary>
internal static class Program
{
    private static int Main()
    {
        try
        {
            // The catch looks at the innermost exception, so a missing library is still recognised
            // when a static constructor wraps it. Other errors pass through unhandled.
            Play();
            return 0;
        }
        catch (Exception error) when (error.GetBaseException() is StartupException or DllNotFoundException)
        {
            Console.Error.WriteLine($"{GameInfo.Title} cannot start: {StartupException.Reason(error.GetBaseException())}.");
            return 1;
        }
    }

    private static void Play()
    {
        var places = FindPlaces();
        // Disposal runs in reverse, so the signal handlers stay registered until the runtime and
        // the desktop are gone.
        using var signals = new QuitSignals();
        using var desktop = new DesktopMachine(places);
        using var runtime = new Runtime(desktop.Machine, Random.Shared.Next());
        using (runtime.Enter())
        {
            Log.Message += new LogFile().Write;
            StandIns.Install();
            FirstScene.Load();
            runtime.Step();

            // Said once the first frame is up, which is how a script that started the game can tell.
            var greeting = $"{GameInfo.Title} started, {desktop}.";
            Console.WriteLine(greeting);
            Log.Info(greeting);
        }

        var pacer = new FramePacer(desktop.Machine.Clock);
        while (!App.IsQuitting && !signals.Received)
        {
            runtime.Step();
            desktop.Window.KeepAwake = App.KeepScreenAwake && App.HasFocus;
            SDL_DelayNS((ulong)pacer.NextRest(App.TargetFrameRate).TotalNanoseconds);
        }
    }

    private static Places FindPlaces()
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        if (!Directory.Exists(Path.Combine(content, "Resources")))
            throw new StartupException($"its content folder, {content}, is missing or incomplete");

        // DoNotVerify returns the path even where the folder does not exist yet.
        var user = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var data = Path.GetFullPath(Path.Combine(user, GameInfo.Title));
        return new Places(content, Path.Combine(AppContext.BaseDirectory, "settings.json"), data, Path.Combine(data, "cache"));
    }
}
