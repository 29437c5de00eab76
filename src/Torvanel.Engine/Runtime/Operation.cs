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

    /// <summary>Runs <paramref name="action"/> among the completions of the next frame.</summary>
    public static Operation NextFrame(Action action)
    {
        var operation = new Operation(Task.CompletedTask);
        operation.WhenDone(action);
        return operation;
    }

    /// <summary>Callbacks run in the order attached; on a finished operation, in the next frame.</summary>
    public void WhenDone(Action callback)
    {
        if (IsDone)
            NextFrame(callback);
        else
            callbacks.Add(callback);
    }

    /// <summary>Drops the callbacks that have not run. The operation still becomes done.</summary>
    public void Release() => callbacks.Clear();

    internal virtual void Complete()
    {
        Error = Work.IsCompletedSuccessfully ? null : Work.Exception?.InnerException ?? new OperationCanceledException();
        IsDone = true;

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
        // What a callback starts lands past this count and waits for the next frame.
        var count = inFlight.Count;
        for (var i = 0; i < count; i++)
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
