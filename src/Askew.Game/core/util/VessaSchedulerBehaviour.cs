using System.Collections.Concurrent;

namespace VessaSDK;

/// <summary>Hands messages from any thread to their listeners on the main thread, a few in each frame.</summary>
public class VessaSchedulerBehaviour : Component
{
    private const string NodeName = "VessaSDK.MessageFlow.Scheduler.MainObj";
    private const int MessagesPerFrame = 3;

    private readonly ConcurrentQueue<Wrap> _messageQueue = new();
    private readonly Thread _mainThread = Thread.CurrentThread;

    public static VessaSchedulerBehaviour VessaMainScheduler
    {
        get
        {
            var schedulers = Runtime.State<Schedulers>();
            lock (schedulers.SyncLock)
                return schedulers.Main ??= new Node(NodeName, Scene.Root).Add<VessaSchedulerBehaviour>();
        }
    }

    /// <summary>Safe on any thread. A waiting message does not keep its listener alive, and is dropped if that is gone.</summary>
    public virtual void IntoMessageQueue(IMessageCallback callback, Message message) =>
        _messageQueue.Enqueue(new Wrap(new(callback), message));

    public virtual void IntoQueue(Task task) => throw new NotSupportedException("UnSupported, Please use Schedulers.MainNet.");

    public virtual bool EqSchedulerThread() => Thread.CurrentThread == _mainThread;

    protected override void Awake() => Node.Name = "MessageFlowScheduler";

    protected override void Update()
    {
        for (var i = 0; i < MessagesPerFrame && _messageQueue.TryDequeue(out var wrap); i++)
            wrap.Callback?.OnMessageReceived(wrap.Msg);
    }

    private readonly record struct Wrap(WeakReference<IMessageCallback> WeakCall, Message Msg)
    {
        public IMessageCallback? Callback => WeakCall.TryGetTarget(out var callback) ? callback : null;
    }
}

internal sealed class Schedulers
{
    public Lock SyncLock { get; } = new();

    public VessaSchedulerBehaviour? Main { get; set; }
}
