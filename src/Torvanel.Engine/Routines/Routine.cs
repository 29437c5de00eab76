namespace Torvanel.Engine;

/// <summary>The handle of a running iterator; see <see cref="Wait"/> for what it can yield.</summary>
public sealed class Routine
{
    // Sums of frame times fall a hair short of the round number that they stand for.
    private const double TimeTolerance = 1e-5;

    private readonly Stack<IEnumerator> nesting = [];
    private object? waitingFor;
    private long suspendedInFrame;
    private double wakeTime;

    internal Routine(IEnumerator steps) => nesting.Push(steps);

    private Routine() => IsDone = true;

    public bool IsDone { get; private set; }

    internal static Routine Finished { get; } = new();

    internal bool WaitsForEndOfFrame => waitingFor == Wait.EndOfFrame;

    private bool WaitIsOver => waitingFor switch
    {
        Routine routine => routine.IsDone,
        Operation operation => operation.IsDone,
        Wait { Condition: { } condition } => condition(),
        Wait => Time.Elapsed >= wakeTime - TimeTolerance,
        _ => true,
    };

    /// <summary>Stops the routine and whatever is nested in it. From inside, the current step still runs to its end.</summary>
    public void Stop() => IsDone = true;

    internal void ResumeIfDue()
    {
        if (Time.FrameCount > suspendedInFrame && !WaitsForEndOfFrame)
            Run(onlyIfWaitIsOver: true);
    }

    /// <summary>Goes on when the routine that this one waits for has ended, unless this one was suspended in this very frame.</summary>
    internal bool ResumeIfRoutineEnded()
    {
        if (IsDone || waitingFor is not Routine { IsDone: true } || Time.FrameCount <= suspendedInFrame)
            return false;

        Run();
        return true;
    }

    internal void Run(bool onlyIfWaitIsOver = false)
    {
        try
        {
            if (!IsDone && (!onlyIfWaitIsOver || WaitIsOver))
                Step();
        }
        catch (Exception exception)
        {
            IsDone = true;
            Log.Fault(exception);
        }
    }

    private void Step()
    {
        while (!IsDone)
        {
            var steps = nesting.Peek();
            if (!steps.MoveNext())
            {
                nesting.Pop();
                IsDone |= nesting.Count == 0;
            }
            else if (steps.Current is IEnumerator nested)
            {
                nesting.Push(nested);
            }
            else if (Suspend(steps.Current))
            {
                return;
            }
        }
    }

    private bool Suspend(object? yielded)
    {
        if (yielded is not (null or Wait or Routine or Operation))
            throw new InvalidOperationException($"A routine cannot wait for a {yielded.GetType().Name}.");

        waitingFor = yielded;
        suspendedInFrame = Time.FrameCount;
        wakeTime = Time.Elapsed + ((yielded as Wait)?.Duration ?? 0);
        return IsDone || yielded is null or Wait { Condition: null } || !WaitIsOver;
    }
}

internal sealed class RoutineScheduler
{
    private readonly List<Routine> running = [];

    public void Start(Routine routine)
    {
        routine.Run();
        if (!routine.IsDone)
            running.Add(routine);
    }

    public void Resume()
    {
        for (var i = 0; i < running.Count; i++)
            running[i].ResumeIfDue();

        // One that waits for another goes on in the frame that the other ends, though it comes first in the list.
        bool resumed;
        do
        {
            resumed = false;
            for (var i = 0; i < running.Count; i++)
                resumed |= running[i].ResumeIfRoutineEnded();
        }
        while (resumed);
    }

    public void ResumeEndOfFrame()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            if (running[i].WaitsForEndOfFrame)
                running[i].Run();
        }

        running.RemoveAll(static routine => routine.IsDone);
    }
}
