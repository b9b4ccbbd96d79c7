/*
 * Checks the timing and stopping of routines that behaviours run as iterators. StartRoutine runs a
 * body at once to its first yield, and each host step then gives it a chance to go on. The private
 * Owner notes the frame number at chosen points, so the tests reason about frames instead of real
 * time. Waits, nesting, the ways to stop a routine, stale handles and conditions are each covered.
 */
using System.Collections;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.Routines;

namespace IdleBrevolta.Tests.Platform.Core;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class Owner : Behaviour
    {
        public readonly List<long> Marks = new();

        public IEnumerator Wait(float seconds)
        {
            Marks.Add(Time.FrameCount);
            yield return new WaitForSeconds(seconds);
            Marks.Add(Time.FrameCount);
        }

        public IEnumerator EveryFrame()
        {
            while (true)
            {
                Marks.Add(Time.FrameCount);
                yield return null;
            }
        }

        public IEnumerator Outer()
        {
            yield return Inner();
            // The minus sign sets the caller's mark apart from the inner routine's while still
            // showing the same frame number.
            Marks.Add(-Time.FrameCount);
        }

        private IEnumerator Inner()
        {
            yield return null;
            Marks.Add(Time.FrameCount);
        }
    }

    private Owner NewOwner() => host.World.CreateNode("owner").AddComponent<Owner>();

    /// <summary>
    /// The wait ends with the first frame whose running total is not below it: frames of 0.3 reach
    /// 0.6 after two, and frames of 0.25 hit 0.5 exactly, also after two.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.5f, 5)]
    [InlineData(0.25f, 0.5f, 2)]
    [InlineData(0.3f, 0.5f, 2)]
    [InlineData(0.5f, 0.5f, 1)]
    [InlineData(1f / 60f, 0.5f, 30)]
    public void A_wait_ends_on_the_frame_where_the_summed_durations_reach_it(float frame, float wait, int framesLater)
    {
        var owner = NewOwner();
        host.Step(frame);
        owner.StartRoutine(owner.Wait(wait));
        long started = owner.Marks[0];

        // Adding up in float, frame by frame, gives this total the rounding of repeated addition,
        // which the product of frame and count would not have.
        float summed = 0;
        int frames = 0;
        // The limit of 1000 turns a wait that never ends into a failed assertion instead of a
        // hanging test.
        while (owner.Marks.Count < 2 && frames < 1000)
        {
            host.Step(frame);
            summed += frame;
            frames++;
        }

        Assert.Equal(started + framesLater, owner.Marks[1]);
        Assert.True(summed >= wait);
        // Together with the line above, this pins the end to one frame: the total has reached the
        // wait, and one frame earlier it had not.
        Assert.True(summed - frame < wait);
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_yield_then_once_per_frame()
    {
        var owner = NewOwner();
        host.Step();
        owner.StartRoutine(owner.EveryFrame());
        // The first mark is there without a step; three frames then make four.
        Assert.Single(owner.Marks);
        host.RunFrames(3);
        Assert.Equal(4, owner.Marks.Count);
        // No frame number may occur twice, so the routine did not run again in the frame in which
        // it was started.
        Assert.Equal(owner.Marks.Distinct().Count(), owner.Marks.Count);
    }

    [Fact]
    public void A_nested_routine_finishes_before_its_caller_goes_on()
    {
        var owner = NewOwner();
        host.Step();
        owner.StartRoutine(owner.Outer());
        host.RunFrames(2);
        Assert.Equal(2, owner.Marks.Count);
        // Equal numbers mean that the caller went on in the very frame in which the inner routine
        // ended, without losing one.
        Assert.Equal(-owner.Marks[0], owner.Marks[1]);
    }

    /// <summary>
    /// The last entry stops the routine through an ancestor, with the owner's own node left
    /// untouched.
    /// </summary>
    public static TheoryData<string> Stoppers => new() { "handle", "all", "deactivate", "destroy", "parent-deactivate" };

    [Theory]
    [MemberData(nameof(Stoppers))]
    public void Routines_stop(string how)
    {
        var parent = host.World.CreateNode("parent");
        var owner = parent.AddChild("owner").AddComponent<Owner>();
        host.Step();
        var handle = owner.StartRoutine(owner.EveryFrame());
        host.Step();
        Assert.True(handle.IsRunning);

        switch (how)
        {
            case "handle": owner.StopRoutine(handle); break;
            case "all": owner.StopAllRoutines(); break;
            case "deactivate": owner.Node.SetActive(false); break;
            case "destroy": owner.Node.Destroy(); break;
            case "parent-deactivate": parent.SetActive(false); break;
        }
        host.Step(); // destruction happens at the end of this frame
        // Counted after the step, since a node marked for destruction may still run its routine in
        // that frame. From here on no mark may be added.
        int count = owner.Marks.Count;
        host.RunFrames(3);

        Assert.False(handle.IsRunning);
        Assert.Equal(count, owner.Marks.Count);
        // Beyond being silent, the stopped routine must not leave an entry behind in the world.
        Assert.Equal(0, host.World.Routines.Count);
    }

    [Fact]
    public void A_stale_handle_does_not_stop_the_routine_that_reuses_its_record()
    {
        var owner = NewOwner();
        host.Step();
        var old = owner.StartRoutine(owner.EveryFrame());
        owner.StopRoutine(old);
        host.Step();
        var fresh = owner.StartRoutine(owner.EveryFrame());

        // The routine behind this handle is already stopped, and its record may now serve the
        // fresh one; the second stop must therefore do nothing.
        owner.StopRoutine(old);
        host.Step();

        Assert.True(fresh.IsRunning);
        Assert.False(old.IsRunning);
    }

    [Fact]
    public void Waiting_until_a_condition_resumes_on_the_frame_it_holds()
    {
        var owner = NewOwner();
        bool ready = false;
        bool done = false;
        IEnumerator Routine()
        {
            yield return new WaitUntil(() => ready);
            done = true;
        }
        host.Step();
        owner.StartRoutine(Routine());
        host.RunFrames(5);
        Assert.False(done);
        // Set between two frames, so the next step is the first that can see it, after five in
        // which the routine had to keep waiting.
        ready = true;
        host.Step();
        Assert.True(done);
    }
}
