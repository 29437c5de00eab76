namespace Torvanel.Engine;

/// <summary>
/// Work that ends later: a load, a request. It becomes done on the main thread at the start of a later frame,
/// never inside the call that started it. Poll it, attach a callback, or yield it from a routine.
/// </summary>
public class Operation
{
    private readonly List<Action> callbacks = [];

    internal Operation(Task work)
    {
        Work = work;
        App.Current.Operations.Add(this);
    }

    public bool IsDone { get; private set; }

    public bool Succeeded => IsDone && Error is null;

    public bool Failed => IsDone && Error is not null;

    public Exception? Error { get; private set; }

    /// <summary>0 to 1; work that cannot tell stays at 0 until it is done.</summary>
    public float Progress => IsDone ? 1 : ProgressSource?.Invoke() ?? 0;

    internal Task Work { get; }

    internal Func<float>? ProgressSource { get; init; }

    /// <summary>The main thread's share of the work. It survives a release, and its failure fails the operation.</summary>
    internal Action? Finish { get; init; }

    internal long StartedInFrame { get; } = Time.FrameCount;

    /// <summary>Runs <paramref name="action"/> among the completions of the next frame.</summary>
    public static Operation NextFrame(Action action)
    {
        var operation = new Operation(Task.CompletedTask);
        operation.WhenDone(action);
        return operation;
    }

    /// <summary>Callbacks run in the order attached, and never inside this call, even on a finished operation.</summary>
    public void WhenDone(Action callback)
    {
        callbacks.Add(callback);
        if (IsDone)
            NextFrame(RunCallbacks);
    }

    /// <summary>Drops the callbacks that have not run. The operation still becomes done.</summary>
    public void Release() => callbacks.Clear();

    internal void Complete()
    {
        Error = Work.IsCompletedSuccessfully ? TryFinish() : Work.Exception?.InnerException ?? new OperationCanceledException();
        IsDone = true;
        RunCallbacks();
    }

    private Exception? TryFinish()
    {
        try
        {
            Finish?.Invoke();
            return null;
        }
        catch (Exception exception)
        {
            Log.Fault(exception);
            return exception;
        }
    }

    private void RunCallbacks()
    {
        // Taken one by one, since a callback may release the operation.
        while (callbacks.Count > 0)
        {
            var callback = callbacks[0];
            callbacks.RemoveAt(0);
            App.Guard(callback, static call => call());
        }
    }
}

/// <summary>An operation with a result, which is the default value until it has succeeded.</summary>
public sealed class Operation<T> : Operation
{
    private readonly Task<T> work;

    internal Operation(Task<T> work) : base(work) => this.work = work;

    public T? Result => Succeeded ? work.Result : default;
}

internal sealed class OperationQueue
{
    private readonly List<Operation> inFlight = [];

    public void Add(Operation operation) => inFlight.Add(operation);

    public void DeliverCompletions()
    {
        // What a click or a callback has just started waits for the next frame.
        for (var i = 0; i < inFlight.Count && inFlight[i].StartedInFrame < Time.FrameCount; i++)
        {
            if (inFlight[i].Work.IsCompleted)
                inFlight[i].Complete();
        }

        inFlight.RemoveAll(static operation => operation.IsDone);
    }

    public void WaitForAll(TimeSpan timeout)
    {
        foreach (var operation in inFlight)
        {
            if (!operation.Work.IsCompleted)
                Task.WaitAny([operation.Work], timeout);
        }
    }
}
