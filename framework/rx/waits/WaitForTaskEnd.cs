/// <summary>Waits until a task has ended. A failure is not thrown: read <see cref="Exception"/> afterwards.</summary>
public sealed class WaitForTaskEnd : IWaitCondition
{
    public WaitForTaskEnd(Action actionToExecuteInAnotherThread) : this(Task.Run(actionToExecuteInAnotherThread))
    {
    }

    public WaitForTaskEnd(Task task, bool startTask = false)
    {
        this.task = task;
        // Start accepts only a task built by constructor and not yet started; one already running
        // or finished throws InvalidOperationException.
        if (startTask)
            task.Start(TaskScheduler.Default);
    }

    public Task task { get; }

    public Exception? Exception { get; private set; }

    public bool KeepWaiting
    {
        get
        {
            if (!task.IsCompleted)
                return true;

            if (task.IsCanceled)
                Log.Error("Task Canceled");
            // A failed task gives an AggregateException wrapping what was thrown; a cancelled one
            // gives null, as success does.
            Exception ??= task.Exception;
            return false;
        }
    }
}
