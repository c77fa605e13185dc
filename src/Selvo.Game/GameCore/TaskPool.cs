namespace Selvo.GameCore;

/// <summary>A unit of queued work; the pool starts it and watches <see cref="IsDone"/>.</summary>
public abstract class Task
{
    public virtual bool IsDone { get; set; }

    public abstract void Start();
}

/// <summary>
/// A first-in first-out queue of tasks of which at most a fixed number run at once, pumped once a frame. A task
/// starts in the first <see cref="Update"/> after it was queued in which a slot is free, never inside
/// <see cref="AddTask"/>, and stays in its slot until the next update after it is done.
/// </summary>
public sealed class TaskPool
{
    private readonly Queue<Task> tasks = new();
    private readonly Task?[] runningTasks;
    private readonly int maxCountOfRunningTask;

    public TaskPool(int maxCount)
    {
        maxCountOfRunningTask = maxCount;
        runningTasks = new Task?[maxCount];
    }

    public int QueuedCount => tasks.Count;

    public void AddTask(Task task) => tasks.Enqueue(task);

    /// <summary>Starts and returns the first queued task, or none when the queue is empty.</summary>
    public Task? GetTask()
    {
        if (!tasks.TryDequeue(out var task)) return null;
        task.Start();
        return task;
    }

    public void Update()
    {
        for (var i = 0; i < maxCountOfRunningTask; i++)
        {
            var running = runningTasks[i];
            if (running is null || running.IsDone) runningTasks[i] = GetTask();
        }
    }
}
