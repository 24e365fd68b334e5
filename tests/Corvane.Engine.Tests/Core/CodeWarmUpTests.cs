/*
 * Checks that CodeWarmUp.InBackground compiles the methods of the given types away from the thread
 * that first calls them. CompileWatch must exist before the warm-up starts, as it records
 * compilations only while it listens. The test then uses the warmed type, calls Sentinel, which
 * was not warmed, and takes the thread that compiled Sentinel as the caller's. No warmed code may
 * have been compiled on that thread.
 */
using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Runtime.CompilerServices;
using Corvane.Engine.Core;
using Corvane.Testing;

namespace Corvane.Engine.Tests.Core;

public sealed class CodeWarmUpTests
{
    private interface IPlucked
    {
        int Pluck(int stringIndex);
    }

    [Fact]
    public async Task Code_warmed_in_the_background_is_not_compiled_again_by_its_first_caller()
    {
        using var compiled = new CompileWatch();
        var logged = new LoggedLines();
        using (logged)
        {
            Assert.True(await CodeWarmUp.InBackground([typeof(Plucked), typeof(Unfinished), typeof(Holder<>)]) > 0);
        }

        compiled.WaitFor(nameof(Plucked.Pluck));
        var plucked = new Plucked();
        // With no marks yet, Pluck(2) gives 6 and Tune(1) gives 2, so Mark stores one Pick.
        // Strings then yields the count 1 three times, which makes the sum of 3 below. There is no
        // await from here to Sentinel, so all of this runs on one thread.
        plucked.Mark(((IPlucked)plucked).Pluck(2) + Plucked.Tune(1));
        Assert.Equal(3, plucked.Strings().Sum());
        Sentinel();
        compiled.WaitFor(nameof(Sentinel));

        // The interface's method, the static one, the iterator's own type and the list of a value type: none on the caller.
        var caller = compiled.ThreadOf(nameof(Sentinel));
        Assert.NotEqual(caller, compiled.ThreadOf(nameof(Plucked.Pluck)));
        // Names are matched by part: the iterator's type is nested in Plucked and so carries its
        // name, and the list's methods carry Pick as their type argument.
        Assert.DoesNotContain(compiled.On(caller), name => name.Contains(nameof(Plucked), StringComparison.Ordinal) || name.Contains(nameof(Plucked.Pick), StringComparison.Ordinal));
        Assert.DoesNotContain(logged.Lines, line => line.StartsWith("warm-up", StringComparison.Ordinal));
    }

    /// <summary>
    /// Inlined into the test, this would never be compiled by itself and no event would name it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Sentinel()
    {
    }

    private sealed class Plucked : IPlucked
    {
        private readonly List<Pick> _marks = new(4);

        public static int Tune(int note) => note + 1;

        public int Pluck(int stringIndex) => (stringIndex * 3) + _marks.Count;

        public void Mark(int at) => _marks.Add(new Pick(at));

        public IEnumerable<int> Strings()
        {
            for (var i = 0; i < 3; i++)
            {
                yield return _marks.Count;
            }
        }

        public readonly record struct Pick(int At);
    }

    // Nothing to compile ahead in these: skipped without a word.
    private abstract class Unfinished
    {
        public abstract void Play();
    }

    private sealed class Holder<T>
    {
        public T? Held { get; set; }
    }

    /// <summary>The runtime's own report of each method compiled, with the thread that compiled it.</summary>
    private sealed class CompileWatch : EventListener
    {
        /// <summary>
        /// Field initializers run before the base constructor, which may already call
        /// OnEventSourceCreated, so the queue is there for the first event.
        /// </summary>
        private readonly ConcurrentQueue<(int Thread, string Name)> _compiled = new();

        public void WaitFor(string method)
        {
            var end = DateTime.UtcNow.AddSeconds(20);
            // Reports can arrive some time after the compilation, hence the polling, which fails
            // the test after 20 seconds.
            while (!_compiled.Any(c => c.Name.EndsWith("::" + method, StringComparison.Ordinal)))
            {
                Assert.True(DateTime.UtcNow < end, method + " was never reported compiled");
                Thread.Sleep(10);
            }
        }

        /// <summary>
        /// First throws when nothing matches, so call WaitFor for the same method beforehand.
        /// </summary>
        public int ThreadOf(string method) => _compiled.First(c => c.Name.EndsWith("::" + method, StringComparison.Ordinal)).Thread;

        public IEnumerable<string> On(int thread) => _compiled.Where(c => c.Thread == thread).Select(c => c.Name);

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
            {
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x10);
            }
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName == "MethodJittingStarted_V1" && e.Payload is [_, _, _, _, var type, var name, ..])
            {
                // The thread comes from the event itself, since this callback need not run on the
                // thread that compiled the method.
                _compiled.Enqueue(((int)e.OSThreadId, type + "::" + name));
            }
        }
    }
}
