namespace SantaFlip.Game.Tests.Runner;

public class CeilingStartTests
{
    [Theory]
    [InlineData(new[] { "S0", "S1", "S2" }, true, 1)]   // every wall room starts on the ceiling: the first placed asks
    [InlineData(new[] { "B0", "B1", "B2" }, true, 0)]   // only bare ones, and the first room has walls: never
    [InlineData(new[] { "B0", "B1", "B2" }, false, 1)]
    [InlineData(new string[0], true, 0)]
    public void Only_the_first_room_after_the_start_asks_for_the_flip_with_its_line(string[] ceiling, bool steni, int lines)
    {
        var rig = new RoomRig(steni: steni, ceilingRooms: ceiling);
        for (int i = 0; i < 14; i++) rig.PlaceOne();
        Assert.Equal(lines, rig.VerhLines);
        Assert.Equal(lines, rig.LogLines.Lines.Count);
    }

    [Fact]
    public void The_window_runs_down_only_while_Santa_runs()
    {
        var rig = new RoomRig(speed: 0f);
        rig.Frames(30);
        Assert.Equal(1.1f, rig.Spawner.timecheck);

        rig.Santa.speed = 6f;
        rig.Frames(30, 0.02f);
        Assert.Equal(1.1f - 0.6f, rig.Spawner.timecheck, 3);

        // Frozen for a pause: the window waits.
        rig.Santa.speed = 0f;
        rig.Frames(100, 0.02f);
        Assert.Equal(0.5f, rig.Spawner.timecheck, 3);

        rig.Santa.speed = 3.5f;
        rig.Frames(100, 0.02f);
        Assert.InRange(rig.Spawner.timecheck, -0.02f, 0f);
        float settled = rig.Spawner.timecheck;
        rig.Frames(50, 0.02f);
        Assert.Equal(settled, rig.Spawner.timecheck);
    }
}
