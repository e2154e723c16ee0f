/*
 * Tests immediate text drawing and the built-in sprite library, each through the system that a UI
 * world provides. The text tests use a small behaviour that issues a label from its GUI callback,
 * then count the recorded commands after each frame.
 */
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;

namespace SantaFlip.Engine.Tests.UI;

public sealed class GuiAndSpriteTests
{
    private sealed class PleaseWait : Behaviour
    {
        public bool Draw = true;

        protected internal override void OnGui()
        {
            if (!Draw) return;
            int h = World.Platform.ScreenHeight;
            // The rectangle has no size and sits at the window's centre, so the text is placed
            // about that point. At a height of 720 the font size is 2 * 720 / 10 = 144.
            World.GetSystem<UiSystem>().Gui.Label(new UiRect(World.Platform.ScreenWidth / 2f, h / 2f, 0, 0), "Please Wait", 2 * h / 10, Color.White);
        }
    }

    [Fact]
    public void Text_drawn_now_lasts_for_its_frame_only()
    {
        var w = UiWorlds.Create(1280, 720);
        var pw = w.CreateObject("Bench").AddComponent<PleaseWait>();
        w.Frame(1f / 60f);
        var gui = w.GetSystem<UiSystem>().Gui;
        Assert.Equal(1, gui.CommandCount);
        var cmd = gui.GetCommand(0);
        Assert.Equal(("Please Wait", 144f, TextAnchor.MiddleCenter), (cmd.Text, cmd.FontSize, cmd.Alignment));
        Assert.Equal(new UiRect(640, 360, 0, 0), cmd.Rect);
        w.Frame(1f / 60f);
        // Still 1 and not 2: commands from the previous frame are cleared before new ones are
        // recorded.
        Assert.Equal(1, gui.CommandCount);
        pw.Draw = false;
        w.Frame(1f / 60f);
        Assert.Equal(0, gui.CommandCount);
    }

    [Theory]
    [InlineData("RoundedPanel", SpriteShape.RoundedPanel)]
    [InlineData("Star", SpriteShape.Star)]
    [InlineData("Heart", SpriteShape.Heart)]
    [InlineData("Lock", SpriteShape.Lock)]
    [InlineData("Gift", SpriteShape.Gift)]
    [InlineData("Arrow", SpriteShape.Arrow)]
    public void Every_world_has_the_basic_sprites_by_name(string name, SpriteShape shape)
    {
        var w = UiWorlds.Create();
        var lib = w.GetSystem<SpriteLibrary>();
        Assert.Equal(shape, lib.Find(name)!.Shape);
        // The with expression makes a changed copy, so Star itself stays as it was.
        var gold = lib.Register(lib.Find("Star")! with { Name = "GoldStar", Fill = new Color(1f, 0.8f, 0f) });
        Assert.Same(gold, lib.Find("GoldStar"));
        // Names are matched by exact case.
        Assert.Null(lib.Find("star"));
    }
}
