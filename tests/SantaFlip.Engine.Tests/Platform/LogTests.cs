using SantaFlip.Engine.Platform;

namespace SantaFlip.Engine.Tests.Platform;

public class LogTests
{
    [Fact]
    public void Lines_from_several_threads_each_reach_every_sink_whole_and_are_counted()
    {
        // Start-up logs from the scene loader, the pack check and the window thread at once.
        var log = new Log();
        var a = new MemoryLogSink();
        var b = new MemoryLogSink();
        log.AddSink(a);
        log.AddSink(b);
        Parallel.For(0, 8, t =>
        {
            for (int i = 0; i < 500; i++) log.Line($"thread {t} line {i}");
        });
        Assert.Equal(4000, log.LineCount);
        Assert.Equal(4000, a.Lines.Count);
        Assert.Equal(a.Lines, b.Lines);
        Assert.Equal(4000, a.Lines.Distinct().Count());
    }
}
