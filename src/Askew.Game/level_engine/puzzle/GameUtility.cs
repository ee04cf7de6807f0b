using Askew.Game.Triggers;

namespace WyLvEditor;

/// <summary>The puzzle engine's way out to the window that shows the level.</summary>
public abstract class GameUtility : SceneUtility
{
    /// <summary>Points go between the world and the screen through the camera.</summary>
    public const bool IsScreenSpaceOverlay = false;

    /// <summary>All that the engine needs of the window that shows a level.</summary>
    public interface IGameHelper
    {
        void PlaySound(string soundName, AnimationOperationType operationType, bool loop);

        /// <param name="stepNum">Counted from 0.</param>
        /// <param name="animTriggerId">The object from which a star flies to the step bar; 0 for none.</param>
        void CompleteStep(int stepNum, int animTriggerId);

        /// <summary>Shown or hidden. It is asked many times a frame; see <see cref="TriggerIndex{T}"/>.</summary>
        VyTrigger? GetTriggerScriptByID(int targetID);

        /// <summary>The level is won.</summary>
        void GameOver();

        void ShowError(int vyId);

        void LoadRes<T>(string path, Action<T> complete, Action<Exception>? error) where T : class, IAsset<T>;

        /// <summary>Queues a load for <see cref="InvokeLoadRes"/>, in a host that loads in batches.</summary>
        void AddLoadResAction<T>(string path, Action<T> complete, Action<Exception>? error) where T : class, IAsset<T> { }

        void InvokeLoadRes(Action loadOverAction) { }

        void ReleaseRes();

        void SetContent(string title, string[] tips, string overContent) { }

        void GameRestart();

        void GameFailed();

        Routine StartCo(IEnumerator<Wait> routine);

        void StopCor(Routine routine);

        void ShowDialog(string strKey, string soundKey);
    }

    private static IGameHelper Host =>
        Runtime.State<Registration>().GameHelper ?? throw new InvalidOperationException("No window hosts the level.");

    /// <summary>Replaces the host.</summary>
    public static void AddGameHelper(IGameHelper player) => Runtime.State<Registration>().GameHelper = player;

    public static void StartCo(IEnumerator<Wait> routine) => Host.StartCo(routine);

    public static void StopCo(Routine routine) => Host.StopCor(routine);

    public static void PlaySound(string soundName, AnimationOperationType operationType, bool loop) =>
        Host.PlaySound(soundName, operationType, loop);

    public static VyTrigger? GetTriggerScriptByID(int id) => Host.GetTriggerScriptByID(id);

    public static void CompleteStep(int stepNum, int animTriggerId) => Host.CompleteStep(stepNum, animTriggerId);

    public static void GameRestart() => Host.GameRestart();

    public static void GameFailed() => Host.GameFailed();

    public static void GameOver() => Host.GameOver();

    public static void ShowError(int vyId) => Host.ShowError(vyId);

    public static void ShowDialog(string strKey, string soundKey) => Host.ShowDialog(strKey, soundKey);

    public static void LoadRes<T>(string path, Action<T> complete, Action<Exception>? error) where T : class, IAsset<T> =>
        Host.LoadRes(path, complete, error);

    public static T? LoadUIResource<T>(string name) where T : class, IAsset<T> => Resources.Load<T>(name);

    public static bool IsContact(Node rect1, Node rect2) => rect1.IsContact(rect2);

    public static Vector3 WorldToScreenPoint(Vector3 sourcePos) => Camera.WorldToScreen(sourcePos).WithZ();

    public static Vector3 ScreenToWorldPoint(Vector3 sourcePos) => Camera.ScreenToWorld(sourcePos.XY());

    private sealed class Registration
    {
        public IGameHelper? GameHelper { get; set; }
    }
}
