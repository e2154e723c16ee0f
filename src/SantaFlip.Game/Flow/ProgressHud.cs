using System.Globalization;

namespace SantaFlip.Game.Flow;

/// <summary>
/// The strip along the top of a story level's play: a bar of how far Santa has got and its percent,
/// and "Practice" when the level is played as practice; the pause panel's practice switch says
/// which way it goes. The percent's texts are made once, so a frame makes none.
/// </summary>
internal sealed class ProgressHud
{
    private static readonly string[] Percents = MakePercents();

    private readonly MenuPause _flow;
    private bool _shown;
    private int _percent = -1;

    public ProgressHud(MenuPause flow) => _flow = flow;

    /// <summary>"64 %": the percent as the strip and the panels write it.</summary>
    public static string PercentText(int percent) => Percents[Math.Clamp(percent, 0, 100)];

    public void Begin()
    {
        var f = _flow;
        var ui = f.View;
        if (ui == null) return;
        _shown = f.ProgressKnown;
        ui.ProgressStrip?.GameObject.SetActive(_shown);
        ui.PracticeBadge?.SetActive(f.Practice != null);
        // The runner has no practice; in practice the switch leads to the run for stars.
        ui.PracticeBut?.GameObject.SetActive(!f.RunnerMode);
        if (ui.PracticeButText != null) ui.PracticeButText.Value = f.Practice != null ? MenuPause.PlayForStarsLabel : MenuPause.PracticeLabel;
        _percent = -1;
        Frame();
    }

    public void Frame()
    {
        if (!_shown) return;
        var ui = _flow.View;
        if (ui == null) return;
        if (ui.ProgressFill != null) ui.ProgressFill.FillAmount = _flow.ProgressFraction;
        int percent = _flow.ProgressPercent;
        if (percent == _percent) return;
        _percent = percent;
        if (ui.ProgressText != null) ui.ProgressText.Value = PercentText(percent);
    }

    private static string[] MakePercents()
    {
        var texts = new string[101];
        for (int i = 0; i <= 100; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture) + " %";
        return texts;
    }
}
