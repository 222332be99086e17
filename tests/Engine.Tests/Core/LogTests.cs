/*
 * Checks where static Log calls end up: in the log of the world made on the calling thread, or in
 * Log.Outside when that thread has no world. Each case runs on a new thread, which cannot have
 * inherited a world from the test runner. Join makes each line arrive before it is checked.
 */
using Greyacre.Engine.Core;
using Greyacre.TestHost;

namespace Greyacre.Engine.Tests.Core;

public sealed class LogTests
{
    [Fact]
    public void Lines_go_to_the_world_of_the_thread_and_to_the_hosts_sink_where_no_world_exists()
    {
        // Tests on other threads may write outside a world meanwhile: the sink takes lines from any thread.
        var outside = new ConcurrentSink();
        Log.Outside = outside;
        try
        {
            var noWorld = new Thread(() => Log.Error("written before any world"));
            noWorld.Start();
            noWorld.Join();
            var inside = new CapturedLog();
            var withWorld = new Thread(() =>
            {
                new World().Log.AddSink(inside);
                Log.Diagnostic("written in a world");
            });
            withWorld.Start();
            withWorld.Join();

            Assert.True(inside.Contains("written in a world"));
            // The filter drops lines from tests running in parallel. The line written inside a
            // world would pass it, so its absence is checked too.
            Assert.Equal([(LogLevel.Error, "written before any world")], outside.Lines.ToArray().Where(l => l.Text.StartsWith("written", StringComparison.Ordinal)));
        }
        finally
        {
            // Log.Outside is static, so it must be reset even when an assertion fails.
            Log.Outside = null;
        }
    }

    private sealed class ConcurrentSink : ILogSink
    {
        public System.Collections.Concurrent.ConcurrentQueue<(LogLevel Level, string Text)> Lines { get; } = new();

        public void Write(LogLevel level, string text) => Lines.Enqueue((level, text));
    }
}
