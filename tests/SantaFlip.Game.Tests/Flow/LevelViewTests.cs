using SantaFlip.Engine.UI;
using SantaFlip.Game.Flow;

namespace SantaFlip.Game.Tests.Flow;

/// <summary>The level's screens draw on one view: the interface, with any widget the scene names on the controller itself in its place.</summary>
public sealed class LevelViewTests
{
    private const string OwnTitle = """{ "name": "OwnTitle", "parent": "LevelUI", "components": { "RectTransform": {}, "Text": { "Value": "" } } },""";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_widget_the_scene_names_itself_is_the_one_the_results_write_whether_named_before_or_after_the_interface(bool beforeInterface)
    {
        string text = FlowScene.Text(gifts: 0, endX: 60f, more: OwnTitle, extra: beforeInterface ? "" : ", \"failed_compleate\": \"OwnTitle\"");
        if (beforeInterface) text = text.Replace("\"MenuPause\": { \"ui\"", "\"MenuPause\": { \"failed_compleate\": \"OwnTitle\", \"ui\"");
        var rig = new FlowRig(text);
        var flow = rig.Flow;
        var own = rig.Ui<Text>("OwnTitle");
        Assert.Same(own, flow.failed_compleate);
        Assert.Same(own, flow.ui!.failed_compleate);
        flow.FailedLevel();
        Assert.Equal(MenuPause.TitleFailed, own.Value);
        // Every other widget is still the interface's.
        Assert.NotNull(flow.ResultsUI);
        Assert.Same(flow.ui.ResultsUI, flow.ResultsUI);
        Assert.Equal(0, rig.World.ExceptionCount);
    }
}
