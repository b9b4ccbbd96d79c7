using System.Collections;

namespace IdleBrevolta.Platform.Routines;

/// <summary>One running routine: its stack of enumerators (nested routines) and what it waits on.</summary>
internal sealed class Routine
{
    public readonly Stack<IEnumerator> Stack = new();
    public Behaviour? Owner;
    public IWait? Wait;
    public bool Alive;
    public int Generation;
    public long LastStepFrame;
}

/// <summary>
/// Runs the world's timed routines. A routine runs at once up to its first yield; afterwards it resumes once per
/// frame, after the frame's updates, when what it waits on is over. Routine records are pooled so that starting
/// one allocates only the enumerator itself.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> running = new();
    private readonly Stack<Routine> pool = new();
    private readonly Func<long> currentFrame;
    private static readonly Predicate<Routine> IsDead = r => !r.Alive;

    internal RoutineScheduler(Func<long> currentFrame) => this.currentFrame = currentFrame;

    public int Count
    {
        get
        {
            int n = 0;
            foreach (var r in running) if (r.Alive) n++;
            return n;
        }
    }

    internal RoutineHandle Start(Behaviour owner, IEnumerator enumerator)
    {
        ArgumentNullException.ThrowIfNull(enumerator);
        var routine = pool.Count > 0 ? pool.Pop() : new Routine();
        routine.Owner = owner;
        routine.Alive = true;
        routine.Wait = null;
        routine.Stack.Clear();
        routine.Stack.Push(enumerator);
        routine.LastStepFrame = currentFrame();
        owner.RoutineCount++;
        running.Add(routine);
        var handle = new RoutineHandle(routine);
        Advance(routine);
        return handle;
    }

    internal void Stop(RoutineHandle handle)
    {
        if (handle.IsRunning) Kill(handle.Routine!);
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in running)
            if (r.Alive && r.Owner == owner) Kill(r);
    }

    internal void StopEverything()
    {
        foreach (var r in running)
            if (r.Alive) Kill(r);
        Recycle();
    }

    /// <summary>Resumes every routine whose wait is over. Routines started during this frame wait for the next.</summary>
    internal void Step(float deltaTime)
    {
        long frame = currentFrame();
        // Routines started while stepping are appended and skipped through LastStepFrame.
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (!r.Alive || r.LastStepFrame == frame) continue;
            r.LastStepFrame = frame;
            if (r.Wait != null)
            {
                if (r.Wait.KeepWaiting(deltaTime)) continue;
                r.Wait = null;
            }
            Advance(r);
        }
        Recycle();
    }

    private void Advance(Routine r)
    {
        while (r.Alive && r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            bool more = top.MoveNext();
            if (!r.Alive) return;
            if (!more)
            {
                r.Stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case IWait wait:
                    r.Wait = wait;
                    return;
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                default:
                    return;
            }
        }
        if (r.Alive && r.Stack.Count == 0) Kill(r);
    }

    private static void Kill(Routine r)
    {
        r.Alive = false;
        r.Wait = null;
        r.Stack.Clear();
        if (r.Owner != null) r.Owner.RoutineCount--;
        r.Owner = null;
        r.Generation++;
    }

    private void Recycle()
    {
        for (int i = 0; i < running.Count; i++)
            if (!running[i].Alive) pool.Push(running[i]);
        running.RemoveAll(IsDead);
    }
}
