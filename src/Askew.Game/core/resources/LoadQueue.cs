namespace Askew.Game;

/// <summary>Spreads loads over frames, so that a window that asks for dozens at once does not start them all in one.</summary>
internal sealed class LoadQueue
{
    private readonly Queue<LoadTask> _operationTaskQueue = new(ResMgr.TableCapacity);
    private readonly Dictionary<string, LoadTask> _pendingTaskByPath = new(ResMgr.TableCapacity);
    private int _frame;

    /// <summary>Queues the task, unless one for the same path is waiting; gives whichever will run.</summary>
    public LoadTask Join(LoadTask task)
    {
        if (_pendingTaskByPath.TryAdd(task.Path, task))
            _operationTaskQueue.Enqueue(task);
        return _pendingTaskByPath[task.Path];
    }

    /// <summary>A cancelled task still uses up its turn.</summary>
    public bool TryCancel(string path)
    {
        _pendingTaskByPath.Remove(path, out var task);
        task?.Cancelled = true;
        return task is not null;
    }

    /// <summary>Counts a frame, and gives the task whose turn it is, if any.</summary>
    public LoadTask? Advance()
    {
        var isTurn = _frame == 1;
        _frame = _frame % ResMgr.MaxSpriteFrame + 1;
        if (!isTurn || !_operationTaskQueue.TryDequeue(out var task) || task.Cancelled)
            return null;
        _pendingTaskByPath.Remove(task.Path);
        return task;
    }
}
