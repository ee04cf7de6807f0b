/*
 * Turns a script's sound operation into a call on the shared AudioManager; only playing needs a
 * clip, while the rest go by name alone.
 */
using Askew.Game.Triggers;

namespace Askew.Game;

/// <summary>The sounds that a level's scripts name: the game's own where it has one of that name, else the level's.</summary>
internal static class LevelSounds
{
    public static void Operate(LevelAttempt level, string name, AnimationOperationType operation, bool loop)
    {
        var audio = AudioManager.I;
        switch (operation)
        {
            // A null lookup fails this pattern, so control passes to the plain Play case below.
            case AnimationOperationType.Play when Resources.Load<AudioClip>(AudioManager.audioResPath + name) is { } packaged:
                audio.PlaySound(packaged, loop);
                break;
            case AnimationOperationType.Play:
                // Playback begins once the clip has loaded, and not at all if the attempt was
                // abandoned meanwhile.
                level.Assets.Load<AudioClip>(level.Folder.Sound(name), clip => audio.PlaySound(clip, loop));
                break;
            case AnimationOperationType.Stop:
                audio.StopSound(name);
                break;
            case AnimationOperationType.Pause:
                audio.PauseSound(name);
                break;
            case AnimationOperationType.Resume:
                audio.ResumeSound(name);
                break;
        }
    }
}
